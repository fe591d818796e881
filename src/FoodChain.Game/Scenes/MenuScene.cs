/*
 * Builds the main menu in one pass of Build and wires its widgets together. A full-screen object
 * that takes the pointer is parent to the title, locations, switches and buttons, and also carries
 * the swipe, menu, highlight and key behaviours. Location, Lock and Soon return the pieces they
 * make, and Build hands these to MenuButtons and LocationHighlight. Buttons get their OnPress
 * before the KeyMenu is filled, because the key menu reuses one of those handlers. The quit
 * question, options and rounds screens are built apart from the swipe object and joined to it
 * through button presses and the shared MenuKeyboard.
 */
using System.Numerics;
using FoodChain.Game.Ads;
using FoodChain.Game.Art;
using FoodChain.Game.Audio.Synthesis;
using FoodChain.Game.Audio;
using FoodChain.Game.Creatures.Spawning;
using FoodChain.Game.Creatures;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes;

/// <summary>
/// The main menu: the title, the four locations with their locks, the sound switch, the swipe that starts a round,
/// Options, Rounds, and Quit, which asks first (as Esc does); clouds drift over the World behind it and the banner waits at the bottom.
/// </summary>
internal static class MenuScene
{
    private static readonly Vector2 TileSize = new(176f, 176f);
    /// <summary>
    /// Centre to centre: tiles 176 wide leave 40 between them, and the selection frames, 24 wider
    /// than a tile, still leave 16.
    /// </summary>
    private const float TileSpacing = 216f;

