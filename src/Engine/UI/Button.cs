using System.Numerics;

namespace ZigzagKick.Engine.UI;

/// <summary>Calls its click listeners when tapped.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>The primary-action key (Space, gamepad A) presses this button: a full-screen touch area, say.</summary>
    public bool IsPrimaryActionArea { get; set; }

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
