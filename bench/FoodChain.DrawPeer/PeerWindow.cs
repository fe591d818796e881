using System.Numerics;
using System.Text.Json;
using FoodChain.Host;
using Raylib_cs;

namespace FoodChain.DrawPeer;

/// <summary>The peer's window: no vsync, no frame cap, raylib's own batch, every frame timed as the game times its own.</summary>
public static class PeerWindow
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static int Run(int quads, bool drawBackground, int frames, int width, int height, string? report, TextWriter output, TextWriter error)
    {
        if (!OpenWindow(width, height, error)) return 1;
        var atlas = PeerAtlas.Load(height);
        var stats = new FrameStats();
        var places = Places(atlas, quads, width, height);
        var background = new Rectangle(0, 0, width, height);
        for (var frame = 0; frame < frames; frame++)
        {
            stats.BeginFrame();
            stats.EngineDone();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            if (drawBackground) Raylib.DrawTexturePro(atlas.Texture, atlas.Background, background, default, 0f, Color.White);
            var drift = frame % width;
            for (var i = 0; i < places.Length; i++)
            {
                var at = places[i];
                var kind = PeerAtlas.KindOf(i);
                var (w, h) = atlas.Size(kind);
                var dest = new Rectangle((at.X + drift) % (width + w) - w, at.Y, w, h);
                Raylib.DrawTexturePro(atlas.Texture, atlas.Creature(kind), dest, default, 0f, Color.White);
            }
            // The labels over every creature, as the game draws them after the creatures.
            for (var i = 0; i < places.Length; i++)
            {
                var at = places[i];
                var kind = PeerAtlas.KindOf(i);
                var (w, _) = atlas.Size(kind);
                var (lw, lh) = atlas.LabelSize(kind);
                var dest = new Rectangle((at.X + drift) % (width + w) - w + (w - lw) * 0.5f, at.Y - lh, lw, lh);
                Raylib.DrawTexturePro(atlas.Texture, atlas.Label(kind), dest, default, 0f, Color.White);
            }
            stats.DrawDone();
            stats.BeginPresent();
            Raylib.EndDrawing();
            stats.EndFrame(2 * places.Length + (drawBackground ? 1 : 0));
        }
        atlas.Dispose();
        Raylib.CloseWindow();
        return Report(stats, report, output);
    }

    /// <summary>
    /// The recorded quads of a round's frame (see <see cref="RoundPicture"/>), drawn by raylib alone each frame from the
    /// game's own atlas: the opaque backdrop unblended with no clear under it, as the game draws it, then the rest in order.
    /// </summary>
    public static int RunRound(int seed, int at, int frames, int width, int height, string? report, TextWriter output, TextWriter error)
    {
        if (!OpenWindow(width, height, error)) return 1;
        var renderer = new SceneRenderer();
        var recorded = RoundPicture.Record(renderer, seed, at, width, height);
        var quads = recorded.Quads;
        var stats = new FrameStats();
        for (var frame = 0; frame < frames; frame++)
        {
            stats.BeginFrame();
            stats.EngineDone();
            Raylib.BeginDrawing();
            if (recorded.Backdrop == 0) Raylib.ClearBackground(Color.Black);
            Rlgl.DisableColorBlend();
            for (var i = 0; i < quads.Count; i++)
            {
                if (i == recorded.Backdrop)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }
                var quad = quads[i];
                Raylib.DrawTexturePro(renderer.Atlas, quad.Source, quad.Dest, quad.Origin, quad.Rotation, quad.Tint);
            }
            if (quads.Count <= recorded.Backdrop) Rlgl.EnableColorBlend();
            stats.DrawDone();
            stats.BeginPresent();
            Raylib.EndDrawing();
            stats.EndFrame(quads.Count);
        }
        // Its buffers and atlas go while the window they belong to is still open.
        renderer.Dispose();
        Raylib.CloseWindow();
        return Report(stats, report, output);
    }

    /// <summary>Opens the peer's window, uncapped and quiet; false (with a word on the error writer) when there is no display.</summary>
    private static bool OpenWindow(int width, int height, TextWriter error)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            error.WriteLine("draw peer: no display (run it under xvfb-run -a)");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(width, height, "draw peer");
        Raylib.SetTargetFPS(0);
        return true;
    }

    private static int Report(FrameStats stats, string? report, TextWriter output)
    {
        var figures = new PeerReport
        {
            Frames = stats.Frames,
            FrameMs = RunReport.FrameTimes.Of(stats.Whole),
            DrawMs = RunReport.FrameTimes.Of(stats.Draw),
            PresentMs = RunReport.FrameTimes.Of(stats.Present),
            Quads = stats.Quads.At(0.5),
            Fps = stats.FramesPerSecond is { } fps ? Math.Round(fps, 1) : null,
        };
        var text = JsonSerializer.Serialize(figures, Json);
        if (report is null) output.WriteLine(text);
        else File.WriteAllText(report, text + "\n");
        return 0;
    }

    /// <summary>Where each creature starts, wholly within the window's height with its label; each drifts right and comes back in on the left.</summary>
    private static Vector2[] Places(PeerAtlas atlas, int count, int width, int height)
    {
        var random = new Random(7);
        var places = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (w, h) = atlas.Size(PeerAtlas.KindOf(i));
            var label = atlas.LabelSize(PeerAtlas.KindOf(i)).Height;
            places[i] = new Vector2(random.NextSingle() * (width + w), label + random.NextSingle() * MathF.Max(0f, height - h - label));
        }
        return places;
    }

    private sealed class PeerReport
    {
        public long Frames { get; init; }
        public RunReport.FrameTimes? FrameMs { get; init; }
        public RunReport.FrameTimes? DrawMs { get; init; }
        public RunReport.FrameTimes? PresentMs { get; init; }
        public long? Quads { get; init; }
        public double? Fps { get; init; }
    }
}
