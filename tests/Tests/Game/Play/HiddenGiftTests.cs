using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Platform;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;

namespace ZigzagKick.Tests.Game.Play;

public class HiddenGiftTests
{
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
        using var level = LevelFixture.StartWith(PlaceGift, p => p.Balls = 10);
        level.UntilReady();
        level.Host.RunFor(0.5f);
        var button = level.Host.Objects.Single(o => o.Name == "HiddenGiftBtn");
        Assert.True(button.ActiveSelf);

        button.GetComponent<Button>()!.Click();
        Assert.Equal(13, level.Progress.Balls);
        Assert.Equal(AppVersion.Current, level.Host.Preferences.Get(Keys.Gift));
        Assert.True(level.Progress.TagsMatch());

        level.Host.Scenes.LoadScene("1");
        level.Host.Step(2);
        Assert.DoesNotContain(level.Host.Objects, o => o.Name == "HiddenGift" && !o.IsDestroyed);
    }

    [Fact]
    public void A_gift_from_an_older_version_is_offered_again()
    {
        using var level = LevelFixture.StartWith(PlaceGift, p => { p.Balls = 10; p.Host.Preferences.Set(Keys.Gift, "0.0.1-old"); });
        level.UntilReady();
        level.Host.RunFor(0.5f);

        Assert.True(level.Host.Objects.Single(o => o.Name == "HiddenGiftBtn").ActiveSelf);
    }
}
