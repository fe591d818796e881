using System.Globalization;
using System.Numerics;
using FoodChain.Game.History;
using FoodChain.Game.Input;
using FoodChain.Game.Replays;
using FoodChain.Game.Round;
using FoodChain.Game.Scenes.Interface;
using FoodChain.Platform.Input;
using FoodChain.Platform.Rendering;
using FoodChain.Platform.Scenes;
using FoodChain.Platform.UI;

namespace FoodChain.Game.Menus;

/// <summary>One row of the Rounds screen's list: the row, its best mark, its line and its Watch button.</summary>
public readonly record struct RoundsRow(SceneObject Row, SceneObject Star, TextWidget Line, ButtonWidget Watch);

/// <summary>One history chart as built: the plot its bars stand in, its bars and their best marks, and the label of its top.</summary>
public readonly record struct RoundsChart(ChartFigure Figure, UiRect Plot, UiRect[] Bars, ImageWidget[] BarImages, UiRect[] Stars, TextWidget Top);

/// <summary>
/// The Rounds screen, over the main menu: the kept rounds newest first, as many as the list has rows, each with its
/// Watch button; the charts of the last twenty rounds; and the lifetime figures. The arrows scroll the list past its
/// first and last rows, Page Up and Page Down (and the Newer and Older buttons) turn it a page at a time, and Back
/// closes the screen. Everything is written when the screen opens or the list moves, never per frame.
/// </summary>
public sealed class RoundsMenu : Behaviour
{
    public const string NoRounds = "No rounds kept yet";

    private static readonly Rgba FadedButton = new(1f, 1f, 1f, 0.45f);

    public RoundsRow[] rows = [];
    public RoundsChart[] charts = [];
    public TextWidget? emptyLine;
    public TextWidget? pageLine;
    public TextWidget? totals;

    /// <summary>The count under each kind's picture, by kind number (index 0 unused).</summary>
    public TextWidget?[] eatenOfKind = new TextWidget?[Forms.Count + 1];

    public ButtonWidget? newer;
    public ButtonWidget? older;

    /// <summary>The screen's keys, whose chosen button tells which row the arrows are on.</summary>
    public KeyMenu? keys;

    private readonly ChartBar[] laid = new ChartBar[HistoryChart.Rounds];
    private IReadOnlyList<KeptRound> rounds = [];
    private int first;

    /// <summary>The kept rounds as listed, newest first.</summary>
    public IReadOnlyList<KeptRound> Rounds => rounds;

    /// <summary>The place in <see cref="Rounds"/> of the list's first row.</summary>
    public int FirstShown => first;

    public void Open()
    {
        rounds = GameSession.Of(Engine).Replays?.Rounds() ?? [];
        first = 0;
        Object.SetActive(true);
        ShowList();
        ShowCharts();
        ShowFigures();
    }

    public void Close() => Object.SetActive(false);

    /// <summary>The press of a row's Watch button: the host is asked to play that round.</summary>
    public void Watch(int row)
    {
        if (first + row < rounds.Count) GameSession.Of(Engine).RequestWatch(rounds[first + row].Name);
    }

    public void Newer() => MoveTo(first - rows.Length);

    public void Older() => MoveTo(first + rows.Length);

    /// <summary>
    /// Page Up and Page Down turn the list a page; an arrow pressed on the first or last row moves it by one when there
    /// are rounds beyond, the same row staying chosen. True when the keys were taken so.
    /// </summary>
    public bool TakeKeys(InputSnapshot input)
    {
        if (input.Key == KeyNames.PageDown)
        {
            Older();
            return true;
        }
        if (input.Key == KeyNames.PageUp)
        {
            Newer();
            return true;
        }
        var chosen = keys?.Chosen ?? -1;
        if ((input.Keys & MenuKeys.Down) != 0 && chosen == rows.Length - 1 && first + rows.Length < rounds.Count)
        {
            MoveTo(first + 1);
            return true;
        }
        if ((input.Keys & MenuKeys.Up) != 0 && chosen == 0 && first > 0)
        {
            MoveTo(first - 1);
            return true;
        }
        return false;
    }

    private void MoveTo(int row)
    {
        first = Math.Clamp(row, 0, Math.Max(0, rounds.Count - rows.Length));
        ShowList();
    }

