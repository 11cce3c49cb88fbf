using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisko.Desktop.Ui;

/// <summary>
/// The interface's own vertex buffer: the frame's quads go to the GPU in one upload and each batch is one
/// indexed draw with raylib's default shader, instead of three calls into rlgl for every corner.
/// </summary>
internal sealed unsafe class UiVertexBuffer : IDisposable
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct GpuVertex
    {
        public float X, Y, U, V;
        public byte R, G, B, A;
    }

    // rlgl draws elements with 16-bit indices.
    public const int MaxQuads = 65536 / 4;

    private const int PositionLocation = 0, TexCoordLocation = 1, ColorLocation = 3;
    private const int Float = 0x1406, UnsignedByte = 0x1401;

    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint ebo;
    private readonly GpuVertex[] staging = new GpuVertex[MaxQuads * 4];

    public UiVertexBuffer()
    {
        var indices = new ushort[MaxQuads * 6];
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (ushort)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, staging.Length * sizeof(GpuVertex), true);
        var stride = sizeof(GpuVertex);
        Rlgl.SetVertexAttribute(PositionLocation, 2, Float, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, Float, false, stride, 8);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, UnsignedByte, true, stride, 16);
        Rlgl.EnableVertexAttribute(ColorLocation);
        fixed (ushort* p = indices) ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Copies quads into the staging area at a quad offset; false when they do not fit.</summary>
    public bool Stage(List<UiBatcher.Vertex> corners, int firstQuad)
    {
        if (firstQuad * 4 + corners.Count > staging.Length) return false;
        var at = firstQuad * 4;
        foreach (var c in corners)
            staging[at++] = new GpuVertex { X = c.X, Y = c.Y, U = c.U, V = c.V, R = c.C.R, G = c.C.G, B = c.C.B, A = c.C.A };
        return true;
    }

    /// <summary>Sends the staged quads to the GPU.</summary>
    public void Upload(int quads)
    {
        if (quads == 0) return;
        fixed (GpuVertex* p = staging) Rlgl.UpdateVertexBuffer(vbo, p, quads * 4 * sizeof(GpuVertex), 0);
    }

    /// <summary>Starts drawing with raylib's default shader and the current 2D projection.</summary>
    public void Begin()
    {
        var shader = Rlgl.GetShaderIdDefault();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
    }

    public void Draw(uint texture, int firstQuad, int quads)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        Rlgl.DrawVertexArrayElements(firstQuad * 6, quads * 6, null);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
    }
}
