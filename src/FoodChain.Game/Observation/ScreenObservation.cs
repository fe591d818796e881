using System.Numerics;
using System.Runtime.InteropServices;
using FoodChain.Game.Creatures;
using FoodChain.Game.Round;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Observation;

/// <summary>
/// What a player sees on the screen at one moment: the menu shown and its buttons, the player's creature, its form,
/// hearts and blinking, whether the round is in play, and the creatures and heal pickups on the field (which reaches
/// past the screen's sides, where creatures come in and go out). <see cref="Look"/> takes the moment; the lists
/// (buttons, creatures, pickups) are read from the screen the first time each is asked for after it, so a look that
/// needs none of them costs nothing for them; ask for them before the next frame runs. Looking allocates nothing once
/// the lists have grown to the crowd's size.
/// </summary>
public sealed class ScreenObservation
{
    private readonly List<SeenButton> buttons = new();
    private readonly List<SeenCreature> creatures = new();
    private readonly List<SeenPickup> pickups = new();
    private Engine? engine;
    private Camera? camera;
    private SceneObject? menuRoot;
    // Before the first look there is nothing to read.
    private bool buttonsRead = true;
    private bool creaturesRead = true;
    private bool pickupsRead = true;
    private SeenPlayer player;

    /// <summary>The screen's size in pixels; screen points have their origin bottom-left.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>The world x and y of the screen's top-right corner; the field's centre is drawn at the screen's.</summary>
    public Vector2 FieldCorner { get; private set; }

    public ShownMenu Menu { get; private set; }

    /// <summary>The roulette's strip is spinning: it takes no press until it stops.</summary>
    public bool RouletteSpinning { get; private set; }

    /// <summary>A round's field is on the screen, whether or not it is being played.</summary>
    public bool InRound { get; private set; }

    /// <summary>The round is being played: no menu holds it and game time runs.</summary>
    public bool InPlay { get; private set; }

    /// <summary>The player's form, 1..12; 0 before the round has begun or outside a round.</summary>
    public int Form { get; private set; }

    public int Hearts { get; private set; }

    /// <summary>The player's creature blinks: nothing can touch it.</summary>
    public bool Untouchable { get; private set; }

    /// <summary>
    /// How long the blink after a hurt has still to run, as its fixed course of blinks shows; 0 when the form does not
    /// blink from a hurt.
    /// </summary>
    public float UntouchableSeconds { get; private set; }

    /// <summary>Whether the player's creature is on the screen; <see cref="Player"/> says where.</summary>
    public bool SeesPlayer { get; private set; }

    public SeenPlayer Player => SeesPlayer ? player : throw new InvalidOperationException("No player's creature is on the screen.");

    /// <summary>The shown menu's buttons and swipe areas, in the order they are laid out, outer ones first.</summary>
    public ReadOnlySpan<SeenButton> Buttons
    {
        get
        {
            if (!buttonsRead)
            {
                buttonsRead = true;
                ButtonSight.Read(menuRoot, engine!.Ads, buttons);
            }
            return CollectionsMarshal.AsSpan(buttons);
        }
    }

    /// <summary>The creatures on the field, kind by kind from 1 to 12 and, within a kind, in the order the scene lists them.</summary>
    public ReadOnlySpan<SeenCreature> Creatures
    {
        get
        {
            if (!creaturesRead)
            {
                creaturesRead = true;
                FieldSight.ReadCreatures(engine!.Scene, creatures);
            }
            return CollectionsMarshal.AsSpan(creatures);
        }
    }

    /// <summary>The heal pickups on the field.</summary>
    public ReadOnlySpan<SeenPickup> Pickups
    {
        get
        {
            if (!pickupsRead)
            {
                pickupsRead = true;
                FieldSight.ReadPickups(engine!.Scene, pickups);
            }
            return CollectionsMarshal.AsSpan(pickups);
        }
    }

    /// <summary>Takes in the screen as the engine shows it now, before its next frame.</summary>
    public void Look(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
        var scene = engine.Scene;
        camera = scene.MainCamera;
        ScreenSize = new Vector2(engine.ScreenWidth, engine.ScreenHeight);
        FieldCorner = ScreenBounds.Of(scene);
        buttonsRead = creaturesRead = pickupsRead = false;
        buttons.Clear();
        creatures.Clear();
        pickups.Clear();

        var shown = MenuSight.Of(scene);
        Menu = shown.Menu;
        menuRoot = shown.Root;
        RouletteSpinning = shown.RouletteSpinning;
        var round = shown.Player?.round;
        InRound = round is not null;
        InPlay = round is { Phase: RoundPhase.Playing };
        Form = round?.status ?? 0;
        Hearts = round?.heart ?? 0;
        Untouchable = round is { DamageLevelUp: true };
        var untouchableSeconds = 0f;
        SeesPlayer = camera is not null && shown.Player is { } seen
            && PlayerSight.TryRead(seen, FieldCorner, engine.Clock.GameTime, out player, out untouchableSeconds);
        UntouchableSeconds = untouchableSeconds;
    }

    /// <summary>The first shown button or swipe area of this name.</summary>
    public bool TryFindButton(string name, out SeenButton button)
    {
        foreach (var candidate in Buttons)
        {
            if (!string.Equals(candidate.Name, name, StringComparison.Ordinal)) continue;
            button = candidate;
            return true;
        }
        button = default;
        return false;
    }

    /// <summary>Where on the screen, in pixels, a world place on the field is drawn.</summary>
    public Vector2 ToScreen(Vector2 place) =>
        (camera ?? throw new InvalidOperationException("No field is on the screen.")).WorldToScreen(new Vector3(place, 0f));
}
