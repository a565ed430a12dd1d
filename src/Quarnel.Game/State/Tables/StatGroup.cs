namespace Quarnel.Game.State.Tables;

/// <summary>The statistics screen's tabs; a tab shows the nodes whose group is the tab + 1.</summary>
public enum StatGroup
{
    Attack = 0,
    Defense = 1,
    Support = 2,
}
