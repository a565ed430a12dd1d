using Quarnel.Engine.UI.Events;

namespace Quarnel.Engine.UI.Widgets;

/// <summary>
/// A pressable element: <see cref="OnClick"/> when released over it while interactable, plus the
/// pointer down, up and exit events for press animations.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent<PointerEventData> PointerDown { get; } = new();

    public UiEvent<PointerEventData> PointerUp { get; } = new();

    public UiEvent<PointerEventData> PointerExit { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
        {
            PointerDown.Invoke(e);
        }
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        PointerUp.Invoke(e);
    }

    public override void OnPointerExit(PointerEventData e)
    {
        base.OnPointerExit(e);
        PointerExit.Invoke(e);
    }
}
