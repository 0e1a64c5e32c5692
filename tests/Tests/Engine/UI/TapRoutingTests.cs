/*
 * Tests which element receives a tap or the kick key, and how click listeners are run. Each test
 * builds overlapping canvases, panels and buttons with UiStage, sends input through TapAt or Kick,
 * and reads the names that the buttons add to Clicks. An empty or short list is as telling as a
 * full one, since a tap can be swallowed without any click. The last two tests turn from routing
 * to the listener list itself: one listener that throws, and listeners changed during a click.
 */
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;

namespace ZigzagKick.Tests.Engine.UI;

public class TapRoutingTests
{
    [Fact]
    public void Tap_GoesToTheTopmostElementUnderIt()
    {
        using var ui = UiStage.Build(s =>
        {
            var canvas = s.AddCanvas();
            // Fully transparent, yet it must still take taps: visibility by colour does not decide
            // what can be hit.
            s.AddButton(canvas, "ShootTouch", 0, 0, 720, 1280).GetComponent<Image>()!.Color = new(0, 0, 0, 0);
            s.AddButton(canvas, "MenuBtn", 20, 20, 100, 100);
            s.AddButton(canvas, "A", 100, 300, 200, 200);
            s.AddButton(canvas, "B", 150, 350, 200, 200);
        });

        // (160, 360) lies inside both A and B, and B wins as the later sibling. (110, 310) lies
        // inside A only, and (600, 1000) reaches just the full-screen button at the back.
        ui.TapAt(160, 360);
        ui.TapAt(110, 310);
        ui.TapAt(600, 1000);
        ui.TapAt(50, 50);

        Assert.Equal(["B", "A", "ShootTouch", "MenuBtn"], ui.Clicks);
    }

    [Fact]
    public void TapOnALabelOrIconOfAButton_ClicksTheButton()
    {
        using var ui = UiStage.Build(s =>
        {
            var play = s.AddButton(s.AddCanvas(), "Play", 100, 100, 300, 100).GameObject;
            // RaycastTarget makes the text itself the element hit. Neither the caption nor the
            // icon has a button, so the click has to go up to the parent.
            s.AddBox(play, "Caption", 0, 0, 200, 100).AddComponent<Text>().RaycastTarget = true;
            s.AddPanel(play, "Icon", 200, 0, 100, 100);
        });

        ui.TapAt(150, 150);
        ui.TapAt(350, 150);

        Assert.Equal(["Play", "Play"], ui.Clicks);
    }

    [Fact]
    public void PanelOnTop_SwallowsTapsMeantForElementsBeneath_ButItsOwnButtonsWork()
    {
        GameObject? panel = null;
        using var ui = UiStage.Build(s =>
        {
            var canvas = s.AddCanvas();
            s.AddButton(canvas, "Under", 100, 100, 300, 300);
            panel = s.AddPanel(canvas, "ZeroBallsPanel", 0, 0, 720, 1280).GameObject;
            s.AddButton(panel, "Close", 500, 100, 100, 100);
        });

        // The panel covers this point but has no button, so the tap ends there: it is not passed
        // on to "Under".
        ui.TapAt(200, 200);
        ui.TapAt(550, 150);
        panel!.SetActive(false);
        ui.TapAt(200, 200);

        Assert.Equal(["Close", "Under"], ui.Clicks);
    }

    /// <summary>
    /// What blocks a tap is a shown graphic, not a working button. When the button alone is
    /// disabled or not interactable, its image still takes the tap and nothing is clicked; once the
    /// image is gone too, the tap reaches "Under".
    /// </summary>
    [Theory]
    [InlineData("object hidden", "Under")]
    [InlineData("parent hidden", "Under")]
    [InlineData("canvas disabled", "Under")]
    [InlineData("graphic and button disabled", "Under")]
    [InlineData("button disabled, graphic shown", "")]
    [InlineData("not interactable", "")]
    public void HiddenOrUnusableButton_NeverTakesATap(string state, string clicked)
    {
        Button? top = null;
        using var ui = UiStage.Build(s =>
        {
            s.AddButton(s.AddCanvas(), "Under", 0, 0, 400, 400);
            // The group has no graphic, so although it fills the screen it blocks nothing; only
            // "Top" can stand in the way.
            var group = s.AddBox(s.AddCanvas("Overlay", sortOrder: 1), "group", 0, 0, 720, 1280);
            top = s.AddButton(group, "Top", 100, 100, 200, 200);
        });
        var topObject = top!.GameObject;
        switch (state)
        {
            case "object hidden": topObject.SetActive(false); break;
            case "parent hidden": topObject.Transform.Parent!.GameObject.SetActive(false); break;
            case "canvas disabled": topObject.GetComponentInParent<Canvas>()!.Enabled = false; break;
            case "graphic and button disabled":
                top.Enabled = false;
                topObject.GetComponent<Image>()!.Enabled = false;
                break;
            case "button disabled, graphic shown": top.Enabled = false; break;
            case "not interactable": top.Interactable = false; break;
        }

        ui.TapAt(150, 150);

        Assert.Equal(clicked, string.Join(",", ui.Clicks));
        // A direct Click must refuse as well in each of these states, so the rule does not depend
        // on the tap's path.
        Assert.False(top.Click());
    }

