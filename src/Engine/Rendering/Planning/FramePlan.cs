using System.Numerics;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Objects;

namespace ZigzagKick.Engine.Rendering.Planning;

/// <summary>
/// What one frame of the scene draws through its main camera, worked out without a GPU: meshes outside the view
/// left out, the rest grouped into instanced batches (one call and one material switch each), the casters of the
/// sun's shadow map, and the other things drawn. The window draws from it; tests count its <see cref="DrawCalls"/>.
/// Its lists are reused from frame to frame, so planning allocates nothing once warm.
/// </summary>
public sealed class FramePlan
{
    private const float OpaqueAlpha = 0.999f;

    // How far a caster's shadow may stretch along the sunlight: a floodlight pole's, with the sun a third of the way up.
    private const float ShadowLength = 30f;

    // Held once: sorting through a comparer object would make a delegate every frame.
    private static readonly Comparison<TransparentItem> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<ParticleEffect> _cubeParticles = [];
    private TransparentItem[] _transparent = new TransparentItem[8];

    public Camera? Camera { get; private set; }

    public BatchSet Opaque { get; } = new();

    /// <summary>What casts into the shadow map; empty unless <see cref="ShadowMap"/>.</summary>
    public BatchSet ShadowCasters { get; } = new();

    public int TransparentCount { get; private set; }

    /// <summary>Far ones first.</summary>
    public ReadOnlySpan<TransparentItem> Transparent => _transparent.AsSpan(0, TransparentCount);

    /// <summary>The brightest directional light, if one shines.</summary>
    public Light? Sun { get; private set; }

    public bool ShadowMap { get; private set; }

    public ShadowVolume ShadowVolume { get; private set; }

    public List<Light> Lights { get; } = [];

    /// <summary>Meshes marked for a blob shadow, when the quality asks for blobs.</summary>
    public List<MeshRenderer> BlobCasters { get; } = [];

    /// <summary>Planes and boxes a blob shadow can fall on.</summary>
    public List<MeshRenderer> Grounds { get; } = [];

    /// <summary>Additive particle effects, drawn as glowing discs; the others join the lit box batch as cubes.</summary>
    public List<ParticleEffect> GlowParticles { get; } = [];

    public List<TrailRenderer> Trails { get; } = [];

    public List<WorldText> Texts { get; } = [];

    /// <summary>
    /// Calls the window makes to draw the scene (its user interface aside): the shadow map's batches, the opaque
    /// batches, each see-through mesh, the sky, the blob shadows, each trail, glow effect and world text.
    /// </summary>
    public int DrawCalls =>
        ShadowCasters.Count + Opaque.Count + TransparentCount + 1 + (BlobCasters.Count > 0 ? 1 : 0)
        + Trails.Count + GlowParticles.Count + Texts.Count;

    /// <summary>Plans the host's frame through its "Main Camera"; false (and an empty plan) when there is none to draw through.</summary>
    public bool Gather(GameHost host)
    {
        Clear();
        var camera = Rendering.Camera.Main(host);
        if (camera is null || !camera.IsActiveAndEnabled) return false;
        Camera = camera;
        var quality = host.RenderQuality;
        var objects = host.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
            var components = obj.Components;
            for (var c = 0; c < components.Count; c++) Sort(components[c], quality.Shadows);
        }

