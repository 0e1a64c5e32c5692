/*
 * Measures what a headless frame costs in a scene that mixes spinning and bobbing objects,
 * repeating calls, coroutines and falling balls. Run builds the scene through the host, steps 600
 * frames to warm up, counts allocation over the next 600 and then times a separate run of frames.
 * The small components exist only to give the engine work on each of its update paths.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Scenes;
using ZigzagKick.Engine.Scheduling;

namespace ZigzagKick.Bench;

public readonly record struct RuntimeFigures(int Objects, int Bodies, double FramesPerSecond, double MicrosecondsPerFrame, double BytesPerFrame);

/// <summary>Headless frames of a busy scene: objects with per-frame work, scheduled calls, coroutines and falling bodies.</summary>
public static class RuntimeBench
{
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
    }

    private sealed class Bobber : Component
    {
        private float _phase;

        protected override void FixedUpdate()
        {
            _phase += Time.DeltaTime;
            // Height is set outright, swinging between 1 and 3, while x and z keep their values.
            Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 2f + MathF.Sin(_phase), Transform.LocalPosition.Z);
        }
    }

    private sealed class Pulser : Component
    {
        /// <summary>
        /// One wait object is yielded again and again, so the coroutine does not allocate a new one
        /// per beat.
        /// </summary>
        private readonly WaitForSeconds _wait = new(0.1f);
        public int Beats;

        protected override void Start()
        {
            InvokeRepeating(Beat, 0.05f, 0.05f);
            StartCoroutine(Pulse());
        }

        private void Beat() => Beats++;

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return _wait;
                Beats++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The ground is not in the reported object count, and bodies must not exceed objects, since
    /// balls are the first objects built.
    /// </summary>
    public static RuntimeFigures Run(int objects = 200, int bodies = 50, int frames = 6000)
    {
        using var host = new GameHost(new HostOptions { Seed = 1, Scenes = [new SceneDefinition("bench", h => Build(h, objects, bodies))] });
        host.StartAt("bench");
        host.Step(600);

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / 600.0;

        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        var perFrame = clock.Elapsed.TotalMicroseconds / frames;
        return new RuntimeFigures(objects, bodies, frames / clock.Elapsed.TotalSeconds, perFrame, bytesPerFrame);
    }

    private static void Build(GameHost host, int objects, int bodies)
    {
        var ground = new GameObject(host, "Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });

        for (var i = 0; i < objects; i++)
        {
            var obj = new GameObject(host, "Object" + i);
            // Twenty to a row: object 45 gets x = 5 - 10 = -5, y = 1 + 2 * 0.6 = 2.2, z = 2 - 5 =
            // -3.
            obj.Transform.Position = new Vector3(i % 20 - 10, 1 + i / 20 * 0.6f, i / 20 - 5);
            if (i < bodies)
            {
                obj.AddComponent(new SphereCollider { Radius = 0.25f });
                obj.AddComponent(new Rigidbody { Mass = 1f });
            }
            else if (i % 3 == 0)
            {
                // Only objects without a body bob, because a Bobber writes the position that a
                // body's simulation also moves. By default, object 60 gets a Bobber, a Spinner and
                // a Pulser, while object 30 gets a ball's parts, a Spinner and a Pulser.
                obj.AddComponent<Bobber>();
            }
            obj.AddComponent<Spinner>();
            if (i % 10 == 0) obj.AddComponent<Pulser>();
        }
    }
}
