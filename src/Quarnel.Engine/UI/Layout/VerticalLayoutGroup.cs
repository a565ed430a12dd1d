/*
 * Lays children out in a column, using LinearLayoutGroup with a vertical main axis.
 */
namespace Quarnel.Engine.UI.Layout;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
