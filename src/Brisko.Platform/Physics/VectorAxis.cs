using System.Numerics;

namespace Brisko.Platform;

/// <summary>Reading and replacing one component of a vector by axis number (0 x, 1 y, 2 z).</summary>
internal static class VectorAxis
{
    public static float Get(this Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
