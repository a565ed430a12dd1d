using Quarnel.Engine.Objects;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Widgets;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.UI.Progression.Equipment;

/// <summary>
/// The inventory grid: every piece in the list's order, or only the copies of a grade-up base, followed by empty
/// cells. It redraws whenever the inventory changes.
/// </summary>
public sealed class EquipmentScrollView : Component
{
    /// <summary>Empty cells after the pieces, so the grid always ends with free places.</summary>
    public const int EmptyCells = 30;

    public Action<RewardItem?>? onClickCell;
    public EffectiveScroll? _effectiveScroll;

    /// <summary>The grade-up base whose copies alone are shown, or none.</summary>
    public EquipmentItem? filterItem;

    private readonly List<object?> entries = [];
    private bool listening;

    public IReadOnlyList<object?> Entries => entries;

    public void SetFilter(EquipmentItem? piece) => filterItem = piece;

    public void ResetPosition() => _effectiveScroll?.ResetPosition();

    public void UpdateView()
    {
        if (_effectiveScroll is null || UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        entries.Clear();
        var filter = filterItem;
        foreach (var piece in InventoryOrder.ForList(hub.GetEquipmentData().GetItems()))
        {
            if (filter is null || (piece.GetId() == filter.GetId() && piece.GetGrade() == filter.GetGrade()))
            {
                entries.Add(piece);
            }
        }
        for (var i = 0; i < EmptyCells; i++)
        {
            entries.Add(null);
        }
        _effectiveScroll.SetCellDatas(entries);
        foreach (var cell in _effectiveScroll.ManagedItems)
        {
            if (cell is CellItem item)
            {
                item.onClickCell = onClickCell;
            }
        }
    }

    protected override void Awake()
    {
        EquipmentData.OnUpdateEquipmentData += UpdateView;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            EquipmentData.OnUpdateEquipmentData -= UpdateView;
        }
    }
}
