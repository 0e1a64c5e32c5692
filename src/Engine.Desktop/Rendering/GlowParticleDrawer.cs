/*
 * Draws an effect's live particles as textured quads in one immediate-mode batch, turned to the
 * camera by building the corners from the view's right and up vectors. The one disc texture is
 * made with the drawer and freed by Dispose.
 */
using System.Numerics;
using Raylib_cs;
using ZigzagKick.Engine.Media;

namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>Additive particles: soft glowing discs facing the camera that fade out over their life.</summary>
internal sealed class GlowParticleDrawer : IDisposable
{
    private readonly Texture2D _disc = SoftDiscTexture.Create(new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));

    public void Draw(ParticleEffect effect, in ViewSetup view)
    {
        // Depth writes are off so that overlapping discs add up instead of hiding one another.
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in effect.Alive)
        {
            // Falls from 1 at birth to 0 at the end: age 0.5 of a lifetime of 2 leaves 0.75 of the
            // alpha.
            var life = 1f - p.Age / p.Lifetime;
            var c = p.Color;
            Rlgl.Color4f(c.R, c.G, c.B, c.A * life);
            var right = view.Right * p.Size;
            var up = view.Up * p.Size;
            Vertex(p.Position + right + up, 0, 0);
            Vertex(p.Position + right - up, 0, 1);
            Vertex(p.Position - right - up, 1, 1);
            Vertex(p.Position - right + up, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Ending the blend mode flushes the batched quads, so it has to come before depth writes
        // return.
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_disc);
}
