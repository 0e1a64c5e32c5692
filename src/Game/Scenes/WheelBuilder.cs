/*
 * Builds the chance wheel as a tree: the wheel object slides along X, the rotor under it turns
 * about Z, and the panes hang on the rotor, so a pane follows both movements. Wheel and rotor each
 * carry an ObstacleManager that is given an axis but no speed; the speed ranges go to the returned
 * RecRandomTransform, which lists the two objects. Pane puts together a trigger volume, glass,
 * number and hidden shards and gives them to a WheelGlassManager.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Play;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// "ChanceWheel": an upright wheel of glass panes facing the kick spot. The whole wheel slides from side to side and
/// its rotor turns, each at a speed drawn afresh at every visit; the lowest panes pass through the ball's height.
/// Each pane is a trigger volume with its glass, its number and the pieces it breaks into.
/// </summary>
internal static class WheelBuilder
{
    /// <summary>The balls on the panes, in order round the rotor.</summary>
    public static readonly int[] PaneBalls = [3, 5, 9, 0, 2, 10, 1, 15];

    /// <summary>
    /// Radius from the rotor's centre to the middle of a pane. A pane at the bottom reaches 1.5 +
    /// 0.525 = 2.025 below the centre.
    /// </summary>
    public const float PaneDistance = 1.5f;
    public static readonly Vector3 PaneSize = new(1.05f, 1.05f, 0.12f);

    /// <summary>The pane's volume is deeper than its glass, so a fast ball cannot step over it.</summary>
    private const float VolumeDepth = 0.6f;

    // Speeds as the obstacle motion counts them (per step × 0.1): about 40 to 80 degrees and 0.75 to 1.5 units a second.
    public const float MinRotateSpeed = 8f;
    /// <summary>
    /// At 50 steps a second, 16 × 0.1 × 50 gives the 80 degrees named above.
    /// </summary>
    public const float MaxRotateSpeed = 16f;
    public const float MinMoveSpeed = 0.15f;
    public const float MaxMoveSpeed = 0.3f;
    public const float SlideLimit = 1.2f;

    private static readonly Color Frame = Color.FromHex("#B3261E");
    private static readonly Color Gold = Color.FromHex("#F2C230");
    private static readonly Color[] GlassTints =
        [Color.FromHex("#9ADCF5"), Color.FromHex("#B9F2D0"), Color.FromHex("#F7D9A8"), Color.FromHex("#D7C4F5")];
    private static readonly Color Digits = Color.FromHex("#10203A");

    /// <summary>
    /// The height of the centre sets the stand: it is centre.Y tall and placed half that far down,
    /// so it runs from the wheel's middle to y = 0.
    /// </summary>
    public static RecRandomTransform Build(GameHost host, Vector3 centre)
    {
        var wheel = new GameObject(host, RecRandomTransform.ObjectName);
        wheel.Transform.Position = centre;
        wheel.AddComponent(new ObstacleManager
        {
            Settings =
            {
                SelectAxis = ObstacleAxis.X,
                ActiveMove = true,
                WorldSpaceMove = true,
                ActiveLimitMove = true,
                LimitMove = SlideLimit,
            },
        });

        // The stand behind the rotor, down to the path, slides with it.
        Part(host, wheel.Transform, "Stand", PrimitiveMesh.Box, new Vector3(0f, -centre.Y / 2f, 0.45f), new Vector3(0.3f, centre.Y, 0.2f),
            Frame);
        // The cylinder's length lies along Y, so a quarter turn about X lays it along Z, through
        // the wheel. The middle scale value, 0.4, then becomes its depth.
        Part(host, wheel.Transform, "Axle", PrimitiveMesh.Cylinder, new Vector3(0f, 0f, 0.25f), new Vector3(0.35f, 0.4f, 0.35f), Gold,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

        var rotor = new GameObject(host, "Rotor", wheel.Transform);
        rotor.AddComponent(new ObstacleManager { Settings = { SelectAxis = ObstacleAxis.Z, ActiveRotate = true } });
        Part(host, rotor.Transform, "Hub", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.2f, 0.9f), Gold,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

        var glassEffect = GlassBurst();
        for (var i = 0; i < PaneBalls.Length; i++)
        {
            // Eight panes are 45 degrees apart, and the half step puts pane 0 at 22.5. Its spoke
            // is another 22.5 on, at 45, midway to the next pane. Taking 90 degrees off the
            // spoke's angle makes its long Y side point outwards from the hub.
            var angle = (i + 0.5f) * 2f * MathF.PI / PaneBalls.Length;
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            Part(host, rotor.Transform, $"Spoke {i + 1}", PrimitiveMesh.Box,
                new Vector3(MathF.Cos(angle + MathF.PI / PaneBalls.Length), MathF.Sin(angle + MathF.PI / PaneBalls.Length), 0f) * PaneDistance,
                new Vector3(0.12f, PaneSize.Y * 1.3f, 0.16f), Frame,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle + MathF.PI / PaneBalls.Length - MathF.PI / 2f));
            Pane(host, rotor.Transform, i, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * PaneDistance, spin, glassEffect);
        }

        return wheel.AddComponent(new RecRandomTransform
        {
            Moving = [wheel],
            MinMoveSpeed = MinMoveSpeed,
            MaxMoveSpeed = MaxMoveSpeed,
            Rotating = [rotor],
            MinRotateSpeed = MinRotateSpeed,
            MaxRotateSpeed = MaxRotateSpeed,
        });
    }

    private static void Pane(GameHost host, Transform rotor, int index, Vector3 at, Quaternion spin, Template glassEffect)
    {
        // Four tints serve eight panes, so the cycle runs twice: index 5 takes tint 1.
        var tint = GlassTints[index % GlassTints.Length];
        var pane = new GameObject(host, $"Pane {index + 1}", rotor);
        pane.Transform.LocalPosition = at;
        // The extra quarter turn makes the pane's local Y point at the hub. At the bottom, 270
        // degrees, the two add up to a full turn, so the pane stands upright there.
        pane.Transform.LocalRotation = spin * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The collider sits on the pane itself, whose scale is left alone, so its size is not
        // stretched by the glass. A trigger reports the ball without stopping it.
        pane.AddComponent(new BoxCollider { IsTrigger = true, Size = PaneSize with { Z = VolumeDepth } });

        var glass = Part(host, pane.Transform, "Glass", PrimitiveMesh.Box, Vector3.Zero, PaneSize, tint);

        var canvasPart = new GameObject(host, "CanvasPart", pane.Transform);
        // Half the glass thickness plus 0.02 puts the number just clear of the face on the
        // negative Z side; the stand is on the other side.
        canvasPart.Transform.LocalPosition = new Vector3(0f, 0f, -PaneSize.Z / 2f - 0.02f);
        var number = canvasPart.AddComponent(new WorldText { Color = Digits, Size = 0.62f });
        canvasPart.AddComponent<UprightLabel>();

        var breaks = new GameObject(host, "Breaks", pane.Transform);
        // A 3 by 3 grid with cells of 0.35; taking 1 from row and column centres it on the pane. A
        // shard fills 80 percent of its cell, 0.28, and is turned 0.7 radians further than the one
        // before, so the pieces do not line up.
        const int across = 3;
        var piece = PaneSize.X / across;
        for (var row = 0; row < across; row++)
        {
            for (var column = 0; column < across; column++)
            {
                var shard = Part(host, breaks.Transform, $"Shard {row * across + column + 1}", PrimitiveMesh.Box,
                    new Vector3((column - 1) * piece, (row - 1) * piece, 0f), new Vector3(piece * 0.8f, piece * 0.8f, PaneSize.Z / 2f), tint,
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (row * across + column) * 0.7f));
                shard.AddComponent<GlassShard>();
            }
        }
        // Hiding the parent hides all nine shards at once. The manager gets this group beside the
        // glass, so it can swap one for the other.
        breaks.SetActive(false);

        pane.AddComponent(new WheelGlassManager
        {
            BallNumber = PaneBalls[index],
            BallNumberText = number,
            CanvasPart = canvasPart,
            Breaks = breaks,
            Glass = glass,
            GlassEffect = glassEffect,
        });
    }

    // Glittering splinters and the sound of breaking glass; gone once they have fallen.
    private static Template GlassBurst() => new("Glass Effect", host =>
    {
        var effect = new GameObject(host, "Glass Effect");
        effect.AddComponent(new ParticleEffect
        {
            StartColor = Color.FromHex("#E6F7FF"), Burst = 48, MaxParticles = 64, StartLifetime = 0.9f, StartSize = 0.09f,
            StartSpeed = 5f, SpreadAngle = 180f, GravityScale = 0.8f, Additive = true,
        });
        effect.AddComponent(new AudioSource { Clip = "glass" });
        // The timer of 1.5 outlasts the particles' 0.9, so the splinters are gone before the
        // object is.
        effect.AddComponent(new DestroyerTimer { Timer = 1.5f });
        return effect;
    });

    private static GameObject Part(GameHost host, Transform parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color colour,
        Quaternion? rotation = null)
    {
        var part = new GameObject(host, name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        // The size becomes the object's scale, which children would inherit. Things that need
        // children, such as panes and the shard group, are therefore plain objects and not made
        // here.
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(colour) });
        return part;
    }
}
