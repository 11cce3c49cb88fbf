using System.Numerics;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Draws particles as soft round camera-facing quads in one draw, in view space. Each particle is
/// bent like the scene (on the CPU, with the shader's formula) so sparks stay on the curved course.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    /// <summary>More sparks than this in one frame are not drawn.</summary>
    public const int MaxParticles = 4096;

    private readonly Raylib_cs.Texture2D dot;
    private QuadBuffer? buffer;

    public ParticleDrawer(GpuTextures textures)
    {
        dot = textures.Get(SoftDot(32));
    }

    public int DrawCalls { get; private set; }

    /// <summary>Particles drawn by the last call.</summary>
    public int Drawn { get; private set; }

    public static Platform.Texture2D SoftDot(int size)
    {
        var px = new byte[size * size * 4];
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(255 * MathF.Sqrt(a));
            }
        return new Platform.Texture2D("soft-dot", size, size, px);
    }

    /// <summary>Draws in view space: rlgl's model-view must be the identity.</summary>
    public void Draw(List<ParticleSystem> systems, int mask, Matrix4x4 view, Vector4 bend, Vector2 bendBias = default)
    {
        DrawCalls = 0;
        Drawn = 0;
        var quads = 0;
        foreach (var system in systems)
        {
            if (!Layers.InMask(system.GameObject.Layer, mask)) continue;
            var local = system.WorldSpace ? Matrix4x4.Identity : system.Transform.LocalToWorld;
            foreach (ref readonly var p in system.Alive)
            {
                var world = system.WorldSpace ? p.Position : Vector3.Transform(p.Position, local);
                var v = Vector3.Transform(world, view);
                if (v.Z > -0.05f) continue; // behind the camera
                if (bend.W > 0) v = ViewMath.BendInView(v, new Vector2(bend.X, bend.Y), new Vector2(bend.Z) + bendBias);
                var h = p.Size * 0.5f;
                var c = ViewMath.ToRaylib(system.ColorOf(p));
                buffer ??= new QuadBuffer(MaxParticles);
                // A streak runs from the particle back along its motion across the view; a speck is a square.
                var along = new Vector2(h, 0);
                var across = new Vector2(0, h);
                if (system.Stretch > 0)
                {
                    var motion = Vector3.TransformNormal(p.Velocity, view) * system.Stretch;
                    var flat = new Vector2(motion.X, motion.Y);
                    float length = flat.Length();
                    if (length > 1e-4f)
                    {
                        var dir = flat / length;
                        along = dir * (h + length * 0.5f);
                        across = new Vector2(-dir.Y, dir.X) * h;
                        v -= new Vector3(flat * 0.5f, 0);
                    }
                }
                if (!buffer.Stage(quads,
                        new(v.X - along.X + across.X, v.Y - along.Y + across.Y, v.Z, 0, 0, c),
                        new(v.X - along.X - across.X, v.Y - along.Y - across.Y, v.Z, 0, 1, c),
                        new(v.X + along.X - across.X, v.Y + along.Y - across.Y, v.Z, 1, 1, c),
                        new(v.X + along.X + across.X, v.Y + along.Y + across.Y, v.Z, 1, 0, c))) break;
                quads++;
            }
        }
        Drawn = quads;
        if (quads == 0 || buffer is null) return;
        // Soft edges blend over the scene; depth is tested but not written, so sparks do not cut each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        buffer.Upload(quads);
        buffer.Begin();
        buffer.Draw(dot.Id, 0, quads);
        buffer.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        DrawCalls = 1;
    }

    public void Dispose() => buffer?.Dispose();

}
