/*
 * Keeps the level bought in each statistic node and derives a StatTreeSource from them. Lookups
 * and changes use an entry's live pair, Id and Level; Pack copies it to the stored pair, _id and
 * _level, before writing, and Unpack moves that back. A changed level reaches the source only
 * through RebuildStatSystem, which ResetAll calls itself.
 */
using System.Text.Json;
using Quarnel.Game.Battle.World.Stats;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.State.Models;

/// <summary>The statistic build: one entry per trained node, feeding its statistic source into the chain.</summary>
public sealed class StatBuildData
{
    public List<StatBuild> _statBuilds = [];

    private StatTreeSource? _buildStatSystem;

    public void Pack()
    {
        foreach (var build in _statBuilds)
        {
            build._id = build.Id;
            build._level = build.Level;
        }
    }

    /// <summary>
    /// Needs a Pack or ReadStored before each run: it zeroes the stored pair, so a second run in a
    /// row would set each Id and Level to 0.
    /// </summary>
    public void Unpack()
    {
        foreach (var build in _statBuilds)
        {
            build.Unpack();
        }
    }

    /// <summary>
    /// Adds a level 0 entry for an unknown node, so even GetLevel and IsMaxLevel can grow the list
    /// and must not run inside a loop over it.
    /// </summary>
    public StatBuild GetOrCreateBuild(int nodeId)
    {
        var build = _statBuilds.Find(b => b.Id == nodeId);
        if (build == null)
        {
            build = new StatBuild(nodeId);
            _statBuilds.Add(build);
        }
        return build;
    }

    public int GetLevel(int nodeId) => GetOrCreateBuild(nodeId).Level;

    public void LevelUpStat(int nodeId) => GetOrCreateBuild(nodeId).Level++;

    public void ResetStat(int nodeId) => GetOrCreateBuild(nodeId).Level = 0;

    public bool IsMaxLevel(StatNode node) => GetLevel(node.id) >= node.max_level;

    public bool HasAnyInvestment() => SpentPoints() != 0;

    /// <summary>Clears every node and gives back the points they cost.</summary>
    public void ResetAll()
    {
        // Summed before Clear, because an emptied list would refund 0.
        var refund = SpentPoints();
        _statBuilds.Clear();
        UserDataManager.Instance.AddStatPoint(refund);
        RebuildStatSystem();
    }

    // Entries whose node left the table cost nothing and are skipped, as the statistic source skips them.
    private int SpentPoints()
    {
        long sum = 0;
        foreach (var build in _statBuilds)
        {
            var node = StatNode.FindById(build.Id);
            if (node != null)
            {
                // Level 3 at need_point 2 adds 6; the long product cannot wrap before the clamp.
                sum += (long)build.Level * node.need_point;
            }
        }
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    public void RebuildStatSystem()
    {
        _buildStatSystem ??= new StatTreeSource(_statBuilds);
        _buildStatSystem.RecalculateChain();
    }

    public StatTreeSource GetStatSystem()
    {
        if (_buildStatSystem == null)
        {
            RebuildStatSystem();
        }
        return _buildStatSystem!;
    }

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("_statBuilds");
        foreach (var build in _statBuilds)
        {
            build.WriteStored(writer);
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Fills only the stored pairs, so Unpack must follow before a lookup by Id can match.
    /// </summary>
    internal void ReadStored(JsonElement element) =>
        _statBuilds = [.. StoredJson.Items(element, "_statBuilds").Select(StatBuild.ReadStored)];
}
