using Quarnel.Game.State.Models;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.Battle.World.Stats;

/// <summary>The statistics of the trained statistic nodes.</summary>
public sealed class StatTreeSource : StatSystem
{
    public readonly List<StatBuild> builds;

    public StatTreeSource(List<StatBuild> builds) => this.builds = builds;

    public override void Recalculate()
    {
        Reset();
        foreach (var build in builds)
        {
            // A node that left the table contributes nothing.
            var node = StatNode.FindById(build.Id);
            if (node != null)
            {
                Add(node.GetStatKey(), node.ValueAt(build.Level));
            }
        }
    }
}
