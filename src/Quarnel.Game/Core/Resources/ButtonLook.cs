namespace Quarnel.Game.Core.Resources;

/// <summary>The looks of claim and tab buttons.</summary>
public enum ButtonLook
{
    None = 0,
    Disabled = 1,
    Positive = 2,
    Negative = 3,
    Green = 4,
}
