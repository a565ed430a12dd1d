using Quarnel.Engine.Objects;
using Quarnel.Engine.Rendering;
using Quarnel.Engine.UI.Events;

namespace Quarnel.Engine.UI.Widgets;

/// <summary>
/// Base of pressable widgets: interactable on its own and under every enclosing canvas group, and a
/// press tint multiplied into its target graphic while held (a disabled tint when not interactable).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? target;
    private Color baseColor = Color.White;
    private Color appliedTint = Color.White;

    public bool Interactable { get; set; } = true;

    /// <summary>Tinted while pressed; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => target ??= GetComponent<Graphic>();
        set => target = value;
    }

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsPressed { get; private set; }

    /// <summary>Interactable here and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var t = Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.TryGetComponent<CanvasGroup>(out var g) && g.IsActiveAndEnabled && !g.Interactable)
            {
                return false;
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        IsPressed = IsInteractable();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPressed = false;
    }

    protected internal override void LateUpdate()
    {
        var g = TargetGraphic;
        if (g == null)
        {
            return;
        }

        // The graphic's colour may be changed by game code; keep that as the untinted base.
        if (g.Color != baseColor * appliedTint)
        {
            baseColor = g.Color;
        }

        var tint = !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : Color.White;
        appliedTint = tint;
        g.Color = baseColor * tint;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
    }
}
