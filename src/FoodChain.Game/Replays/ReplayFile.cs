/*
 * Turns a Replay into one byte array and back. Nothing in the bytes names a field, so each write
 * method and its read counterpart must go through the same fields in the same order with the same
 * widths. Write fills the header and the body in writers of their own, because their lengths go
 * into the file ahead of them. The private Read tests size, mark, format and sum before it parses
 * the header; ReadHeader stops there, while the full read unpacks the body and holds its
 * checkpoints and marks to the header's frame count. No state is kept between calls: the position
 * lives in the reader, which is passed on by ref.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Ads;
using FoodChain.Platform.Input;
using FoodChain.Platform.Settings;

namespace FoodChain.Game.Replays;

/// <summary>
/// The replay file: a mark and the format's number, the header (the version, the rules' fingerprint, the summary and
/// what the round starts from), the body (packed frames, checkpoints and marks) compressed with Brotli, and an FNV-1a
/// sum of everything before it. Reading never trusts a length: the file, the header, the body unpacked and every count
/// inside are capped, each against what is left too, and the sum is checked before anything is read, so a damaged,
/// cut or hostile file is one <see cref="ReplayFormatException"/> and nothing more.
/// </summary>
public static class ReplayFile
{
    /// <summary>
    /// ReplayShelf's pattern for replay names spells this extension out again, so changing it here
    /// alone would make the shelf ignore the files it writes.
    /// </summary>
    public const string Extension = ".fcreplay";

    /// <summary>The largest replay file read; a thirty-minute round takes well under a tenth of it.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    private const int MaxHeaderBytes = 256 * 1024;
    /// <summary>
    /// Caps the buffer allocated for unpacking, since a few compressed bytes can claim a very large
    /// body.
    /// </summary>
    private const int MaxBodyBytes = 64 * 1024 * 1024;
    private const int MaxSettings = 4096;
    private const int MaxPlacements = 256;
    /// <summary>
    /// Bounds the frame count told in the header, and serves as the outer limit for the number of
    /// checkpoints and of marks.
    /// </summary>
    private const int MaxFrames = 32 * 1024 * 1024;
    /// <summary>
    /// Stored as the single byte after the mark. Read accepts this value alone, so a change to the
    /// layout needs a new number, or older files would be parsed with the wrong fields.
    /// </summary>
    private const byte Format = 1;
    private static ReadOnlySpan<byte> Mark => "FCRP"u8;

    /// <summary>
    /// Builds the whole file in memory. The result is not measured against MaxFileBytes here;
    /// ReplayShelf.WriteAndTrim does that before it keeps a round.
    /// </summary>
    public static byte[] Write(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var header = new ReplayByteWriter();
        WriteHeader(header, replay);
        var body = new ReplayByteWriter();
        // This is the length of the packed frames in bytes; the number of frames is FrameCount, in
        // the header.
        body.Int(replay.Frames.Length);
        body.Bytes(replay.Frames.Span);
        body.Int(replay.Checkpoints.Count);
        foreach (var checkpoint in replay.Checkpoints)
        {
            body.Int(checkpoint.Frame);
            body.Long((long)checkpoint.Hash);
        }
        body.Int(replay.Marks.Count);
        foreach (var mark in replay.Marks)
        {
            body.Int(mark.Frame);
            body.Small((byte)mark.Kind);
            body.Small((byte)mark.Form);
        }
        var raw = body.Written;
        // The worst-case size, so that data that does not compress still fits. The buffer is
        // usually longer than the result, which is why only packedLength bytes of it are copied
        // into the file.
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(raw.Length)];
        if (!BrotliEncoder.TryCompress(raw, packed, out var packedLength, quality: 9, window: 22)) throw new InvalidOperationException("Brotli refused the replay's body.");

        var file = new ReplayByteWriter();
        file.Bytes(Mark);
        file.Small(Format);
        file.Int(header.Written.Length);
        file.Bytes(header.Written);
        file.Int(packedLength);
        // The unpacked length goes in as well, so that Read can check it against its cap and
        // allocate the exact buffer before unpacking.
        file.Int(raw.Length);
        file.Bytes(packed.AsSpan(0, packedLength));
        // The sum is taken before its own eight bytes are appended, so it covers the mark through
        // the packed body, the same range Read sums again.
        file.Long((long)Sum(file.Written));
        return file.Written.ToArray();
    }

    /// <summary>Reads a whole replay; a file that is not one this game wrote is a <see cref="ReplayFormatException"/>.</summary>
    public static Replay Read(ReadOnlySpan<byte> file) => Read(file, headerOnly: false);

    /// <summary>The replay's header alone, its frames left empty: what the list of kept rounds needs.</summary>
    public static Replay ReadHeader(ReadOnlySpan<byte> file) => Read(file, headerOnly: true);

    /// <summary>
    /// Both public readers come through here, so a header-only read still sums the whole file and
    /// refuses one whose frames are damaged, although it never unpacks them.
    /// </summary>
    private static Replay Read(ReadOnlySpan<byte> file, bool headerOnly)
    {
        if (file.Length > MaxFileBytes) throw new ReplayFormatException($"a file of {file.Length / 1024} KB, more than the {MaxFileBytes / 1024 / 1024} MB a replay may take");
        // The shortest length let through is 4 bytes of mark, 1 of format and 8 of sum, 13 in all;
        // this keeps the index and the slices below inside the file.
        if (file.Length < Mark.Length + 1 + 8 || !file.StartsWith(Mark)) throw new ReplayFormatException("not a replay of this game");
        if (file[Mark.Length] != Format) throw new ReplayFormatException($"a replay of another format ({file[Mark.Length]}) than this version reads ({Format})");
        var content = file[..^8];
        // The last eight bytes are the sum, low byte first, and content is everything ahead of
        // them.
        if (BinaryPrimitives.ReadUInt64LittleEndian(file[^8..]) != Sum(content)) throw new ReplayFormatException("a damaged or cut replay (its sum does not match)");
        var reader = new ReplayByteReader(content[(Mark.Length + 1)..]);
        var headerBytes = reader.Take(reader.Count(MaxHeaderBytes, "the header's size"));
        var header = new ReplayByteReader(headerBytes);
        var replay = ReadHeader(ref header);
        // The header must be used up exactly; bytes left over mean that its stated size and its
        // fields disagree.
        if (header.Left != 0) throw new ReplayFormatException("a header longer than its parts");
        if (headerOnly) return replay;

        // Left is evaluated before Count reads, so this bound still includes the length fields
        // themselves. The exact fit is settled after the Take, when nothing may be left.
        var packedLength = reader.Count(reader.Left, "the body's size");
        var rawLength = reader.Count(MaxBodyBytes, "the body's unpacked size");
        var packed = reader.Take(packedLength);
        if (reader.Left != 0) throw new ReplayFormatException("bytes after the body");
        var raw = new byte[rawLength];
        // A body longer than told does not fit the buffer and makes TryDecompress return false; a
        // shorter one succeeds with fewer bytes written, so both tests are needed.
        if (!BrotliDecoder.TryDecompress(packed, raw, out var written) || written != rawLength) throw new ReplayFormatException("a body that does not unpack to its size");
        var body = new ReplayByteReader(raw);
        // Copied, so the replay does not hold on to the whole unpacked body. Whether these bytes
        // really contain FrameCount frames is found out later, in ReplayPlayer.Open.
        var frames = body.Take(body.Count(body.Left, "the frames' size")).ToArray();
        // A checkpoint takes 12 bytes, 4 for the frame and 8 for the hash. With 120 bytes left no
        // more than 10 are accepted, so a false count cannot size a huge array.
        var checkpointCount = body.Count(Math.Min(MaxFrames, body.Left / 12), "the checkpoints");
        var checkpoints = new ReplayCheckpoint[checkpointCount];
        for (var i = 0; i < checkpoints.Length; i++)
        {
            checkpoints[i] = new ReplayCheckpoint(body.Count(replay.FrameCount, "a checkpoint's frame"), body.ULong());
            // Frames must strictly rise because ReplayPlayer.Advance walks the checkpoints with
            // one index and waits for an equal frame. A repeated or earlier frame would never
            // match, and the checkpoints after it would go uncompared.
            if (i > 0 && checkpoints[i].Frame <= checkpoints[i - 1].Frame) throw new ReplayFormatException("checkpoints out of order");
        }
        // A mark takes 6 bytes: 4 for the frame, 1 for the kind and 1 for the form.
        var markCount = body.Count(Math.Min(MaxFrames, body.Left / 6), "the marks");
        var marks = new ReplayMark[markCount];
        for (var i = 0; i < marks.Length; i++)
        {
            var frame = body.Count(replay.FrameCount, "a mark's frame");
            // Resumed is the highest kind accepted, so a kind added after it also needs this bound
            // moved. The other enum reads here work the same way.
            var kind = body.Enum<RoundEventKind>((int)RoundEventKind.Resumed, "a mark");
            var form = body.Byte();
            if (form > Forms.Count) throw new ReplayFormatException("a mark at a form that does not exist");
            marks[i] = new ReplayMark(frame, kind, form);
        }
        if (body.Left != 0) throw new ReplayFormatException("a body longer than its parts");
        // The header's replay is copied with its three empty parts filled in; its other fields
        // stay as read.
        return replay with { Frames = frames, Checkpoints = checkpoints, Marks = marks };
    }

    private static void WriteHeader(ReplayByteWriter w, Replay replay)
    {
        w.Text(replay.Version);
        w.Long((long)replay.Fingerprint);
        // Only the UTC instant is stored, so a local offset is lost and the date reads back with
        // offset zero.
        w.Long(replay.PlayedAt.UtcTicks);
        w.Int(replay.Location);
        w.Int(replay.StartForm);
        w.Int(replay.FormReached);
        w.Int(replay.Eaten);
        w.Double(replay.Seconds);
        w.Small((byte)replay.Ending);
        w.Int(replay.FrameCount);
        var start = replay.Start;
        w.Text(start.Scene);
        w.Int(start.Seed);
        w.Int(start.Width);
        w.Int(start.Height);
        w.Small((byte)start.Options.Steering);
        // No chosen start form is written as 0, and the reader turns 0 back into null; form 3 is
        // written and read as 3.
        w.Int(start.Options.StartForm ?? 0);
        w.Int(start.Options.Crowd);
        // A flag goes ahead of each optional part, so the reader knows whether its fields follow.
        // The advertising state below does the same.
        w.Bool(start.Margin is not null);
        if (start.Margin is { } margin)
        {
            w.Float(margin.Top);
            w.Float(margin.Bottom);
            w.Float(margin.Left);
            w.Float(margin.Right);
        }
        w.Int(start.Settings.Count);
        foreach (var (key, value) in start.Settings)
        {
            w.Text(key);
            w.Int(value);
        }
        w.Int(start.Maximum);
        w.Bool(start.DetectionSwipe);
        w.Bool(start.IsDamage);
        w.Double(start.GameTime);
        w.Long(start.FrameIndex);
        w.Float(start.TimeScale);
        w.Bool(start.Ads is not null);
        if (start.Ads is { } ads) WriteAds(w, ads);
        WriteInput(w, start.Input);
        w.Small((byte)start.Device);
    }

    /// <summary>
    /// Checks each value as it is read, so a bad one ends as a ReplayFormatException, the one
    /// exception ReplayReading.FromBytes turns into a message.
    /// </summary>
    private static Replay ReadHeader(ref ReplayByteReader r)
    {
        var version = r.Text();
        var fingerprint = r.ULong();
        var playedTicks = r.Long();
        // Without this test the DateTimeOffset constructor would throw an
        // ArgumentOutOfRangeException, which callers that catch format errors would miss.
        if (playedTicks < DateTimeOffset.MinValue.UtcTicks || playedTicks > DateTimeOffset.MaxValue.UtcTicks) throw new ReplayFormatException("a date out of range");
        var location = r.Int();
        if (location is not (1 or 2)) throw new ReplayFormatException("a location that does not exist");
        var startForm = FormOf(ref r, "a start form");
        var formReached = FormOf(ref r, "a form reached");
        var eaten = r.Count(int.MaxValue, "the eaten count");
        var seconds = r.Double();
        // NaN is not below zero, so the comparison alone would let it through.
        if (!double.IsFinite(seconds) || seconds < 0) throw new ReplayFormatException("a round's time out of range");
        var ending = r.Enum<RoundEnding>((int)RoundEnding.Won, "an ending");
        var frameCount = r.Count(MaxFrames, "the frames");
        var scene = r.Text();
        // ReplayPlayer loads the scene by this name, so only the two scenes a round can start in
        // are accepted.
        if (scene != GameSetup.WorldScene && scene != GameSetup.CaveScene) throw new ReplayFormatException($"a round in a scene named \"{scene}\"");
        var seed = r.Int();
        // Zero is accepted for either side and raised to 1 when the start is built below.
        var width = r.Count(65536, "the view's width");
        var height = r.Count(65536, "the view's height");
        // Initializers run in the order written, and each of these reads from the stream, so
        // reordering them would mix up the fields.
        var options = new GameOptions
        {
            Steering = r.Enum<SteeringMode>((int)SteeringMode.Touch, "a steering"),
            StartForm = FormOf(ref r, "a start form") is var form && form > 0 ? form : null,
            Crowd = r.Count(1_000_000, "the crowd"),
        };
        // Arguments are evaluated left to right, which matches the top, bottom, left, right order
        // of WriteHeader.
        ViewMargin? margin = r.Bool() ? new ViewMargin(Finite(ref r), Finite(ref r), Finite(ref r), Finite(ref r)) : null;
        // Limited by the bytes left as well as by MaxSettings, at 8 bytes or more for a key and
        // its value: with 80 bytes left, 10 settings at most.
        var settings = new KeyValuePair<string, int>[r.Count(Math.Min(MaxSettings, r.Left / 8), "the settings")];
        for (var i = 0; i < settings.Length; i++) settings[i] = new(r.Text(), r.Int());
        // The first members use values already read, but from Maximum on each one reads the next
        // field, so their order is part of the format.
        var start = new ReplayStart
        {
            Scene = scene,
            Seed = seed,
            Width = Math.Max(1, width),
            Height = Math.Max(1, height),
            Options = options,
            Margin = margin,
            Settings = settings,
            Maximum = r.Int(),
            DetectionSwipe = r.Bool(),
            IsDamage = r.Bool(),
            GameTime = FiniteDouble(ref r),
            FrameIndex = r.Long(),
            TimeScale = Finite(ref r),
            Ads = r.Bool() ? ReadAds(ref r) : null,
            Input = ReadInput(ref r),
            Device = r.Enum<InputDevice>((int)InputDevice.Gamepad, "an input device"),
        };
        return new Replay
        {
            Version = version,
            Fingerprint = fingerprint,
            PlayedAt = new DateTimeOffset(playedTicks, TimeSpan.Zero),
            Start = start,
            Location = location,
            StartForm = startForm,
            FormReached = formReached,
            Eaten = eaten,
            Seconds = seconds,
            Ending = ending,
            FrameCount = frameCount,
            Frames = ReadOnlyMemory<byte>.Empty,
            Checkpoints = [],
            Marks = [],
        };
    }

    /// <summary>
    /// Both lists are preceded by their counts, which ReadAds needs to size its arrays; ReadAds
    /// takes at most MaxPlacements entries in each.
    /// </summary>
    private static void WriteAds(ReplayByteWriter w, SimulatedAdsState ads)
    {
        w.Float(ads.ReadyDelaySeconds);
        w.OptionalText(ads.GameId);
        w.Double(ads.SecondsSinceInitialize);
        w.Bool(ads.NetworkReady);
        w.Int(ads.KnownPlacements.Count);
        foreach (var placement in ads.KnownPlacements) w.Text(placement);
        w.Small((byte)ads.BannerPosition);
        w.OptionalText(ads.BannerPlacement);
        w.OptionalText(ads.ShowingPlacement);
        w.Float(ads.ShowingSecondsLeft);
        w.Bool(ads.AskingToGiveUp);
        w.Bool(ads.AskedToGiveUp);
        w.Int(ads.Pending.Count);
        foreach (var notification in ads.Pending)
        {
            w.Small((byte)notification.Kind);
            w.Text(notification.Text);
            w.Small((byte)notification.Result);
        }
    }

    private static SimulatedAdsState ReadAds(ref ReplayByteReader r)
    {
        var delay = Finite(ref r);
        var gameId = r.OptionalText();
        // A null id passes; only an empty one is refused.
        if (gameId is "") throw new ReplayFormatException("an empty game id");
        var since = FiniteDouble(ref r);
        var ready = r.Bool();
        var known = new string[r.Count(MaxPlacements, "the placements")];
        for (var i = 0; i < known.Length; i++) known[i] = r.Text();
        var position = r.Enum<BannerPosition>((int)BannerPosition.BottomCenter, "a banner position");
        var banner = r.OptionalText();
        var showing = r.OptionalText();
        var secondsLeft = Finite(ref r);
        var asking = r.Bool();
        var asked = r.Bool();
        var pending = new AdsNotification[r.Count(MaxPlacements, "the advertising notifications")];
        for (var i = 0; i < pending.Length; i++)
        {
            // Kind, text and result are read as the arguments are evaluated, in the order WriteAds
            // puts them.
            pending[i] = new AdsNotification(r.Enum<AdsNotificationKind>((int)AdsNotificationKind.Finished, "an advertising notification"), r.Text(),
                r.Enum<ShowResult>((int)ShowResult.Finished, "an advertisement's result"));
        }
        return new SimulatedAdsState(delay, gameId, since, ready, known, position, banner, showing, secondsLeft, asking, asked, pending);
    }

    private static void WriteInput(ReplayByteWriter w, in InputSnapshot input)
    {
        w.Int(input.TouchCount);
        w.Small((byte)input.FirstTouchPhase);
        w.Float(input.FirstTouchPosition.X);
        w.Float(input.FirstTouchPosition.Y);
        w.Bool(input.MouseHeld);
        w.Float(input.MousePosition.X);
        w.Float(input.MousePosition.Y);
        w.Bool(input.PointerInside);
        w.Float(input.Stick.X);
        w.Float(input.Stick.Y);
        w.Int((int)input.Keys);
        w.Int(input.Key);
        // Zero stands for no device, and a device is stored one higher than its enum value: value
        // 0 is written as 1, and ReadInput subtracts the 1 again.
        w.Small(input.Device is { } device ? (byte)(1 + (int)device) : (byte)0);
    }

    private static InputSnapshot ReadInput(ref ReplayByteReader r)
    {
        var touches = r.Count(int.MaxValue, "the touches");
        var phase = r.Enum<TouchPhase>((int)TouchPhase.Canceled, "a touch phase");
        var touch = new Vector2(r.Float(), r.Float());
        var held = r.Bool();
        var mouse = new Vector2(r.Float(), r.Float());
        var inside = r.Bool();
        var stick = new Vector2(r.Float(), r.Float());
        var keys = (MenuKeys)r.Int();
        var key = r.Int();
        var device = r.Byte();
        // The highest byte allowed is one above Gamepad because of that shift, and the test comes
        // before the cast, which would accept any number.
        if (device > 1 + (int)InputDevice.Gamepad) throw new ReplayFormatException("an input device this version does not know");
        return new InputSnapshot(touches, phase, touch, held, mouse)
        {
            PointerInside = inside,
            Stick = stick,
            Keys = keys,
            Key = key,
            Device = device == 0 ? null : (InputDevice)(device - 1),
        };
    }

    /// <summary>
    /// Accepts 0 through Forms.Count inclusive. Zero has to pass, since the options use it for no
    /// chosen start form.
    /// </summary>
    private static int FormOf(ref ReplayByteReader r, string what)
    {
        var form = r.Int();
        if (form is < 0 or > Forms.Count) throw new ReplayFormatException($"{what} that does not exist");
        return form;
    }

    /// <summary>
    /// Refuses NaN and the infinities, which would otherwise spread through whatever is computed
    /// from the value, such as the clock's time scale.
    /// </summary>
    private static float Finite(ref ReplayByteReader r)
    {
        var value = r.Float();
        if (!float.IsFinite(value)) throw new ReplayFormatException("a number that is not finite");
        return value;
    }

    /// <summary>
    /// The same rule for doubles, used for the game time and the advertising client's seconds, both
    /// of which playback starts from.
    /// </summary>
    private static double FiniteDouble(ref ReplayByteReader r)
    {
        var value = r.Double();
        if (!double.IsFinite(value)) throw new ReplayFormatException("a number that is not finite");
        return value;
    }

    // Cheap, fixed, and enough to tell a damaged or cut file from a whole one.
    private static ulong Sum(ReadOnlySpan<byte> bytes) => Fnv1a.Of(bytes);
}
