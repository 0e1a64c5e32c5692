using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// The play screen's season and level, on its own pill: the board above the goal stands too far up the view to be
/// read. It names the level the ball stands on each time the ball is ready; the bonus scene has no levels, so no caption.
/// </summary>
public sealed class LevelCaption : Component
{
    // Settings.
    public Text? Caption;

    private LevelSession? _session;

    // The session lives and dies with this scene, so the caption never leaves it.
    protected override void Start()
    {
        _session = LevelSession.Of(Host);
        if (_session is not null) _session.Readied += Refresh;
        Refresh();
    }

    private void Refresh()
    {
        if (Caption is null) return;
        Caption.Transform.Parent?.GameObject.SetActive(!(_session?.Bonus ?? false));
        var level = Math.Clamp(_session?.MapNumber ?? 0, 0, LevelNumbering.LevelsPerSeason - 1);
        Caption.Value = CaptionFor(GameManagerObject.Ensure(Host).Season, level);
    }

    /// <summary>"SEASON 2 · LEVEL 4" for the fourth level (index 3) of the second season.</summary>
    public static string CaptionFor(int season, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"SEASON {season} \u00B7 LEVEL {level + 1}");
}
