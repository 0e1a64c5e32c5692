/*
 * Turns a fixed table of looks into ball skins that are built on demand. Create pairs each table
 * row with its index and wraps it in a Template, whose callback runs Build for the host it is
 * given. Build makes the body sphere and then hangs the accent shapes under it through Part. The
 * table's order is what gives a skin its index, so rows can't be moved without changing which skin
 * a stored number selects.
 */
using System.Numerics;
using ZigzagKick.Engine;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Game.Scenes;

/// <summary>
/// The ball skins, indexed by the stored "Ball": a unit sphere (the ball object scales it to size) with patches or
/// bands in an accent colour. The controller reads every index up to 13, so there are fourteen.
/// </summary>
public static class BallSkins
{
    /// <summary>
    /// Each value needs a case in Build's switch; without one the skin would be just its plain
    /// body.
    /// </summary>
    private enum Decor
    {
        Patches,
        Band,
        CrossBands,
    }

    /// <summary>
    /// Glows reaches only the body's material, so the accent parts of a glowing skin are still lit
    /// normally.
    /// </summary>
    private sealed record Look(string Name, string Body, Decor Decor, string Accent, bool Glows = false);

    /// <summary>
    /// The array is made anew at each read, by Count as well as by Create.
    /// </summary>
    private static Look[] Looks =>
    [
        new("Classic", "#FAFAFA", Decor.Patches, "#212121"),
        new("Gold", "#E6B422", Decor.Band, "#FFFFFF"),
        new("Fire", "#D32F2F", Decor.Band, "#FFD54F", Glows: true),
        new("Ocean", "#1565C0", Decor.Patches, "#FFFFFF"),
        new("Forest", "#2E7D32", Decor.Band, "#1B1B1B"),
        new("Tangerine", "#FB8C00", Decor.CrossBands, "#FFFFFF"),
        new("Royal", "#6A1B9A", Decor.Patches, "#FFC107"),
        new("Night", "#1B1B1B", Decor.Band, "#FAFAFA"),
        new("Candy", "#F06292", Decor.CrossBands, "#FFFFFF"),
        new("Ice", "#80DEEA", Decor.Patches, "#FFFFFF", Glows: true),
        new("Lemon", "#FFEB3B", Decor.Patches, "#212121"),
        new("Steel", "#90A4AE", Decor.Band, "#C62828"),
        new("Neon", "#76FF03", Decor.CrossBands, "#111111", Glows: true),
        new("Ruby", "#8E0E2A", Decor.CrossBands, "#FFD54F"),
    ];

    public static int Count => Looks.Length;

    /// <summary>
    /// The index is padded to two digits, so row 3 becomes "Skin 03 Ocean".
    /// </summary>
    public static Template[] Create() => [.. Looks.Select((look, index) => new Template($"Skin {index:00} {look.Name}", host => Build(host, index, look)))];

    private static GameObject Build(GameHost host, int index, Look look)
    {
        var skin = new GameObject(host, $"Skin {index:00} {look.Name}");
        skin.AddComponent(new MeshRenderer
        {
            Mesh = PrimitiveMesh.Sphere,
            Material = new Material(Color.FromHex(look.Body)) { Unlit = look.Glows },
            CastsBlobShadow = true,
        });
        var accent = Color.FromHex(look.Accent);
        switch (look.Decor)
        {
            case Decor.Patches:
                // One patch on each end of the three axes. The body's radius is 0.5; a patch of
                // radius 0.15 centred 0.4 out reaches 0.55, so only a shallow cap shows.
                Vector3[] spots = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
                foreach (var spot in spots) Part(host, skin, PrimitiveMesh.Sphere, accent, spot * 0.4f, new Vector3(0.3f), Quaternion.Identity);
                break;
            case Decor.Band:
                // A little wider than the sphere, at 1.04 against 1, so the rim stands clear of
                // the surface as a ring.
                Part(host, skin, PrimitiveMesh.Cylinder, accent, Vector3.Zero, new Vector3(1.04f, 0.16f, 1.04f), Quaternion.Identity);
                break;
            case Decor.CrossBands:
                Part(host, skin, PrimitiveMesh.Cylinder, accent, Vector3.Zero, new Vector3(1.04f, 0.12f, 1.04f), Quaternion.Identity);
                // The same ring turned a quarter about X, which brings its axis from Y to Z, so
                // the two cross at right angles.
                Part(host, skin, PrimitiveMesh.Cylinder, accent, Vector3.Zero, new Vector3(1.04f, 0.12f, 1.04f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
                break;
        }
        return skin;
    }

    private static void Part(GameHost host, GameObject skin, PrimitiveMesh mesh, Color colour, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        // Parented to the skin, so position, scale and rotation are in the body's units and shrink
        // with the ball.
        var part = new GameObject(host, "Skin Part", skin.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation;
        part.Transform.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(colour) });
    }
}
