using System.Numerics;
using FoodChain.Game.Art;
using FoodChain.Game.Input;
using FoodChain.Game.Menus;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;
using static FoodChain.Game.Scenes.Interface.InterfaceKit;

namespace FoodChain.Game.Scenes.Interface;

/// <summary>A screen a swipe gets the player out of, the full-screen piece over it that takes the swipe, and its keys.</summary>
public readonly record struct SwipeScreen(SceneObject Menu, SceneObject SwipeArea, KeyMenu Keys);

/// <summary>The pause menu's buttons, laid over its swipe area so that they take their own presses.</summary>
public readonly record struct PauseButtons(ButtonWidget Resume, ButtonWidget Restart, ButtonWidget Menu, ButtonWidget Controls, ButtonWidget Sound);

/// <summary>The pause menu: its swipe screen and its buttons.</summary>
public readonly record struct PauseScreen(SwipeScreen Swipe, PauseButtons Buttons)
{
    public SceneObject Menu => Swipe.Menu;

    public SceneObject SwipeArea => Swipe.SwipeArea;
}

/// <summary>
/// The screens a swipe gets the player out of (the tutorial and the pause), and the round's first drag hint; each built
/// hidden, its behaviours waking when it is first shown.
/// </summary>
internal static class SwipeMenus
{
    private static readonly Vector2 PausePanel = new(800f, 500f);
    private static readonly Vector2 PauseButton = new(200f, 64f);
    private const float PauseButtonSpacing = 216f;
    private const float LegendSize = 16f;

    /// <summary>
    /// The pause: resume, restart the location, back to the main menu, the options screen, the steering and sound
    /// switches; a swipe anywhere else resumes at once, and Esc, the pause key, the gamepad's B and the Resume button
    /// after a short count.
    /// </summary>
    public static PauseScreen BuildPause(Scene scene, GameContent content, RoundState round, ButtonManager buttons, int location, Action openOptions)
    {
        var (menu, panel) = Menu(scene, content, "PauseMenu", PausePanel);
        Text(scene, "Title", panel, "PAUSED", InterfaceStyle.TitleSize, InterfaceStyle.Ink, Top, new Vector2(0f, -32f));
        Prompts.Build(scene, panel, "Continue", Prompts.Continue, InterfaceStyle.CaptionSize, InterfaceStyle.SoftInk, Bottom, new Vector2(0f, 28f),
            outlined: false);
        for (var line = 0; line < Prompts.Legend.Length; line++)
        {
            // Just under the panel, clear of the round's own hint at the bottom of the screen.
            var legend = Text(scene, "Legend", panel, Prompts.Legend[line], LegendSize, InterfaceStyle.Light, Bottom,
                new Vector2(0f, -20f - line * (LegendSize + 8f)));
            var bound = legend.Object.AddComponent<BoundKeysLine>();
            bound.label = legend;
            bound.wording = Prompts.LegendBound[line];
        }
        var area = SwipeArea(scene, "PauseSwipeArea", menu);
        var over = Box(scene, "PauseButtons", menu, Centre, Vector2.Zero, PausePanel);
        var resume = Button(scene, content, "ResumeButton", over, "RESUME", Centre, new Vector2(-PauseButtonSpacing, 56f), PauseButton);
        var restart = Button(scene, content, "RestartButton", over, "RESTART", Centre, new Vector2(0f, 56f), PauseButton);
        var toMenu = Button(scene, content, "MenuButton", over, "MENU", Centre, new Vector2(PauseButtonSpacing, 56f), PauseButton);
        var options = Button(scene, content, "OptionsButton", over, "OPTIONS", Centre, new Vector2(-290f, -40f), new Vector2(180f, 56f),
            labelSize: InterfaceStyle.CaptionSize);
        options.OnPress = openOptions;
        var controls = ControlsSwitch(scene, content, over, Centre, new Vector2(10f, -40f));
        var (sound, soundOn, soundOff) = SoundSwitch(scene, content, over, Centre, new Vector2(PauseButtonSpacing + 36f, -40f), new Vector2(64f, 64f));
        // The centre stays clear of buttons, so a swipe begun there resumes.
        var volumes = VolumeRows.Build(scene, content, over, Bottom, new Vector2(0f, 64f), InterfaceStyle.Ink, Rgba.Clear);
        menu.SetActive(false);

        var swipe = area.AddComponent<PauseSwipe>();
        swipe.round = round;
        swipe.PauseMenu = menu;
        var soundSwitch = sound.Object.AddComponent<Menus.SoundSwitch>();
        soundSwitch.soundOn = soundOn;
        soundSwitch.soundOff = soundOff;
        var countdown = BuildCountdown(scene, content, swipe, menu);
        resume.OnPress = countdown.Begin;
        restart.OnPress = buttons.RetryAt(location);
        toMenu.OnPress = buttons.Menu;
        sound.OnPress = soundSwitch.Toggle;
        buttons.PauseMenu = menu;
        var exits = menu.AddComponent<PauseExits>();
        exits.round = round;
        exits.restart = restart;
        exits.menu = toMenu;

        var keys = Keys(menu, [resume, restart, toMenu, options, controls, sound, .. volumes.Steps], first: 0, back: countdown.Begin);
        keys.Swipe = countdown.Begin;
        keys.backOnPause = true;
        return new PauseScreen(new SwipeScreen(menu, area, keys), new PauseButtons(resume, restart, toMenu, controls, sound));
    }

