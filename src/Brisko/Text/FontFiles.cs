namespace Brisko.Desktop.Text;

/// <summary>The shipped fonts, in fallback order: each text run uses the first that has its glyphs.</summary>
public static class FontFiles
{
    public static readonly IReadOnlyList<string> FallbackOrder = ["DejaVuSans.ttf", "DroidSansFallback.ttf"];

    public static string Directory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static string PathOf(string file) => Path.Combine(Directory, file);
}
