/*
 * Plans season frames without a window and checks what they cost in draw calls and memory.
 * SeasonHosts supplies a running host, Gather fills a FramePlan from it, and the tests read the
 * plan's counts. Both also ask for more than 50 meshes, because a nearly empty view would meet any
 * limit.
 */
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Engine.Rendering.Planning;
using ZigzagKick.Tests.Support;

namespace ZigzagKick.Tests.Game.Scenes;

/// <summary>What a season frame would cost the window, planned headless: the window draws from the same plan.</summary>
public class SeasonDrawCallTests
{
    public const int MostDrawCalls = 150;

    public static TheoryData<int> Seasons()
    {
        var seasons = new TheoryData<int>();
        for (var season = 1; season <= TestContent.Shipped.SeasonCount; season++) seasons.Add(season);
        return seasons;
    }

    [Fact]
    public void Planning_a_season_frame_again_allocates_nothing()
    {
        using var host = SeasonHosts.Started(1);
        host.RunFor(1f);
        var plan = new FramePlan();
        // Two gathers go unmeasured, so first-time growth of the plan's storage does not count
        // against the ten that follow.
        plan.Gather(host);
        plan.Gather(host);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) plan.Gather(host);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(plan.Opaque.InstanceCount > 50);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [MemberData(nameof(Seasons))]
    public void Every_shipped_season_draws_its_stadium_and_levels_in_few_calls_at_its_first_and_last_level(int season)
    {
        // Levels count from 0, so 9 is the tenth and last; the failure texts add 1.
        foreach (var level in new[] { 0, 9 })
        {
            using var host = SeasonHosts.Started(season, level);
            // The stands fill with spectators as the camera nears them; give them time to.
            host.RunFor(1f);
            foreach (var shadows in new[] { ShadowMode.Map, ShadowMode.Blob })
            {
                // Set before Gather, so each plan is made under its own shadow mode.
                host.RenderQuality.Shadows = shadows;
                var plan = new FramePlan();
                Assert.True(plan.Gather(host));
                var drawn = plan.Opaque.InstanceCount + plan.TransparentCount;
                Assert.True(drawn > 50, $"season {season} level {level + 1}: only {drawn} meshes in view");
                Assert.True(plan.DrawCalls <= MostDrawCalls,
                    $"season {season} level {level + 1}, {shadows} shadows: {plan.DrawCalls} draw calls for {drawn} meshes");
            }
        }
    }
}
