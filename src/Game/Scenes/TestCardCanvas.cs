/*
 * Lays out a fixed sheet of sample widgets from literal rectangles, all created by one call of
 * Build. Box, Label and Field are built on Node and Paint: Node makes an object with a placed
 * rectangle, Paint gives it an image, and Label adds text that fills its parent. Rectangles are
 * relative to the parent's top-left corner, so those on the canvas use canvas units and those
 * inside the slider start from the slider. Backgrounds are created before what lies on them, and
 * that order should be kept.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Widgets;
using RectangleF = System.Drawing.RectangleF;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The test card's "UICanvas": one of every widget on a rounded panel below the ball, laid out by top-left corners
/// in canvas units. A focused field with its caret, fills of each kind, texts in every alignment, wrapped and shrunk,
/// a Persian line and a solid patch of a known colour at a known place for the screenshot test.
/// </summary>
internal static class TestCardCanvas
{
    public const string PersianText = "!ﻦﯿﺷ ﻞﺻﻭ ﺖﻧﺮﺘﻨﯾﺍ ﻪﺑ ﺎﻔﻄﻟ";

    /// <summary>
    /// Has no corner radius, so its colour fills the rectangle right into the corners. Build draws
    /// from this same field, which keeps the public value and the picture in step.
    /// </summary>
    public static readonly RectangleF Patch = new(36f, 810f, 90f, 90f);
    public static readonly Color PatchColor = new(1f, 0f, 1f);
    /// <summary>
    /// Spans x = 36 to 684, the same 20 unit inset from the panel's sides that the other rows keep.
    /// </summary>
    public static readonly RectangleF PersianLine = new(36f, 1132f, 648f, 64f);
    public static readonly Color PersianBackground = Palette.Slot;

    private static readonly Color PanelColor = new(0.06f, 0.1f, 0.2f, 0.88f);
    private static readonly Color FieldColor = new(0.95f, 0.96f, 0.98f);

    public static void Build(GameHost host)
    {
        var canvas = new GameObject(host, "UICanvas");
        canvas.AddComponent<Canvas>();
        // The panel comes first because the widgets lie over it. It covers x 16 to 704 and y 790
        // to 1264, and a widget moved beyond that would leave its background.
        Box(canvas, "Panel", new RectangleF(16f, 790f, 688f, 474f), PanelColor, 36f);
        Box(canvas, "Patch", Patch, PatchColor);

        var button = Box(canvas, "Button", new RectangleF(142f, 810f, 200f, 90f), Palette.Yellow, 24f).GameObject.AddComponent<Button>();
        Label(button.GameObject, "Label", "BUTTON", 36f, Palette.DarkInk);
        Box(canvas, "Ball", new RectangleF(358f, 810f, 90f, 90f), Color.White).Sprite = UiKit.BallSprite;

        var focused = Field(canvas, "NameField", new RectangleF(464f, 810f, 220f, 90f), "Name", 40f);
        // Set after Field has returned, when the text and placeholder labels are already
        // connected. The second field stays empty so that its placeholder is shown.
        focused.Text = "Zigzag";
        canvas.AddComponent<TestCardFocus>().Field = focused;
        Field(canvas, "EmptyField", new RectangleF(372f, 918f, 312f, 60f), "Type here", 30f);
        AddSlider(canvas, new RectangleF(36f, 918f, 320f, 60f));

        AddFills(canvas);
        // Label turns wrapping off, so it is switched on again below. Best fit is off here, to
        // show wrapping at the given size rather than shrinking.
        var wrapped = Label(Node(canvas, "Wrapped", new RectangleF(36f, 1046f, 200f, 70f)), "Text", "Wrapped text breaks at the edge", 22f, Palette.Ink);
        (wrapped.Wrap, wrapped.BestFit, wrapped.HorizontalAlignment, wrapped.VerticalAlignment) =
            (true, false, HorizontalAlignment.Left, VerticalAlignment.Top);
        AddAlignmentGrid(canvas, new RectangleF(452f, 996f, 232f, 120f));

        var persian = Box(canvas, "PersianLine", PersianLine, PersianBackground, 16f).GameObject;
        Label(persian, "Text", PersianText, 40f, Palette.Ink);

        // The opposite case to the wrapped text: one line at size 40 in a box 310 wide, with best
        // fit left to reduce it.
        var shrunk = Label(Node(canvas, "BestFit", new RectangleF(36f, 1206f, 310f, 44f)), "Text", "Best fit shrinks this long line to fit", 40f,
            Palette.Yellow);
        (shrunk.Wrap, shrunk.BestFit) = (false, true);
        var right = Label(Node(canvas, "RightAligned", new RectangleF(362f, 1206f, 322f, 44f)), "Text", "Right aligned", 28f, Palette.Muted);
        right.HorizontalAlignment = HorizontalAlignment.Right;
    }

    private static void AddFills(GameObject canvas)
    {
        // Track and fill use the same rectangle, and the fill comes second, so the track shows
        // where the fill ends. At 0.7 of 200 the orange part is 140 wide.
        Box(canvas, "HorizontalTrack", new RectangleF(36f, 996f, 200f, 40f), Palette.Slot, 20f);
        var horizontal = Box(canvas, "HorizontalFill", new RectangleF(36f, 996f, 200f, 40f), Palette.Orange, 20f);
        (horizontal.FillMethod, horizontal.FillOrigin, horizontal.FillAmount) = (FillMethod.Horizontal, FillOrigin.Left, 0.7f);

        Box(canvas, "VerticalTrack", new RectangleF(252f, 996f, 48f, 120f), Palette.Slot, 12f);
        // At 0.6 of 120 the fill is 72 high, measured from the bottom, with 48 of the track left
        // above it.
        var vertical = Box(canvas, "VerticalFill", new RectangleF(252f, 996f, 48f, 120f), Palette.Teal, 12f);
        (vertical.FillMethod, vertical.FillOrigin, vertical.FillAmount) = (FillMethod.Vertical, FillOrigin.Bottom, 0.6f);

        var ring = new RectangleF(316f, 996f, 120f, 120f);
        Box(canvas, "RadialTrack", ring, Palette.Slot, 60f);
        var radial = Box(canvas, "RadialFill", ring, Palette.Yellow);
        (radial.FillMethod, radial.FillOrigin, radial.FillAmount) = (FillMethod.Radial360, FillOrigin.Top, 0.7f);
        // Covers the middle of the dial and leaves a band 20 wide. The panel colour is made
        // opaque, as its own 0.88 alpha would let the yellow show through. The label is plain
        // text, so it must be changed together with the radial amount.
        var hole = Box(canvas, "RadialHole", new RectangleF(336f, 1016f, 80f, 80f), PanelColor with { A = 1f }, 40f).GameObject;
        Label(hole, "Text", "70%", 26f, Palette.Ink);
    }

    private static void AddSlider(GameObject canvas, RectangleF area)
    {
        var bar = Node(canvas, "Slider", area);
        var track = Node(bar, "Track", new RectangleF(0f, 20f, area.Width, 20f));
        Paint(track, Palette.Grey, 10f);
        // The insets of 20 match the track only because the bar is 60 high: 60 - 20 - 20 = 20.
        // Another height needs the track's numbers changed too.
        var fill = Node(bar, "Fill", RectangleF.Empty).GetComponent<RectTransform>()!.Stretch(top: 20f, bottom: 20f);
        Paint(fill.GameObject, Palette.Green, 10f);
        var handle = Node(bar, "Handle", RectangleF.Empty).GetComponent<RectTransform>()!;
        // With anchors spanning the bar's height, -16 means 60 - 16 = 44, equal to the width, and
        // the radius of 22 then makes the handle a circle.
        handle.SizeDelta = new Vector2(44f, -16f);
        Paint(handle.GameObject, Color.White, 22f);
        bar.AddComponent(new Slider { Value = 0.6f, Fill = fill, Handle = handle });
    }

    // Nine labels in one box, each pinned to its corner, edge or the middle.
    private static void AddAlignmentGrid(GameObject canvas, RectangleF area)
    {
        var grid = Box(canvas, "Alignments", area, Palette.Slot, 12f).GameObject;
        string[] names = ["TL", "T", "TR", "L", "C", "R", "BL", "B", "BR"];
        for (var i = 0; i < names.Length; i++)
        {
            // Each cell is stretched over the whole box, so the nine labels overlap as rectangles
            // and only their alignment keeps the texts apart.
            var cell = Node(grid, names[i], RectangleF.Empty).GetComponent<RectTransform>()!.Stretch(10f, 6f, 10f, 6f).GameObject;
            var text = Label(cell, "Text", names[i], 26f, Palette.Ink);
            // Relies on the names being listed row by row and on both enums counting 0, 1, 2 from
            // left and from top. For "R", i = 5 gives 5 % 3 = 2, right, and 5 / 3 = 1, the middle
            // row.
            text.HorizontalAlignment = (HorizontalAlignment)(i % 3);
            text.VerticalAlignment = (VerticalAlignment)(i / 3);
        }
    }

    /// <summary>
    /// Builds the background, the input component and two labels with equal padding and left
    /// alignment, so typed text starts exactly where the placeholder did.
    /// </summary>
    private static InputField Field(GameObject canvas, string name, RectangleF area, string placeholder, float fontSize)
    {
        var obj = Box(canvas, name, area, FieldColor, 16f).GameObject;
        var field = obj.AddComponent<InputField>();
        var text = Label(obj, "Text", "", fontSize, Palette.DarkInk, padding: 16f);
        text.HorizontalAlignment = HorizontalAlignment.Left;
        var hint = Label(obj, "Placeholder", placeholder, fontSize, Palette.Grey, padding: 16f);
        hint.HorizontalAlignment = HorizontalAlignment.Left;
        (field.TextComponent, field.Placeholder) = (text, hint);
        return field;
    }

    /// <summary>
    /// Sliders and grids pass an empty rectangle when they set the size themselves afterwards.
    /// </summary>
    private static GameObject Node(GameObject parent, string name, RectangleF area)
    {
        var obj = new GameObject(parent.Host, name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
        return obj;
    }

    private static Image Box(GameObject parent, string name, RectangleF area, Color color, float cornerRadius = 0f) =>
        Paint(Node(parent, name, area), color, cornerRadius);

    /// <summary>
    /// Separate from Box so that objects whose rectangle was stretched or resized first, such as
    /// the slider's fill and handle, can be painted too.
    /// </summary>
    private static Image Paint(GameObject obj, Color color, float cornerRadius)
    {
        var image = obj.AddComponent<Image>();
        (image.Color, image.CornerRadius) = (color, cornerRadius);
        return image;
    }

    /// <summary>A one-line label filling its parent, less <paramref name="padding"/> at the sides.</summary>
    private static Text Label(GameObject parent, string name, string value, float fontSize, Color color, float padding = 0f)
    {
        var obj = new GameObject(parent.Host, name, parent.Transform);
        obj.AddComponent<RectTransform>().Stretch(left: padding, right: padding);
        var text = obj.AddComponent<Text>();
        (text.Value, text.FontSize, text.Color, text.Wrap) = (value, fontSize, color, false);
        return text;
    }
}
