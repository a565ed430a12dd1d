/*
 * Rebuilds the summed statistics of the worn equipment from wornPieces: attack and hit points of
 * each piece go under "atk" and "hp", then its options are added, so equal keys add up across
 * pieces.
 */
using Quarnel.Game.State.Equipment;

namespace Quarnel.Game.Battle.World.Stats;

/// <summary>The statistics of the worn equipment pieces.</summary>
public sealed class EquipmentStatSource : StatSystem
{
    public EquipmentItem?[]? wornPieces;

    public override void Recalculate()
    {
        Reset();
        // The store is already cleared, so Get gives 0.
        if (wornPieces == null || wornPieces.Length == 0)
        {
            return;
        }
        foreach (var piece in wornPieces)
        {
            if (piece == null)
            {
                continue;
            }
            Add("atk", piece.GetAtk());
            Add("hp", piece.GetHp());
            foreach (var option in piece.GetStatTable())
            {
                foreach (var (key, value) in option)
                {
                    Add(key, value);
                }
            }
        }
    }
}
