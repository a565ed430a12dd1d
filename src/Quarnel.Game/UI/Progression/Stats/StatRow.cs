/*
 * Sorts one row's nodes into its left and right columns, has each StatColumn fill its cells, then
 * lays the row out at once. StatScreen calls SetLayoutWeight before UpdateView, so that layout
 * already uses the tab's column widths.
 */
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.UI.Progression.Stats;

/// <summary>One row of the statistic tree's grid: a left column for the nodes of column 1 and a right one for column 2.</summary>
public sealed class StatRow : Component
{
    public int _index;
    public readonly StatColumn?[] _cols = new StatColumn?[2];
    public LayoutElement? leftLayoutElement;
    public LayoutElement? rightLayoutElement;
    public readonly List<RectTransform> layoutGroups = [];

    /// <summary>
    /// Reused between calls and cleared at the start of each UpdateView.
    /// </summary>
    private readonly List<StatNode> left = [];
    private readonly List<StatNode> right = [];

    public int Index => _index;

    public void UpdateView(IReadOnlyList<StatNode> nodes, Action<CellStat>? onClickCell)
    {
        left.Clear();
        right.Clear();
        foreach (var node in nodes)
        {
            // A node with another column number is not drawn.
            if (node.col == 1)
            {
                left.Add(node);
            }
            else if (node.col == 2)
            {
                right.Add(node);
            }
        }
        _cols[0]?.UpdateView(left, onClickCell);
        _cols[1]?.UpdateView(right, onClickCell);
        // The screen draws its links from cell positions in the same pass, so waiting for a later
        // layout would misplace them.
        foreach (var group in layoutGroups)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group);
        }
    }

    public void SetLayoutWeight(float leftWeight, float rightWeight)
    {
        leftLayoutElement?.FlexibleWidth = leftWeight;
        rightLayoutElement?.FlexibleWidth = rightWeight;
    }
}
