using System.Globalization;
using Quarnel.Engine.UI;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.UI.Common.Widgets;

namespace Quarnel.Game.UI.Shop;

/// <summary>A row of the chance list: the piece in an item cell, its name and its chance as a percentage.</summary>
public sealed class CellChanceInfo : EffectiveScrollItem
{
    public Text? nameText;
    public Text? chanceText;
    public CellItem? cellItem;

    public override void UpdateView(object? data)
    {
        if (data is not ChanceEntry entry)
        {
            return;
        }
        if (EquipmentItem.GetTemplate(entry.equipmentId, entry.grade) is null)
        {
            cellItem?.SetEmpty();
        }
        else
        {
            cellItem?.SetItem(new EquipmentItem(entry.equipmentId, entry.grade, 0));
        }
        chanceText?.Value = entry.chance.ToString("P2", CultureInfo.InvariantCulture);
        nameText?.Value = Localization.Get("item_name_" + entry.equipmentId.ToString(CultureInfo.InvariantCulture));
    }
}
