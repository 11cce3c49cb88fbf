using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// A vertex buffer of textured, coloured quads (the interface, particles): a frame's quads go to the GPU in
/// one upload and each run of one texture is one indexed draw with raylib's default shader and the current
/// rlgl matrices, instead of three calls into rlgl for every corner. Quads drawn with <see cref="Untextured"/>
/// take their colour from the corners alone: a software rasteriser then spares a texture fetch on every
/// pixel of a plain panel, which on a panel the size of the screen's upper half is a large part of the frame.
/// </summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    /// <summary>The texture id (never a real one) that draws the corners' colours without a texture.</summary>
    public const uint Untextured = 0;

    private const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>One corner: position (z 0 on the interface), texture coordinates and colour.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    public struct Corner(float x, float y, float z, float u, float v, Raylib_cs.Color c)
    {
        public float X = x, Y = y, Z = z, U = u, V = v;
        public byte R = c.R, G = c.G, B = c.B, A = c.A;
    }

    // rlgl draws elements with 16-bit indices.
    public const int MaxQuads = 65536 / 4;

    private const int PositionLocation = 0, TexCoordLocation = 1, ColorLocation = 3;
    private const int Float = 0x1406, UnsignedByte = 0x1401;

    private readonly uint vao;
    private readonly uint vbo;
    private readonly uint ebo;
    private readonly Corner[] staging;
    private readonly Shader flat;
    private readonly int flatMvp;
    private Matrix4x4 mvp;
    private bool flatBound;

    public QuadBuffer(int maxQuads = MaxQuads)
    {
        Capacity = Math.Clamp(maxQuads, 1, MaxQuads);
        staging = new Corner[Capacity * 4];
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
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
        vbo = Rlgl.LoadVertexBuffer(null, staging.Length * sizeof(Corner), true);
        var stride = sizeof(Corner);
        Rlgl.SetVertexAttribute(PositionLocation, 3, Float, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, Float, false, stride, 12);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, UnsignedByte, true, stride, 20);
        Rlgl.EnableVertexAttribute(ColorLocation);
        fixed (ushort* p = indices) ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        flat = Raylib.LoadShaderFromMemory(FlatVertex, FlatFragment);
        flatMvp = Raylib.GetShaderLocation(flat, "mvp");
    }

    public int Capacity { get; }

    /// <summary>Copies interface quads into the staging area at a quad offset; false when they do not fit.</summary>
    public bool Stage(List<Ui.UiBatcher.Vertex> corners, int firstQuad)
    {
        if (firstQuad * 4 + corners.Count > staging.Length) return false;
        var at = firstQuad * 4;
        foreach (var c in corners) staging[at++] = new Corner(c.X, c.Y, 0f, c.U, c.V, c.C);
        return true;
    }

    /// <summary>Puts one quad at a quad offset; false when the buffer is full.</summary>
    public bool Stage(int quad, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (quad >= Capacity) return false;
        var at = quad * 4;
        staging[at] = a;
        staging[at + 1] = b;
        staging[at + 2] = c;
        staging[at + 3] = d;
        return true;
    }

    /// <summary>Sends the staged quads to the GPU.</summary>
    public void Upload(int quads)
    {
        if (quads == 0) return;
        fixed (Corner* p = staging) Rlgl.UpdateVertexBuffer(vbo, p, quads * 4 * sizeof(Corner), 0);
    }

    /// <summary>Starts drawing with raylib's default shader and rlgl's current model-view and projection.</summary>
    public void Begin()
    {
        mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        BindTextured();
        Rlgl.EnableVertexArray(vao);
    }

    public void Draw(uint texture, int firstQuad, int quads)
    {
        if (texture == Untextured)
        {
            if (!flatBound)
            {
                Rlgl.EnableShader(flat.Id);
                Rlgl.SetUniformMatrix(flatMvp, mvp);
                flatBound = true;
            }
        }
        else
        {
            if (flatBound) BindTextured();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
        }
        Rlgl.DrawVertexArrayElements(firstQuad * 6, quads * 6, null);
    }

    private void BindTextured()
    {
        var shader = Rlgl.GetShaderIdDefault();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = new Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        flatBound = false;
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(flat);
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
    }
}
