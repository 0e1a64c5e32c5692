using System.Globalization;

namespace ZigzagKick.Designer;

/// <summary>
/// A season's colours. Every season turns the stadium's hue on by a step of its own, so no two look alike; the time
/// of day sets the sky, the light and the floodlights (a night has a dark sky and floodlights above 1).
/// </summary>
public static class Palette
{
    public static IReadOnlyList<(string Name, string Value)> Of(Season season)
    {
        var hue = season.Number * 137.5 % 360.0;
        var (skyTop, skyBottom, fog, ambient, floodlights) = season.Time switch
        {
            TimeOfDay.Day => (Hsl(205 + hue % 20, 0.7, 0.64), Hsl(200, 0.65, 0.88), Hsl(205, 0.55, 0.84), Hsl(220, 0.1, 0.46), 0.2 + 0.4 * (hue / 360.0)),
            TimeOfDay.Dusk => (Hsl(250 + hue % 30, 0.45, 0.42), Hsl(25 + hue % 15, 0.85, 0.66), Hsl(20, 0.5, 0.62), Hsl(260, 0.2, 0.4), 1.0 + 0.5 * (hue / 360.0)),
            _ => (Hsl(225 + hue % 20, 0.6, 0.07), Hsl(230, 0.45, 0.17), Hsl(230, 0.3, 0.14), Hsl(230, 0.25, 0.24), 1.2 + 0.5 * (hue / 360.0)),
        };
        var light = season.Time == TimeOfDay.Night ? 0.4 : 0.5;
        return
        [
            ("pitch", Hsl(100 + hue % 40, 0.5, season.Time == TimeOfDay.Night ? 0.26 : 0.33)),
            ("wall", Hsl(hue, 0.08, 0.93)),
            ("path", Hsl(80 + hue % 50, 0.55, light + 0.18)),
            ("defence", Hsl((hue + 180) % 360, 0.68, light + 0.05)),
            ("seats", Hsl(hue, 0.55, light)),
            ("skyTop", skyTop),
            ("skyBottom", skyBottom),
            ("ambient", ambient),
            ("fog", fog),
            ("keeper", Hsl((hue + 60) % 360, 0.9, 0.55)),
            ("floodlights", Round(floodlights)),
            ("homeShirts", $"[\"{Hsl(hue, 0.75, 0.5)}\", \"#FFFFFF\"]"),
            ("awayShirts", $"[\"{Hsl((hue + 150) % 360, 0.7, 0.45)}\", \"{Hsl((hue + 210) % 360, 0.6, 0.3)}\"]"),
        ];
    }

    private static string Round(double value) => Math.Round(value, 2).ToString(CultureInfo.InvariantCulture);

    // #RRGGBB from hue (degrees), saturation and lightness (0 to 1).
    private static string Hsl(double h, double s, double l)
    {
        var c = (1 - Math.Abs(2 * l - 1)) * s;
        var x = c * (1 - Math.Abs(h / 60 % 2 - 1));
        var m = l - c / 2;
        var (r, g, b) = ((int)(h / 60) % 6) switch
        {
            0 => (c, x, 0.0),
            1 => (x, c, 0.0),
            2 => (0.0, c, x),
            3 => (0.0, x, c),
            4 => (x, 0.0, c),
            _ => (c, 0.0, x),
        };
        int Byte(double v) => (int)Math.Round((v + m) * 255);
        return string.Create(CultureInfo.InvariantCulture, $"#{Byte(r):X2}{Byte(g):X2}{Byte(b):X2}");
    }
}
