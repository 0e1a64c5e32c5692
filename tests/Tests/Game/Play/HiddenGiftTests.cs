/*
 * Covers the hidden gift of balls: when its button is offered, what it pays, and how its pop-up
 * closes. The first two tests place a minimal gift in the bare fixture level and look at the
 * stored version that marks it as taken. The others use the dressed level, where the menu, the
 * offers and the reward banner exist, and check the button and the pop-up against the menu state
 * and the time scale.
 */
using ZigzagKick.Game.Menus.Panels;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Game.Scenes;

namespace ZigzagKick.Tests.Game.Play;

public class HiddenGiftTests
{
    /// <summary>
    /// Builds the least a gift needs: a canvas, a button and the manager that holds it. Map 0 is
    /// the level the fixture starts on, and the three balls take a stock of 10 to 13.
    /// </summary>
    internal static void PlaceGift(GameHost host)
    {
        var gift = new GameObject(host, "HiddenGift");
        gift.AddComponent<Canvas>();
        var button = new GameObject(host, "HiddenGiftBtn", gift.Transform);
        button.AddComponent<RectTransform>();
        button.AddComponent<Button>();
        gift.AddComponent(new HiddenGiftManager { GiftBallNumber = 3, GiftMapNumber = 0, HiddenGiftBtn = button });
    }

    [Fact]
    public void The_gift_shows_on_its_level_pays_once_and_stays_gone_for_this_version()
    {
        using var level = LevelFixture.StartWith(PlaceGift, p => p.SetStock(10));
        level.UntilReady();
        level.Host.RunFor(0.5f);
        var button = level.Host.Objects.Single(o => o.Name == "HiddenGiftBtn");
        Assert.True(button.ActiveSelf);

        button.GetComponent<Button>()!.Click();
        Assert.Equal(13, level.Progress.Balls);
        // The version is stored rather than a plain flag, which is what lets the gift come back
        // after an update.
        Assert.Equal(AppVersion.Current, level.Host.Preferences.Get(Keys.Gift));
        Assert.True(level.Progress.TagsMatch());

        level.Host.Scenes.LoadScene("1");
        level.Host.Step(2);
        // Loading the scene runs PlaceGift again, so a new gift is built; that none is left alive
        // shows it was removed because of the stored version. Destroyed objects are filtered out
        // because the list may still hold them.
        Assert.DoesNotContain(level.Host.Objects, o => o.Name == "HiddenGift" && !o.IsDestroyed);
    }

    [Fact]
    public void A_gift_from_an_older_version_is_offered_again()
    {
        // The old version is written in the progress callback, which runs before the season scene
        // is built, so the gift finds it at its start.
        using var level = LevelFixture.StartWith(PlaceGift, p => { p.SetStock(10); p.Host.Preferences.Set(Keys.Gift, "0.0.1-old"); });
        level.UntilReady();
        level.Host.RunFor(0.5f);

        Assert.True(level.Host.Objects.Single(o => o.Name == "HiddenGiftBtn").ActiveSelf);
    }

    [Fact]
    public void The_gift_is_offered_in_play_and_hidden_while_the_menu_or_one_of_its_pages_is_open()
    {
        using var host = DressedLevel.Started();
        var hub = MainMenuHandler.Of(host)!;
        var button = host.FindObjectOfType<HiddenGiftManager>()!.HiddenGiftBtn!;
        Assert.True(host.RunUntil(() => button.ActiveSelf, 1f));

        host.PressBack();
        // Only one step is allowed, and the time scale is already 0, so the hiding must not wait
        // for game time.
        host.Step();
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.False(button.ActiveSelf, "hidden as soon as the menu opens");

        hub.OpenSeasonsMenuPanel();
        host.RunFor(1f);
        Assert.False(button.ActiveSelf, "not over a menu page");

        hub.CloseMainMenuPanel();
        Assert.True(host.RunUntil(() => button.ActiveSelf, 1f), "offered again in play");
    }

    [Fact]
    public void The_gift_is_offered_over_the_zero_balls_choice_which_leaves_play_running()
    {
        using var host = DressedLevel.Started();
        var hub = MainMenuHandler.Of(host)!;
        var button = host.FindObjectOfType<HiddenGiftManager>()!.HiddenGiftBtn!;
        Assert.True(host.RunUntil(() => button.ActiveSelf, 1f));

        // The panel is pushed by hand, which shows the choice without first using up the balls.
        hub.Panels.Push(LevelOffers.Of(host)!.ZeroBalls!.GameObject);
        host.RunFor(1f);

        // This is the difference from the menu: the choice does not stop time, so the gift stays
        // on offer.
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.True(button.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_pop_up_closes_on_its_own_after_real_seconds_whatever_the_time_scale_and_leaves_its_balls_shown_for_a_second(float timeScale)
    {
        using var host = DressedLevel.Started();
        var hub = MainMenuHandler.Of(host)!;
        var gift = host.FindObjectOfType<HiddenGiftManager>()!;
        var root = gift.GameObject;
        host.Time.TimeScale = timeScale;

        // Real time counts from here. At 2.0 s the card is still up, at 2.3 s it has gone and the
        // banner shows, at 3.3 s the banner has gone, and at 5.2 s the whole pop-up is destroyed.
        gift.Collect();
        host.RunFor(2f);
        Assert.True(gift.RewardBackGround!.ActiveInHierarchy);
        Assert.False(hub.GetComponent<BallsRewardBanner>()!.Display!.ActiveInHierarchy);
        host.RunFor(0.3f);
        Assert.False(gift.RewardBackGround.ActiveInHierarchy, "the card goes 2.1 s after it opened");
        // The root outlives its card, so a hidden card does not yet mean that the gift object is
        // gone.
        Assert.False(root.IsDestroyed);
        Assert.True(hub.GetComponent<BallsRewardBanner>()!.Display!.ActiveInHierarchy, "its balls show as the card goes");
        Assert.Equal("4", hub.GetComponent<BallsRewardBanner>()!.Amount!.Value);
        host.RunFor(1f);
        Assert.False(hub.GetComponent<BallsRewardBanner>()!.Display!.ActiveInHierarchy);

        host.RunFor(1.9f);
        Assert.True(root.IsDestroyed, "the pop-up is gone 5 s after it opened");
    }
}
