using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Media;
using ZigzagKick.Engine.Rendering;
using GameColor = ZigzagKick.Engine.Rendering.Color;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Draws primitive meshes with the lit shader: opaque ones first, then see-through ones far to near.</summary>
internal sealed class MeshDrawer : IDisposable
{
    private readonly PrimitiveMeshSet _meshes;
    private readonly LitShader _shader;
    private Raylib_cs.Material _material;
    private readonly List<(MeshRenderer Renderer, float Distance)> _opaque = [];
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = [];
    private readonly Comparison<(MeshRenderer Renderer, float Distance)> _nearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private readonly Comparison<(MeshRenderer Renderer, float Distance)> _farFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    public MeshDrawer(PrimitiveMeshSet meshes, LitShader shader)
    {
        _meshes = meshes;
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Draws the opaque meshes near to far, so hidden pixels are rejected before they are shaded.</summary>
    public void DrawOpaque(List<MeshRenderer> renderers, Vector3 viewPosition)
    {
        _material.Shader = _shader.Current;
        _transparent.Clear();
        _opaque.Clear();
        foreach (var renderer in renderers)
        {
            var distance = Vector3.DistanceSquared(renderer.Transform.Position, viewPosition);
            if (renderer.Material.Color.A < 0.999f) _transparent.Add((renderer, distance));
            // Opaque planes are usually the ground under everything else: they go last.
            else _opaque.Add((renderer, renderer.Mesh == PrimitiveMesh.Plane ? float.MaxValue : distance));
        }
        _opaque.Sort(_nearFirst);
        foreach (var (renderer, _) in _opaque) Draw(renderer);
    }

    /// <summary>The see-through meshes found by the last <see cref="DrawOpaque"/>; they leave the depth buffer alone.</summary>
    public void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort(_farFirst);
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in _transparent) Draw(renderer);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Particles that are not additive show as small lit cubes that shrink away.</summary>
    public void DrawParticleCubes(ParticleEffect effect)
    {
        _shader.SetUnlit(false);
        foreach (ref readonly var p in effect.Alive)
        {
            var size = p.Size * (1f - p.Age / p.Lifetime);
            if (size <= 0.001f) continue;
            var spin = Quaternion.CreateFromYawPitchRoll(p.Age * 4f, p.Age * 3f, 0f);
            var model = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(spin) * Matrix4x4.CreateTranslation(p.Position);
            DrawMesh(PrimitiveMesh.Box, model, p.Color);
        }
    }

    private void Draw(MeshRenderer renderer)
    {
        _shader.SetUnlit(renderer.Material.Unlit);
        DrawMesh(renderer.Mesh, _meshes.Offset(renderer.Mesh) * renderer.Transform.LocalToWorldMatrix, renderer.Material.Color);
    }

    private unsafe void DrawMesh(PrimitiveMesh kind, Matrix4x4 model, GameColor color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibConvert.ToRaylib(color);
        Raylib.DrawMesh(_meshes[kind], _material, RaylibConvert.ToRaylib(model));
    }

    public unsafe void Dispose()
    {
        // The shader and the meshes belong to their owners; free only the material's map array.
        Raylib.MemFree(_material.Maps);
    }
}