    public static void Build(Scene scene, GameContent content)
    {
        content.Session.EnterMenu();
        SceneKit.AddMainCamera(scene, SceneChoices.CameraSizeAtForm1, SceneChoices.WorldSky);
        SceneKit.AddBackdrop(scene, content, PictureNames.WorldBackdrop);
        SceneKit.AddAudioManager(scene, content, (SoundNames.MenuMusic, 0.5f, true));

        var banner = scene.CreateObject("AdsManagerBanner").AddComponent<AdsManagerBanner>();
        var clouds = scene.CreateObject("SpawnCloud").AddComponent<SpawnCloud>();
        clouds.cloudPrefab = CreatureTemplates.Cloud(content);

        var swipe = FullScreen(scene, "SwipeArea", null, InterfaceStyle.HudLayer);
        // The area takes the pointer over the whole screen, so a widget that wants its own presses
        // has to stand on top of it as a child.
        swipe.GetComponent<UiRect>()!.BlocksPointer = true;
        var swipeDetection = swipe.AddComponent<SwipeDetection>();
        swipeDetection.ads = banner;

        ShadowedText(scene, "Title", swipe, "FoodChain", 96f, Top, new Vector2(0f, -94f));
        ShadowedText(scene, "Tagline", swipe, "Eat the small ones. Grow. Beware the big ones.", InterfaceStyle.CaptionSize, Top, new Vector2(0f, -186f));

        var menu = swipe.AddComponent<MenuButtons>();
        var highlight = swipe.AddComponent<LocationHighlight>();
        // The last argument is the place in the row, counted from 0 at the left; the highlight
        // frames and records below count the same locations from 1.
        var world = Location(scene, content, swipe, "World", "WORLD", PictureNames.WorldThumbnail, 0);
        var cave = Location(scene, content, swipe, "Cave", "CAVE", PictureNames.CaveThumbnail, 1);
        var nether = Location(scene, content, swipe, "Nether", "NETHER", PictureNames.NetherThumbnail, 2);
        var theEnd = Location(scene, content, swipe, "TheEnd", "THE END", PictureNames.TheEndThumbnail, 3);
        menu.World = world.Button;
        menu.Cave = cave.Button;
        menu.Nether = nether.Button;
        menu.TheEnd = theEnd.Button;
        menu.CaveLock = Lock(scene, content, cave.Tile, "CaveLock");
        menu.NetherLock = Lock(scene, content, nether.Tile, "NetherLock");
        // This lock is not handed to MenuButtons as the other two are, so it stays over the tile
        // as built.
        Lock(scene, content, theEnd.Tile, "TheEndLock");
        menu.NetherSoon = Soon(scene, content, nether.Tile);
        // Only World and Cave are given a press handler here; Nether and The End answer through
        // their locked hints instead.
        world.Button.OnPress = menu.WorldButton;
        cave.Button.OnPress = menu.CaveButton;
        // Indexed by location number, so World is 1 and Cave is 2; slot 0 is left as it was.
        highlight.frames[1] = world.Frame;
        highlight.frames[2] = cave.Frame;
        var worldRecords = MenuRecords.Build(scene, content, world.Tile, 1);
        var caveRecords = MenuRecords.Build(scene, content, cave.Tile, 2);
        scene.CreateObject("LargerText").AddComponent<LargerText>().roots =
            [worldRecords.plate, caveRecords.plate, world.Label, cave.Label, nether.Label, theEnd.Label];

        // The switch's 88 is repeated in the offsets of the volumes, Options and Rounds, which are
        // stacked beside and below it. Resizing it means changing those as well; Rounds also adds
        // the 56 of the Options button's height.
        var (sound, soundOn, soundOff) = SoundSwitch(scene, content, swipe, TopRight,
            new Vector2(-InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin), new Vector2(88f, 88f));
        sound.OnPress = menu.MutedButton;
        menu.soundOn = soundOn;
        menu.soundOff = soundOff;
        var controls = ControlsSwitch(scene, content, swipe, TopLeft, new Vector2(InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin));

        // Created with the longest wording and emptied straight after, so that anything laid out
        // from the text at creation suits the longest line. It stands at 24 - 88 - 76 = -140 from
        // the centre, 44 below the location names.
        var hint = Text(scene, "LockedHint", swipe, LongestHint(), InterfaceStyle.CaptionSize, InterfaceStyle.Light, Centre,
            new Vector2(0f, 24f - TileSize.Y / 2f - 76f));
        hint.Text = string.Empty;
        // The volumes stand left of the sound switch, in the strip above the title.
        var volumes = VolumeRows.Build(scene, content, swipe, TopRight,
            new Vector2(-InterfaceStyle.EdgeMargin * 2f - 88f, -InterfaceStyle.EdgeMargin + 12f), InterfaceStyle.Light, InterfaceStyle.HintPlate);
        var quit = Questions.Build(scene, content, "QuitQuestion", "Quit?", "Your records are kept", scene.Engine.RequestQuit);
        var quitButton = Button(scene, content, "QuitButton", swipe, "QUIT", BottomRight,
            new Vector2(-InterfaceStyle.EdgeMargin, InterfaceStyle.EdgeMargin), new Vector2(160f, 64f));
        // Pressing Quit only opens the question; RequestQuit was given to the question itself as
        // its action.
        quitButton.OnPress = () => quit.Question.Ask();
        var options = OptionsScreen.Build(scene, content);
        // Under the sound switch, out of the row the arrows walk from the steering switch to the sound switch.
        var optionsButton = Button(scene, content, "OptionsButton", swipe, "OPTIONS", TopRight,
            new Vector2(-InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin * 2f - 88f), new Vector2(180f, 56f), labelSize: InterfaceStyle.CaptionSize);
        optionsButton.OnPress = options.Options.Open;
        var rounds = RoundsScreen.Build(scene, content);
        // Under Options, above the locations: clear of the paths the arrows walk from a location up, down and along the top.
        var roundsButton = Button(scene, content, "RoundsButton", swipe, "ROUNDS", TopRight,
            new Vector2(-InterfaceStyle.EdgeMargin, -InterfaceStyle.EdgeMargin * 3f - 88f - 56f), new Vector2(180f, 56f), labelSize: InterfaceStyle.CaptionSize);
        roundsButton.OnPress = rounds.Rounds.Open;
        var keys = swipe.AddComponent<KeyMenu>();
        // The first four entries must stay the locations in row order, since choices and
        // lockedHints are matched to them by index and FirstChosen returns an index into this
        // list.
        keys.buttons = [world.Button, cave.Button, nether.Button, theEnd.Button, controls, .. volumes.Steps, sound, optionsButton, quitButton, roundsButton];
        // One flag per button above, 13 in all: true for the four locations, false for the
        // steering switch, four volume steps, sound, Options, Quit and Rounds. A button added to
        // one list needs its entry in the other.
        keys.choices = [true, true, true, true, false, false, false, false, false, false, false, false, false];
        // The level is read once, while the scene is being built, so the hints keep their wording
        // for as long as this menu stands.
        keys.lockedHints = LockedHints(scene.Engine.Settings.GetInt(Player.LocationLevel));
        keys.hint = hint;
        keys.Swipe = swipeDetection.OnBeginDrag;
        // This copies the handler as it is now, so it has to come after the button's OnPress is
        // set; Back then asks the same question as the button.
        keys.Back = quitButton.OnPress;
        var settings = scene.Engine.Settings;
        // Read at each call, not at build time. The setting counts from 1 and the buttons from 0,
        // so a stored 2 gives index 1, the Cave, and anything else gives the World.
        keys.FirstChosen = () => settings.GetInt(MenuButtons.PlayLevel) == 2 ? 1 : 0;
        // One keyboard object serves all four key menus; a further screen with keys of its own has
        // to be listed here too.
        scene.CreateObject("MenuKeyboard").AddComponent<MenuKeyboard>().menus = [keys, options.Keys, rounds.Keys, quit.Keys];

        Image(scene, content, "SwipeHint", swipe, PictureNames.SwipeHint, Bottom, new Vector2(-150f, 112f), new Vector2(64f, 60f));
        ShadowedText(scene, "SwipeToPlay", swipe, "Swipe to play", InterfaceStyle.LineSize, Bottom, new Vector2(40f, 112f));
        // The desktop's way to do what the swipe does, beside the swipe's own line.
        Prompts.BuildButton(scene, content, "PlayButton", swipe, Prompts.Play, Bottom, new Vector2(420f, 100f)).OnPress = swipeDetection.OnBeginDrag;
    }

