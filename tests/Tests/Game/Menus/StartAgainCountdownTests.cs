/*
 * Checks the countdown on the start-again panel by stepping a small host frame by frame. The
 * nested Countdown builds the panel with its cover, ring and number, and leaves it closed; a test
 * opens it with SetActive, steps the host and reads what the timer wrote to them. Each step takes
 * 0.25 off a start value of 3, so every expected value can be worked out by hand.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Menus;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Menus;

public class StartAgainCountdownTests
{
    private sealed class Countdown : IDisposable
    {
        public GameHost Host { get; }
        public GameObject Panel { get; private set; } = null!;
        public StartAgainCountdown Timer { get; private set; } = null!;
        public GameObject Cover { get; private set; } = null!;
        public Image Ring { get; private set; } = null!;
        public Text Number { get; private set; } = null!;

        // Quarter-second frames land exactly on the halves, where the rounding rule shows.
        public Countdown()
        {
            Host = new GameHost(new HostOptions { Scenes = [TestHosts.Scene("panel", Build)], FrameDelta = 0.25f, Seed = 3 });
            // Starting the scene runs Build, which fills the properties that are null until then.
            Host.StartAt(0);
        }

        private void Build(GameHost h)
        {
            Panel = new GameObject(h, "StartAgainPanel");
            // The panel is closed before the timer is attached, so its duration and targets are
            // all set by the time a test first opens it.
            Panel.SetActive(false);
            Cover = new GameObject(h, "ImageCover", Panel.Transform);
            Ring = new GameObject(h, "ImageTimer", Panel.Transform).AddComponent<Image>();
            Number = new GameObject(h, "TextTimer", Panel.Transform).AddComponent<Text>();
            Timer = Panel.AddComponent<StartAgainCountdown>();
            Timer.Timer = 3f;
            Timer.ImageCover = Cover;
            Timer.ImageTimer = Ring;
            Timer.TextTimer = Number;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Countdown_ShowsTheNearestWholeSecond_HalvesToEven_AndUncoversWhenItRunsOut()
    {
        using var c = new Countdown();
        c.Panel.SetActive(true);
        var shown = new List<string>();
        var cover = new List<bool>();

        for (var frame = 0; frame < 12; frame++)
        {
            c.Host.Step();
            shown.Add(c.Number.Value);
            cover.Add(c.Cover.ActiveSelf);
        }

        // The time left runs 2.75, 2.5, 2.25 and so on to 0. Halves go to the even number: 2.5
        // shows "2", 1.5 also "2" and 0.5 "0", so "0" is on screen for two frames before the cover
        // goes at exactly 0.
        Assert.Equal(["3", "2", "2", "2", "2", "2", "1", "1", "1", "0", "0", "0"], shown);
        Assert.Equal(Enumerable.Repeat(true, 11).Append(false), cover);
        Assert.Equal(0f, c.Ring.FillAmount);
    }

    [Fact]
    public void Countdown_EmptiesTheRing_AndStartsOverEveryTimeThePanelOpens()
    {
        using var c = new Countdown();
        c.Panel.SetActive(true);
        c.Host.Step(3);
        // Three frames leave 2.25 of 3 seconds, which is 0.75 of the ring.
        Assert.Equal(0.75f, c.Ring.FillAmount, 3);

        c.Panel.SetActive(false);
        Assert.Equal(3f, c.Timer.Timer);

        // The cover is switched off by hand so that reopening has to switch it on; it is checked
        // before any step, so opening alone must do it.
        c.Cover.SetActive(false);
        c.Panel.SetActive(true);
        Assert.True(c.Cover.ActiveSelf);
        c.Host.Step();
        // One frame after reopening gives 3 - 0.25 = 2.75; carrying on from the earlier 2.25 would
        // give 2.
        Assert.Equal(2.75f, c.Timer.Timer);
        Assert.Equal("3", c.Number.Value);
    }
}
