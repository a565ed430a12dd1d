namespace Quarnel.DataGen;

/// <summary>One equipment id: its slot, main statistic, strength and the five option statistics it unlocks by grade.</summary>
internal sealed record EquipmentKind(
    int Eid, string Slot, string Stat, double Factor, string En, string Kr, string DescEn, string DescKr,
    (string Key, double Value)[] Options, int FirstGrade = 1);
