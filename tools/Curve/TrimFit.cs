using System.Globalization;
using System.Text;
using ZigzagKick.BotPlayer;
using ZigzagKick.Designer;

namespace ZigzagKick.Curve;

/// <summary>
/// Refits the designer's trims from a measurement: each level's trim moves by most of the gap between the rate it
/// should have and the rate it measured (as −ln of the rate), so the next designed files land nearer the target.
/// </summary>
public static class TrimFit
{
    private const double Gain = 0.7;

    public static string Table(IReadOnlyList<LevelRate> rates)
    {
        var text = new StringBuilder("    public static readonly double[][] Trim =\n    [\n");
        foreach (var season in rates.GroupBy(r => r.Season))
        {
            var row = season.Select(r =>
            {
                // Half a goal either way keeps a level that never or always scored finite.
                var measured = (r.Goals + 0.5) / (r.Attempts + 1.0);
                var gap = Math.Log(measured) - Math.Log(Designer.Curve.Target(r.Season, r.Level - 1));
                return (LevelDesigner.Trim[r.Season - 1][r.Level - 1] + Gain * gap).ToString("F2", CultureInfo.InvariantCulture);
            });
            text.Append("        [").Append(string.Join(", ", row)).Append("],\n");
        }
        return text.Append("    ];\n").ToString();
    }
}
