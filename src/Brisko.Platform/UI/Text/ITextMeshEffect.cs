using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// A component on a label's object that changes the colour of the drawn text per vertex (a gradient, for example).
/// <paramref name="normalizedPosition"/> is the vertex position inside the bounds of the drawn text, 0..1 on each
/// axis with y up; the backend asks for each vertex (or glyph corner) it draws.
/// </summary>
public interface ITextMeshEffect
{
    Color ModifyVertexColor(Color color, Vector2 normalizedPosition);
}
