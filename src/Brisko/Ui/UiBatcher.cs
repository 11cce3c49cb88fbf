using Brisko.Desktop.Rendering;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Ui;

/// <summary>
/// Collects the interface's triangles and draws them with as few texture switches as the picture
/// allows. Each element's geometry may move back into an earlier batch of the same texture and clip
/// when nothing drawn in between overlaps it, so a column of icons and labels becomes one batch of
/// icons and one of text instead of a switch per widget. Under software rendering each switch is a
/// draw call, and draw calls set the frame time.
/// </summary>
internal sealed class UiBatcher : IDisposable
{
    public struct Vertex(float x, float y, float u, float v, Raylib_cs.Color c)
    {
        public float X = x, Y = y, U = u, V = v;
        public Raylib_cs.Color C = c;
    }

    // Room made up front for what a busy screen's batch holds (a few hundred quads), so that a dialog or a result
    // page shown for the first time in a long run does not grow the lists mid-frame.
    private const int BatchVertices = 4096, BatchAreas = 128, PendingVertices = 512;

    private sealed class Batch
    {
        public uint Texture;
        public Rect Clip;
        public bool Opaque;
        public int First;
        public readonly List<Vertex> Vertices = new(BatchVertices);
        public readonly List<(float X0, float Y0, float X1, float Y1)> Areas = new(BatchAreas);

        public bool Overlaps((float X0, float Y0, float X1, float Y1) a)
        {
            foreach (var b in Areas)
                if (a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1) return true;
            return false;
        }
    }

    private sealed class Pending
    {
        public uint Texture;
        public readonly List<Vertex> Vertices = new(PendingVertices);
        public float X0 = float.MaxValue, Y0 = float.MaxValue, X1 = float.MinValue, Y1 = float.MinValue;
    }

    // The batches and pending parts of a frame come from pools by position, so that the n-th batch of one frame
    // is the n-th of the next: each keeps the room its place needs, and a steady picture creates nothing.
    private readonly List<Batch> batches = [];
    private readonly List<Batch> batchPool = [];
    private readonly List<Pending> pending = [];
    private readonly List<Pending> pendingPool = [];
    private Rect clip;
    private bool itemOpaque;
    private bool staged, fits;
    private QuadBuffer? gpu;

    public int LastBatchCount { get; private set; }

    /// <summary>
    /// Starts an element. An opaque one (nothing of it lets the picture through) is drawn without blending,
    /// which spares the rasteriser reading back every pixel it covers.
    /// </summary>
    public void BeginItem(Rect itemClip, bool opaque = false)
    {
        clip = itemClip;
        itemOpaque = opaque;
    }

    /// <summary>A triangle, sent as a quad with its last corner twice (see <see cref="Flush"/>).</summary>
    public void Triangle(uint texture, in Vertex a, in Vertex b, in Vertex c) => Quad(texture, a, b, c, c);

    /// <summary>Corners in order around the quad.</summary>
    public void Quad(uint texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var p = PendingFor(texture);
        Add(p, a);
        Add(p, b);
        Add(p, c);
        Add(p, d);
    }

    /// <summary>Quads already laid out, four corners each, with the box around them.</summary>
    public void Quads(uint texture, List<Vertex> corners, (float X0, float Y0, float X1, float Y1) bounds)
    {
        var p = PendingFor(texture);
        p.Vertices.AddRange(corners);
        p.X0 = MathF.Min(p.X0, bounds.X0);
        p.Y0 = MathF.Min(p.Y0, bounds.Y0);
        p.X1 = MathF.Max(p.X1, bounds.X1);
        p.Y1 = MathF.Max(p.Y1, bounds.Y1);
    }

