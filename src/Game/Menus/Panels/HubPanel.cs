using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Analytics;
using ZigzagKick.Game.Level;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Game.Menus.Panels;

/// <summary>
/// A panel of the hub. It is on its canvas's <see cref="PanelStack"/> exactly while it is shown, however it came to be
/// shown (the stack, the ball, a scene load), so the stack and the screen never disagree. Each panel says what it holds
/// back while open and what the back key does to it; this plain kind serves panels with no content of their own.
/// </summary>
public class HubPanel : Component
{
    private PanelStack? _stack;
    private MainMenuHandler? _hub;

    public PanelHolds Holds { get; set; }

    public BackKeyRule BackKey { get; set; }

    /// <summary>The panel's back or close button: the back key presses it and goes no further.</summary>
    public Button? BackControl { get; set; }

    public bool IsOpen => IsActiveAndEnabled;

    /// <summary>The stack of the canvas the panel is on; none for a panel standing alone.</summary>
    protected PanelStack? Stack => _stack ??= GameObject.GetComponentInParent<PanelStack>();

    /// <summary>The hub of the canvas the panel is on: its ball counter, its play screen and its videos.</summary>
    protected MainMenuHandler? Hub => _hub ??= GameObject.GetComponentInParent<MainMenuHandler>();

    /// <summary>The offer panels of the canvas the panel is on, for the panels that lead to one another.</summary>
    protected LevelOffers? Offers => GameObject.GetComponentInParent<LevelOffers>();

    /// <summary>The level session of the scene the panel is in; none on a scene without a level.</summary>
    protected LevelSession? Session => LevelSession.Of(Host);

    protected GameManager Progress => GameManagerObject.Ensure(Host);

    protected AnalyticsEvents Events => new(Host.Analytics(), Progress);

    /// <summary>Shows the panel on top of the open ones.</summary>
    public void Open()
    {
        if (IsOpen) Stack?.Opened(this);
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    protected sealed override void OnEnable() => Stack?.Opened(this);

    protected sealed override void OnDisable() => Stack?.Closed(this);

    /// <summary>The back key has come down the stack to this panel; false stops it here.</summary>
    public virtual bool HearBack()
    {
        if (BackControl is null) return BackKey == BackKeyRule.PassesBy;
        BackControl.Click();
        return false;
    }
}
