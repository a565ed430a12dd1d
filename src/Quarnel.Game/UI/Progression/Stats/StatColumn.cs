using Quarnel.Engine.Objects;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>One column of a row of the statistic tree: its cells show the row's nodes of that column, the rest hide.</summary>
public sealed class StatColumn : Component
{
    public int _index;
    public readonly List<CellStat> _cells = [];

    public void UpdateView(IReadOnlyList<StatNode> nodes, Action<CellStat>? onClickCell)
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            var shown = i < nodes.Count;
            cell.GameObject.SetActive(shown);
            if (shown)
            {
                cell.SetData(nodes[i]);
                cell.SetButtonEvent(onClickCell);
            }
        }
    }
}
