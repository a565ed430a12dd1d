using System.Globalization;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.World.Stats;

/// <summary>The altar choices of the running battle; a slot chosen twice counts twice.</summary>
public sealed class AltarStatSystem : StatSystem
{
    public readonly List<int> choices = [];

    /// <summary>Records a choice; the caller rebuilds the world system.</summary>
    public void AddChoice(int slot)
    {
        choices.Add(slot);
        Recalculate();
    }

    public override void Recalculate()
    {
        Reset();
        foreach (var slot in choices)
        {
            var index = slot.ToString(CultureInfo.InvariantCulture);
            Add(SpecDataManager.GetOptionString("ALTAR_KEY_" + index), SpecDataManager.GetOptionFloat("ALTAR_VAL_" + index));
        }
    }
}
