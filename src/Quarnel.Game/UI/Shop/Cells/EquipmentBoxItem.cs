namespace Quarnel.Game.UI.Shop.Cells;

/// <summary>An equipment box; the boxes opened with a key show only while a key of their kind is held.</summary>
public sealed class EquipmentBoxItem : CellShopItem
{
    public override void UpdateView()
    {
        var hidden = (id == "equipment_rare_3" && Shop.RareBoxKey == 0) || (id == "equipment_normal_3" && Shop.NormalBoxKey == 0);
        GameObject.SetActive(!hidden);
        if (!hidden)
        {
            base.UpdateView();
        }
    }
}
