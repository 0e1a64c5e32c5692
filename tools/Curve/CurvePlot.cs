using ZigzagKick.BotPlayer;

namespace ZigzagKick.Curve;

/// <summary>Draws the success rate per attempt against the level number, one line per season, into a PNG.</summary>
public static class CurvePlot
{
    public static void Save(IReadOnlyList<LevelRate> rates, string path)
    {
        var plot = new ScottPlot.Plot();
        foreach (var season in rates.GroupBy(r => r.Season))
        {
            var levels = season.Select(r => (double)((r.Season - 1) * 10 + r.Level)).ToArray();
            var percents = season.Select(r => r.Rate * 100).ToArray();
            var line = plot.Add.Scatter(levels, percents);
            line.MarkerSize = 4;
            line.LineWidth = 2;
        }
        // The designer's target, for comparison: where each level was meant to land.
        var all = rates.Select(r => (double)((r.Season - 1) * 10 + r.Level)).ToArray();
        var target = plot.Add.Scatter(all, rates.Select(r => Designer.Curve.Target(r.Season, r.Level - 1) * 100).ToArray());
        target.Color = ScottPlot.Colors.Gray.WithAlpha(0.6);
        target.LinePattern = ScottPlot.LinePattern.Dashed;
        target.MarkerSize = 0;
        target.LegendText = "target";
        plot.ShowLegend(ScottPlot.Alignment.UpperRight);
        plot.Title("Player model: goals per attempt by level");
        plot.XLabel("level (ten per season)");
        plot.YLabel("success per attempt (%)");
        plot.Axes.SetLimits(0, rates.Count + 1, 0, 102);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        plot.SavePng(path, 1800, 700);
    }
}
