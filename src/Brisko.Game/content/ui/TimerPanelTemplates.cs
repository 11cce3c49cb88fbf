using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The templates of the power-up timer panels, one per column: the power-up's icon, the bar of the time left
/// ("RunTime"), a count ("Number", the boards left for the hoverboard). A panel pops open with "TriOpen", shrinks
/// away with "TriClose" in the time its power-up takes to end, and drops down its column onto the panel below.
/// </summary>
public static class TimerPanelTemplates
{
    public static readonly Vector2 Size = new(240, 92);

    static readonly Color Track = new(0f, 0f, 0f, 0.45f);
    static readonly Color Bar = new(0.45f, 1f, 0.55f);

    static AnimatorController? controller;

    // The animation scales the panel's look, never the panel itself: the panel keeps its full size to stand on.
    static AnimatorController Controller => controller ??= DialogAnimation.CreateController("TimerPanel", "Look",
        openSeconds: 0.25f, closeSeconds: PanelShowUseItem.CloseSeconds);

    /// <summary>The left column's template: the icon on the outer (left) side.</summary>
    public static GameObject Left(GameObject parent) => Build(parent, "PanelShowEatItemsLeft", iconLeft: true);

    public static GameObject Right(GameObject parent) => Build(parent, "PanelShowEatItemsRight", iconLeft: false);

    static GameObject Build(GameObject parent, string name, bool iconLeft)
    {
        // Put up above its column (anchored at the column's top) and let fall onto the one below.
        var root = UiBuild.Rect(parent, name, UiBuild.Top, Vector2.Zero, Size);
        root.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        root.AddComponent<UiBody2D>();
        root.AddComponent<UiCollider2D>();
        root.AddComponent<PanelShowUseItem>();
        var look = UiBuild.Panel(root, "Look", UiBuild.Center, Vector2.Zero, Size, InterfaceColors.Panel, 24f);
        var go = look.GameObject;

        var iconAnchor = iconLeft ? UiBuild.Left : UiBuild.Right;
        var barAnchor = iconLeft ? UiBuild.Right : UiBuild.Left;
        float inward = iconLeft ? 1 : -1;
        UiBuild.Picture(go, "Icon", iconAnchor, new Vector2(inward * 8, 0), new Vector2(76, 76), null);

        var track = UiBuild.Panel(go, "Track", barAnchor, new Vector2(-inward * 14, -12), new Vector2(136, 26), Track, 13f);
        var bar = UiBuild.Panel(track.GameObject, "RunTime", UiBuild.Left, Vector2.Zero, new Vector2(136, 26), Bar, 13f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;

        UiBuild.Text(go, "Number", barAnchor, new Vector2(-inward * 14, 22), new Vector2(136, 40), "", 36,
            InterfaceColors.Text, iconLeft ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft);

        var animator = DialogAnimation.AddTo(root, Controller);
        // The panels live on game time: a paused run holds them where they are.
        animator.UseUnscaledTime = false;
        root.SetActive(false);
        return root;
    }
}