    /// <summary>Light lettering over a dark copy of itself, a few pixels down and right: readable on the bright sky.</summary>
    private static void ShadowedText(Scene scene, string name, SceneObject parent, string text, float size, Vector2 anchor, Vector2 offset)
    {
        // The shift grows with the lettering: the 96 title's shadow falls 6 to the right and 6
        // down, y pointing up.
        var drop = new Vector2(size / 16f, -size / 16f);
        // The shadow is made first so that the light copy is drawn over it.
        Text(scene, name + "Shadow", parent, text, size, InterfaceStyle.Ink, anchor, offset + drop);
        Text(scene, name, parent, text, size, InterfaceStyle.Light, anchor, offset);
    }

    /// <summary>What a chosen location says while it is locked, by location (World, Cave, Nether, The End).</summary>
    private static string?[] LockedHints(int locationLevel) =>
    [
        null,
        "Win in the World to open the Cave",
        locationLevel >= 3 ? "The Nether is coming soon" : "Win in the Cave to open the Nether",
        "The End is still to come",
    ];

    /// <summary>
    /// Levels 0 and 3 cover both wordings of the Nether's hint, which changes at 3. Length is
    /// counted in characters, not drawn width, and the null entry for the World is skipped; the
    /// result is the 34 characters of the Cave-to-Nether line.
    /// </summary>
    private static string LongestHint()
    {
        var longest = string.Empty;
        foreach (var level in new[] { 0, 3 })
        {
            foreach (var line in LockedHints(level))
            {
                if (line is not null && line.Length > longest.Length) longest = line;
            }
        }
        return longest;
    }

    /// <summary>
    /// Tile is the parent for whatever lies on the picture, such as the lock and records. Frame and
    /// Label are its siblings, so hiding or changing the tile leaves them alone.
    /// </summary>
    private readonly record struct LocationParts(SceneObject Tile, ButtonWidget Button, SceneObject Frame, SceneObject Label);

    private static LocationParts Location(Scene scene, GameContent content, SceneObject parent, string name, string label, string picture, int index)
    {
        // Centres the row of four: indices 0 to 3 give -324, -108, 108 and 324.
        var x = (index - 1.5f) * TileSpacing;
        var focus = FocusFrame(scene, content, name, parent, round: false, Centre, new Vector2(x, 24f), TileSize, 20f);
        // Made before the tile so that it lies behind it; being 24 larger each way, it shows as a
        // 12-wide border.
        var frame = Box(scene, $"{name}Selected", parent, Centre, new Vector2(x, 24f), TileSize + new Vector2(24f, 24f));
        AddImage(frame, content.Picture(PictureNames.White), InterfaceStyle.CurrentFormGlow);
        frame.SetActive(false);
        var tile = Box(scene, name, parent, Centre, new Vector2(x, 24f), TileSize);
        // Keeps a press on the tile from going to the swipe area underneath.
        tile.GetComponent<UiRect>()!.BlocksPointer = true;
        AddImage(tile, content.Picture(picture), Rgba.White);
        var button = tile.AddComponent<ButtonWidget>();
        tile.AddComponent<ButtonFocus>().Frame = focus;
        // Outlined, so a cloud drifting behind the name does not wash it out.
        var caption = Text(scene, "Label", parent, label, InterfaceStyle.LineSize, InterfaceStyle.Light, Centre, new Vector2(x, 24f - TileSize.Y / 2f - 32f));
        caption.Outline = Rgba.Black;
        return new LocationParts(tile, button, frame, caption.Object);
    }

    /// <summary>
    /// Shades the whole tile and puts the padlock on the shade, so that switching off the returned
    /// object removes both. It starts shown.
    /// </summary>
    private static SceneObject Lock(Scene scene, GameContent content, SceneObject tile, string name)
    {
        var shade = Box(scene, name, tile, Centre, Vector2.Zero, TileSize);
        AddImage(shade, content.Picture(PictureNames.White), new Rgba(0f, 0f, 0f, 0.55f));
        Image(scene, content, "Lock", shade, PictureNames.Lock, Centre, Vector2.Zero, new Vector2(66f, 78f));
        return shade;
    }

    private static SceneObject Soon(Scene scene, GameContent content, SceneObject tile)
    {
        // Hung from the tile's top edge and raised by 8, so the tag pokes out above the picture.
        // Build adds it after the lock, which puts it over the shade.
        var soon = Box(scene, "NetherSoon", tile, Top, new Vector2(0f, 8f), new Vector2(128f, 40f));
        AddImage(soon, content.Picture(PictureNames.Button), Rgba.White).SliceBorder = InterfaceStyle.SliceBorderOf(content.Picture(PictureNames.Button));
        Text(scene, "Label", soon, "SOON", InterfaceStyle.CaptionSize, InterfaceStyle.Light, Centre, Vector2.Zero);
        soon.SetActive(false);
        return soon;
    }
}
