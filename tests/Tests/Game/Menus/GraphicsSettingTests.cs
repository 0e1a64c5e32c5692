/*
 * Checks the settings page's three quality buttons against a hub scene running without a player.
 * Each test starts a HubScene, opens the menu and then the settings page, and reads the result
 * from three places: the stored preference, the host's quality level and the mark beside each
 * button. The stored number is the level plus one, which leaves 0 for a player who has chosen
 * nothing.
 */
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>The settings page's graphics row: a tap sets the quality level, stores the choice and moves the mark.</summary>
public class GraphicsSettingTests
{
    [Theory]
    [InlineData("LowBtn", 1, 0, "LowOn")]
    [InlineData("MediumBtn", 3, 2, "MediumOn")]
    [InlineData("HighBtn", 5, 4, "HighOn")]
    public void A_tap_on_a_level_stores_it_plus_one_sets_it_and_marks_only_it(string button, int stored, int level, string mark)
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        hub.OpenMainMenuPanelBtn();
        hub.OpenSettingPanel();
        scene.Host.Step();
        var page = hub.SettingPanel!;
        // A different level than the one chosen, so the tap has something to change.
        scene.Host.Graphics.QualityLevel = level == GraphicsLevel.High ? GraphicsLevel.Low : GraphicsLevel.High;

        scene.Tap(scene.Child(page, "Card/" + button));

        Assert.Equal(stored, scene.Host.Preferences.Get(Keys.Graphic));
        Assert.Equal(level, scene.Host.Graphics.QualityLevel);
        Assert.Equal(GraphicsLevel.At(level).PostEffects, scene.Host.RenderQuality.PostEffects);
        // The mark sits inside its button, so "LowOn" is looked up at "Card/LowBtn/LowOn".
        foreach (var name in new[] { "LowOn", "MediumOn", "HighOn" })
            Assert.Equal(name == mark, scene.Shown(scene.Child(page, $"Card/{name.Replace("On", "Btn")}/{name}")));
    }

    [Fact]
    public void Opening_the_page_marks_the_level_in_use_and_none_for_a_level_it_does_not_offer()
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        var page = hub.SettingPanel!;
        hub.OpenMainMenuPanelBtn();
        // Level 3 lies between Medium (2) and High (4), so no button stands for it.
        scene.Host.Graphics.QualityLevel = 3;
        hub.OpenSettingPanel();
        scene.Host.Step();

        Assert.All(new[] { "Low", "Medium", "High" }, n => Assert.False(scene.Shown(scene.Child(page, $"Card/{n}Btn/{n}On"))));
        // Opening the page only reads the level; a stored value here would mean that looking
        // counts as choosing.
        Assert.Equal(0, scene.Host.Preferences.Get(Keys.Graphic));
    }
}
