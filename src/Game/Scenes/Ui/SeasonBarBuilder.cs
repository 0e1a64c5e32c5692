using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Widgets;

namespace ZigzagKick.Game.Scenes.Ui;

/// <summary>
/// The ten-dot season bar: a header (label, then the season number where the bar shows one), then a row of
/// ten slots with the dots that light up and the marker of the level being played.
/// </summary>
internal static class SeasonBarBuilder
{
    private const int LevelsPerSeason = 10;
    private const float DotSize = 38f;
    private const float DotSpacing = 54f;
    private const float MarkerSize = 54f;
    public static readonly Vector2 Size = new(600f, 150f);

    /// <param name="instant">Draws all lit dots at once (menus) rather than one by one.</param>
    /// <param name="seasonCaption">Whether the header carries a season number text as its second child.</param>
    public static GameObject Build(GameObject parent, string name, Vector2 anchor, Vector2 position, bool instant, bool seasonCaption, bool shown)
    {
        var bar = UiKit.Place(parent, name, anchor, position, Size, shown);
        var header = UiKit.Place(bar, "Header", UiKit.Top, Vector2.Zero, new Vector2(Size.X, 56f));
        if (seasonCaption)
        {
            UiKit.Label(header, "SeasonLabel", "SEASON", 36f, Palette.Muted, UiKit.Center, new Vector2(-50f, 0f), new Vector2(200f, 56f));
            UiKit.Label(header, "SeasonNumber", "1", 48f, Palette.Yellow, UiKit.Center, new Vector2(80f, 0f), new Vector2(90f, 56f));
        }
        else
        {
            UiKit.Label(header, "SeasonLabel", "SEASON PROGRESS", 36f, Palette.Muted, UiKit.Center, Vector2.Zero, new Vector2(Size.X, 56f));
        }

        var row = UiKit.Place(bar, "Dots", UiKit.Bottom, new Vector2(0f, -20f), new Vector2(Size.X, 70f));
        UiKit.Box(row, "Track", UiKit.Center, Vector2.Zero, new Vector2(DotSpacing * (LevelsPerSeason - 1) + DotSize + 24f, DotSize + 24f),
            Palette.Slot, 31f, blocksTaps: false);
        var done = new GameObject[LevelsPerSeason];
        for (var level = 0; level < LevelsPerSeason; level++)
        {
            var at = DotPosition(level);
            UiKit.Box(row, "Slot" + level, UiKit.Center, at, new Vector2(DotSize, DotSize), Palette.Grey, DotSize / 2f, blocksTaps: false);
            var dot = UiKit.Place(row, "Done" + level, UiKit.Center, at, new Vector2(DotSize, DotSize), shown: false);
            UiKit.Paint(dot, Palette.Green, DotSize / 2f, blocksTaps: false);
            done[level] = dot;
        }
        var marker = UiKit.Place(row, "Current", UiKit.Center, DotPosition(0), new Vector2(MarkerSize, MarkerSize), shown: false);
        UiKit.Paint(marker, Palette.Yellow, MarkerSize / 2f, blocksTaps: false);
        UiKit.Box(marker, "Core", UiKit.Center, Vector2.Zero, new Vector2(DotSize - 10f, DotSize - 10f), Palette.DarkInk, (DotSize - 10f) / 2f,
            blocksTaps: false);

        var handler = bar.AddComponent<ProgressBarHandler>();
        handler.MenuVariant = instant;
        handler.Done = done;
        handler.CurrentIcon = marker;
        return bar;
    }

    private static Vector2 DotPosition(int level) => new((level - (LevelsPerSeason - 1) / 2f) * DotSpacing, 0f);
}
