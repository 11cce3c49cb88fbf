namespace Brisko.Platform;

/// <summary>
/// A solid box in the interface plane: its object's rectangle. Falling panels and items with a 2D body and a
/// collider stop on other colliders (a holder's floor, the panel below).
/// </summary>
public sealed class UiCollider2D : Component
{
    protected internal override void OnEnable() => UiSystem.Of(World).colliders.Add(this);

    protected internal override void OnDisable() => UiSystem.Of(World).colliders.Remove(this);

    public Rect ScreenRect => UiPlacement.Of(Transform).ScreenRect;
}
