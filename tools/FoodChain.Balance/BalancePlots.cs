/*
 * Draws the balance figures as PNG files, one picture per call, from summaries that are already
 * worked out. Each public method builds a plot of its own through NewPlot, fills it and saves it
 * to the given path; the charts with one place per form also go through Finish, which gives them
 * the same kind of axis. The class keeps no state between calls, which matters because
 * BalanceCommand.Write runs the drawings in parallel.
 */
using FoodChain.Game.Round;
using ScottPlot;

namespace FoodChain.Balance;

/// <summary>The report's pictures, drawn with ScottPlot into PNG files.</summary>
public static class BalancePlots
{
    private const int Width = 900;
    private const int Height = 480;

    /// <summary>Boxes of the seconds to each form 2..12: whiskers p10–p90, box p25–p75, line at the median.</summary>
    public static void SecondsToForm(LocationSummary summary, string path)
    {
        ArgumentNullException.ThrowIfNull(summary);
        var plot = NewPlot();
        var boxes = new List<Box>();
        for (var form = 2; form <= Forms.Count; form++)
        {
            var f = summary.Form(form);
            // A form without a median gets no box. The other percentiles are read on the
            // understanding that they exist whenever the median does; a null there would throw.
            if (f.MedianSeconds is not { } median) continue;
            boxes.Add(new Box
            {
                Position = form,
                WhiskerMin = f.P10Seconds!.Value,
                BoxMin = f.P25Seconds!.Value,
                BoxMiddle = median,
                BoxMax = f.P75Seconds!.Value,
                WhiskerMax = f.P90Seconds!.Value,
            });
        }
        // With no boxes the picture is still finished and saved, so the report's link to it has a
        // file to show.
        if (boxes.Count > 0) plot.Add.Boxes(boxes);
        Finish(plot, $"{BalanceReport.LocationTitle(summary.Location)}: game seconds to reach each form (p10–p90, p25–p75, median)",
            "seconds since the round began", firstForm: 2);
        plot.SavePng(path, Width, Height);
    }

    public static void HeartsLost(LocationSummary summary, string path) =>
        FormBars(summary, path, static f => f.MeanHeartsLost, "0.00", Colors.IndianRed,
            $"{BalanceReport.LocationTitle(summary.Location)}: hearts lost at each form", "mean hearts lost (rounds that reached the form)");

    public static void Eaten(LocationSummary summary, string path) =>
        FormBars(summary, path, static f => f.MeanEaten, "0.#", Colors.SeaGreen,
            $"{BalanceReport.LocationTitle(summary.Location)}: creatures eaten at each form", "mean eaten (rounds that reached the form)");

    /// <summary>
    /// Where on the field hearts were lost, every form together: the field as the screen shows it, cut into cells, each
    /// coloured by the share of the location's hearts lost with the player standing in it.
    /// </summary>
    public static void HurtPlaces(LocationSummary summary, string path)
    {
        ArgumentNullException.ThrowIfNull(summary);
        const int columns = 16;
        const int rows = 9;
        var cells = new double[rows, columns];
        foreach (var (x, y) in summary.HurtPlaces)
        {
            // Positions run from -1 to 1 and are scaled to a cell number: x = 0 gives column 8,
            // and x = 1 gives 16, which the clamp brings back to the last column, 15. Positions
            // beyond an edge count in the edge cell.
            var column = Math.Clamp((int)((x + 1) / 2 * columns), 0, columns - 1);
            // The picture's first row is the top of the field.
            var row = Math.Clamp((int)((1 - y) / 2 * rows), 0, rows - 1);
            // Each place adds an equal part of 100, so the cells add up to 100: with 4 places each
            // adds 25. With none the loop does not run and the cells stay 0.
            cells[row, column] += 100d / summary.HurtPlaces.Count;
        }
        var plot = NewPlot();
        var map = plot.Add.Heatmap(cells);
        map.Colormap = new ScottPlot.Colormaps.Viridis();
        // Stretches the grid over the same -1 to 1 square that the positions and the axis limits
        // use.
        map.Rectangle = new CoordinateRect(-1, 1, -1, 1);
        plot.Add.ColorBar(map).Label = "share of hearts lost (%)";
        plot.Axes.SetLimits(-1, 1, -1, 1);
        plot.Title($"{BalanceReport.LocationTitle(summary.Location)}: where hearts were lost ({summary.HurtPlaces.Count}, every form)");
        plot.XLabel("across the screen (-1 left edge, +1 right edge)");
        plot.YLabel("up the screen (-1 bottom, +1 top)");
        plot.SavePng(path, Width, Height);
    }

