/*
 * Checks when component callbacks run: on load, in each frame, on activation, on pause and on
 * destruction. Most tests attach a Recorder, which writes labelled callback names to a journal,
 * then drive the host and compare the journal. Clearing the journal between phases limits a check
 * to what happened since. Some changes act at once, such as SetActive, while Destroy waits for the
 * end of a frame, so it matters whether a check comes before or after the next frame.
 */
using ZigzagKick.Engine.Objects;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Runtime;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_RunInFrameOrder_FromSceneLoadToDestroy()
    {
        var journal = new List<string>();
        GameObject? obj = null;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            obj = new GameObject(h, "thing");
            obj.AddComponent(new Recorder { Journal = journal });
        }));
        // Loading alone wakes and enables the component; Start waits for the first frame.
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        journal.Clear();
        // A frame of 0.02 s holds one physics step, hence the single FixedUpdate.
        host.Frame(0.02f);
        Assert.Equal(["r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);

        journal.Clear();
        obj!.SetActive(false);
        obj.SetActive(true);
        host.Destroy(obj);
        // Destroy has been called but has left no entry yet. Toggling the object reported both
        // changes without a frame.
        Assert.Equal(["r.OnDisable", "r.OnEnable"], journal);
        journal.Clear();
        host.Frame(0.02f);
        // The object still gets its full last frame, and is disabled and destroyed after
        // LateUpdate. Start does not run again after the toggle.
        Assert.Equal(["r.FixedUpdate", "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy"], journal);
        Assert.True(obj.IsDestroyed);
        Assert.False(obj.Exists());
        Assert.Null(host.Find("thing"));
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal { get; } = [];
        /// <summary>
        /// Limits the spawner to one object; otherwise the second frame would add another Awake to
        /// the journal.
        /// </summary>
        private bool _spawned;

        protected override void Update()
        {
            if (_spawned) return;
            _spawned = true;
            new GameObject(Host, "late").AddComponent(new Recorder { Journal = Journal, Label = "late" });
        }
    }

    [Fact]
    public void ComponentCreatedDuringFrame_StartsAndUpdatesOnTheNextFrame()
    {
        Spawner? spawner = null;
        using var host = TestHosts.Started(TestHosts.Scene("s", h => spawner = new GameObject(h, "spawner").AddComponent<Spawner>()));

        host.Frame(1f / 60f);
        // The new component wakes in the frame that creates it but gets no Start or LateUpdate
        // there.
        Assert.Equal(["late.Awake", "late.OnEnable"], spawner!.Journal);

        spawner.Journal.Clear();
        host.Frame(1f / 60f);
        Assert.Equal("late.Start", spawner.Journal[0]);
        // Not compared as a full list, because whether a FixedUpdate falls into a 1/60 s frame
        // depends on the time built up so far.
        Assert.Contains("late.Update", spawner.Journal);
    }

    [Fact]
    public void ObjectBuiltInactive_WakesOnlyWhenFirstActivated()
    {
        var journal = new List<string>();
        GameObject? panel = null;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            panel = new GameObject(h, "panel");
            panel.AddComponent(new Recorder { Journal = journal });
            // Switched off only after the Recorder was added. The journal still stays empty, so
            // Awake is not run from AddComponent while the scene is being built.
            panel.SetActive(false);
        }));
        host.Step(3);
        Assert.Empty(journal);
        Assert.Null(host.Find("panel"));

        panel!.SetActive(true);
        host.Step(1);
        // Only the first three entries are fixed; what follows depends on whether the frame holds
        // a physics step.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start"], journal.Take(3));
    }

    [Fact]
    public void DisabledComponent_GetsNoUpdateAndStartsWhenEnabled()
    {
        var journal = new List<string>();
        Recorder? recorder = null;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            recorder = new GameObject(h, "o").AddComponent(new Recorder { Journal = journal, Enabled = false });
        }));
        host.Step(2);
        // Enabled = false holds back OnEnable, Start and the updates, but not Awake, which depends
        // on the object being active.
        Assert.Equal(["r.Awake"], journal);

        recorder!.Enabled = true;
        host.Step(1);
        // FixedUpdate is filtered out because its count depends on frame length, not on enabling.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ExceptionInOneComponent_IsLoggedWithObjectName_AndFrameGoesOn()
    {
        var journal = new List<string>();
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            // Created ahead of the healthy object and throws every frame, so an exception that
            // escaped could keep the Recorder from updating.
            new GameObject(h, "Broken").AddComponent<Thrower>();
            new GameObject(h, "Fine").AddComponent(new Recorder { Journal = journal });
        }));
        host.Step(2);

        // The logged text joins object, component type and callback, then the exception type and
        // its message.
        Assert.True(host.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Error, "Broken.Thrower.Update threw InvalidOperationException: boom"));
        Assert.Equal(2, journal.Count(j => j == "r.Update"));
    }

    [Fact]
    public void DeactivatingParent_DisablesChildren_AndFindSkipsThem()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        using var host = TestHosts.Started(TestHosts.Scene("s", h =>
        {
            parent = new GameObject(h, "parent");
            var child = new GameObject(h, "child", parent.Transform);
            child.Tag = "Defence";
            child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        }));
        host.Step(1);
        Assert.NotNull(host.FindWithTag("Defence"));

        parent!.SetActive(false);
        // The child was never switched off itself; it is disabled through its parent, and at once,
        // without another frame.
        Assert.Contains("child.OnDisable", journal);
        Assert.Null(host.Find("child"));
        Assert.Null(host.FindWithTag("Defence"));
        // Looking through the parent's Transform still finds the inactive child, unlike a search
        // on the host.
        Assert.NotNull(parent.Transform.Find("child"));
    }

    [Fact]
    public void ApplicationPause_ReachesActiveComponents()
    {
        var journal = new List<string>();
        using var host = TestHosts.Started(TestHosts.Scene("s", h => new GameObject(h, "o").AddComponent(new Recorder { Journal = journal })));
        host.Pause();
        // A second Pause while already paused must not reach components again, so one True entry
        // is expected.
        host.Pause();
        host.Step(1);
        host.Resume();
        host.Step(1);
        Assert.Equal(["r.Pause(True)", "r.Pause(False)"], journal.Where(j => j.Contains("Pause")));
    }
}
