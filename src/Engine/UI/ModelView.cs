using System.Numerics;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.UI;

/// <summary>One mesh of a model shown on a canvas, posed relative to the model's root.</summary>
public readonly record struct ModelPart(PrimitiveMesh Mesh, Material Material, Matrix4x4 Pose);

/// <summary>
/// A 3D model drawn inside its element's rectangle, turning about its upright axis: a ball skin in a menu.
/// The model is read once from a template into <see cref="Parts"/>; the copy made to read it never joins the scene.
/// It turns on real time, so it keeps turning in menus that stop the game's clock.
/// </summary>
public sealed class ModelView : Graphic
{
    private ModelPart[] _parts = [];

    public ModelView() => RaycastTarget = false;

    public IReadOnlyList<ModelPart> Parts => _parts;

    public Template? Model { get; private set; }

    /// <summary>Degrees a second about the upright axis.</summary>
    public float SpinSpeed { get; set; } = 60f;

    /// <summary>How far the model leans towards the viewer, in degrees, so that its top shows as it turns.</summary>
    public float Tilt { get; set; } = 20f;

    /// <summary>The turn so far, in degrees.</summary>
    public float Angle { get; set; }

    /// <summary>The model's rotation now: the turn, then the lean.</summary>
    public Quaternion Rotation =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, Tilt * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angle * MathF.PI / 180f);

    /// <summary>Shows <paramref name="model"/>, or nothing when it is null.</summary>
    public void Show(Template? model)
    {
        if (model == Model) return;
        Model = model;
        _parts = model is null ? [] : Read(Host, model);
    }

    protected override void Update() => Angle = (Angle + SpinSpeed * Time.UnscaledDeltaTime) % 360f;

    private static ModelPart[] Read(GameHost host, Template model)
    {
        var copy = host.Instantiate(model, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(false);
        var toRoot = Matrix4x4.Identity;
        var parts = new List<ModelPart>();
        Collect(copy.Transform, toRoot, parts, isRoot: true);
        host.Destroy(copy);
        return [.. parts];
    }

    private static void Collect(Transform node, Matrix4x4 parentPose, List<ModelPart> parts, bool isRoot)
    {
        // The root's own place in the world does not matter: the view centres the model.
        var pose = isRoot ? Matrix4x4.CreateScale(node.LocalScale) : LocalMatrix(node) * parentPose;
        if (node.GameObject.GetComponent<MeshRenderer>() is { } renderer) parts.Add(new ModelPart(renderer.Mesh, renderer.Material, pose));
        foreach (var child in node.Children) Collect(child, pose, parts, isRoot: false);
    }

    private static Matrix4x4 LocalMatrix(Transform node) =>
        Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);
}
