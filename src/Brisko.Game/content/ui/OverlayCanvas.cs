using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>A canvas of its own over the whole screen, above every canvas of a lower sort order.</summary>
public static class OverlayCanvas
{
    public static GameObject Build(World world, string name, int sortOrder)
    {
        var canvasObject = new GameObject(name, world) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = UiBuild.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinimumSize = UiBuild.ReferenceResolution;
        canvas.SortOrder = sortOrder;
        canvasObject.AddComponent<UiRect>();
        return canvasObject;
    }
}
