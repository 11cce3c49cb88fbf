namespace Brisko.Platform;

/// <summary>
/// Lets the keyboard's focus rest on a scrolling list that has nothing else to press (a ranking): the direction keys
/// along the list scroll it a step at a time, and move the focus on once the list is at its end that way.
/// </summary>
public sealed class ScrollFocus : Selectable
{
    /// <summary>How far one key scrolls, as a part of the list's visible length.</summary>
    public float StepOfView { get; set; } = 0.2f;

    public override bool Navigate(NavigationDirection direction)
    {
        var list = GetComponent<ScrollView>();
        if (list == null || !IsInteractable) return false;
        var view = (list.Viewport ?? GetComponent<UiRect>())?.ScreenRect ?? UiPlacement.Of(Transform).ScreenRect;
        const float end = 0.001f;
        if (list.Vertical && direction is NavigationDirection.Up or NavigationDirection.Down)
        {
            bool down = direction == NavigationDirection.Down;
            float at = list.VerticalNormalizedPosition;
            if (down ? at <= end : at >= 1 - end) return false;
            // Later rows are below: the content moves up to show them. A list that all fits does not move.
            list.ScrollBy(new System.Numerics.Vector2(0, (down ? 1 : -1) * view.Height * StepOfView));
            return list.VerticalNormalizedPosition != at;
        }
        if (list.Horizontal && direction is NavigationDirection.Left or NavigationDirection.Right)
        {
            bool right = direction == NavigationDirection.Right;
            float at = list.HorizontalNormalizedPosition;
            if (right ? at >= 1 - end : at <= end) return false;
            list.ScrollBy(new System.Numerics.Vector2((right ? -1 : 1) * view.Width * StepOfView, 0));
            return list.HorizontalNormalizedPosition != at;
        }
        return false;
    }
}
