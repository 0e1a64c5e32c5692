/*
 * Drives a game host by frames and by seconds to check how time scale, delayed calls, coroutines
 * and seeded random numbers behave. Setup starts a host with one scene holding a Probe and steps
 * it once, so each test begins with the component already in the scene. The tests then schedule
 * work on the Probe, advance the host with Step or RunFor, and read the counters and flags that
 * the work left behind. The seed test needs no Probe and builds its own hosts. Each host is
 * disposed when its test ends.
 */
using System.Collections;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Scheduling;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Runtime;

public class TimeAndSchedulingTests
{
    private sealed class Probe : Component
    {
        public int FixedSteps;
        public int Calls;
        public int Repeats;
        public bool ScaledDone;
        public bool RealDone;
        public int FramesWaited;
        public bool ConditionDone;
        /// <summary>
        /// Set by the test, not by the Probe; the condition in UntilFlag reads it afresh through
        /// its closure.
        /// </summary>
        public bool Flag;

        protected override void FixedUpdate() => FixedSteps++;

        public void Hit() => Calls++;

        public void Tick() => Repeats++;

        public IEnumerator ScaledWait()
        {
            yield return new WaitForSeconds(1f);
            ScaledDone = true;
        }

        public IEnumerator RealWait()
        {
            yield return new WaitForSecondsRealtime(1f);
            RealDone = true;
        }

        public IEnumerator CountFrames()
        {
            // The count goes up only after a resume, so two steps after the start give 2, and it
            // stays at 3 however many frames follow.
            for (var i = 0; i < 3; i++)
            {
                yield return null;
                FramesWaited++;
            }
        }

        public IEnumerator UntilFlag()
        {
            yield return new WaitUntil(() => Flag);
            ConditionDone = true;
        }
    }

    private static (GameHost Host, Probe Probe) Setup()
    {
        // Filled in by the scene callback, so it is null until the host has built the scene; the
        // null-forgiving return relies on that.
        Probe? probe = null;
        var host = TestHosts.Started(TestHosts.Scene("s", h => probe = new GameObject(h, "probe").AddComponent<Probe>()));
        host.Step(1);
        return (host, probe!);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void FixedStepsPerSecond_FollowTheTimeScale(float scale, int expected)
    {
        var (host, probe) = Setup();
        using var _ = host;
        host.Time.TimeScale = scale;
        // Clears any fixed steps counted during Setup, so only those inside RunFor are measured.
        probe.FixedSteps = 0;
        host.RunFor(1f);
        // At scale 1 the expected 50 steps mean one every 0.02 scaled seconds. The margin of one
        // allows for a step that falls just on either side of the end.
        Assert.InRange(probe.FixedSteps, expected - 1, expected + 1);
    }

    [Fact]
    public void ScaledWaitsStandStill_AtTimeScaleZero_WhileRealTimeWaitsRun()
    {
        var (host, probe) = Setup();
        using var _ = host;
        host.Time.TimeScale = 0f;
        probe.StartCoroutine(probe.ScaledWait());
        probe.StartCoroutine(probe.RealWait());
        probe.Invoke(probe.Hit, 0.5f);

        // Two seconds outlast both one-second waits and the half-second call, so only the zero
        // scale can be holding back the two that have not finished.
        host.RunFor(2f);
        Assert.True(probe.RealDone);
        Assert.False(probe.ScaledDone);
        Assert.Equal(0, probe.Calls);

        host.Time.TimeScale = 1f;
        host.RunFor(1.05f);
        Assert.True(probe.ScaledDone);
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void Invoke_FiresOnceAtItsTime_AndCancelStopsIt()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.Invoke(probe.Hit, 0.5f);
        Assert.True(probe.IsInvoking(probe.Hit));
        // Stops at 0.45, short of the 0.5 due time; the next 0.1 carries the clock to 0.55 and
        // past it.
        host.RunFor(0.45f);
        Assert.Equal(0, probe.Calls);
        host.RunFor(0.1f);
        Assert.Equal(1, probe.Calls);
        Assert.False(probe.IsInvoking(probe.Hit));

        probe.Invoke(probe.Hit, 0.2f);
        probe.CancelInvoke(probe.Hit);
        host.RunFor(0.5f);
        // Still 1 from the first call, so the cancelled one added nothing.
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void InvokeRepeating_RunsAtItsRate_UntilCancelled()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.InvokeRepeating(probe.Tick, 0f, 0.25f);
        host.RunFor(1.01f);
        // Calls due at 0, 0.25, 0.5, 0.75 and 1.0 make five; four is accepted in case the last
        // slips past the end of the run.
        Assert.InRange(probe.Repeats, 4, 5);
        Assert.True(probe.IsInvoking());

        probe.CancelInvoke();
        var before = probe.Repeats;
        host.RunFor(1f);
        Assert.Equal(before, probe.Repeats);
    }

    [Fact]
    public void ScheduledCall_OnDestroyedComponent_DoesNothing()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.Invoke(probe.Hit, 0.1f);
        // The object goes away before the call is due, and the pending call must be dropped
        // quietly: no hit and no logged error.
        host.Destroy(probe.GameObject);
        host.RunFor(0.5f);
        Assert.Equal(0, probe.Calls);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == ZigzagKick.Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void Coroutines_WaitFramesAndConditions_AndStopWhenObjectIsDeactivated()
    {
        var (host, probe) = Setup();
        using var _ = host;
        probe.StartCoroutine(probe.CountFrames());
        probe.StartCoroutine(probe.UntilFlag());
        host.Step(2);
        Assert.Equal(2, probe.FramesWaited);
        host.Step(5);
        Assert.Equal(3, probe.FramesWaited);

        probe.Flag = true;
        host.Step(1);
        Assert.True(probe.ConditionDone);

        probe.StartCoroutine(probe.ScaledWait());
        // Switching the object off ends the coroutine for good. Switching it on again does not
        // resume it, so even 1.5 seconds leave the one-second wait unfinished.
        probe.GameObject.SetActive(false);
        probe.GameObject.SetActive(true);
        host.RunFor(1.5f);
        Assert.False(probe.ScaledDone);
    }

    [Fact]
    public void SameSeed_GivesTheSameRandomRun()
    {
        static List<float> Draw(int seed)
        {
            using var host = new GameHost(new HostOptions { Seed = seed });
            // Integer and float draws alternate on one generator, so a difference in either kind
            // shifts the list. The conditional widens the integers to float.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? host.Random.Range(0, 10) : host.Random.Range(-1f, 1f)).ToList();
        }

        Assert.Equal(Draw(42), Draw(42));
        Assert.NotEqual(Draw(42), Draw(43));
    }
}
