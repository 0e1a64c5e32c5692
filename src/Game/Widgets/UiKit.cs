using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Game.Widgets;

/// <summary>Small makers of layout nodes, cards, labels and buttons for the hub's screens.</summary>
internal static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>The ball icon the window draws for this name.</summary>
    public static readonly Sprite BallSprite = new("ball");

    /// <summary>Room kept between a caption and the sides of what it fills, so words never touch an edge.</summary>
    private const float CaptionPadding = 16f;

    /// <summary>An empty element filling its parent.</summary>
    public static GameObject Fill(GameObject parent, string name, bool shown = true)
    {
        var obj = Node(parent, name, shown);
        obj.GetComponent<RectTransform>()!.Stretch();
        return obj;
    }

    /// <summary>An empty element of a fixed size, placed by its own matching corner or edge at <paramref name="anchor"/>.</summary>
    public static GameObject Place(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool shown = true)
    {
        var obj = Node(parent, name, shown);
        obj.GetComponent<RectTransform>()!.Place(anchor, position, size);
        return obj;
    }

    /// <summary>A rounded box of colour; taps on it stop there unless <paramref name="blocksTaps"/> is false.</summary>
    public static Image Paint(GameObject obj, Color color, float cornerRadius = 0f, bool blocksTaps = true)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = blocksTaps;
        return image;
    }

    public static Image Box(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float cornerRadius = 24f, bool blocksTaps = true) =>
        Paint(Place(parent, name, anchor, position, size), color, cornerRadius, blocksTaps);

    /// <summary>A full-screen dimmed layer, built hidden, that keeps taps from reaching the play screen beneath.</summary>
    public static GameObject Modal(GameObject parent, string name)
    {
        var obj = Fill(parent, name, shown: false);
        Paint(obj, Palette.Backdrop);
        return obj;
    }

    /// <summary>A bordered card centred in its parent.</summary>
    public static GameObject Card(GameObject parent, string name, Vector2 size, Color? edge = null)
    {
        Box(parent, name + "Edge", Center, Vector2.Zero, size + new Vector2(12f, 12f), edge ?? Palette.CardEdge, 40f);
        var card = Place(parent, name, Center, Vector2.Zero, size);
        Paint(card, Palette.Card, 34f);
        return card;
    }

    /// <summary>One line of text that shrinks to fit its box; set <see cref="Text.Wrap"/> for a message of several lines.</summary>
    public static Text Label(GameObject parent, string name, string value, float fontSize, Color color,
        Vector2 anchor, Vector2 position, Vector2 size) =>
        Words(Place(parent, name, anchor, position, size), value, fontSize, color);

    /// <summary>A label that fills its parent, less a margin at the sides.</summary>
    public static Text Caption(GameObject parent, string name, string value, float fontSize, Color color)
    {
        var obj = Fill(parent, name);
        obj.GetComponent<RectTransform>()!.Stretch(left: CaptionPadding, right: CaptionPadding);
        return Words(obj, value, fontSize, color);
    }

    /// <summary>A rounded button with a centred label (none when it is empty).</summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Action onClick, Color? ink = null, float fontSize = 40f)
    {
        var obj = Place(parent, name, anchor, position, size);
        Paint(obj, color, Math.Min(size.Y / 2f, 32f));
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (label.Length > 0) Caption(obj, "Label", label, fontSize, ink ?? Palette.Ink);
        return button;
    }

    /// <summary>A small red dot at a button's top-right corner, for "something new inside".</summary>
    public static GameObject Badge(GameObject button, string name)
    {
        var badge = Place(button, name, TopRight, new Vector2(10f, -10f), new Vector2(34f, 34f), shown: false);
        Paint(badge, Palette.Red, 17f, blocksTaps: false);
        return badge;
    }

    private static Text Words(GameObject obj, string value, float fontSize, Color color)
    {
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Wrap = false;
        text.BestFit = true;
        return text;
    }

    private static GameObject Node(GameObject parent, string name, bool shown)
    {
        var obj = new GameObject(parent.Host, name, parent.Transform);
        obj.AddComponent<RectTransform>();
        if (!shown) obj.SetActive(false);
        return obj;
    }
}
