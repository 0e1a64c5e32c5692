/*
 * Tests how a RectTransform computes its rectangle from anchors, pivot, position and size, with y
 * growing downwards. The table test picks a named recipe from Layout, applies it to a child of a
 * fixed parent and compares the child's Rect. The second test chains several parents, including an
 * object without any layout, and checks that the draw list reports the same rectangle as the
 * transform.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Tests.Engine.UI;

public class RectLayoutTests
{
    // Every case lays out a child inside a parent at (100, 200) sized 400 x 600.
    private static Action<RectTransform> Layout(string name) => name switch
    {
        "defaults: centred 100 x 100" => _ => { },
        "stretch" => r => r.Stretch(),
        "stretch with margins" => r => r.Stretch(left: 10, top: 20, right: 30, bottom: 40),
        "top-left corner" => r => r.Place(new Vector2(0, 0), new Vector2(5, 6), new Vector2(50, 60)),
        "bottom-right corner" => r => r.Place(new Vector2(1, 1), new Vector2(-5, -6), new Vector2(50, 60)),
        "top bar stretched across" => r =>
        {
            // The anchors span the parent's full width, so SizeDelta is added to it: 400 - 20 =
            // 380. The pivot centres the bar, giving x = 300 - 190 = 110, and y is 200 + 10 = 210.
            // Vertically the anchors coincide, so the height is simply 80.
            r.AnchorMin = new Vector2(0, 0);
            r.AnchorMax = new Vector2(1, 0);
            r.Pivot = new Vector2(0.5f, 0);
            r.AnchoredPosition = new Vector2(0, 10);
            r.SizeDelta = new Vector2(-20, 80);
        },
        "centre anchor, pivot bottom-left" => r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50), pivot: new Vector2(0, 1)),
        "offsets set one at a time" => r =>
        {
            // The anchors span 200 x 600 of the parent. OffsetMin puts the left and top edges at
            // 110 and 210, OffsetMax the right and bottom ones at 290 and 700, hence 180 x 490.
            // The uneven pivot must not shift these edges.
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0.5f, 1);
            r.Pivot = new Vector2(0.2f, 0.7f);
            r.OffsetMin = new Vector2(10, 10);
            r.OffsetMax = new Vector2(-10, -100);
        },
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Place without a pivot uses the anchor as pivot: in the bottom-right case x is 500 - 5 - 50 =
    /// 445 and y is 800 - 6 - 60 = 734. With the pivot at the bottom-left, the parent's centre
    /// (300, 500) becomes that corner, so y is 500 - 50 = 450.
    /// </summary>
    [Theory]
    [InlineData("defaults: centred 100 x 100", 250, 450, 100, 100)]
    [InlineData("stretch", 100, 200, 400, 600)]
    [InlineData("stretch with margins", 110, 220, 360, 540)]
    [InlineData("top-left corner", 105, 206, 50, 60)]
    [InlineData("bottom-right corner", 445, 734, 50, 60)]
    [InlineData("top bar stretched across", 110, 210, 380, 80)]
    [InlineData("centre anchor, pivot bottom-left", 300, 450, 100, 50)]
    [InlineData("offsets set one at a time", 110, 210, 180, 490)]
    public void ChildRect_FollowsAnchorsPivotPositionAndSize(string layout, float x, float y, float width, float height)
    {
        RectTransform? child = null;
        using var ui = UiStage.Build(s =>
        {
            var parent = s.AddBox(s.AddCanvas(), "parent", 100, 200, 400, 600);
            // Made by hand because AddBox would call Place, and the "defaults" case needs a
            // RectTransform whose values are untouched.
            child = new GameObject(s.Host, "child", parent.Transform).AddComponent<RectTransform>();
            Layout(layout)(child);
        });

        Assert.Equal(new RectangleF(x, y, width, height), child!.Rect);
    }

    [Fact]
    public void NestedLayout_ComposesThroughEveryParent_AndAPlainObjectFillsItsParent()
    {
        RectTransform? leaf = null;
        using var ui = UiStage.Build(s =>
        {
            var canvas = s.AddCanvas();
            canvas.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(50, 50), new Vector2(10, 10));
            var panel = s.AddBox(canvas, "panel", 100, 100, 500, 800);
            // The position (100, 100) now marks the panel's centre, so its corner moves to 100 -
            // 250 = -150 and 100 - 400 = -300.
            panel.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
            var group = new GameObject(s.Host, "group", panel.Transform);
            var inner = new GameObject(s.Host, "inner", group.Transform);
            inner.AddComponent<RectTransform>().Stretch(left: 20, top: 30, right: 40, bottom: 50);
            leaf = new GameObject(s.Host, "leaf", inner.Transform).AddComponent<RectTransform>()
                .Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(60, 40));
            // Only graphics enter the draw list, and this is the only one in the scene, so the
            // list must hold exactly one item.
            leaf.GameObject.AddComponent<Image>();
        });

        // The canvas covers the whole canvas area whatever layout its own object carries; the
        // panel is placed by its centre; "group" has no layout and passes the panel's rectangle on.
        var panelRect = new RectangleF(-150, -300, 500, 800);
        var innerRect = new RectangleF(panelRect.X + 20, panelRect.Y + 30, 500 - 60, 800 - 80);
        // The inner rectangle is (-130, -270, 440, 720) with its right edge at 310, so the leaf
        // lies at x = 310 - 10 - 60 = 240 and y = -260.
        var expected = new RectangleF(innerRect.Right - 10 - 60, innerRect.Y + 10, 60, 40);
        Assert.Equal(expected, leaf!.Rect);
        Assert.Equal(expected, Assert.Single(ui.Host.Ui.CollectDrawList()).Rect);
    }
}
