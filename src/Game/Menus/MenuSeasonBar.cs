using System.Globalization;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus;

/// <summary>The menu's season bar on "UICanvas": drawn afresh at every reset and each time a menu stops the game.</summary>
public sealed class MenuSeasonBar : Component
{
    /// <summary>The bar on the menu's home page, set by the canvas builder.</summary>
    public GameObject? Bar;

    private LevelSession? _session;
    private bool _shownForThisStop;

    protected override void Start()
    {
        _session = LevelSession.Of(Host);
        if (_session is not null) _session.Resetting += Draw;
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0.01f && !_shownForThisStop)
        {
            _shownForThisStop = true;
            Draw();
        }
        if (Time.TimeScale > 0.8f) _shownForThisStop = false;
    }

    private void Draw()
    {
        if (_session is not { Bonus: false } session || Bar is null) return;
        SeasonProgressBar.Show(Bar, session.MapNumber);
        var caption = Bar.Transform.ChildCount > 0 && Bar.Transform.Children[0].ChildCount > 1
            ? Bar.Transform.Children[0].Children[1].GameObject.GetComponent<Text>()
            : null;
        if (caption is not null) caption.Value = GameManagerObject.Ensure(Host).Season.ToString(CultureInfo.InvariantCulture);
    }
}
