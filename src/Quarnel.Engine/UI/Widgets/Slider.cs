/*
 * Keeps one number within its bounds and in step with its visuals and listeners. A press or drag
 * maps the canvas point into the slider's rectangle as a fraction, which goes through
 * NormalizedValue and Value into Set, where it is clamped, stored, drawn and announced.
 * SetValueWithoutNotify enters at Set and skips only the announcement. Pointer input checks
 * interactability; assignments from code do not.
 */
using System.Numerics;
using Quarnel.Engine.UI.Events;

namespace Quarnel.Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle
/// stretched from the left (and an optional handle); pressing or dragging sets it when interactable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>Stretched from the left edge to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty or inverted range reads as 0, which avoids dividing by zero.
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);

    private void SetFromPointer(Vector2 canvasPoint)
    {
        if (!IsInteractable())
        {
            return;
        }

        var rt = GetComponent<RectTransform>();
        if (rt == null || !System.Numerics.Matrix3x2.Invert(rt.ToCanvas, out var inv))
        {
            return;
        }

        var local = Vector2.Transform(canvasPoint, inv);
        var r = rt.Rect;
        // With bounds 10 to 20, a rectangle from X -50 and 200 wide, local X 0 gives 50 / 200 =
        // 0.25, so 12.5.
        NormalizedValue = r.Width > 0 ? (local.X - r.X) / r.Width : 0f;
    }

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v))
        {
            return;
        }

        v = Math.Clamp(v, MinValue, MaxValue);
        if (WholeNumbers)
        {
            // Midpoints round to the even neighbour: 12.5 becomes 12.
            v = MathF.Round(v);
        }

        bool changed = v != value;
        // Stored before drawing, since ShowValue reads the field through NormalizedValue, and
        // before notifying, so listeners reading Value see the new number. Drawing also runs for
        // an unchanged value.
        value = v;
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = new Vector2(n, 1f);
            FillRect.OffsetMin = Vector2.Zero;
            FillRect.OffsetMax = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(n, 0f);
            HandleRect.AnchorMax = new Vector2(n, 1f);
            HandleRect.AnchoredPosition = new Vector2(0f, HandleRect.AnchoredPosition.Y);
        }
    }
}
