/*
 * Draws all shadows in one batch of textured quads that test depth but do not write it. Draw takes
 * each caster's position, FindGround picks the surface that receives its shadow, and Quad lays the
 * disc along that surface's normal. Casters with no ground under them get no disc.
 */
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Rendering;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>
/// A dark soft disc on the ground under each shadow caster: the nearest plane or box top below
/// it. The disc widens and fades as the caster rises.
/// </summary>
internal sealed class BlobShadowDrawer : IDisposable
{
    private const float MaxHeight = 8f;
    private const float Darkness = 0.5f;

    private readonly Texture2D _disc = SoftDiscTexture.Create(new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));

    public void Draw(List<MeshRenderer> casters, List<MeshRenderer> grounds)
    {
        if (casters.Count == 0) return;
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var caster in casters)
        {
            var position = caster.Transform.Position;
            if (!FindGround(caster, position, grounds, out var point, out var normal)) continue;
            var height = Vector3.Dot(position - point, normal);
            // Squared below, so the shadow thins quickly: at height 4 the fade is 0.5 and the
            // alpha 31, against 127 on the ground; from 8 up it is 0.
            var fade = 1f - Math.Clamp(height / MaxHeight, 0f, 1f);
            var scale = caster.Transform.LossyScale;
            var radius = MathF.Max(scale.X, scale.Z) * 0.62f * (1f + height * 0.12f);
            // Lifted slightly along the normal so the disc does not flicker against the ground at
            // equal depth.
            Quad(point + normal * 0.015f, normal, radius, (byte)(255 * Darkness * fade * fade));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Quads are only queued until this flush, so it must come before depth writes return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Tests the caster's centre in each ground's local space, where the footprint spans -0.5 to
    /// 0.5, and keeps the hit highest in the world. The caster and its own children are skipped, or
    /// it would shadow itself.
    /// </summary>
    private static bool FindGround(MeshRenderer caster, Vector3 position, List<MeshRenderer> grounds, out Vector3 point, out Vector3 normal)
    {
        point = default;
        normal = Vector3.UnitY;
        var best = float.NegativeInfinity;
        foreach (var ground in grounds)
        {
            var t = ground.Transform;
            if (ground == caster || t.IsChildOf(caster.Transform)) continue;
            var local = t.InverseTransformPoint(position);
            var top = ground.Mesh == PrimitiveMesh.Box ? 0.5f : 0f;
            if (MathF.Abs(local.X) > 0.5f || MathF.Abs(local.Z) > 0.5f || local.Y < top) continue;
            var surface = t.TransformPoint(new Vector3(local.X, top, local.Z));
            if (surface.Y <= best) continue;
            best = surface.Y;
            point = surface;
            normal = Vector3.Normalize(t.Up);
        }
        return best > float.NegativeInfinity;
    }

    private static void Quad(Vector3 centre, Vector3 normal, float radius, byte alpha)
    {
        // The helper axis must not be nearly parallel to the normal, or the cross product shrinks
        // towards zero and cannot be normalized.
        var tangent = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ)) * radius;
        var bitangent = Vector3.Cross(tangent, normal);
        Rlgl.Color4ub(255, 255, 255, alpha);
        Vertex(centre - tangent - bitangent, 0, 0);
        Vertex(centre - tangent + bitangent, 0, 1);
        Vertex(centre + tangent + bitangent, 1, 1);
        Vertex(centre + tangent - bitangent, 1, 0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_disc);
}
