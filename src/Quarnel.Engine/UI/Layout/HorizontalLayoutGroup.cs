/*
 * Lays children out in a row, using LinearLayoutGroup with a horizontal main axis.
 */
namespace Quarnel.Engine.UI.Layout;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Horizontal;
}
