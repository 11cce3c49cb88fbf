namespace Brisko.Platform;

/// <summary>How a surface looks: colour, optional texture, emissive glow and transparency.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Texture2D? Texture { get; set; }

    /// <summary>Light the surface gives off by itself (added after lighting).</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Drawn blended after the opaque surfaces, with the colour's alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the light (signs, lamps, sky).</summary>
    public bool Unlit { get; set; }

    /// <summary>Excluded from the curved-world bend (interface-like objects in the scene).</summary>
    public bool NoBend { get; set; }

    /// <summary>Seen through no fog, however far (the sky around the scene).</summary>
    public bool NoFog { get; set; }

    public override string ToString() => Name;
}
