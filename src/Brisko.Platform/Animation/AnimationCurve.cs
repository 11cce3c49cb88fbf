namespace Brisko.Platform;

/// <summary>How a curve moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>A straight line from key to key.</summary>
    Linear,

    /// <summary>Eases in and out of each key; never overshoots the values of its neighbouring keys.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>A float over time, given by keys. Before the first key and after the last the end values hold.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;
    readonly float[] slopes;

    public AnimationCurve(Interpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        Interpolation = interpolation;
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
        slopes = interpolation == Interpolation.Smooth ? MonotoneSlopes(this.keys) : Array.Empty<float>();
    }

    public static AnimationCurve Linear(params (float time, float value)[] keys) => new(Interpolation.Linear, ToKeys(keys));

    public static AnimationCurve Smooth(params (float time, float value)[] keys) => new(Interpolation.Smooth, ToKeys(keys));

    public static AnimationCurve Constant(float value) => new(Interpolation.Step, new Keyframe(0f, value));

    public Interpolation Interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        int i = FindSegment(time);
        var a = keys[i];
        var b = keys[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float u = (time - a.Time) / span;
        switch (Interpolation)
        {
            case Interpolation.Step:
                return a.Value;
            case Interpolation.Linear:
                return a.Value + (b.Value - a.Value) * u;
            default:
                // Cubic Hermite with the precomputed slopes.
                float u2 = u * u, u3 = u2 * u;
                float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
                return h00 * a.Value + h10 * span * slopes[i] + h01 * b.Value + h11 * span * slopes[i + 1];
        }
    }

    int FindSegment(float time)
    {
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    static Keyframe[] ToKeys((float time, float value)[] keys)
    {
        var result = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) result[i] = new Keyframe(keys[i].time, keys[i].value);
        return result;
    }

    /// <summary>
    /// Slopes for a shape-preserving cubic (Fritsch-Carlson): flat at the ends and at every turning point, so a fade
    /// from 0 to 1 never dips below 0 or rises above 1 on the way.
    /// </summary>
    static float[] MonotoneSlopes(Keyframe[] k)
    {
        int n = k.Length;
        var m = new float[n];
        if (n < 3) return m;
        var d = new float[n - 1];
        for (int i = 0; i < n - 1; i++)
        {
            float span = k[i + 1].Time - k[i].Time;
            d[i] = span > 0f ? (k[i + 1].Value - k[i].Value) / span : 0f;
        }
        for (int i = 1; i < n - 1; i++)
        {
            if (d[i - 1] * d[i] <= 0f) { m[i] = 0f; continue; }
            float h0 = k[i].Time - k[i - 1].Time, h1 = k[i + 1].Time - k[i].Time;
            float w0 = 2 * h1 + h0, w1 = h1 + 2 * h0;
            m[i] = (w0 + w1) / (w0 / d[i - 1] + w1 / d[i]);
        }
        return m;
    }
}
