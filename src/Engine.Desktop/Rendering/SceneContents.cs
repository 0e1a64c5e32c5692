/*
 * Rebuilds the lists of things to draw from the host's objects. Gather empties the lists, walks
 * the objects and passes the components of the live, active ones to Sort, which files them by
 * type. The lists are refilled in place and hold references to the components themselves, so their
 * contents last only until the next Gather.
 */
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>What there is to draw this frame, sorted by kind. The lists are reused from frame to frame.</summary>
internal sealed class SceneContents
{
    public List<MeshRenderer> Meshes { get; } = [];

    public List<MeshRenderer> ShadowCasters { get; } = [];

    /// <summary>Planes and boxes a blob shadow can fall on.</summary>
    public List<MeshRenderer> Grounds { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<ParticleEffect> Particles { get; } = [];

    public List<TrailRenderer> Trails { get; } = [];

    public List<WorldText> Texts { get; } = [];

    public void Gather(GameHost host)
    {
        Meshes.Clear();
        ShadowCasters.Clear();
        Grounds.Clear();
        Lights.Clear();
        Particles.Clear();
        Trails.Clear();
        Texts.Clear();
        var objects = host.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (var c = 0; c < components.Count; c++) Sort(components[c]);
        }
    }

    private void Sort(Component component)
    {
        if (!component.IsActiveAndEnabled) return;
        switch (component)
        {
            case MeshRenderer mesh:
                Meshes.Add(mesh);
                // The list tests are independent, so one renderer can be in several: a box that
                // casts a blob shadow lands in Meshes, ShadowCasters and Grounds.
                if (mesh.CastsBlobShadow) ShadowCasters.Add(mesh);
                if (mesh.Mesh is PrimitiveMesh.Plane or PrimitiveMesh.Box) Grounds.Add(mesh);
                break;
            case Light light:
                Lights.Add(light);
                break;
            case ParticleEffect particles when particles.AliveCount > 0:
                Particles.Add(particles);
                break;
            // A ribbon needs two points, and TrailDrawer.Draw reads points 0 and 1 without
            // checking the count, so shorter trails must be dropped here.
            case TrailRenderer trail when trail.Count > 1:
                Trails.Add(trail);
                break;
            case WorldText text when text.Text.Length > 0:
                Texts.Add(text);
                break;
        }
    }
}