    /// <summary>The big number counted down over the field before a round resumed by the keys or the Resume button runs.</summary>
    private static ResumeCountdown BuildCountdown(Scene scene, GameContent content, PauseSwipe swipe, SceneObject pauseMenu)
    {
        // A light dim says the field is still holding still.
        var box = FullScreen(scene, "ResumeCountdown", null, InterfaceStyle.MenuLayer);
        AddImage(box, content.Picture(PictureNames.White), InterfaceStyle.HintPlate);
        var number = Text(scene, "Number", box, "3", InterfaceStyle.TitleSize * 2f, InterfaceStyle.Light, Centre, Vector2.Zero);
        number.Outline = Rgba.Black;
        box.SetActive(false);
        var countdown = box.AddComponent<ResumeCountdown>();
        countdown.swipe = swipe;
        countdown.PauseMenu = pauseMenu;
        countdown.number = number;
        return countdown;
    }

    /// <summary>The tutorial, whose swipe opens the roulette's menu.</summary>
    public static SwipeScreen BuildTutorial(Scene scene, GameContent content, RoundState round, SceneObject rouletteMenu)
    {
        var menu = Backdrop(scene, content, "TutorialMenu", InterfaceStyle.TutorialDim);
        Text(scene, "Title", menu, "Swipe to start", InterfaceStyle.TitleSize, InterfaceStyle.Light, Centre, new Vector2(0f, 160f));
        Image(scene, content, "SwipeHint", menu, PictureNames.SwipeHint, Centre, new Vector2(0f, 0f), new Vector2(160f, 152f));
        Text(scene, "Goal", menu, "Eat smaller creatures, avoid bigger ones!", InterfaceStyle.CaptionSize, InterfaceStyle.Light,
            Centre, new Vector2(0f, -136f));
        Prompts.Build(scene, menu, "StartPrompt", Prompts.Start, InterfaceStyle.CaptionSize, InterfaceStyle.Light, Centre, new Vector2(0f, -184f));
        var area = SwipeArea(scene, "TutorialSwipeArea", menu);
        menu.SetActive(false);
        var swipe = area.AddComponent<TutorialSwipe>();
        swipe.round = round;
        swipe.TutorialMenu = menu;
        swipe.RouletteMenu = rouletteMenu;
        var keys = menu.AddComponent<KeyMenu>();
        keys.Swipe = swipe.OnBeginDrag;
        return new SwipeScreen(menu, area, keys);
    }

    /// <summary>The hint shown as a round begins: small, near the bottom, and never in the way of the drag it asks for.</summary>
    public static SceneObject BuildDragHint(Scene scene, GameContent content, int location)
    {
        var hint = Box(scene, "SwipeMenu", null, Bottom, new Vector2(0f, 72f), new Vector2(288f, 136f));
        hint.GetComponent<Platform.UI.UiRect>()!.Layer = InterfaceStyle.HudLayer;
        // The cave is dark already; on the bright world a plate keeps the white lettering readable.
        AddImage(hint, content.Picture(PictureNames.White), location == 1 ? InterfaceStyle.HintPlate : Rgba.Clear);
        Image(scene, content, "SwipeHint", hint, PictureNames.SwipeHint, Top, new Vector2(0f, -12f), new Vector2(80f, 76f));
        Text(scene, "Caption", hint, "Drag to move", InterfaceStyle.CaptionSize, InterfaceStyle.Light, Bottom, new Vector2(0f, 16f));
        Prompts.Build(scene, hint, "MovePrompt", Prompts.Move, InterfaceStyle.CaptionSize, InterfaceStyle.Light, Bottom, new Vector2(0f, -36f));
        hint.SetActive(false);
        return hint;
    }
}
