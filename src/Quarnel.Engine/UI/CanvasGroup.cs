using Quarnel.Engine.Objects;

namespace Quarnel.Engine.UI;

/// <summary>
/// Fades everything below it by <see cref="Alpha"/>, and can make it non-interactable or let
/// pointer events pass through it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            ThrowIfRendering();
            alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>False lets pointer events pass through everything below this group.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
