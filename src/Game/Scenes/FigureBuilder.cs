using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Scenes;

/// <summary>The colours of one figure's kit; a keeper's hands wear <see cref="Gloves"/>.</summary>
public sealed record FigureKit(Color Shirt, Color Shorts, Color Socks, Color Skin, Color Hair, Color? Gloves = null);

/// <summary>
/// A footballer of primitives, 1.8 tall: boots, socks, legs, shorts, shirt with sleeves, arms, head and hair.
/// The rig stands at the feet; everything visible hangs under its one child, the body, which carries the
/// figure's solid volume so contacts report the body while a crash takes the colour of its first part, the shirt.
/// </summary>
internal static class FigureBuilder
{
    public const float Height = 1.8f;
    public const float BodyRadius = 0.3f;

    private const float HipHeight = 0.84f;
    private const float HipOut = 0.12f;
    private const float ShoulderHeight = 1.45f;
    private const float ShoulderOut = 0.31f;

    private static readonly Color Boot = Color.FromHex("#1C1C1C");

    /// <summary>Builds the rig under <paramref name="parent"/>; <paramref name="body"/> is the rig's only child.</summary>
    public static GameObject Build(GameHost host, Transform parent, FigureKit kit, out GameObject body)
    {
        var rig = new GameObject(host, "Rig", parent);
        body = new GameObject(host, "Body", rig.Transform);
        var b = body.Transform;

        // Rounded torso and shorts: a capsule two units tall at scale one, so half the height goes in y.
        Part(host, b, "Shirt", PrimitiveMesh.Capsule, new Vector3(0f, 1.19f, 0f), new Vector3(0.5f, 0.3f, 0.3f), kit.Shirt)
            .GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
        Part(host, b, "Collar", PrimitiveMesh.Box, new Vector3(0f, 1.46f, 0f), new Vector3(0.3f, 0.05f, 0.22f), kit.Shorts);
        Part(host, b, "Shorts", PrimitiveMesh.Capsule, new Vector3(0f, 0.88f, 0f), new Vector3(0.46f, 0.16f, 0.3f), kit.Shorts);
        Part(host, b, "Neck", PrimitiveMesh.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.12f, 0.1f, 0.12f), kit.Skin);
        Part(host, b, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 1.66f, 0f), new Vector3(0.27f, 0.29f, 0.27f), kit.Skin);
        Part(host, b, "Hair", PrimitiveMesh.Sphere, new Vector3(0f, 1.74f, -0.025f), new Vector3(0.285f, 0.17f, 0.27f), kit.Hair);

        var legLeft = Leg(host, b, "Leg Left", -HipOut, kit);
        var legRight = Leg(host, b, "Leg Right", HipOut, kit);
        var armLeft = Arm(host, b, "Arm Left", -ShoulderOut, kit);
        var armRight = Arm(host, b, "Arm Right", ShoulderOut, kit);

        rig.AddComponent(new FigureRig { ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight });
        return rig;
    }

    private static Transform Leg(GameHost host, Transform body, string name, float x, FigureKit kit)
    {
        var hip = Pivot(host, body, name, new Vector3(x, HipHeight, 0f));
        Part(host, hip, "Thigh", PrimitiveMesh.Capsule, new Vector3(0f, -0.27f, 0f), new Vector3(0.16f, 0.225f, 0.16f), kit.Skin);
        Part(host, hip, "Sock", PrimitiveMesh.Capsule, new Vector3(0f, -0.6f, 0f), new Vector3(0.17f, 0.16f, 0.17f), kit.Socks);
        Part(host, hip, "Boot", PrimitiveMesh.Capsule, new Vector3(0f, -HipHeight + 0.06f, 0.05f), new Vector3(0.17f, 0.06f, 0.3f), Boot);
        return hip;
    }

    private static Transform Arm(GameHost host, Transform body, string name, float x, FigureKit kit)
    {
        var shoulder = Pivot(host, body, name, new Vector3(x, ShoulderHeight, 0f));
        Part(host, shoulder, "Sleeve", PrimitiveMesh.Capsule, new Vector3(0f, -0.08f, 0f), new Vector3(0.18f, 0.12f, 0.18f), kit.Shirt);
        Part(host, shoulder, "Forearm", PrimitiveMesh.Capsule, new Vector3(0f, -0.34f, 0f), new Vector3(0.11f, 0.215f, 0.11f), kit.Skin);
        if (kit.Gloves is { } gloves)
            Part(host, shoulder, "Glove", PrimitiveMesh.Box, new Vector3(0f, -0.62f, 0f), new Vector3(0.19f, 0.22f, 0.11f), gloves);
        else
            Part(host, shoulder, "Hand", PrimitiveMesh.Sphere, new Vector3(0f, -0.6f, 0f), new Vector3(0.13f), kit.Skin);
        return shoulder;
    }

    private static Transform Pivot(GameHost host, Transform parent, string name, Vector3 at)
    {
        var pivot = new GameObject(host, name, parent);
        pivot.Transform.LocalPosition = at;
        return pivot.Transform;
    }

    private static GameObject Part(GameHost host, Transform parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color colour)
    {
        var part = new GameObject(host, name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(colour) });
        return part;
    }
}
