/*
 * Sums render counters field by field and turns the totals into averages; the caller supplies the
 * frame count, since nothing here counts frames.
 */
using System.Globalization;

namespace Brisko.Desktop.Rendering;

/// <summary>What one frame of the scene cost the renderer: draws, copies, triangles and uploads, for the profile.</summary>
internal struct SceneStats
{
    public int Draws;
    public int Instances;
    /// <summary>
    /// Long because totals grow quickly: at a million triangles a frame, an int would overflow
    /// after about 2,147 frames.
    /// </summary>
    public long Triangles;
    public int TransparentDraws;
    public int Particles;
    public int MeshUploads;
    public long UploadedVertices;
    public int TextureUploads;

    /// <summary>
    /// A new counter must be summed here too, or its total misses whatever is added.
    /// </summary>
    public void Add(in SceneStats o)
    {
        Draws += o.Draws;
        Instances += o.Instances;
        Triangles += o.Triangles;
        TransparentDraws += o.TransparentDraws;
        Particles += o.Particles;
        MeshUploads += o.MeshUploads;
        UploadedVertices += o.UploadedVertices;
        TextureUploads += o.TextureUploads;
    }

    /// <summary>Per-frame averages over <paramref name="frames"/> frames.</summary>
    public readonly string Report(int frames)
    {
        // A count of zero or less divides by 1, so the report shows the plain totals instead of
        // NaN or infinity.
        var n = Math.Max(1, frames);
        // Casting to double keeps the fraction: 5 draws over 2 frames print as 2.5, not 2.
        return string.Create(CultureInfo.InvariantCulture,
            $"scene per frame: {Draws / (double)n:0.0} draws ({TransparentDraws / (double)n:0.0} transparent), {Instances / (double)n:0} copies, " +
            $"{Triangles / (double)n / 1000:0.0}k triangles, {Particles / (double)n:0} particles, " +
            $"{MeshUploads / (double)n:0.00} mesh uploads ({UploadedVertices / (double)n:0} vertices), {TextureUploads / (double)n:0.00} texture uploads");
    }
}
