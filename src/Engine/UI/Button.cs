using System.Numerics;

namespace ZigzagKick.Engine.UI;

/// <summary>Calls its click listeners when tapped.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>The kick key presses this button, as the full-screen touch area that kicks the ball.</summary>
    public bool IsKickArea { get; set; }

    /// <summary>Clicks as a tap would: only while the button is shown and interactable.</summary>
    public bool Click()
    {
        if (!IsUsable) return false;
        ShowPressed();
        OnClick.Invoke(this, nameof(OnClick));
        return true;
    }

    internal override void Tap(Vector2 canvasPosition) => Click();
}
