using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Physics;
using ZigzagKick.Engine.Rendering;
using ZigzagKick.Game.Play;
using ZigzagKick.Game.Content.Levels;
using ZigzagKick.Game.Level;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// A gate across the path and the floor button that opens it. The gate block is tagged "Defence": a ball that
/// missed the button and meets the closed gate is lost, like at any wall. Button and gate share a colour.
/// </summary>
internal static class GateBuilder
{
    public const string LiftState = "Lift";

    /// <summary>The click before the gate moves; the reset stops the gate within it, so it stays shut.</summary>
    public const float Latch = 0.08f;

    public const float LiftTime = 0.5f;

    /// <summary>How far above its own height the gate rises: clear of a hopping ball.</summary>
    private const float Headroom = 0.6f;

    private static readonly Color Mechanism = Color.FromHex("#18B7A0");
    private static readonly Color Steel = Color.FromHex("#4A5360");

    public static void Build(GameHost host, Transform map, GateData data, int index, Template clickSound)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, data.Yaw * MathF.PI / 180f);
        var frame = new GameObject(host, $"Gate {index + 1:00}", map);
        frame.Transform.LocalPosition = data.GateAt with { Y = 0f };
        frame.Transform.LocalRotation = yaw;

        var lift = data.GateSize.Y + Headroom;
        var gate = Part(host, frame.Transform, "Gate Block", new Vector3(0f, data.GateAt.Y, 0f), data.GateSize, Mechanism);
        gate.Tag = Tags.Defence;
        gate.AddComponent(new BoxCollider());
        var animator = gate.AddComponent(new Animator { DefaultState = LiftState, Enabled = false });
        animator.AddState(LiftState, LiftClip(gate.Transform.LocalPosition, lift));

        var top = data.GateAt.Y + data.GateSize.Y / 2f + lift + 0.1f;
        var postX = data.GateSize.X / 2f + 0.1f;
        Part(host, frame.Transform, "Post Left", new Vector3(-postX, top / 2f, 0f), new Vector3(0.16f, top, 0.16f), Steel);
        Part(host, frame.Transform, "Post Right", new Vector3(postX, top / 2f, 0f), new Vector3(0.16f, top, 0.16f), Steel);
        Part(host, frame.Transform, "Lintel", new Vector3(0f, top, 0f), new Vector3(2f * postX + 0.16f, 0.16f, 0.2f), Steel);

        var button = new GameObject(host, $"Gate Button {index + 1:00}", map);
        button.Transform.LocalPosition = data.ButtonAt;
        button.Transform.LocalRotation = yaw;
        button.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.1f, 0.8f, 1.1f), Center = new Vector3(0f, 0.4f, 0f) });
        button.AddComponent(new GateButtonManager { Gate = animator, SoundEffect = clickSound });
        Part(host, button.Transform, "Plate", new Vector3(0f, 0.015f, 0f), new Vector3(1.1f, 0.03f, 1.1f), Steel, PrimitiveMesh.Cylinder);
        Part(host, button.Transform, "Cap", new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.06f, 0.8f), Mechanism, PrimitiveMesh.Cylinder);
        GuideMarks(host, button);
    }

    // A white rim round the button and a marker bobbing over it: roll here. They fade out over the seasons.
    private static void GuideMarks(GameHost host, GameObject button)
    {
        var rim = Part(host, button.Transform, "Guide Rim", new Vector3(0f, 0.008f, 0f), new Vector3(1.5f, 0.016f, 1.5f), Color.White,
            PrimitiveMesh.Cylinder);
        var marker = Part(host, button.Transform, "Guide Marker", new Vector3(0f, 1.3f, 0f), new Vector3(0.32f, 0.32f, 0.32f), Color.White);
        marker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        marker.AddComponent(new ObstacleManager
        {
            Settings =
            {
                SelectAxis = ObstacleAxis.Y,
                ActiveMove = true,
                MoveSpeed = 0.15f,
                WorldSpaceMove = true,
                ActiveLimitMove = true,
                LimitMove = 0.15f,
            },
        });
        MeshRenderer[] marks = [rim.GetComponent<MeshRenderer>()!, marker.GetComponent<MeshRenderer>()!];
        foreach (var mark in marks) mark.Material.Unlit = true;
        button.AddComponent(new GateHelperHandler { Helpers = marks });
    }

    // Holds still through the latch, then rises smoothly and stays up.
    private static AnimationClip LiftClip(Vector3 shut, float lift) => new(LiftState, Latch + LiftTime, loop: false, (target, t) =>
    {
        var p = Math.Clamp((t - Latch) / LiftTime, 0f, 1f);
        target.Transform.LocalPosition = shut + new Vector3(0f, lift * p * p * (3f - 2f * p), 0f);
    });

    private static GameObject Part(GameHost host, Transform parent, string name, Vector3 at, Vector3 scale, Color colour,
        PrimitiveMesh mesh = PrimitiveMesh.Box)
    {
        var part = new GameObject(host, name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(colour) });
        return part;
    }
}
