/*
 * Fills a game host with one fixed picture for checking the renderer. Build is the entry: it sets
 * the scene's light and fog, then calls a helper for each group of objects, and last hands the
 * same host to TestCardCanvas for the interface. The primitives, the pitch stripes and the board
 * go through the Mesh helper. BallPosition ties the picture together, since the camera's aim and
 * the comet's orbit both derive from it. The public colours and canvas values are the very ones
 * drawn with, so a reader of the picture can compare against them.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;
using RectangleF = System.Drawing.RectangleF;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// A picture for checking the window's drawing: every primitive in its own colour around a red
/// ball in the middle of the view, sun and lamp light, fog, blob shadows, sparks, a trail and a board,
/// and below the ball a canvas with every user-interface widget.
/// </summary>
public static class TestCardScene
{
    public const string Name = "TestCard";

    public static readonly Color BallRed = new(0.9f, 0.1f, 0.08f);
    public static readonly Color SkyTop = new(0.3f, 0.58f, 0.92f);
    /// <summary>
    /// Serves as both the bottom of the camera's background and the fog colour, so the far end of
    /// the pitch fades into the sky without a visible edge.
    /// </summary>
    public static readonly Color SkyHorizon = new(0.78f, 0.88f, 0.97f);

    /// <summary>A solid patch of <see cref="UiPatchColor"/> on the canvas, in canvas units.</summary>
    public static RectangleF UiPatch => TestCardCanvas.Patch;

    public static Color UiPatchColor => TestCardCanvas.PatchColor;

    /// <summary>The shaped Persian line and the box it is drawn in, in canvas units.</summary>
    public static string PersianText => TestCardCanvas.PersianText;

    public static RectangleF PersianLine => TestCardCanvas.PersianLine;

    /// <summary>
    /// The height is half the ball's 1.6 scale, which rests it on the pitch at y = 0. Moving it
    /// also turns the camera and shifts the comet's circle, but not the other shapes.
    /// </summary>
    private static readonly Vector3 BallPosition = new(0f, 0.8f, 0f);

    public static void Build(GameHost host)
    {
        host.Lighting = new SceneLighting
        {
            Ambient = new Color(0.42f, 0.47f, 0.58f),
            FogEnabled = true,
            FogColor = SkyHorizon,
            FogStart = 12f,
            FogEnd = 40f,
        };

        AddCamera(host);
        AddLights(host);
        AddPitch(host);

        Mesh(host, "Red Ball", PrimitiveMesh.Sphere, BallPosition, Vector3.One * 1.6f, BallRed, shadow: true);
        Mesh(host, "Blue Box", PrimitiveMesh.Box, new Vector3(-2.7f, 0.65f, 2.2f), new Vector3(1.3f, 1.3f, 1.3f), new Color(0.16f, 0.42f, 0.95f), shadow: true)
            .Transform.LocalEulerAngles = new Vector3(0f, 28f, 0f);
        Mesh(host, "Yellow Cylinder", PrimitiveMesh.Cylinder, new Vector3(2.7f, 0.9f, 2.6f), new Vector3(1.2f, 1.8f, 1.2f), new Color(1f, 0.78f, 0.12f), shadow: true);
        Mesh(host, "Purple Capsule", PrimitiveMesh.Capsule, new Vector3(-4.2f, 1f, 7.5f), new Vector3(1f, 1f, 1f), new Color(0.62f, 0.28f, 0.9f), shadow: true);
        // As with the box and the cylinder, the centre height is half the vertical scale (1.5 for
        // 3), so changing one means changing the other to keep the foot on the ground.
        Mesh(host, "White Post", PrimitiveMesh.Box, new Vector3(3.4f, 1.5f, 9f), new Vector3(0.3f, 3f, 0.3f), new Color(0.95f, 0.95f, 0.95f), shadow: false);

        AddSparks(host);
        AddOrbitingTrail(host);
        AddBoard(host);
        TestCardCanvas.Build(host);
    }

    private static void AddCamera(GameHost host)
    {
        var obj = new GameObject(host, Camera.MainCameraName);
        var position = new Vector3(0f, 5f, -8.5f);
        obj.Transform.Position = position;
        // The direction is (0, -4.2, 8.5), which gives no yaw and a downward pitch of about 26
        // degrees.
        obj.Transform.Rotation = LookRotation(BallPosition - position);
        obj.AddComponent(new Camera
        {
            FieldOfView = 55f,
            NearClip = 0.1f,
            FarClip = 120f,
            Background = SkyTop,
            BackgroundBottom = SkyHorizon,
        });
    }

    private static void AddLights(GameHost host)
    {
        var sun = new GameObject(host, "Sun");
        sun.Transform.LocalEulerAngles = new Vector3(52f, -35f, 0f);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Color = new Color(1f, 0.95f, 0.86f), Intensity = 1.05f });

        var lamp = new GameObject(host, "Lamp");
        // Stands 1.2 nearer the camera than the yellow cylinder. The red ball's centre, about 3.4
        // away, is inside the range of 4, while the blue box is outside it.
        lamp.Transform.Position = new Vector3(2.7f, 2.4f, 1.4f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.55f, 0.2f), Intensity = 1.2f, Range = 4f });
    }

    // Mown stripes across the pitch, in two greens.
    private static void AddPitch(GameHost host)
    {
        const int stripes = 14;
        const float depth = 4f;
        for (var i = 0; i < stripes; i++)
        {
            var green = i % 2 == 0 ? new Color(0.24f, 0.52f, 0.22f) : new Color(0.27f, 0.56f, 0.24f);
            // Centres are one depth apart and each stripe is scaled to that depth, so they meet
            // without gaps from z = -12, behind the camera, to z = 44, beyond the end of the fog.
            Mesh(host, $"Pitch {i}", PrimitiveMesh.Plane, new Vector3(0f, 0f, -12f + (i + 0.5f) * depth), new Vector3(40f, 1f, depth), green, shadow: false);
        }
    }

    private static void AddSparks(GameHost host)
    {
        var obj = new GameObject(host, "Sparks");
        // Just above the yellow cylinder, whose top is at 0.9 + 0.9 = 1.8.
        obj.Transform.Position = new Vector3(2.7f, 1.9f, 2.6f);
        obj.AddComponent(new ParticleEffect
        {
            StartColor = new Color(1f, 0.75f, 0.3f),
            StartLifetime = 0.9f,
            StartSize = 0.16f,
            StartSpeed = 3.2f,
            SpreadAngle = 25f,
            Burst = 10,
            EmissionRate = 40f,
            Loop = true,
            GravityScale = 0.6f,
            Additive = true,
            MaxParticles = 64,
        });
    }

    private static void AddOrbitingTrail(GameHost host)
    {
        var obj = new GameObject(host, "Comet");
        obj.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material(Color.White), CastsBlobShadow = true });
        obj.Transform.LocalScale = Vector3.One * 0.35f;
        // Needs no starting position, as the orbit sets it on each update. One turn takes about
        // 2.9 seconds, so the trail's 0.6 seconds cover roughly a fifth of the circle.
        obj.AddComponent(new TestCardOrbit { Centre = BallPosition + new Vector3(0f, 0.4f, 0f), Radius = 1.9f, TurnsPerSecond = 0.35f });
        obj.AddComponent(new TrailRenderer { Time = 0.6f, StartWidth = 0.3f, Color = new Color(0.55f, 0.9f, 1f, 0.8f) });
    }

    private static void AddBoard(GameHost host)
    {
        var board = Mesh(host, "Board", PrimitiveMesh.Box, new Vector3(0f, 2.6f, 12f), new Vector3(7f, 2f, 0.2f), new Color(0.1f, 0.16f, 0.3f), shadow: false);
        // Each Mesh call makes its own material, so this changes the board alone. The renderer is
        // there because Mesh has just added it.
        board.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        var text = new GameObject(host, "Board Text");
        // The board's near face is at 12 - 0.1 = 11.9, so the words float 0.05 in front of it and
        // are not buried in the box.
        text.Transform.Position = new Vector3(0f, 2.6f, 11.85f);
        text.AddComponent(new WorldText { Text = "ZIGZAG KICK", Color = new Color(1f, 0.9f, 0.3f), Size = 1f });
    }

    private static GameObject Mesh(GameHost host, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, bool shadow)
    {
        var obj = new GameObject(host, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(color), CastsBlobShadow = shadow });
        return obj;
    }

    /// <summary>
    /// Takes +Z as forward and +Y as up. A positive pitch tips the view down, hence the minus on
    /// d.Y, and roll stays zero to keep the horizon level. The direction must not be zero, as
    /// normalising it would give NaN.
    /// </summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(d.X, d.Z);
        var pitch = MathF.Asin(-d.Y);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
