/*
 * Checks the season progress bar, which lights a dot for each finished level and puts an icon on
 * the current one, in its animated and its menu variant. Build makes a host with a hidden bar of
 * ten dots; a test sets the level number, then activates the bar, which starts the display, and
 * reads the state through Bar. The level number has to be set before activation.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

public class ProgressBarHandlerTests
{
    private const int Hidden = -1;

    /// <summary>
    /// Owns the host, so disposing the bar ends the scene as well. Lit counts each dot's own active
    /// flag, which is why the dots still count after the whole bar has been hidden.
    /// </summary>
    private sealed record Bar(GameHost Host, ProgressBarHandler Handler) : IDisposable
    {
        public int Lit => Handler.Done.Count(d => d.ActiveSelf);

        /// <summary>The dot the icon sits on, or -1 while it is hidden.</summary>
        public int IconDot
        {
            get
            {
                var icon = Handler.CurrentIcon!;
                if (!icon.ActiveSelf) return Hidden;
                // The icon has no index of its own, so its dot is found by exact position; the
                // dots lie 40 apart, so no two can match.
                var at = icon.GetComponent<RectTransform>()!.AnchoredPosition;
                return Array.FindIndex(Handler.Done, d => d.GetComponent<RectTransform>()!.AnchoredPosition == at);
            }
        }

        public void Dispose() => Host.Dispose();
    }

    // Ten dots 40 apart and an icon, on a bar that starts hidden; frames of 0.01 s time the dots finely.
    private static Bar Build(bool menu)
    {
        ProgressBarHandler? handler = null;
        var host = new GameHost(new HostOptions
        {
            Seed = 7,
            FrameDelta = 0.01f,
            Scenes = [TestHosts.Scene("bar", h =>
            {
                var bar = new GameObject(h, "Season Progress");
                var dots = Enumerable.Range(0, 10).Select(i =>
                {
                    var dot = new GameObject(h, "Dot", bar.Transform);
                    dot.AddComponent(new RectTransform { AnchoredPosition = new Vector2(40f * i, 0f) });
                    return dot;
                }).ToArray();
                var icon = new GameObject(h, "Icon", bar.Transform);
                icon.AddComponent<RectTransform>();
                handler = bar.AddComponent(new ProgressBarHandler { Done = dots, CurrentIcon = icon, MenuVariant = menu });
                // Hidden last, once the handler is attached, so that the test decides when
                // activation starts the clock.
                bar.SetActive(false);
            })],
        });
        host.StartAt(0);
        host.Step();
        return new Bar(host, handler!);
    }

    /// <summary>
    /// Dot n lights at 0.5 + 0.1 * (n - 1) s, so level 4 has all its dots by 0.8 s and the icon by
    /// 0.95 s. The times checked fall between two events to keep frame rounding out of the result.
    /// Level 10 means that all ten are finished, so no dot is left for the icon.
    /// </summary>
    [Theory]
    [InlineData(4, 0.45f, 0, Hidden, true)]
    [InlineData(4, 0.55f, 1, Hidden, true)]
    [InlineData(4, 0.65f, 2, Hidden, true)]
    [InlineData(4, 0.85f, 4, Hidden, true)]
    [InlineData(4, 0.95f, 4, 4, true)]
    [InlineData(4, 3.65f, 4, 4, true)]
    [InlineData(4, 3.75f, 4, 4, false)]
    [InlineData(10, 2f, 10, Hidden, true)]
    [InlineData(0, 0.05f, 0, 0, true)]
    public void AnimatedBar_LightsADotEveryTenthFromHalfASecond_ThenMarksTheLevel_AndHidesAt3Point7(
        int mapNumber, float seconds, int lit, int iconDot, bool shown)
    {
        using var bar = Build(menu: false);
        bar.Handler.CurrentMapNumber = mapNumber;
        bar.Handler.GameObject.SetActive(true);

        bar.Host.RunFor(seconds);

        Assert.Equal(lit, bar.Lit);
        Assert.Equal(iconDot, bar.IconDot);
        Assert.Equal(shown, bar.Handler.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(10, 10, Hidden)]
    [InlineData(0, 0, 0)]
    public void MenuBar_ShowsEveryFinishedLevelAtOnce(int mapNumber, int lit, int iconDot)
    {
        using var bar = Build(menu: true);
        bar.Handler.CurrentMapNumber = mapNumber;
        bar.Handler.GameObject.SetActive(true);

        // Read without a step in between: the menu variant must fill the bar during activation
        // itself. The 4 s that follow run past the 3.7 s at which the animated bar hides.
        Assert.Equal(lit, bar.Lit);
        Assert.Equal(iconDot, bar.IconDot);
        bar.Host.RunFor(4f);
        Assert.True(bar.Handler.GameObject.ActiveSelf);
    }
}
