/*
 * Checks that closing the menu shows the start hint only for season "1" with Tutorial at 0, and
 * that a card's button hides the card and its backdrop and restarts time.
 */
using ZigzagKick.Game.Menus.Panels;

namespace ZigzagKick.Tests.Game.Menus;

public class TutorialHintsTests
{
    [Theory]
    [InlineData(0, "1", true)]
    [InlineData(0, "2", false)]
    [InlineData(2, "1", false)]
    public void ClosingTheMenu_ShowsWhereToTap_OnlyOnTheFirstSeason_UntilTheTutorialIsDone(int tutorial, string season, bool shown)
    {
        using var scene = HubScene.Start(p => p.Tutorial = tutorial, scene: season);
        var hints = scene.Hub.GetComponent<TutorialHints>()!;
        scene.Hub.OpenMainMenuPanelBtn();

        scene.Hub.CloseMainMenuPanel();

        Assert.Equal(shown, scene.Shown(hints.StartHint));
    }

    [Fact]
    public void ACardsGotIt_PutsTheCardAndItsBackdropAway_AndPlaysOn()
    {
        using var scene = HubScene.Start();
        var hints = scene.Hub.GetComponent<TutorialHints>()!;
        // The backdrop goes on the panel stack before the card, and time is stopped by hand, so
        // one tap has three things to undo: two panels and a time scale of 0.
        scene.Canvas.Panels.Push(hints.Back);
        scene.Canvas.Panels.Push(hints.Cards[0]);
        scene.Host.Time.TimeScale = 0f;

        scene.Tap(scene.Child(hints.Cards[0], "Card/GotItBtn"));

        Assert.False(scene.Shown(hints.Cards[0]));
        Assert.False(scene.Shown(hints.Back));
        Assert.Equal(1f, scene.Host.Time.TimeScale);
        Assert.Equal(0, hints.Card);
    }
}
