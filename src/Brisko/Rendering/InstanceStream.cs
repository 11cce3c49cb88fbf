using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// The copy matrices of a camera's opaque groups in one vertex buffer, uploaded once, each group then drawn from
/// its own stretch of it. raylib's instanced draw makes and frees a buffer and resets every matrix uniform on each
/// call; under software rendering that bookkeeping, not the triangles, is much of the cost of a small mesh.
/// </summary>
internal sealed unsafe class InstanceStream : IDisposable
{
    private const int Float = 0x1406;
    private static readonly int MatrixSize = sizeof(Matrix4x4);

    private uint vbo;
    private int capacity;

    /// <summary>
    /// Sends <paramref name="count"/> matrices in the order the shader reads them: each row of a System.Numerics
    /// matrix is one column of the shader's instance matrix, which is the transpose raylib's own draw makes.
    /// </summary>
    public void Upload(Matrix4x4[] matrices, int count)
    {
        if (count == 0) return;
        if (count > capacity)
        {
            if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
            capacity = Math.Max(count, capacity * 2);
            capacity = Math.Max(capacity, 256);
            vbo = Rlgl.LoadVertexBuffer(null, capacity * MatrixSize, true);
        }
        fixed (Matrix4x4* p = matrices) Rlgl.UpdateVertexBuffer(vbo, p, count * MatrixSize, 0);
    }

    /// <summary>Draws <paramref name="count"/> copies of a mesh whose matrices start at <paramref name="first"/>; the shader must be bound.</summary>
    public void Draw(in RlMesh mesh, int instanceLocation, int first, int count)
    {
        if (count == 0 || instanceLocation < 0) return;
        var location = (uint)instanceLocation;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(vbo);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, 4, Float, false, MatrixSize, first * MatrixSize + (int)column * 16);
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        if (mesh.Indices != null)
        {
            Rlgl.EnableVertexBufferElement(mesh.VboId[RlMesh.VboIdIndexIndices]);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        }
        // The mesh's vertex array is shared with the one-copy draws, which read no instance matrix.
        for (uint column = 0; column < 4; column++) Rlgl.DisableVertexAttribute(location + column);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
        capacity = 0;
    }
}
