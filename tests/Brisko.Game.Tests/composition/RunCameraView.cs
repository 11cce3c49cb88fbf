using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// What the run camera shows of the hero: each visible part of the hero's model is projected to the screen and
/// sampled, and a sample counts as hidden when a part of a nearer object's model covers it.
/// </summary>
sealed class RunCameraView
{
    readonly Camera camera;
    readonly float aspect;

    public RunCameraView(Camera camera, float aspect)
    {
        this.camera = camera;
        this.aspect = aspect;
    }

    /// <summary>The part of <paramref name="target"/> that <paramref name="blocker"/> hides, 0 to 1.</summary>
    public float HiddenFraction(GameObject target, GameObject blocker)
    {
        var blockers = PartRects(blocker);
        int samples = 0, hidden = 0;
        foreach (var (rect, depth) in PartRects(target))
        {
            for (int i = 0; i < 5; i++)
                for (int j = 0; j < 5; j++)
                {
                    var p = new Vector2(rect.X + rect.Width * (i + 0.5f) / 5, rect.Y + rect.Height * (j + 0.5f) / 5);
                    samples++;
                    foreach (var (cover, coverDepth) in blockers)
                    {
                        if (coverDepth >= depth || !cover.Contains(p)) continue;
                        hidden++;
                        break;
                    }
                }
        }
        return samples == 0 ? 0 : hidden / (float)samples;
    }

    /// <summary>True when some part of the object is on screen.</summary>
    public bool OnScreen(GameObject go)
    {
        var screen = new Rect(-1, -1, 2, 2);
        foreach (var (rect, depth) in PartRects(go))
            if (depth > 0 && rect.Overlaps(screen)) return true;
        return false;
    }

    /// <summary>The screen rectangle (-1..1 both ways, y up) around the object's shown parts in front of the camera.</summary>
    public Rect Bounds(GameObject go)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (rect, depth) in PartRects(go))
        {
            if (depth <= 0) continue;
            (x0, y0) = (MathF.Min(x0, rect.X), MathF.Min(y0, rect.Y));
            (x1, y1) = (MathF.Max(x1, rect.XMax), MathF.Max(y1, rect.YMax));
        }
        return x0 > x1 ? default : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Each shown mesh part as a screen rectangle (-1..1 both ways) and its nearest depth.</summary>
    List<(Rect rect, float depth)> PartRects(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var t = camera.Transform;
        var eye = t.Position;
        var right = t.Right;
        var up = t.Up;
        var forward = t.Forward;
        float f = 1f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
        var parts = new List<(Rect, float)>();
        foreach (var r in renderers)
        {
            if (r.Mesh == null || !r.IsActiveAndEnabled) continue;
            Vector3 min = r.Mesh.BoundsMin, max = r.Mesh.BoundsMax;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, near = float.MaxValue;
            for (int c = 0; c < 8; c++)
            {
                var local = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
                var v = r.Transform.TransformPoint(local) - eye;
                float z = Vector3.Dot(v, forward);
                if (z <= 0.01f) continue;
                float sx = Vector3.Dot(v, right) * f / aspect / z, sy = Vector3.Dot(v, up) * f / z;
                x0 = MathF.Min(x0, sx); x1 = MathF.Max(x1, sx); y0 = MathF.Min(y0, sy); y1 = MathF.Max(y1, sy);
                near = MathF.Min(near, z);
            }
            if (near == float.MaxValue) continue;
            parts.Add((new Rect(x0, y0, x1 - x0, y1 - y0), near));
        }
        return parts;
    }
}
