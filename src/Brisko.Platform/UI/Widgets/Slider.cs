using System.Numerics;

namespace Brisko.Platform;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0..1 unless set), set by touching or dragging
/// along the slider's rectangle. The fill image shows the normalised value as its fill amount; the handle's anchors
/// follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public UiImage? FillImage { get; set; }

    public UiRect? Handle { get; set; }

    /// <summary>How far one press of a direction key moves the value, as a part of the range.</summary>
    public float KeyStep { get; set; } = 0.05f;

    public event Action<float>? ValueChanged;

    /// <summary>Setting a different value (after clamping) fires <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = Clamp(value);
            if (clamped == this.value) return;
            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(this.value);
            InvokeNamedListeners();
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        UpdateVisuals();
    }

    float Clamp(float v)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return WholeNumbers ? MathF.Round(v, MidpointRounding.ToEven) : v;
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillImage != null && !FillImage.IsDestroyed) FillImage.FillAmount = t;
        if (Handle != null && !Handle.IsDestroyed)
        {
            bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
            float along = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1 - t : t;
            var min = Handle.AnchorMin;
            var max = Handle.AnchorMax;
            if (horizontal) { min.X = along; max.X = along; }
            else { min.Y = along; max.Y = along; }
            Handle.AnchorMin = min;
            Handle.AnchorMax = max;
        }
    }

    protected internal override void Start() => UpdateVisuals();

    /// <summary>Sets the value from a screen position along the slider's rectangle.</summary>
    public void SetFromScreenPoint(Vector2 screen)
    {
        var r = UiPlacement.Of(Transform).ScreenRect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => r.Width <= 0 ? 0 : (screen.X - r.X) / r.Width,
            SliderDirection.RightToLeft => r.Width <= 0 ? 0 : (r.XMax - screen.X) / r.Width,
            SliderDirection.BottomToTop => r.Height <= 0 ? 0 : (screen.Y - r.Y) / r.Height,
            _ => r.Height <= 0 ? 0 : (r.YMax - screen.Y) / r.Height,
        };
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    /// <summary>The keys along the slider move its value by <see cref="KeyStep"/>; the keys across it move the focus on.</summary>
    public override bool Navigate(NavigationDirection direction)
    {
        if (!IsInteractable) return false;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        int sign = (horizontal, direction) switch
        {
            (true, NavigationDirection.Right) or (false, NavigationDirection.Up) => 1,
            (true, NavigationDirection.Left) or (false, NavigationDirection.Down) => -1,
            _ => 0,
        };
        if (sign == 0) return false;
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) sign = -sign;
        // Whole steps from the low end, so keys always land on the same values whatever the value was before.
        float steps = MathF.Round(NormalizedValue / KeyStep);
        NormalizedValue = Math.Clamp((steps + sign) * KeyStep, 0f, 1f);
        return true;
    }

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable) SetFromScreenPoint(pointer.Position);
    }

    bool IDragHandler.UsesDragThreshold => false;

    void IDragHandler.OnBeginDrag(UiPointer pointer) { }

    void IDragHandler.OnDrag(UiPointer pointer)
    {
        if (IsInteractable) SetFromScreenPoint(pointer.Position);
    }

    void IDragHandler.OnEndDrag(UiPointer pointer) { }
}
