/*
 * Prints fitted trims as C# source: one line per season, two decimals in the invariant culture, so
 * a comma-decimal locale cannot corrupt the array.
 */
using System.Globalization;
using System.Text;

namespace ZigzagKick.Curve;

/// <summary>The designer's trim table as C#, to paste into tools/Designer/LevelDesigner.cs.</summary>
public static class TrimTable
{
    public static string Format(double[][] trims)
    {
        var text = new StringBuilder("    public static readonly double[][] Trim =\n    [\n");
        // Rounding makes -0.001 print as -0.00.
        foreach (var row in trims)
            text.Append("        [").Append(string.Join(", ", row.Select(t => t.ToString("F2", CultureInfo.InvariantCulture)))).Append("],\n");
        return text.Append("    ];\n").ToString();
    }
}
