using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// Keeps a box's panel whole on the screen. The tallest boxes (settings, the room lobby) are laid out for a portrait
/// window; in a wide one the canvas is less tall than they are, so the whole box is drawn smaller until its panel fits
/// with a margin, and its dimmed backdrop larger by as much, so it still covers the screen. Touches follow what is
/// drawn. The panel's own scale stays free for the box's pop-in.
/// </summary>
public sealed class DialogFitsScreen : Component
{
    /// <summary>Room left between the panel and the screen's edges, in canvas units.</summary>
    public const float margin = 24f;

    public Transform? panel;
    public Transform? backdrop;

    protected override void OnEnable() => Fit();

    // The window can change size while the box is open (full screen, a resize).
    protected override void LateUpdate() => Fit();

    void Fit()
    {
        var rect = panel?.GameObject.GetComponent<UiRect>();
        if (rect == null || Transform.Parent == null) return;
        var room = UiPlacement.Of(Transform.Parent).Local.Size;
        float scale = MathF.Min(1f, MathF.Min(
            Share(room.X, rect.SizeDelta.X, rect.AnchoredPosition.X),
            Share(room.Y, rect.SizeDelta.Y, rect.AnchoredPosition.Y)));
        if (Transform.LocalScale.X == scale) return;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (backdrop != null) backdrop.LocalScale = new Vector3(1f / scale, 1f / scale, 1f);
    }

    /// <summary>The scale at which a panel of <paramref name="size"/>, moved off the middle by <paramref name="offset"/>, fits <paramref name="room"/>.</summary>
    static float Share(float room, float size, float offset)
    {
        float needed = size / 2 + MathF.Abs(offset);
        return needed <= 0 ? 1f : MathF.Max(0.1f, (room / 2 - margin) / needed);
    }
}
