/*
 * Turns a finished run into two PNG files. Each public method converts the samples to hours, draws
 * them as one line with its own vertical limits, then passes the plot to MarkMoves before saving.
 * MarkMoves adds the vertical lines and sets the horizontal range, so both pictures span the same
 * hours.
 */
using System.Globalization;
using ScottPlot;

namespace Lyrevale.Desktop.Balance;

/// <summary>The report's two pictures, drawn with ScottPlot: play time in hours along the bottom.</summary>
internal static class BalancePlots
{
    private const int Width = 1000;
    private const int Height = 560;

    /// <summary>Money on hand against play time, on a logarithmic scale (it grows a million-fold), with the moves marked.</summary>
    public static void Money(BalanceResult result, string path)
    {
        var plot = new Plot();
        var xs = result.Samples.Select(s => s.PlaySeconds / 3600).ToArray();
        // Money below 1 is raised to 1, so an empty purse plots at 0 instead of negative infinity.
        var ys = result.Samples.Select(s => Math.Log10(Math.Max(1, (double)s.Money))).ToArray();
        var line = plot.Add.Scatter(xs, ys);
        // Max throws on an empty sequence, hence the fallback. A peak of 2,500,000 has logarithm
        // 6.4, which rounds up to 7 and puts the top at 7.2.
        plot.Axes.SetLimitsY(0, Math.Ceiling(ys.DefaultIfEmpty(1).Max()) + 0.2);
        line.MarkerSize = 0;
        line.LineWidth = 2;
        line.LegendText = "Money on hand";
        // The labels undo the logarithm: the tick at 6 reads 1,000,000.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = y => Math.Pow(10, y).ToString("N0", CultureInfo.InvariantCulture),
        };
        MarkMoves(plot, result);
        plot.Title("Money against play time");
        plot.XLabel("Play time (hours)");
        plot.YLabel("Money (log scale)");
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>Songs released against play time, with the moves marked.</summary>
    public static void Rooms(BalanceResult result, string path)
    {
        var plot = new Plot();
        var xs = result.Samples.Select(s => s.PlaySeconds / 3600).ToArray();
        var levels = result.Samples.Select(s => (double)s.Level).ToArray();
        var level = plot.Add.Scatter(xs, levels);
        // The added 1 keeps the range above zero height while no song is released.
        plot.Axes.SetLimitsY(0, (levels.DefaultIfEmpty(1).Max() * 1.05) + 1);
        level.MarkerSize = 0;
        level.LineWidth = 2;
        level.LegendText = "Songs released (composing level)";
        MarkMoves(plot, result);
        plot.Title("Level and rooms against play time");
        plot.XLabel("Play time (hours)");
        plot.YLabel("Songs released");
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(path, Width, Height);
    }

    private static void MarkMoves(Plot plot, BalanceResult result)
    {
        foreach (var r in result.Rooms)
        {
            var v = plot.Add.VerticalLine(r.PlaySecondsAtMove / 3600);
            v.LinePattern = LinePattern.Dashed;
            // Room is the zero-based index of the room left, so leaving room 0 reads "Move to room
            // 2".
            v.LegendText = string.Create(CultureInfo.InvariantCulture, $"Move to room {r.Room + 2} ({BalanceReport.Hours(r.PlaySecondsAtMove)})");
        }

        if (result.AllOwnedAt is { } done)
        {
            var v = plot.Add.VerticalLine(done / 3600);
            v.Color = Colors.Green;
            v.LegendText = "Everything owned (" + BalanceReport.Hours(done) + ")";
        }

        // Samples are in time order, so the last one ends the run; without samples the axis spans
        // about an hour.
        var end = result.Samples.Count > 0 ? result.Samples[^1].PlaySeconds / 3600 : 1;
        plot.Axes.SetLimitsX(0, end * 1.02);
    }
}
