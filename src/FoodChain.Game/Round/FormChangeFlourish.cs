using System.Numerics;
using FoodChain.Game.Creatures;
using FoodChain.Game.Scenes;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;

namespace FoodChain.Game.Round;

/// <summary>
/// Makes a form change an event the player cannot miss: for about half a second a ring bursts out of the new form and
/// its name rises above it. It only watches the round's form and draws; the form change's own flag, sound and
/// untouchable time are the player's. The form a round begins at is no change and shows nothing.
/// </summary>
public sealed class FormChangeFlourish : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public const float Seconds = 0.6f;

    /// <summary>The ring grows from this share of the form's width to the second, fading as it goes.</summary>
    private const float RingFrom = 0.6f, RingTo = 2.6f;

    /// <summary>Name height and rise, as shares of the camera's half height.</summary>
    private const float NameShare = 0.12f, NameRiseShare = 0.1f;

    private static readonly Rgba NameColour = new(1f, 0.92f, 0.35f, 1f);
    private static readonly Rgba Outline = SceneChoices.FieldLetteringOutline;
    private static readonly string[] Names = BuildNames();

    public Player? player;
    public SpriteRenderer? ring;
    public WorldText? title;

    private GameSession? session;
    private int seenForm;
    private int shownForm;
    private float age = Seconds;

    /// <summary>The form whose change is being shown, 0 when none is.</summary>
    public int Showing => age < Seconds ? shownForm : 0;

    protected override void Start()
    {
        session = GameSession.Find(Engine);
        Hide();
    }

    protected override void Update()
    {
        var form = round.status;
        if (form != seenForm)
        {
            // A change from a form in play: a round's first form (after the roulette or at once) is not one.
            if (seenForm >= 1 && form > seenForm && form <= Forms.Count) Begin(form);
            seenForm = form;
        }
        if (age >= Seconds) return;
        age += Engine.DeltaTime;
        if (age >= Seconds) Hide();
        else Place();
    }

    /// <summary>The name shown for a form: its kind in capitals.</summary>
    public static string NameOf(int form) => Names[form];

    private void Begin(int form)
    {
        shownForm = form;
        age = 0f;
        if (title is not null) title.Text = Names[form];
        Place();
    }

    private void Place()
    {
        if (player?.forms[shownForm] is not { } shown) return;
        var t = age / Seconds;
        var at = shown.Transform.Position;
        var size = shown.GetComponent<SpriteRenderer>()?.Size ?? Vector2.One;
        var half = Scene.MainCamera?.Size ?? 2.5f;
        if (ring is not null)
        {
            var across = size.X * (RingFrom + (RingTo - RingFrom) * (1f - (1f - t) * (1f - t)));
            ring.Object.Transform.Position = at;
            ring.Size = new Vector2(across, across);
            ring.Tint = Rgba.White with { A = 1f - t * t };
            ring.Visible = true;
        }
        if (title is not null)
        {
            var above = size.Y * 0.5f + half * (0.22f + NameRiseShare * t);
            title.Height = half * NameShare;
            var place = at + new Vector3(0f, above, 0f);
            // Where the host keeps a margin for the interface, a name that would reach under its band is said below the
            // form instead, and whole on screen.
            if (session?.ViewMargin is { } margin)
            {
                var free = margin.FreeField(Scene);
                if (place.Y + title.Height * 0.5f > free.MaxY) place = at - new Vector3(0f, above, 0f);
                place = ViewMargin.LineInside(free, place, title.Text.Length, title.Height);
            }
            title.Object.Transform.Position = place;
            var alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
            title.Color = NameColour with { A = alpha };
            title.Outline = Outline with { A = alpha };
            title.Visible = true;
        }
    }

    private void Hide()
    {
        if (ring is not null) ring.Visible = false;
        if (title is not null) title.Visible = false;
    }

    private static string[] BuildNames()
    {
        var names = new string[Forms.Count + 1];
        foreach (var form in Forms.All) names[form.Number] = form.Tag.ToUpperInvariant() + "!";
        return names;
    }
}