    [Fact]
    public void HigherSortOrder_LiesOnTop_WhateverTheBuildOrder_AndReordersWhenChanged()
    {
        Canvas? overlay = null;
        using var ui = UiStage.Build(s =>
        {
            var first = s.AddCanvas("AdCanvas", sortOrder: 10);
            overlay = first.GetComponent<Canvas>();
            s.AddButton(first, "Ad", 0, 0, 720, 1280);
            s.AddButton(s.AddCanvas("UICanvas", sortOrder: 0), "Hud", 0, 0, 720, 1280);
        });

        ui.TapAt(360, 640);
        // Changed on the live scene with no rebuild: -1 is now below the other canvas's 0, so the
        // next tap must go to "Hud".
        overlay!.SortOrder = -1;
        ui.TapAt(360, 640);

        Assert.Equal(["Ad", "Hud"], ui.Clicks);
    }

    [Fact]
    public void KickKey_PressesTheKickArea_OnlyWhileItIsShownInteractableAndUncovered()
    {
        Button? shootTouch = null;
        GameObject? blocker = null;
        using var ui = UiStage.Build(s =>
        {
            var canvas = s.AddCanvas();
            shootTouch = s.AddButton(canvas, "ShootTouch", 0, 0, 720, 1280);
            // This flag marks the button that the kick key presses; the key has no position of its
            // own.
            shootTouch.IsPrimaryActionArea = true;
            s.AddButton(canvas, "MenuBtn", 20, 20, 100, 100);
            blocker = s.AddPanel(canvas, "PanelNoTouch", 0, 0, 720, 1280).GameObject;
            blocker.SetActive(false);
        });
        var kicks = new List<int>();
        void KickAndCount()
        {
            // Clicks keeps growing over the test, so each kick is measured as the difference
            // before and after.
            var before = ui.Clicks.Count(c => c == "ShootTouch");
            ui.Kick();
            kicks.Add(ui.Clicks.Count(c => c == "ShootTouch") - before);
        }

        KickAndCount();                                   // shown, a small button above it: kicks
        shootTouch!.GameObject.SetActive(false);
        KickAndCount();                                   // hidden
        shootTouch.GameObject.SetActive(true);
        shootTouch.Interactable = false;
        KickAndCount();                                   // not interactable
        shootTouch.Interactable = true;
        blocker!.SetActive(true);
        KickAndCount();                                   // covered by the touch blocker
        blocker.SetActive(false);
        // With the blocker gone the kick works again, so none of the earlier states leaves a
        // lasting effect.
        KickAndCount();

        Assert.Equal([1, 0, 0, 0, 1], kicks);
        Assert.DoesNotContain("MenuBtn", ui.Clicks);
    }

    [Fact]
    public void KickKey_WithNoKickArea_DoesNothing()
    {
        using var ui = UiStage.Build(s => s.AddButton(s.AddCanvas(), "Play", 0, 0, 720, 1280));

        ui.Kick();

        Assert.Empty(ui.Clicks);
        Assert.DoesNotContain(ui.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ThrowingListener_IsLogged_AndTheOtherListenersStillRun()
    {
        using var ui = UiStage.Build(s =>
        {
            var button = s.AddButton(s.AddCanvas(), "Shop", 0, 0, 720, 1280);
            // AddButton has already attached the listener that records "Shop", so this one runs
            // second and "after" third. If the exception stopped the run, "after" would be
            // missing.
            button.OnClick.AddListener(() => throw new InvalidOperationException("no shop"));
            button.OnClick.AddListener(() => s.Clicks.Add("after"));
        });

        ui.TapAt(360, 640);

        Assert.Equal(["Shop", "after"], ui.Clicks);
        Assert.True(ui.Host.Log.Contains(LogLevel.Error, "no shop"));
    }

    [Fact]
    public void ListenersChangedDuringAClick_TakePartFromTheNextClick()
    {
        Button? button = null;
        using var ui = UiStage.Build(s => button = s.AddButton(s.AddCanvas(), "Rate", 0, 0, 720, 1280));
        // A named local function, because RemoveListener needs a delegate equal to the one added;
        // a lambda written twice would not match.
        void Second() => ui.Clicks.Add("second");
        button!.OnClick.AddListener(() =>
        {
            button.OnClick.RemoveListener(Second);
            button.OnClick.AddListener(() => ui.Clicks.Add("added"));
        });
        button.OnClick.AddListener(Second);

        // In the first click "second" still runs though it was removed a moment earlier, and the
        // listener just added waits. The second click runs that one but not the further one it
        // adds itself, hence a single "added".
        ui.TapAt(360, 640);
        ui.Clicks.Add("|");
        ui.TapAt(360, 640);

        Assert.Equal(["Rate", "second", "|", "Rate", "added"], ui.Clicks);
    }
}
