using System.Numerics;
using ZigzagKick.Engine.Input;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Scenes;

/// <summary>Taps the test card's field once at the start, as a player would, so the picture shows it focused with its caret.</summary>
public sealed class TestCardFocus : Component
{
    public InputField? Field { get; set; }

    protected override void Start()
    {
        if (Field?.GameObject.GetComponent<RectTransform>() is not { } layout) return;
        var area = layout.Rect;
        Host.Input.Enqueue(InputEvent.Tap(new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f)));
    }
}
