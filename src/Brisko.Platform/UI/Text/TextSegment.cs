namespace Brisko.Platform;

/// <summary>
/// A run of a label's text in one colour and style, as a range of the text itself: the characters between two
/// understood tags always stand together in the source, so reading markup needs no copies of the text.
/// </summary>
public readonly record struct TextSegment(int Start, int Length, Color Color, bool Bold = false, bool Italic = false);
