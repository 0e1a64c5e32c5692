/*
 * Tests a slider's value: how a tap sets it, how it is clamped and rounded, and when a change is
 * reported. SeasonsSlider builds a bar with a fill and a handle and collects the reported values
 * in a list. The tests then tap or set properties and compare that list, and in two cases also the
 * rectangles or anchors that follow from the value.
 */
using System.Drawing;
using System.Numerics;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Tests.Engine.UI;

public class SliderTests
{
    // The bar runs from x = 100 to x = 500, seasons 1 to 5.
    private static (UiStage Ui, Slider Slider, List<float> Changes) SeasonsSlider(bool wholeNumbers)
    {
        Slider? slider = null;
        var ui = UiStage.Build(s =>
        {
            var bar = s.AddPanel(s.AddCanvas(), "SeasonsSlider", 100, 600, 400, 40).GameObject;
            var fill = s.AddBox(bar, "Fill", 0, 0, 0, 0).GetComponent<RectTransform>()!.Stretch();
            var handle = s.AddBox(bar, "Handle", 0, 0, 0, 0).GetComponent<RectTransform>()!;
            // The handle is as high as the bar plus 20, so 60 in all, and is centred on its point
            // by the pivot. It has no graphic of its own; the knob inside it is what a tap can
            // hit.
            handle.SizeDelta = new Vector2(60, 20);
            handle.Pivot = new Vector2(0.5f, 0.5f);
            s.AddPanel(handle.GameObject, "Knob", 0, 0, 60, 60);
            slider = bar.AddComponent(new Slider { Min = 1, Max = 5, Value = 1, WholeNumbers = wholeNumbers, Fill = fill, Handle = handle });
        });
        var changes = new List<float>();
        // Attached after the initial Value is set, so the list starts empty.
        slider!.OnValueChanged.AddListener(changes.Add);
        return (ui, slider, changes);
    }

    /// <summary>
    /// The value is 1 + (x - 100) / 400 * 4. With whole numbers, x = 340 gives 3.4, rounded to 3,
    /// and x = 360 gives 3.6, rounded to 4.
    /// </summary>
    [Theory]
    [InlineData(false, 100, 1f)]
    [InlineData(false, 300, 3f)]
    [InlineData(false, 400, 4f)]
    [InlineData(true, 340, 3f)]
    [InlineData(true, 360, 4f)]
    [InlineData(true, 480, 5f)]
    public void Tap_SetsTheValueFromWhereItLandsAlongTheBar(bool wholeNumbers, float x, float value)
    {
        var (ui, slider, changes) = SeasonsSlider(wholeNumbers);
        using var _ = ui;

        ui.TapAt(x, 620);

        Assert.Equal(value, slider.Value, 3);
        // A tap at the very start yields the value 1 that the slider already has, so nothing is
        // reported.
        Assert.Equal(value == 1f ? [] : [slider.Value], changes);
    }

    [Fact]
    public void TapOnTheKnobOverhangingTheBarsEnd_SetsTheEndValue_AndMovesTheKnob()
    {
        var (ui, slider, changes) = SeasonsSlider(wholeNumbers: false);
        using var _ = ui;
        // At 4.9 the knob is centred on x = 490 and reaches to 520, so the tap at 515 hits it
        // although the bar ends at 500.
        slider.SetValueWithoutNotify(4.9f);

        ui.TapAt(515, 620);

        Assert.Equal([5f], changes);
        var knob = slider.Handle!.Transform.Find("Knob")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new RectangleF(470, 590, 60, 60), knob.Rect);
    }

    [Fact]
    public void Value_StaysWithinTheEnds_AndEachChangeIsReportedOnce()
    {
        var (ui, slider, changes) = SeasonsSlider(wholeNumbers: false);
        using var _ = ui;

        // 10 is clamped to 5 and reported; 12 gives 5 again and stays silent, as does the silent
        // set to 2. NaN becomes the minimum 1, raising Min lifts the value to 3, then 3.5 is
        // reported, and switching to whole numbers rounds it to 4.
        slider.Value = 10;
        slider.Value = 12;
        slider.SetValueWithoutNotify(2);
        slider.Value = float.NaN;
        slider.Min = 3;
        slider.Value = 3.5f;
        slider.WholeNumbers = true;

        Assert.Equal([5f, 1f, 3f, 3.5f, 4f], changes);
        // 4 is halfway between 3 and 5, so the fill covers 200 of 400 and the handle's anchor is
        // at 0.5.
        Assert.Equal(new RectangleF(100, 600, 200, 40), slider.Fill!.Rect);
        Assert.Equal(new Vector2(0.5f, 0), slider.Handle!.AnchorMin);
    }

    [Fact]
    public void NonInteractableSlider_IgnoresTaps()
    {
        var (ui, slider, changes) = SeasonsSlider(wholeNumbers: false);
        using var _ = ui;
        slider.Interactable = false;

        ui.TapAt(400, 620);

        Assert.Equal(1f, slider.Value);
        Assert.Empty(changes);
    }
}
