/*
 * Puts one small component at a time into a scene of its own, runs the host for a known number of
 * frames or seconds, and reads the outcome from the scene, the audio counters or the preferences.
 * The scene callbacks assign the objects they build to captured locals, so those locals are null
 * or empty until the host has started the scene. Tests that need a chosen seed or a stored
 * preference create the GameHost themselves and call StartAt; the others get a started host from
 * TestHosts. No state passes between tests, as each host is disposed with its test.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.UI;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Play;

/// <summary>Random pickers, re-parenting, the loading watchdog and the play-time clock.</summary>
public class SmallComponentTests
{
    /// <summary>
    /// The built object carries nothing but its name, so the name alone tells which level was
    /// picked.
    /// </summary>
    private static Template Named(string name) => new(name, h => new GameObject(h, name));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomLevelGen_BuildsOneOfItsLevelsAtItsPlace_AsItsChild(int seed)
    {
        GameObject? spot = null;
        using var host = new GameHost(new HostOptions
        {
            Seed = seed,
            Scenes = [TestHosts.Scene("levels", h =>
            {
                spot = new GameObject(h, "Level Spot");
                spot.Transform.Position = new Vector3(3f, 0f, 40f);
                spot.AddComponent(new RandomLevelGen { Maps = [Named("A"), Named("B"), Named("C")] });
            })],
        });
        host.StartAt(0);
        host.Step();

        // Assert.Single returns the one child it finds, so this line both rules out a second level
        // and supplies the object checked below. The template sets no position, which means (3, 0,
        // 40) can come only from the spot.
        var built = Assert.Single(spot!.Transform.Children);
        Assert.Contains(built.GameObject.Name, new[] { "A", "B", "C" });
        Assert.Equal(new Vector3(3f, 0f, 40f), built.Position);
    }

    [Fact]
    public void RandomLevelGen_PicksEachLevelOverManyGames()
    {
        var picks = new HashSet<string>();
        // Each seed gets a fresh host. With even picks, the chance that one of three levels is
        // missing after 40 games is about 3 × (2/3)^40, under one in a million, and fixed seeds
        // make the outcome repeat from run to run.
        for (var seed = 0; seed < 40; seed++)
        {
            GameObject? spot = null;
            using var host = new GameHost(new HostOptions
            {
                Seed = seed,
                Scenes = [TestHosts.Scene("levels", h => (spot = new GameObject(h, "Spot")).AddComponent(new RandomLevelGen { Maps = [Named("A"), Named("B"), Named("C")] }))],
            });
            host.StartAt(0);
            host.Step();
            picks.Add(spot!.Transform.GetChild(0).GameObject.Name);
        }
        Assert.Equal(3, picks.Count);
    }

    [Fact]
    public void RandomSoundPlay_LetsExactlyOneOfItsSoundsPlay()
    {
        GameObject[] sounds = [];
        using var host = TestHosts.Started(TestHosts.Scene("sounds", h =>
        {
            var picker = new GameObject(h, "Crowd Chant");
            var player = picker.AddComponent<RandomSoundPlay>();
            string[] clips = ["chant-a", "chant-b", "chant-c"];
            sounds = clips.Select(clip =>
            {
                var sound = new GameObject(h, clip, picker.Transform);
                sound.AddComponent(new AudioSource { Clip = clip });
                return sound;
            }).ToArray();
            // The list is filled only after the component was added, so the choice cannot be made
            // on adding; the counts of 0 before the step and 1 after it place it in the first
            // frame.
            player.Sounds = sounds;
        }));
        Assert.Equal(0, host.Audio.PlayedCount);

        host.Step();

        Assert.Single(sounds, s => s.ActiveSelf);
        Assert.Equal(1, host.Audio.PlayedCount);
        // Each sound object is named after its clip, which lets the active object's name be
        // compared with the last clip heard.
        Assert.Equal(sounds.Single(s => s.ActiveSelf).Name, host.Audio.LastPlayed);
    }

    [Fact]
    public void GetChild_MovesItselfUnderItsParent_WhereItStands()
    {
        GameObject? child = null;
        Transform? parent = null;
        using var host = TestHosts.Started(TestHosts.Scene("parent", h =>
        {
            parent = new GameObject(h, "Rig").Transform;
            parent.Position = new Vector3(10f, 0f, 0f);
            child = new GameObject(h, "Loose");
            child.Transform.Position = new Vector3(4f, 1f, 2f);
            child.AddComponent(new GetChild { Parent = parent });
        }));

        // No step is run first: the move has to be done by the time the scene has started.
        Assert.Same(parent, child!.Transform.Parent);
        // With the parent at x = 10, staying in place means a local x of -6. Had the local
        // position been kept instead, the child would now stand at x = 14.
        Assert.Equal(new Vector3(4f, 1f, 2f), child.Transform.Position);
    }

    [Fact]
    public void DisableLoading_HidesAPanelStillShownAfterAMinuteOfRealTime_EachTimeItIsShown()
    {
        GameObject? panel = null;
        using var host = TestHosts.Started(TestHosts.Scene("video", h => (panel = new GameObject(h, "VideoLoadingPanel")).AddComponent<DisableLoading>()));
        // Menus stop game time; the watchdog still counts.
        host.Time.TimeScale = 0f;

        // 59.9 s leaves the panel up and 0.2 s more takes it down, so the limit lies between 59.9
        // and 60.1 s.
        host.RunFor(59.9f);
        Assert.True(panel!.ActiveSelf);
        host.RunFor(0.2f);
        Assert.False(panel.ActiveSelf);

        // The panel is up for 30 s, hidden, then up for 59 s. That is 89 s in all and it still
        // shows, so hiding it restarts the count; it goes 60.1 s after the second showing.
        panel.SetActive(true);
        host.RunFor(30f);
        panel.SetActive(false);
        panel.SetActive(true);
        host.RunFor(59f);
        Assert.True(panel.ActiveSelf);
        host.RunFor(1.1f);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// 125 + 1.2 = 126.2 s reads 2:6 and 59.6 + 0.5 = 60.1 s reads 1:0, so seconds are shown whole
    /// and without a leading zero.
    /// </summary>
    [Theory]
    [InlineData(125f, 1.2f, "2:6")]
    [InlineData(59.6f, 0.5f, "1:0")]
    [InlineData(0f, 0.3f, "0:0")]
    public void TimerForTest_CountsOnFromTheStoredTime_AsMinutesAndSeconds(float stored, float seconds, string shown)
    {
        Text? label = null;
        using var host = new GameHost(new HostOptions
        {
            Seed = 7,
            Scenes = [TestHosts.Scene("clock", h =>
            {
                var clock = new GameObject(h, "Clock");
                // The clock gets no reference to the label; being on the same object is the only
                // link between them.
                label = clock.AddComponent<Text>();
                clock.AddComponent<TimerForTest>();
            })],
        });
        // The time has to be stored before StartAt, so that the clock finds it when its scene
        // begins.
        host.Preferences.Set(Keys.Timer, stored);
        host.StartAt(0);

        host.RunFor(seconds);

        Assert.Equal(shown, label!.Value);
    }

    [Fact]
    public void TimerForTest_SavesTheTimeEverySecond()
    {
        using var host = TestHosts.Started(TestHosts.Scene("clock", h => new GameObject(h, "Clock").AddComponent<TimerForTest>()));

        // Nothing is stored at 0.9 s, not even a zero; about 1 is stored at 1.1 s and about 2 at
        // 2.1 s. Comparing to one decimal allows for a save landing a fraction of a frame past the
        // whole second.
        host.RunFor(0.9f);
        Assert.False(host.Preferences.HasKey(Keys.Timer.Name));
        host.RunFor(0.2f);
        Assert.Equal(1f, host.Preferences.Get(Keys.Timer), 1);
        host.RunFor(1f);
        Assert.Equal(2f, host.Preferences.Get(Keys.Timer), 1);
    }
}
