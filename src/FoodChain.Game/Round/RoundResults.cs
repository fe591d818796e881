using System.Globalization;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Round;

/// <summary>
/// When a round ends (its lose menu or its win menu opens) the result is laid over the location's records and the
/// menu shows the round's summary beside the best there; a win also says what it opened. A revive and a second loss
/// end the round again, and the summary is written afresh. Texts are made only then, never per frame.
/// </summary>
public sealed class RoundResults : Behaviour
{
    /// <summary>The round this behaviour takes part in, handed over by the scene's builder.</summary>
    public RoundState round = null!;

    public const string NewBest = "NEW BEST!";
    public const string CaveUnlocked = "Cave unlocked!";
    public const string LocationComing = "A new location is coming soon!";

    public int location = 1;
    public RoundClock? clock;
    public SceneObject? LoseMenu;
    public SceneObject? WinMenu;
    public EndSummaryView? loseSummary;
    public EndSummaryView? winSummary;
    public TextWidget? unlockLine;

    /// <summary>The lose menu's revive offer, and the note shown in its place once it is gone.</summary>
    public SceneObject? reviveOffer;
    public SceneObject? offerGoneNote;

    public static readonly Rgba NewBestColour = new(0.85f, 0.45f, 0.05f, 1f);

    private int unlocksBefore;
    private bool loseShown;
    private bool winShown;

    protected override void Start()
    {
        unlocksBefore = Engine.Settings.GetInt(SettingsKeys.LocationLevel.Name);
        offerGoneNote?.SetActive(false);
        if (unlockLine is not null) unlockLine.Text = string.Empty;
    }

    protected override void Update()
    {
        var lost = LoseMenu is { ActiveSelf: true };
        if (lost && !loseShown)
        {
            End(won: false, loseSummary);
            offerGoneNote?.SetActive(reviveOffer is null || reviveOffer.IsDestroyed);
        }
        loseShown = lost;
        var won = WinMenu is { ActiveSelf: true };
        if (won && !winShown)
        {
            End(won: true, winSummary);
            if (unlockLine is not null) unlockLine.Text = UnlockLine(location, unlocksBefore);
        }
        winShown = won;
    }

    /// <summary>What a win at the location opened, given the unlocks stored before it; empty when it opened nothing.</summary>
    public static string UnlockLine(int location, int unlocksBefore) => location switch
    {
        1 when unlocksBefore < 2 => CaveUnlocked,
        2 when unlocksBefore != 3 => LocationComing,
        _ => string.Empty,
    };

    private void End(bool won, EndSummaryView? view)
    {
        var result = new RoundResult(round.status, round.Counter, clock?.Seconds ?? 0f, won);
        var news = Records.Update(Engine.Settings, location, result);
        if (view is not null) Show(view, result, Records.Read(Engine.Settings, location), news);
    }

    private static void Show(EndSummaryView view, RoundResult result, LocationRecords best, RecordNews news)
    {
        Write(view, EndSummaryView.FormRow, FormName(result.Form), news.Form, "best " + FormName(best.BestForm));
        Write(view, EndSummaryView.EatenRow, result.Eaten.ToString(CultureInfo.InvariantCulture), news.Eaten,
            "best " + best.MostEaten.ToString(CultureInfo.InvariantCulture));
        Write(view, EndSummaryView.TimeRow, Clock(Records.WholeSeconds(result.Seconds)), news.FastestWin,
            best.FastestWinSeconds > 0 ? "best win " + Clock(best.FastestWinSeconds) : "no win yet");
    }

    private static void Write(EndSummaryView view, int row, string value, bool isNew, string best)
    {
        if (view.Values[row] is { } shown) shown.Text = value;
        if (view.Bests[row] is not { } line) return;
        line.Text = isNew ? NewBest : best;
        line.Color = isNew ? NewBestColour : InterfaceStyle.SoftInk;
    }

    /// <summary>A form by its kind's name; "-" for none.</summary>
    public static string FormName(int form) => form is >= 1 and <= Forms.Count ? Forms.Get(form).Tag : "-";

    /// <summary>Seconds as minutes and seconds, "3:05".</summary>
    public static string Clock(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
}
