/*
 * Checks scene loading, templates and the separation of hosts. A load is only requested by
 * LoadScene and takes effect when the next frame ends, so the tests step the host before looking
 * at the result. Objects are looked up by name to see which scene's contents are alive.
 */
using System.Numerics;
using ZigzagKick.Engine.Diagnostics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Engine.Runtime;

public class SceneTests
{
    /// <summary>
    /// Marks its own object in Awake, so the object is already protected when another scene is
    /// loaded.
    /// </summary>
    private sealed class Keeper : Component
    {
        protected override void Awake() => Host.DontDestroyOnLoad(GameObject);
    }

    [Fact]
    public void SceneLoad_AppliesAtEndOfFrame_AndKeepsDontDestroyOnLoadObjects()
    {
        using var host = TestHosts.Started(
            TestHosts.Scene("loader", h =>
            {
                new GameObject(h, "gamemanager").AddComponent<Keeper>();
                new GameObject(h, "LoaderOnly");
            }),
            TestHosts.Scene("1", h => new GameObject(h, "Soccer Ball")));
        Assert.Equal(("loader", 0, 2), (host.Scenes.ActiveSceneName, host.Scenes.ActiveSceneIndex, host.Scenes.SceneCount));

        // Held as a reference because Find could no longer return it after the load, while
        // IsDestroyed can still be read.
        var loaderOnly = host.Find("LoaderOnly")!;
        host.Scenes.LoadScene("1");
        Assert.Equal("loader", host.Scenes.ActiveSceneName);
        host.Step(1);

        Assert.Equal(("1", 1), (host.Scenes.ActiveSceneName, host.Scenes.ActiveSceneIndex));
        Assert.True(loaderOnly.IsDestroyed);
        Assert.NotNull(host.Find("gamemanager"));
        Assert.NotNull(host.Find("Soccer Ball"));

        host.Scenes.LoadScene(0);
        host.Step(1);
        Assert.Equal("loader", host.Scenes.ActiveSceneName);
        // The ball was not marked to be kept, so going back to the first scene by index removes
        // it.
        Assert.Null(host.Find("Soccer Ball"));
    }

    /// <summary>
    /// With one scene, 5 lies above the valid indexes and -1 below. A non-null name selects the
    /// overload by name, and the index in that row is unused.
    /// </summary>
    [Theory]
    [InlineData("nowhere", -1)]
    [InlineData(null, 5)]
    [InlineData(null, -1)]
    public void UnknownScene_IsLogged_AndTheCurrentSceneStays(string? name, int index)
    {
        using var host = TestHosts.Started(TestHosts.Scene("a", h => new GameObject(h, "here")));
        if (name is not null) host.Scenes.LoadScene(name);
        else host.Scenes.LoadScene(index);
        // Gives a wrongly accepted request the frame it would need to take effect.
        host.Step(1);

        Assert.Equal("a", host.Scenes.ActiveSceneName);
        Assert.NotNull(host.Find("here"));
        Assert.True(host.Log.Contains(LogLevel.Error, "not in the build list"));
    }

    [Fact]
    public void Instantiate_BuildsAFreshCopyAtTheWorldPose_UnderItsParent()
    {
        var template = new Template("Crash", h =>
        {
            var root = new GameObject(h, "Crash");
            new GameObject(h, "Sparks", root.Transform).Transform.LocalPosition = new Vector3(0, 1, 0);
            return root;
        });
        using var host = TestHosts.Started(TestHosts.Empty("s"));
        var parent = new GameObject(host, "Effects");
        // The offset shows that the pose given to Instantiate is in world space: taken as local, a
        // would land at x = 11 instead of 1.
        parent.Transform.Position = new Vector3(10, 0, 0);

        var a = host.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        var b = host.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        // The child keeps its local offset of one unit up from the root, so (1, 2, 3) becomes (1,
        // 3, 3).
        Assert.Equal(new Vector3(1, 3, 3), a.Transform.Find("Sparks")!.Position);
        Assert.Same(parent.Transform, a.Transform.Parent);

        host.Destroy(a, 0.5f);
        // The delay is 0.5 s: the copy must still live at 0.4 s and be gone by 0.6 s, together
        // with its child.
        host.RunFor(0.4f);
        Assert.False(a.IsDestroyed);
        host.RunFor(0.2f);
        Assert.True(a.IsDestroyed);
        Assert.True(a.Transform.Find("Sparks")!.GameObject.IsDestroyed);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void TwoHosts_RunSideBySide_WithoutSharingState()
    {
        using var first = TestHosts.Started(TestHosts.Scene("a", h => new GameObject(h, "only-in-first")));
        using var second = TestHosts.Started(TestHosts.Scene("b", h => new GameObject(h, "only-in-second")));
        // Stops scaled time on the first host only. Its frames are still counted, so three steps
        // give a FrameCount of 3.
        first.Time.TimeScale = 0f;
        first.Step(3);
        second.Step(5);

        Assert.Null(first.Find("only-in-second"));
        Assert.Null(second.Find("only-in-first"));
        Assert.Equal(1f, second.Time.TimeScale);
        Assert.Equal((3, 5), (first.Time.FrameCount, second.Time.FrameCount));
    }
}
