/*
 * Times one physics step of the engine's world against a bare Jitter2 world with the same ground
 * and balls, and counts the bytes each allocates per step. Run measures the two sides in turn,
 * twice each, and keeps the lower time. Each measurement builds a fresh world, runs 1200 steps to
 * warm up, counts allocation over the next 1200 and only then starts the clock. Both sides take
 * positions and launch speeds from the same index formulas; a set-up change made on one side alone
 * would make the ratio compare different work.
 */
using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scenes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace ZigzagKick.Bench;

public readonly record struct PhysicsFigures(int Bodies, double OursMicrosecondsPerStep, double BareMicrosecondsPerStep, double BytesPerStep, double BareBytesPerStep)
{
    public double Ratio => OursMicrosecondsPerStep / BareMicrosecondsPerStep;
}

/// <summary>
/// The same balls on the same ground, stepped through our physics world and through a bare Jitter2 world
/// set up alike. Every few seconds the balls are thrown up again so the solver keeps working.
/// </summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;
    private const int RelaunchEvery = 150;

    public static PhysicsFigures Run(int bodies = 50, int steps = 6000)
    {
        var ours = MeasureOurs(bodies, steps, out var bytesPerStep);
        var bare = MeasureBare(bodies, steps, out var bareBytesPerStep);
        // The lower of two timings sheds one-off costs such as compiling the code. The byte counts
        // come from the first measurement, so the second ones are discarded.
        ours = Math.Min(ours, MeasureOurs(bodies, steps, out _));
        bare = Math.Min(bare, MeasureBare(bodies, steps, out _));
        return new PhysicsFigures(bodies, ours, bare, bytesPerStep, bareBytesPerStep);
    }

    /// <summary>
    /// Integer division makes rows of ten, each row higher and further along z: ball 23 starts at x
    /// = 3 - 4.5 = -1.5, y = 1 + 2 * 0.6 = 2.2, z = 2 - 2 = 0.
    /// </summary>
    private static Vector3 StartOf(int i) => new(i % 10 - 4.5f, 1f + i / 10 * 0.6f, i / 10 - 2f);

    private static Vector3 LaunchOf(int i) => new((i % 3 - 1) * 0.5f, 4f, (i % 5 - 2) * 0.3f);

    private static double MeasureOurs(int count, int steps, out double bytesPerStep)
    {
        var balls = new List<Rigidbody>();
        using var host = new GameHost(new HostOptions { Seed = 1, Scenes = [new SceneDefinition("physics", h => Build(h, count, balls))] });
        host.StartAt("physics");
        host.Step(1);

        void RunSteps(int n, int offset)
        {
            for (var s = 0; s < n; s++)
            {
                // The offset carries the step count on between calls. 1200 and 2400 are multiples
                // of 150, so each call opens with a launch and the allocation window holds eight
                // of them.
                if ((s + offset) % RelaunchEvery == 0)
                {
                    for (var i = 0; i < balls.Count; i++) balls[i].Velocity = LaunchOf(i);
                }
                // Steps the physics directly instead of through host.Step, which keeps other frame
                // work out of the figure.
                host.Physics.Simulate(Step);
            }
        }

        RunSteps(1200, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunSteps(1200, 1200);
        bytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 1200.0;

        var clock = Stopwatch.StartNew();
        RunSteps(steps, 2400);
        return clock.Elapsed.TotalMicroseconds / steps;
    }

    private static void Build(GameHost host, int count, List<Rigidbody> balls)
    {
        var ground = new GameObject(host, "Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });
        for (var i = 0; i < count; i++)
        {
            var ball = new GameObject(host, "Ball" + i);
            ball.Transform.Position = StartOf(i);
            ball.AddComponent(new SphereCollider { Radius = 0.25f });
            balls.Add(ball.AddComponent(new ZigzagKick.Engine.Physics.Rigidbody { Mass = 1f, AngularDrag = 0f }));
        }
    }

    private static double MeasureBare(int count, int steps, out double bytesPerStep)
    {
        using var world = new World { SubstepCount = 2, AllowDeactivation = true, Gravity = new Vector3(0, -9.81f, 0) };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(60, 1, 60));
        // The box is 1 thick and centred at -0.5, so its top lies at y = 0.
        ground.Position = new Vector3(0, -0.5f, 0);
        ground.Friction = 0.4f;
        ground.MotionType = MotionType.Static;
        var balls = new List<JitterBody>();
        for (var i = 0; i < count; i++)
        {
            var ball = world.CreateRigidBody();
            ball.AddShape(new SphereShape(0.25f));
            ball.Position = StartOf(i);
            ball.Friction = 0.4f;
            ball.SetMassInertia(1f);
            ball.Damping = (0f, 0f);
            balls.Add(ball);
        }

        void RunSteps(int n, int offset)
        {
            for (var s = 0; s < n; s++)
            {
                if ((s + offset) % RelaunchEvery == 0)
                {
                    for (var i = 0; i < balls.Count; i++) balls[i].Velocity = LaunchOf(i);
                }
                // False keeps the step on the calling thread, the one whose allocations are
                // counted below.
                world.Step(Step, false);
            }
        }

        RunSteps(1200, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunSteps(1200, 1200);
        bytesPerStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 1200.0;

        var clock = Stopwatch.StartNew();
        RunSteps(steps, 2400);
        return clock.Elapsed.TotalMicroseconds / steps;
    }
}
