/*
 * Checks the graphics levels from three sides: what a running season draws at each, which render
 * settings each one carries, and how the loader picks one at start-up. Drawn runs a season at one
 * level and counts spectators and burst particles. Boot starts the loader with a stored choice and
 * a fixed frame length, so a slow or fast machine is simulated without depending on the real one.
 * A stored value of 0 means that no choice was made, and only then does the measured frame time
 * decide.
 */
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Menus;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Progress;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>The graphics level: what each one draws, and how the loader sets it at start-up.</summary>
public class GraphicsLevelTests
{
    // What a season's first level holds once the first stands have filled: spectators, and the goal burst's particles.
    private static (int Spectators, int GoalParticles) Drawn(int level)
    {
        using var host = SeasonHosts.Started(1, graphicsLevel: level);
        host.RunFor(1f);
        var spectators = host.Objects.Count(o => o.Name == "Spectator" && o.ActiveInHierarchy);
        var burst = host.Instantiate(EffectTemplates.Create().Goal, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        // The burst is counted one frame after it is created, so that its effect has had an update
        // in which to emit.
        host.Step();
        return (spectators, burst.GetComponent<ParticleEffect>()!.AliveCount);
    }

    [Fact]
    public void Each_level_up_draws_at_least_as_much_and_the_lowest_draws_clearly_less()
    {
        // The results are later indexed by GraphicsLevel.Low and High, so All has to list the
        // levels in the order of their indices.
        var drawn = GraphicsLevel.All.Select(l => Drawn(l.Index)).ToList();
        for (var i = 1; i < drawn.Count; i++)
        {
            Assert.True(drawn[i].Spectators >= drawn[i - 1].Spectators, $"level {i} seats {drawn[i].Spectators}, level {i - 1} {drawn[i - 1].Spectators}");
            Assert.True(drawn[i].GoalParticles >= drawn[i - 1].GoalParticles, $"level {i} bursts {drawn[i].GoalParticles}");
        }
        var (low, high) = (drawn[GraphicsLevel.Low], drawn[GraphicsLevel.High]);
        // The low level must stay under 60 percent of the high one: with 100 spectators at high,
        // 60 at low would already fail. Requiring some at high keeps an empty crowd from passing
        // as a small one.
        Assert.True(high.Spectators > 0 && low.Spectators < high.Spectators * 0.6, $"crowd low {low.Spectators}, high {high.Spectators}");
        Assert.True(low.GoalParticles is > 0 && low.GoalParticles < high.GoalParticles * 0.6, $"burst low {low.GoalParticles}, high {high.GoalParticles}");
    }

    [Fact]
    public void Shadows_multisampling_and_post_effects_grow_with_the_level_and_set_the_windows_render_quality()
    {
        Assert.True(GraphicsLevel.At(GraphicsLevel.Low) is { BlobShadows: true, Msaa: false, PostEffects: false });
        Assert.True(GraphicsLevel.At(GraphicsLevel.Medium) is { BlobShadows: false, Msaa: true, PostEffects: true });
        Assert.True(GraphicsLevel.At(GraphicsLevel.High).ShadowMapSize > GraphicsLevel.At(GraphicsLevel.Medium).ShadowMapSize);
        // Setting the level sets what the window spends.
        using var host = new GameHost(new HostOptions { Scenes = [new("1", _ => { })] });
        // Going to Low and then to High makes each set of values come from its own assignment,
        // since the two expect different shadows, multisampling and post effects.
        host.Graphics.QualityLevel = GraphicsLevel.Low;
        Assert.True(host.RenderQuality is { Shadows: ShadowMode.Blob, Msaa: false, PostEffects: false });
        host.Graphics.QualityLevel = GraphicsLevel.High;
        Assert.True(host.RenderQuality is { Shadows: ShadowMode.Map, ShadowMapSize: 2048, Msaa: true, PostEffects: true });
        // Out-of-range levels from an old or edited store are held to the table.
        Assert.Equal(0, GraphicsLevel.At(-3).Index);
        Assert.Equal(GraphicsLevel.All.Count - 1, GraphicsLevel.At(99).Index);
    }

    // The loader over two empty seasons, with "Graphic" stored before it starts and frames of the given length.
    private static GameHost Boot(int storedGraphic, float frameSeconds)
    {
        var scenes = new List<ZigzagKick.Engine.Scenes.SceneDefinition> { LoaderScene.Definition, new("1", _ => { }), new("2", _ => { }) };
        var host = new GameHost(new HostOptions { Scenes = scenes, Seed = 1, FrameDelta = frameSeconds });
        host.Preferences.Set(Keys.Graphic, storedGraphic);
        host.Preferences.Set(Keys.Tutorial, 1);
        host.StartAt(0);
        return host;
    }

    /// <summary>
    /// Stored choices count from 1 and quality levels from 0, so 1 gives 0, 3 gives 2 and 5 gives
    /// 4. The stored number itself must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 60f, 0)]
    [InlineData(3, 1f / 15f, 2)]   // a chosen level stands on a slow machine too
    [InlineData(5, 1f / 60f, 4)]
    public void The_loader_applies_the_stored_choice_as_quality_level_choice_minus_one(int stored, float frame, int level)
    {
        using var host = Boot(stored, frame);
        host.RunFor(4f);
        Assert.Equal(level, host.Graphics.QualityLevel);
        Assert.Equal(stored, host.Preferences.Get(Keys.Graphic));
    }

    [Theory]
    [InlineData(1f / 60f, GraphicsLevel.High, "HIGH")]
    [InlineData(1f / 40f, GraphicsLevel.Medium, "MEDIUM")]
    [InlineData(1f / 20f, GraphicsLevel.Low, "LOW")]
    public void Never_chosen_the_level_follows_the_first_seconds_frame_time_and_nothing_is_stored(float frame, int level, string pageWord)
    {
        using var host = Boot(0, frame);
        // Starts on a level other than the expected one, so the assert can only pass if the
        // measurement sets it: High when Medium is expected, Medium otherwise.
        host.Graphics.QualityLevel = GraphicsLevel.Medium == level ? GraphicsLevel.High : GraphicsLevel.Medium;
        // Covers the settling time, the measuring time and half a second to spare for the result
        // to be applied.
        host.RunFor(GraphicsDefault.SettleSeconds + GraphicsDefault.MeasureSeconds + 0.5f);
        Assert.Equal(level, host.Graphics.QualityLevel);
        // Still 0, so the measured level is not mistaken for a player's choice at the next start.
        Assert.Equal(0, host.Preferences.Get(Keys.Graphic));
        Assert.Equal("1", host.Scenes.ActiveSceneName);
        // The log names the level by the settings page's word for it.
        Assert.True(host.Log.Contains(ZigzagKick.Engine.Diagnostics.LogLevel.Info, $"Graphics level {pageWord} picked"));
    }

    [Fact]
    public void A_choice_made_while_measuring_is_not_overridden()
    {
        using var host = Boot(0, 1f / 20f);
        // Five frames of 1/20 second put the choice a quarter of a second into the run, with the
        // rest of the wait still ahead.
        host.Step(5);
        host.Preferences.Set(Keys.Graphic, 5);
        // Level 4 goes with the stored 5. Frames of 1/20 second would lead to Low if the
        // measurement still had its way, so finding 4 at the end shows that the choice held.
        host.Graphics.QualityLevel = 4;
        host.RunFor(GraphicsDefault.SettleSeconds + GraphicsDefault.MeasureSeconds + 0.5f);
        Assert.Equal(4, host.Graphics.QualityLevel);
    }
}
