using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.World.Stats;

/// <summary>The hero's base statistics: the worn equipment plus the hero's default attack and hit points.</summary>
public sealed class HeroBaseStatSystem : StatSystem
{
    private EquipmentStatSource? source;

    public EquipmentStatSource? Source => source;

    public void SetSource(EquipmentStatSource equipment)
    {
        source = equipment;
        equipment.consumer = this;
    }

    public override void Recalculate()
    {
        Reset();
        AddAll(source);
        Add("atk", SpecDataManager.GetOptionInt("HERO_DEFAULT_ATK"));
        Add("hp", SpecDataManager.GetOptionInt("HERO_DEFAULT_HP"));
    }
}