    /// <summary>One bar per location: the share of its rounds that were won.</summary>
    public static void ShareWon(IReadOnlyList<LocationSummary> summaries, string path)
    {
        ArgumentNullException.ThrowIfNull(summaries);
        var plot = NewPlot();
        var ticks = new List<Tick>();
        for (var i = 0; i < summaries.Count; i++)
        {
            var s = summaries[i];
            // Bars stand at 1, 2 and so on, and the tick below uses the same position. Each bar is
            // added as a group of its own, so the label size is set on each.
            var bar = new Bar { Position = i + 1, Value = s.ShareWon * 100, FillColor = Colors.SteelBlue, Label = $"{s.ShareWon * 100:0} %" };
            var bars = plot.Add.Bars(new List<Bar> { bar });
            bars.ValueLabelStyle.FontSize = 16;
            ticks.Add(new Tick(i + 1, $"{BalanceReport.LocationTitle(s.Location)} ({s.Won} of {s.Rounds})"));
        }
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual([.. ticks]);
        // The 105 leaves space for the label above a bar of 100 %.
        plot.Axes.SetLimits(0.3, summaries.Count + 0.7, 0, 105);
        plot.Title("Share of rounds won");
        plot.YLabel("rounds won (%)");
        // One location gives 420 pixels, two give 520.
        plot.SavePng(path, Math.Max(420, 260 * summaries.Count), Height);
    }

    /// <summary>
    /// A null from value leaves a gap at that form, while a 0 still gets a labelled bar, so a
    /// missing figure and a true zero look different.
    /// </summary>
    private static void FormBars(LocationSummary summary, string path, Func<FormFigures, double?> value, string labelFormat, Color color, string title, string yLabel)
    {
        ArgumentNullException.ThrowIfNull(summary);
        var plot = NewPlot();
        var bars = new List<Bar>();
        for (var form = 1; form <= Forms.Count; form++)
        {
            if (value(summary.Form(form)) is not { } v) continue;
            bars.Add(new Bar { Position = form, Value = v, FillColor = color, Label = v.ToString(labelFormat, System.Globalization.CultureInfo.InvariantCulture) });
        }
        if (bars.Count > 0) plot.Add.Bars(bars);
        // Lets the bars stand right on the axis. The vertical range is otherwise left to
        // ScottPlot, as Finish fixes only the horizontal one.
        plot.Axes.Margins(bottom: 0);
        Finish(plot, title, yLabel, firstForm: 1);
        plot.SavePng(path, Width, Height);
    }

    private static Plot NewPlot()
    {
        var plot = new Plot();
        plot.Font.Set("DejaVu Sans");
        return plot;
    }

    /// <summary>
    /// The axis shows every form from firstForm on, with or without data, so the same chart of two
    /// locations can be compared side by side. For firstForm 2 and 12 forms it runs from 1.4 to
    /// 12.6. Each tick is the form's number with its tag below.
    /// </summary>
    private static void Finish(Plot plot, string title, string yLabel, int firstForm)
    {
        var ticks = new List<Tick>();
        for (var form = firstForm; form <= Forms.Count; form++) ticks.Add(new Tick(form, $"{form}\n{Forms.Get(form).Tag}"));
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual([.. ticks]);
        plot.Axes.SetLimitsX(firstForm - 0.6, Forms.Count + 0.6);
        plot.Title(title);
        plot.YLabel(yLabel);
        plot.XLabel("form");
    }
}
