namespace Brisko.Platform;

/// <summary>
/// A view of the scene from its object's placement, looking along its forward axis (+z). The world is left-handed:
/// looking along +z with y up, +x is to the right (the lane at x = -5 is the left lane), so a right-handed renderer
/// mirrors x when it builds its view.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    public Color ClearColor { get; set; } = new(0.45f, 0.7f, 0.95f);

    /// <summary>Cameras draw in increasing depth order; the highest without a target is the main view.</summary>
    public int Depth { get; set; }

    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }
}

/// <summary>A picture a camera draws into; the backend copies the latest frame into <see cref="Rgba"/> on request.</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels of the last read-back, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>Set to ask the backend to copy the next drawn frame into <see cref="Rgba"/>.</summary>
    public bool ReadBackRequested { get; set; }

    /// <summary>Counts completed read-backs.</summary>
    public int ReadBackCount { get; set; }

    public object? BackendHandle { get; set; }
}
