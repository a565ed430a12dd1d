using Quarnel.Engine.Objects;
using Quarnel.Engine.UI.Events;

namespace Quarnel.Engine.UI.Widgets;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; <see cref="Checkmark"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public GameObject? Checkmark { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without telling the listeners (for screens that refresh from data).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void Start() => Checkmark?.SetActive(isOn);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        Checkmark?.SetActive(value);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
