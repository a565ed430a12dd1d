namespace Quarnel.Game.UI.Battle.Hud;

/// <summary>How a <see cref="SpriteNumber"/> writes its value.</summary>
public enum NumberFormat
{
    /// <summary>Digits only, a minus sign when negative.</summary>
    Plain,

    /// <summary>Thousands grouped with commas, as "N0" in the invariant culture.</summary>
    Grouped,

    /// <summary>Seconds as minutes and seconds, "mm:ss"; whole hours are not shown.</summary>
    MinutesSeconds,

    /// <summary>A '+' before the digits.</summary>
    Signed,
}
