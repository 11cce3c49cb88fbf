using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The few materials the whole course shares; colour comes from the vertex colours of the joined meshes.</summary>
public static class CourseMaterials
{
    /// <summary>Lit, coloured by the mesh.</summary>
    public static readonly Material Plain = new("course-plain", Color.White);
    /// <summary>Unlit glow: windows, lamps, signs.</summary>
    public static readonly Material Glow = new("course-glow", Color.White) { Unlit = true };
    public static readonly Material Coin = new("course-coin", new Color(1f, 0.82f, 0.2f)) { Emissive = new Color(0.35f, 0.25f, 0f) };
    public static readonly Material LampRed = new("lamp-red", new Color(1f, 0.15f, 0.1f)) { Unlit = true };
    public static readonly Material LampGreen = new("lamp-green", new Color(0.2f, 1f, 0.35f)) { Unlit = true };
    public static readonly Material LampYellow = new("lamp-yellow", new Color(1f, 0.85f, 0.15f)) { Unlit = true };
    public static readonly Material Warning = new("train-warning", new Color(1f, 0.55f, 0.1f)) { Unlit = true };
    public static readonly Material Backdrop = new("backdrop", Color.White) { Unlit = true };
}