        var eye = camera.Transform.Position;
        var frustum = new ViewFrustum(camera);
        Sun = Brightest(Lights);
        ShadowMap = quality.Shadows == ShadowMode.Map && Sun is not null;
        if (ShadowMap)
            ShadowVolume = new ShadowVolume(eye, camera.Transform.Forward, Sun!.Transform.Forward, quality.ShadowDistance, quality.ShadowMapSize);
        var volume = ShadowVolume;
        var sunlight = ShadowMap ? Vector3.Normalize(Sun!.Transform.Forward) * ShadowLength : Vector3.Zero;
        foreach (var renderer in _meshes)
        {
            var model = renderer.Transform.LocalToWorldMatrix;
            var centre = model.Translation;
            var radius = MeshBounds.Radius(renderer.Mesh, model);
            var material = renderer.Material;
            var opaque = material.Color.A >= OpaqueAlpha;
            // Meshes wider than the map's square are the ground and the walls: they would only shade themselves.
            // The rest cast only if their shadow can fall where the camera looks.
            if (ShadowMap && opaque && !material.Unlit && renderer.Mesh != PrimitiveMesh.Plane && radius < volume.HalfSize
                && volume.Holds(centre, radius) && frustum.SeesSwept(centre, radius, sunlight))
                ShadowCasters.Add(new BatchKey(renderer.Mesh, false, null, Vector2.One), new InstanceData(model, Color.White), 0f);
            if (!frustum.Sees(centre, radius)) continue;
            var key = BatchKey.Of(renderer);
            var distance = Vector3.DistanceSquared(centre, eye);
            if (opaque) Opaque.Add(key, new InstanceData(model, material.Color), distance);
            else AddTransparent(new TransparentItem(key, new InstanceData(model, material.Color), distance));
        }
        foreach (var effect in _cubeParticles) AddCubes(effect, eye);
        Opaque.Finish();
        _transparent.AsSpan(0, TransparentCount).Sort(FarFirst);
        return true;
    }

    private void Clear()
    {
        Camera = null;
        Sun = null;
        ShadowMap = false;
        Opaque.Clear();
        ShadowCasters.Clear();
        TransparentCount = 0;
        _meshes.Clear();
        _cubeParticles.Clear();
        Lights.Clear();
        BlobCasters.Clear();
        Grounds.Clear();
        GlowParticles.Clear();
        Trails.Clear();
        Texts.Clear();
    }

    private void Sort(Component component, ShadowMode shadows)
    {
        if (!component.IsActiveAndEnabled) return;
        switch (component)
        {
            case MeshRenderer mesh:
                _meshes.Add(mesh);
                if (shadows == ShadowMode.Blob && mesh.CastsBlobShadow) BlobCasters.Add(mesh);
                if (mesh.Mesh is PrimitiveMesh.Plane or PrimitiveMesh.Box) Grounds.Add(mesh);
                break;
            case Light light:
                Lights.Add(light);
                break;
            case ParticleEffect particles when particles.AliveCount > 0:
                if (particles.Additive) GlowParticles.Add(particles);
                else _cubeParticles.Add(particles);
                break;
            case TrailRenderer trail when trail.Count > 1:
                Trails.Add(trail);
                break;
            case WorldText text when text.Text.Length > 0:
                Texts.Add(text);
                break;
        }
    }

    // Particles that are not additive show as small lit cubes that tumble and shrink away.
    private void AddCubes(ParticleEffect effect, Vector3 eye)
    {
        var key = new BatchKey(PrimitiveMesh.Box, false, null, Vector2.One);
        foreach (ref readonly var p in effect.Alive)
        {
            var size = p.Size * (1f - p.Age / p.Lifetime);
            if (size <= 0.001f) continue;
            var spin = Quaternion.CreateFromYawPitchRoll(p.Age * 4f, p.Age * 3f, 0f);
            var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(spin) * Matrix4x4.CreateTranslation(p.Position);
            Opaque.Add(key, new InstanceData(model, p.Color), Vector3.DistanceSquared(p.Position, eye));
        }
    }

    private void AddTransparent(in TransparentItem item)
    {
        if (TransparentCount == _transparent.Length) Array.Resize(ref _transparent, TransparentCount * 2);
        _transparent[TransparentCount++] = item;
    }

    private static Light? Brightest(List<Light> lights)
    {
        Light? sun = null;
        foreach (var light in lights)
            if (light.Kind == LightKind.Directional && light.Intensity > (sun?.Intensity ?? 0f)) sun = light;
        return sun;
    }
}
