namespace Brisko.Platform;

/// <summary>An on/off switch flipped by a click; its check mark is shown only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;

    /// <summary>Shown while on.</summary>
    public UiElement? Checkmark { get; set; }

    public event Action<bool>? ValueChanged;

    /// <summary>Setting a different value fires <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
            InvokeNamedListeners();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Checkmark != null && !Checkmark.IsDestroyed) Checkmark.Enabled = value;
    }

    protected internal override void Start() => SetIsOnWithoutNotify(isOn);

    public override bool Submit()
    {
        if (!IsInteractable) return false;
        IsOn = !IsOn;
        return true;
    }

    void IPointerClickHandler.OnPointerClick(UiPointer pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }
}
