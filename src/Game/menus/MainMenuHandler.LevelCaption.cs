using System.Globalization;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus;

// The play screen names the level being played: the board above the goal stands too far up the view to be read.
public sealed partial class MainMenuHandler
{
    /// <summary>The play screen's season and level, on its own pill.</summary>
    public Text? LevelCaption;

    /// <summary>Names the season and the level the ball stands on; the bonus scene has no levels, so no caption.</summary>
    public void LevelCaptionSet()
    {
        if (LevelCaption is null) return;
        Show(LevelCaption.Transform.Parent?.GameObject, !InBonus);
        var level = Math.Clamp(Session?.MapNumber ?? 0, 0, Progress.LevelNumbering.LevelsPerSeason - 1);
        LevelCaption.Value = CaptionFor(_progress.Season, level);
    }

    /// <summary>"SEASON 2 · LEVEL 4" for the fourth level (index 3) of the second season.</summary>
    public static string CaptionFor(int season, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"SEASON {season} \u00B7 LEVEL {level + 1}");
}
