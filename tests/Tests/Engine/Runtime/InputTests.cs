/*
 * Checks that injected taps and back presses reach components for a single frame. Watcher notes
 * each input with the frame number in which Update saw it.
 */
using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Runtime;

public class InputTests
{
    private sealed class Watcher : Component
    {
        public readonly List<(int Frame, string What)> Seen = [];

        protected override void Update()
        {
            if (Host.Input.BackPressed) Seen.Add((Time.FrameCount, "back"));
            foreach (var tap in Host.Input.Taps) Seen.Add((Time.FrameCount, $"tap {tap.X},{tap.Y}"));
        }
    }

    [Fact]
    public void InjectedTapsAndBackKey_AreSeenDuringExactlyOneFrame()
    {
        Watcher? watcher = null;
        using var host = TestHosts.Started(TestHosts.Scene("s", h => watcher = new GameObject(h, "w").AddComponent<Watcher>()));
        // Uses up frame 1, so the input injected next belongs to frame 2.
        host.Step(1);

        host.Tap();
        host.Tap(new Vector2(10, 20));
        host.PressBack();
        host.Step(3);

        // Frames 3 and 4 ran as well and must add nothing. Sorting by text leaves the order of
        // arrival out of the check.
        Assert.Equal([(2, "back"), (2, "tap 10,20"), (2, "tap 360,640")], watcher!.Seen.OrderBy(s => s.What));
    }
}
