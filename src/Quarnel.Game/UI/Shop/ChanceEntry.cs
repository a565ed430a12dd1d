namespace Quarnel.Game.UI.Shop;

/// <summary>One row of a box's chance list: a piece the box can give, its grade and its chance as a fraction of 1.</summary>
public sealed record ChanceEntry(int equipmentId, int grade, float chance);