    private void ShowList()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = first + i < rounds.Count;
            rows[i].Row.SetActive(shown);
            if (!shown) continue;
            var round = rounds[first + i];
            rows[i].Line.Text = Line(round);
            rows[i].Star.SetActive(round.Best);
        }
        if (emptyLine is not null) emptyLine.Text = rounds.Count == 0 ? NoRounds : string.Empty;
        if (pageLine is not null)
        {
            pageLine.Text = rounds.Count == 0 ? string.Empty
                : string.Create(CultureInfo.InvariantCulture, $"{first + 1}-{Math.Min(rounds.Count, first + rows.Length)} of {rounds.Count}");
        }
        // The page buttons stand only where there are pages, and fade where the list can go no further their way.
        var pages = rounds.Count > rows.Length;
        ShowPageButton(newer, pages, first > 0);
        ShowPageButton(older, pages, first + rows.Length < rounds.Count);
    }

    private static void ShowPageButton(ButtonWidget? button, bool shown, bool moves)
    {
        if (button is null) return;
        button.Object.SetActive(shown);
        button.Interactable = moves;
        var tint = moves ? Rgba.White : FadedButton;
        if (button.GetComponent<ImageWidget>() is { } picture) picture.Color = tint;
        InterfaceKit.LabelOf(button).Color = tint;
    }

    private void ShowCharts()
    {
        foreach (var chart in charts)
        {
            var area = chart.Plot.Size;
            var count = HistoryChart.Lay(rounds, chart.Figure, area.X, area.Y, laid);
            for (var i = 0; i < chart.Bars.Length; i++)
            {
                var shown = i < count;
                chart.Bars[i].Object.SetActive(shown);
                chart.Stars[i].Object.SetActive(shown && laid[i].Best);
                if (!shown) continue;
                chart.Bars[i].Offset = new Vector2(laid[i].X, 0f);
                chart.Bars[i].Size = new Vector2(laid[i].Width, laid[i].Height);
                chart.BarImages[i].Color = laid[i].Best ? InterfaceStyle.ChartBest : InterfaceStyle.ChartBar;
                var star = chart.Stars[i];
                star.Offset = new Vector2(laid[i].X + (laid[i].Width - star.Size.X) / 2f, star.Offset.Y);
            }
            chart.Top.Text = HistoryChart.Top(rounds, chart.Figure).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowFigures()
    {
        var figures = LifetimeFigures.Read(Engine.Settings);
        if (totals is not null)
        {
            totals.Text = string.Create(CultureInfo.InvariantCulture,
                $"ROUNDS {figures.Rounds}   TIME {PlayTime(figures.Seconds)}   WINS  WORLD {figures.Wins[1]}  CAVE {figures.Wins[2]}");
        }
        for (var kind = 1; kind <= Forms.Count; kind++)
        {
            if (eatenOfKind[kind] is { } count) count.Text = figures.EatenOfKind[kind].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The list's heading, in the columns of <see cref="Line"/>.</summary>
    public static string Heading => Columns("PLAYED", "PLACE", "START", "REACHED", "EATEN", "TIME", "END");

    /// <summary>A kept round as its row reads: when, where, the form it began and ended at, what it ate, how long, how it ended.</summary>
    public static string Line(KeptRound round)
    {
        ArgumentNullException.ThrowIfNull(round);
        return Columns(
            round.PlayedAt.ToLocalTime().ToString("MMM dd HH:mm", CultureInfo.InvariantCulture),
            LocationNames.Of(round.Location),
            RoundResults.FormName(round.StartForm),
            RoundResults.FormName(round.FormReached),
            round.Eaten.ToString(CultureInfo.InvariantCulture),
            RoundResults.Clock(Records.WholeSeconds((float)round.Seconds)),
            round.Ending.ToString());
    }

    // The pixel font is of one width, so padded columns line up down the list.
    private static string Columns(string played, string place, string start, string reached, string eaten, string time, string end) =>
        string.Create(CultureInfo.InvariantCulture, $"{played,-12} {place,-5} {start,-7} {reached,-7} {eaten,5} {time,6} {end}");

    /// <summary>Seconds played as hours, minutes and seconds, "12:05:09"; minutes and seconds under an hour.</summary>
    public static string PlayTime(int seconds) => seconds < 3600
        ? RoundResults.Clock(seconds)
        : string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");
}
