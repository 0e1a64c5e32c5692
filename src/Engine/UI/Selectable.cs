using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.UI;

/// <summary>
/// An element the player can use: button, slider or input field. It takes taps only while
/// shown and interactable, and tints the graphics on its own object to show its state.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>How long, in real seconds, a tapped element shows its pressed colour.</summary>
    public const float PressedSeconds = 0.1f;

    private bool _interactable = true;
    private double _pressedUntil = double.NegativeInfinity;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) OnBecameNonInteractable();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The colour multiplied into the graphics of this object now.</summary>
    public Color Tint
    {
        get
        {
            if (!_interactable) return DisabledColor;
            return GameObject is not null && Host.Time.UnscaledTime < _pressedUntil ? PressedColor : NormalColor;
        }
    }

    /// <summary>Active, enabled and on an enabled canvas: what the player could see and tap.</summary>
    public bool IsShown => IsActiveAndEnabled && GameObject.GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true };

    /// <summary>Shown and interactable.</summary>
    public bool IsUsable => _interactable && IsShown;

    /// <summary>The player tapped this element at a canvas position.</summary>
    internal abstract void Tap(Vector2 canvasPosition);

    protected void ShowPressed() => _pressedUntil = Host.Time.UnscaledTime + PressedSeconds;

    protected virtual void OnBecameNonInteractable() { }
}
