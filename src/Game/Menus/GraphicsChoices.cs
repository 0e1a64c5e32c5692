using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Menus;

/// <summary>
/// The three graphics levels the settings page offers, by the words on its buttons; the log names a level the same
/// way, so what it reports is what the player can choose.
/// </summary>
public static class GraphicsChoices
{
    public static readonly IReadOnlyList<(int Level, string Label)> Offered =
    [
        (GraphicsLevel.Low, "LOW"),
        (GraphicsLevel.Medium, "MEDIUM"),
        (GraphicsLevel.High, "HIGH"),
    ];

    /// <summary>The page's word for <paramref name="level"/>; a level it does not offer keeps the platform's name.</summary>
    public static string LabelOf(int level)
    {
        foreach (var (offered, label) in Offered)
            if (offered == level) return label;
        return GraphicsLevel.At(level).Name;
    }
}
