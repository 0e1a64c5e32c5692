using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Menus;

/// <summary>What a skin button of the ball menu holds: its lock, and the level its skin falls due at.</summary>
public sealed class UiBallBtnManager : Component
{
    public GameObject? Lock;
    public Text? UnlockLevelText;
    public int UnlockLevel;
}
