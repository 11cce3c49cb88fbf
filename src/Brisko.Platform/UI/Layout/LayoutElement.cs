namespace Brisko.Platform;

/// <summary>Tells a layout group how to treat one child: leave it alone, or give it a size other than its own.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Width to lay out with, canvas units; negative uses the child's own width.</summary>
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;
}
