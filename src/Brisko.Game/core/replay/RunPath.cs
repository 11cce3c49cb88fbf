namespace Brisko.Game.Core;

/// <summary>
/// Where the hero was in each frame of a run: its sideways place and height, and the distance the course had slid
/// under it. A ghost runs this path beside the hero of a later try of the same daily race.
/// </summary>
public sealed record RunPath(float[] X, float[] Y, float[] Distance)
{
    public int FrameCount => X.Length;

    /// <summary>The bytes of the path: the three rows of floats, one after the other.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[4 + 12 * X.Length];
        BitConverter.TryWriteBytes(bytes, X.Length);
        Buffer.BlockCopy(X, 0, bytes, 4, 4 * X.Length);
        Buffer.BlockCopy(Y, 0, bytes, 4 + 4 * X.Length, 4 * X.Length);
        Buffer.BlockCopy(Distance, 0, bytes, 4 + 8 * X.Length, 4 * X.Length);
        return bytes;
    }

    /// <summary>The path in these bytes, or null when they are not one.</summary>
    public static RunPath? FromBytes(byte[] bytes)
    {
        if (bytes.Length < 4) return null;
        int n = BitConverter.ToInt32(bytes, 0);
        if (n < 0 || bytes.Length != 4 + 12L * n) return null;
        var path = new RunPath(new float[n], new float[n], new float[n]);
        Buffer.BlockCopy(bytes, 4, path.X, 0, 4 * n);
        Buffer.BlockCopy(bytes, 4 + 4 * n, path.Y, 0, 4 * n);
        Buffer.BlockCopy(bytes, 4 + 8 * n, path.Distance, 0, 4 * n);
        return path;
    }
}