    /// <summary>The box around a list of corners.</summary>
    public static (float X0, float Y0, float X1, float Y1) BoundsOf(List<Vertex> corners)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in corners)
        {
            x0 = MathF.Min(x0, v.X);
            y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X);
            y1 = MathF.Max(y1, v.Y);
        }
        return (x0, y0, x1, y1);
    }

    public void EndItem()
    {
        foreach (var p in pending)
        {
            var area = (p.X0, p.Y0, p.X1, p.Y1);
            var target = -1;
            for (var i = batches.Count - 1; i >= 0; i--)
            {
                var b = batches[i];
                if (b.Texture == p.Texture && b.Clip == clip && b.Opaque == itemOpaque) { target = i; break; }
                if (b.Overlaps(area)) break;
            }
            Batch batch;
            if (target >= 0) batch = batches[target];
            else
            {
                if (batchPool.Count == batches.Count) batchPool.Add(new Batch());
                batch = batchPool[batches.Count];
                batch.Texture = p.Texture;
                batch.Opaque = itemOpaque;
                batch.Clip = clip;
                batches.Add(batch);
            }
            batch.Vertices.AddRange(p.Vertices);
            batch.Areas.Add(area);
            p.Vertices.Clear();
        }
        pending.Clear();
    }

    /// <summary>The textures of the batches collected so far, in drawing order.</summary>
    public IReadOnlyList<uint> PendingBatchTextures => batches.Select(b => b.Texture).ToList();

    /// <summary>Sends the collected quads to the GPU once per frame, noting where each batch starts.</summary>
    private void StageAll()
    {
        if (staged) return;
        staged = true;
        gpu ??= new QuadBuffer();
        var quads = 0;
        fits = true;
        foreach (var b in batches)
        {
            b.First = quads;
            if (!gpu.Stage(b.Vertices, quads)) { fits = false; break; }
            quads += b.Vertices.Count / 4;
        }
        if (fits) gpu.Upload(quads);
    }

    /// <summary>
    /// Writes the opaque interface into the depth buffer, nearer than anything in the scene, without touching
    /// the picture. Drawn before the scene, it lets the depth test skip every scene pixel that a panel will
    /// cover anyway. Elements under a mask are left out (their clip would have to be honoured too).
    /// </summary>
    public void MaskOpaqueDepth(int screenWidth, int screenHeight)
    {
        if (batches.Count == 0) return;
        StageAll();
        if (!fits || gpu is null) return;
        var full = new Rect(0, 0, screenWidth, screenHeight);
        var any = false;
        foreach (var b in batches)
        {
            if (!b.Opaque || b.Clip != full || b.Vertices.Count == 0) continue;
            if (!any)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthTest();
                Rlgl.EnableDepthMask();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.DisableBackfaceCulling();
                gpu.Begin();
                any = true;
            }
            gpu.Draw(b.Texture, b.First, b.Vertices.Count / 4);
        }
        if (!any) return;
        gpu.End();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Draws everything collected, in order, then starts over.</summary>
    public void Flush(int screenWidth, int screenHeight)
    {
        LastBatchCount = batches.Count;
        if (batches.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        StageAll();
        staged = false;
        var full = new Rect(0, 0, screenWidth, screenHeight);
        var currentClip = full;
        // Pies wind either way; nothing on the interface is seen from behind.
        Rlgl.DisableBackfaceCulling();
        if (fits) gpu!.Begin();
        foreach (var b in batches)
        {
            if (b.Clip != currentClip)
            {
                if (!fits) Rlgl.DrawRenderBatchActive();
                if (b.Clip == full) Rlgl.DisableScissorTest();
                else
                {
                    Rlgl.EnableScissorTest();
                    // Scissor boxes count from the bottom of the framebuffer, as interface rectangles do.
                    Rlgl.Scissor((int)b.Clip.X, (int)b.Clip.Y, (int)MathF.Ceiling(b.Clip.Width), (int)MathF.Ceiling(b.Clip.Height));
                }
                currentClip = b.Clip;
            }
            var count = b.Vertices.Count / 4;
            if (b.Clip.Width > 0 && b.Clip.Height > 0 && count > 0)
            {
                if (b.Opaque) Rlgl.DisableColorBlend();
                if (fits) gpu!.Draw(b.Texture, b.First, count);
                else DrawThroughRlgl(b);
                if (b.Opaque)
                {
                    if (!fits) Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }
            }
            b.Vertices.Clear();
            b.Areas.Clear();
        }
        if (fits) gpu!.End();
        else Rlgl.DrawRenderBatchActive();
        if (currentClip != full) Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        batches.Clear();
    }

    /// <summary>The slow way, for a frame with more quads than the interface's own buffer holds.</summary>
    private static void DrawThroughRlgl(Batch b)
    {
        // A texture switch inside rlgl's batch starts a draw in quad mode whatever mode was begun, and a
        // mode change resets the texture, so the mode goes first.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(b.Texture == QuadBuffer.Untextured ? Rlgl.GetTextureIdDefault() : b.Texture);
        foreach (var v in b.Vertices)
        {
            Rlgl.Color4ub(v.C.R, v.C.G, v.C.B, v.C.A);
            Rlgl.TexCoord2f(v.U, v.V);
            Rlgl.Vertex2f(v.X, v.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => gpu?.Dispose();

    private Pending PendingFor(uint texture)
    {
        foreach (var p in pending)
            if (p.Texture == texture) return p;
        if (pendingPool.Count == pending.Count) pendingPool.Add(new Pending());
        var fresh = pendingPool[pending.Count];
        fresh.Texture = texture;
        fresh.X0 = fresh.Y0 = float.MaxValue;
        fresh.X1 = fresh.Y1 = float.MinValue;
        pending.Add(fresh);
        return fresh;
    }

    private static void Add(Pending p, in Vertex v)
    {
        p.Vertices.Add(v);
        p.X0 = MathF.Min(p.X0, v.X);
        p.Y0 = MathF.Min(p.Y0, v.Y);
        p.X1 = MathF.Max(p.X1, v.X);
        p.Y1 = MathF.Max(p.Y1, v.Y);
    }
}
