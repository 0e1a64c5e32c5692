/*
 * Checks the poses and movement of the built keeper and defender figures inside a running level.
 * Each test starts its own host from DressedLevel, acts on it or lets time run, then reads world
 * positions and axes from the figure's transforms. The host only moves when stepped, so every
 * reading belongs to the last step taken. Positions are judged by thresholds rather than exact
 * values, which leaves room to retune the animations.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Scenes;

namespace ZigzagKick.Tests.Game.Scenes;

public class FigureTests
{
    private static (GoalKeeperAI Keeper, Transform Body) Keeper(GameHost host)
    {
        var keeper = host.FindObjectOfType<GoalKeeperAI>()!;
        return (keeper, keeper.GameObject.GetComponentInChildren<CapsuleCollider>()!.Transform);
    }

    /// <summary>
    /// The body's origin is at its feet, so half the height along its own up axis gives the middle
    /// even when the figure is tipped over.
    /// </summary>
    private static Vector3 BodyCentre(Transform body) => body.TransformPoint(new Vector3(0f, FigureBuilder.Height / 2f, 0f));

    /// <summary>
    /// DiveLeft must carry the body towards negative x and DiveRight towards positive x;
    /// multiplying the shift by worldSide lets one assertion cover both. A shift of -1.4 on
    /// DiveLeft becomes 1.4 and passes.
    /// </summary>
    [Theory]
    [InlineData("DiveLeft", -1f)]
    [InlineData("DiveRight", 1f)]
    public void KeepersDive_TipsItOverToTheKickersSide_ClearOfTheGoalsMiddle(string dive, float worldSide)
    {
        using var host = DressedLevel.Started();
        var (keeper, body) = Keeper(host);
        var standing = BodyCentre(body);
        Assert.True(Vector3.Dot(body.Up, Vector3.UnitY) > 0.95f, "the keeper stands upright");

        if (dive == "DiveLeft") keeper.DiveLeft();
        else keeper.DiveRight();
        host.RunFor(0.3f);

        var animator = keeper.GameObject.GetComponentInChildren<Animator>()!;
        Assert.Equal(dive, animator.CurrentState);
        Assert.True(Vector3.Dot(body.Up, Vector3.UnitY) < 0.3f, $"the keeper should lie nearly flat, up is {body.Up}");
        var shift = BodyCentre(body).X - standing.X;
        Assert.True(shift * worldSide > 1f, $"the body moved {shift} sideways");
        // Nothing of the body is left where the ball crosses the line in the goal's middle.
        var feet = body.TransformPoint(new Vector3(0f, FigureBuilder.BodyRadius, 0f));
        // This point is one radius up from the base, so being more than the radius plus 0.25 from
        // x = 0 leaves a gap beside the middle.
        Assert.True(MathF.Abs(feet.X) > FigureBuilder.BodyRadius + 0.25f, $"the feet are still at x = {feet.X}");
    }

    [Fact]
    public void KeepersReadyStance_Sways()
    {
        using var host = DressedLevel.Started();
        var (_, body) = Keeper(host);
        var samples = new List<Vector3>();
        for (var i = 0; i < 6; i++)
        {
            host.RunFor(0.3f);
            samples.Add(BodyCentre(body));
        }
        Assert.True(samples.Max(p => p.X) - samples.Min(p => p.X) > 0.05f);
    }

    [Fact]
    public void DefendersRun_SwingsTheLegsToAndFro_WhileTheFigureChasesTheBall()
    {
        using var host = DressedLevel.Started();
        var spawner = host.FindObjectOfType<AiHandler>()!;
        var figure = spawner.CurrentAiAgent!;
        var rig = figure.Transform.GetChild(0).GameObject.GetComponent<FigureRig>()!;
        // Subtracting the figure's position keeps the chase itself from counting as leg movement.
        Vector3 Foot(Transform leg) => leg.TransformPoint(new Vector3(0f, -0.8f, 0f)) - figure.Transform.Position;
        var standingLeft = Foot(rig.LegLeft);

        // The ball rolls into the spawner's square.
        var ball = SeasonHosts.Ball(host);
        ball.Transform.Position = spawner.Transform.Position + new Vector3(1f, 0.3f, -1f);
        var gaps = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            host.Step(3);
            // Positive when the left foot leads along the figure's forward, negative when the
            // right one does.
            gaps.Add(Vector3.Dot(Foot(rig.LegLeft) - Foot(rig.LegRight), figure.Transform.Forward));
        }

        Assert.True(rig.GameObject.GetComponent<Animator>()!.Enabled);
        // Both signs are required: a leg held forward would give a large maximum but no negative
        // minimum.
        Assert.True(gaps.Max() > 0.3f && gaps.Min() < -0.3f, $"the feet should pass each other: {string.Join(", ", gaps)}");
        Assert.NotEqual(standingLeft, Foot(rig.LegLeft));
    }
}
