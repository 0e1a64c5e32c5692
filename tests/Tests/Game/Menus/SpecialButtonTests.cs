/*
 * Checks where the special-ball button is drawn and when it is shown, using scenes run without a
 * window. The layering test opens a page over the menu and reads the UI's draw list, in which a
 * later graphic covers an earlier one; Drawn turns that list into objects and IsPartOf assigns
 * each to the button or the page. The other tests look only at visibility: straight after the menu
 * opens with no special balls given, and during a kick.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

/// <summary>The play screen's special-ball button: under the menu's pages, dressed before it shows, there through a kick.</summary>
public class SpecialButtonTests
{
    private static void OpenThroughTheMenu(HubScene scene, string page)
    {
        var hub = scene.Hub;
        // A name without a case opens nothing; the caller then fails when it looks for the page in
        // the draw list.
        switch (page)
        {
            case "ExitPanel by the back key": scene.Host.PressBack(); scene.Host.Step(); break;
            case "ExitPanel": hub.ExitBtn(); break;
            case "newspanel": hub.OpenNewsPanel(); break;
            case "SettingPanel": hub.OpenSettingPanel(); break;
            case "SeasonsMenuPanel": hub.OpenSeasonsMenuPanel(); break;
        }
    }

    [Theory]
    [InlineData("ExitPanel by the back key")]
    [InlineData("ExitPanel")]
    [InlineData("newspanel")]
    [InlineData("SettingPanel")]
    [InlineData("SeasonsMenuPanel")]
    public void APageOfTheMenu_IsDrawnOverTheSpecialButton(string page)
    {
        using var scene = HubScene.Start();
        var hub = scene.Hub;
        scene.Host.RunFor(0.6f);
        scene.Host.PressBack();
        scene.Host.Step();
        scene.Host.RunFor(0.35f);
        // Without this check the last assertion would also pass if the button were not drawn at
        // all.
        Assert.Contains(Drawn(scene), o => IsPartOf(o, hub.InGameSpecialBtn!));

        OpenThroughTheMenu(scene, page);
        scene.Host.RunFor(0.35f);

        // The first word of the case is the object's name, so "ExitPanel by the back key" looks up
        // "ExitPanel".
        var pageObject = scene.Host.Objects.Single(o => o.Name == page.Split(' ')[0]);
        var drawn = Drawn(scene);
        var pageStarts = drawn.FindIndex(o => IsPartOf(o, pageObject));
        Assert.True(pageStarts >= 0, "the page is drawn");
        // If the page's first graphic is at index 12, nothing from 12 onwards may belong to the
        // button.
        Assert.DoesNotContain(drawn.Skip(pageStarts), o => IsPartOf(o, hub.InGameSpecialBtn!));
    }

    [Fact]
    public void WithEveryBallLocked_TheButton_IsLockedTheFirstTimeItShows_NotAnOrangeZero()
    {
        using var scene = HubScene.Start();
        var widgets = SpecialBallsPanel.Of(scene.Host)!.Widgets;

        // The menu at once, before the ball's first ready has put the button in step.
        scene.Hub.OpenMainMenuPanelBtn();
        scene.Host.Step();

        Assert.True(scene.Shown(widgets.Button));
        Assert.True(scene.Shown(widgets.Locked));
        Assert.False(scene.Shown(widgets.Uses!.GameObject));
    }

    [Fact]
    public void TheButton_StaysOnScreenThroughAKick()
    {
        using var scene = SpecialBallScene.Start(uses: 3);
        Assert.True(SpecialBallScene.Shown(scene.Widgets.Button));

        scene.Tap(scene.Hub.ShootTouch);
        scene.Host.RunFor(0.2f);

        // Shows that the tap really kicked, so the button is being checked during play.
        Assert.False(scene.Ball.Session.IsReady);
        Assert.True(SpecialBallScene.Shown(scene.Widgets.Button));
    }

    private static List<GameObject> Drawn(HubScene scene) => scene.Host.Ui.CollectDrawList().Select(i => i.Graphic.GameObject).ToList();

    /// <summary>
    /// Climbs from the object through its parents, so the root itself counts as well as its
    /// descendants at any depth.
    /// </summary>
    private static bool IsPartOf(GameObject obj, GameObject root)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, root)) return true;
        return false;
    }
}
