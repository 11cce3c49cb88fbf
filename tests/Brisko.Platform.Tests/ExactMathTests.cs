/*
 * Computes each result twice, once with System.Numerics and once with ExactMath, and compares the
 * two within a tolerance. One seeded loop draws random vectors, rotations and scales; the matrix
 * that ExactMath builds from them is checked first and then fed to the multiply, point and inverse
 * checks. The Near helpers compare vectors and matrices, while rotations are compared by their dot
 * product.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Platform.Tests;

/// <summary>
/// The exact operations mean what System.Numerics' mean: only the last bits may differ. (That they give the same bits
/// on every machine is what the replays run with the processor's vector instructions switched off show.)
/// </summary>
public class ExactMathTests
{
    /// <summary>
    /// The tolerance is 0.0001 up to an expected length of 1 and grows with the length beyond that:
    /// at length 50 a distance of 0.005 still passes.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-4f * MathF.Max(1f, expected.Length()), $"{expected} vs {actual}");

    static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) <= 1e-4f * MathF.Max(1f, MathF.Abs(expected[r, c])),
                    $"[{r},{c}] {expected[r, c]} vs {actual[r, c]}");
    }

    [Fact]
    public void The_exact_operations_agree_with_the_frameworks_on_random_values()
    {
        var random = new Random(3);
        float F(float scale) => ((float)random.NextDouble() * 2f - 1f) * scale;
        for (int i = 0; i < 500; i++)
        {
            var a = new Vector3(F(50), F(5), F(20));
            var b = new Vector3(F(3), F(30), F(1));
            float t = (float)random.NextDouble();
            var q = Quaternion.CreateFromYawPitchRoll(F(3), F(3), F(3));
            var p = Quaternion.CreateFromYawPitchRoll(F(3), F(3), F(3));
            // The x scale lies between 0.5 and 1.5, never near zero, so the matrix built from it
            // can be inverted below.
            var scale = new Vector3(0.5f + (float)random.NextDouble(), 1f, 2f);

            Near(Vector3.Lerp(a, b, t), ExactMath.Lerp(a, b, t));
            var q2 = ExactMath.FromYawPitchRoll(1.1f * t, -0.4f, 2f * t);
            var expectedQ = Quaternion.CreateFromYawPitchRoll(1.1f * t, -0.4f, 2f * t);
            Assert.True(Quaternion.Dot(q2, expectedQ) > 0.99999f);
            var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(a);
            var exact = ExactMath.ScaleRotateTranslate(scale, q, a);
            Near(m, exact);
            var n = Matrix4x4.CreateFromQuaternion(p) * Matrix4x4.CreateTranslation(b);
            Near(m * n, ExactMath.Multiply(exact, ExactMath.ScaleRotateTranslate(Vector3.One, p, b)));
            Near(Vector3.Transform(b, m), ExactMath.TransformPoint(b, exact));
            Near(Vector3.Transform(a, q), ExactMath.Rotate(a, q));
            // q and -q are the same rotation, so the sign of the dot product is dropped here.
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(q * p), ExactMath.Normalize(ExactMath.Multiply(q, p)))) > 0.99999f);
            Assert.True(ExactMath.InvertAffine(exact, out var inverse));
            Near(a, ExactMath.TransformPoint(ExactMath.TransformPoint(a, exact), inverse));
        }
        // A zero scale flattens the x axis, the determinant is 0 and no inverse exists.
        Assert.False(ExactMath.InvertAffine(Matrix4x4.CreateScale(0f, 1f, 1f), out _));
    }
}
