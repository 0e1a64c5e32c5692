using System.Globalization;
using System.Text;

namespace ZigzagKick.Designer;

/// <summary>
/// Writes the season files. Each season's levels come from a random seeded by the season's number alone, so a
/// season's file never changes when another season's rules do; no two levels of the game share a path.
/// </summary>
public static class SeasonWriter
{
    /// <summary>Every season's file, with the designer's trims or, while they are being fitted, others.</summary>
    public static IEnumerable<(string Name, string Text)> All(double[][]? trims = null)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var season in Seasons.All)
            yield return (string.Create(CultureInfo.InvariantCulture, $"season-{season.Number:00}.json"), Write(season, paths, (trims ?? LevelDesigner.Trim)[season.Number - 1]));
    }

    public static string Write(Season season, ISet<string> pathsSoFar, double[] trims)
    {
        var random = new Random(season.Number * 1009);
        var text = new StringBuilder();
        var time = season.Time.ToString().ToLowerInvariant();
        text.Append(CultureInfo.InvariantCulture, $"// Season {season.Number}, a {time} match: {season.Teaches}\n");
        text.Append("// Written by tools/Designer; edit its rules and run it again rather than this file.\n");
        text.Append("{\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"season\": {season.Number},\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"about\": \"{season.Teaches}\",\n");
        text.Append("  \"colors\": {\n");
        var colours = Palette.Of(season).Select(c => $"\"{c.Name}\": {(c.Value.StartsWith('#') ? $"\"{c.Value}\"" : c.Value)}").ToList();
        text.Append("    ").Append(string.Join(", ", colours.Take(5))).Append(",\n");
        text.Append("    ").Append(string.Join(", ", colours.Skip(5).Take(5))).Append(",\n");
        text.Append("    ").Append(colours[10]).Append(",\n");
        text.Append("    ").Append(string.Join(", ", colours.Skip(11))).Append('\n');
        text.Append("  },\n");
        text.Append(CultureInfo.InvariantCulture, $"  \"gift\": {{ \"level\": {2 + season.Number * 3 % 8}, \"balls\": {3 + season.Number / 10} }},\n");
        text.Append("  \"levels\": [\n");
        for (var level = 0; level < 10; level++)
        {
            var designed = Design(season, level, random, trims[level], pathsSoFar);
            text.Append(CultureInfo.InvariantCulture, $"    // {level + 1}. {designed.Note}\n");
            text.Append("    {\n");
            text.Append(string.Join(",\n", designed.Fields.Select(f => $"      \"{f.Name}\": {f.Json}")));
            text.Append('\n').Append(level == 9 ? "    }\n" : "    },\n");
        }
        text.Append("  ]\n}\n");
        return text.ToString();
    }

    // A level whose path another level already has is designed again with its first leg a little longer.
    private static DesignedLevel Design(Season season, int level, Random random, double trim, ISet<string> pathsSoFar)
    {
        for (var nudge = 0; nudge < 20; nudge++)
        {
            var designed = LevelDesigner.Design(season, level, new Random(random.Next()), trim, nudge);
            if (pathsSoFar.Add(PathKey(designed))) return designed;
        }
        throw new InvalidOperationException($"season {season.Number}, level {level + 1}: every path tried is another level's");
    }

    public static string PathKey(DesignedLevel level) =>
        LevelDesigner.N(level.Width) + ":" + string.Join(",", level.Legs.Select(LevelDesigner.N));
}
