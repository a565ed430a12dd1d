/*
 * Checks the background by walking the hero between 12-unit cells and reading the spawner's
 * positionHistory, which maps each cell to its segment. WalkInto moves the hero, and Shown and
 * Block give the actual and expected visible cells in the same order, so they compare directly.
 */
using System.Numerics;
using Quarnel.Game.Battle.World.Field;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public sealed class BackgroundTests
{
    private static void WalkInto(BattleHarness battle, int cellX, int cellY)
    {
        // Cell (3, 1) puts the hero at (36, 12).
        battle.PlaceHero(new Vector3(cellX * 12f, cellY * 12f, 0f));
        battle.Hero.Move(Vector2.UnitX);
        battle.Frames(1);
    }

    private static List<(int X, int Y)> Shown(BackgroundSpawner spawner) =>
        [.. spawner.positionHistory.Where(p => p.Value.Shown).Select(p => p.Key).OrderBy(c => c.X).ThenBy(c => c.Y)];

    /// <summary>
    /// Three by three cells centred on (cx, cy), ordered by x and then y as in Shown.
    /// </summary>
    private static List<(int X, int Y)> Block(int cx, int cy) =>
        [.. from x in Enumerable.Range(cx - 1, 3) from y in Enumerable.Range(cy - 1, 3) select (x, y)];

    [Fact]
    public void The_block_around_the_hero_follows_it_and_every_segment_stays_on_its_own_cell_with_its_props()
    {
        using var battle = ItemTests.Field();
        var spawner = battle.Host.Loop.FindComponent<BackgroundSpawner>()!;
        Assert.Equal(Block(0, 0), Shown(spawner));
        // Copied to arrays now, so that later changes to the props cannot alter the expected
        // values.
        var props = spawner.positionHistory.ToDictionary(p => p.Key, p => p.Value.props.Select(o => o.ActiveSelf).ToArray());

        WalkInto(battle, 1, 0);
        Assert.Equal(Block(1, 0), Shown(spawner));
        // Nine cells from the start plus the new column x = 2 with its three cells.
        Assert.Equal(12, spawner.positionHistory.Count);

        // Far away and back: every segment ever made keeps its cell, and those seen before keep their props.
        WalkInto(battle, 2, 0);
        WalkInto(battle, 3, 1);
        WalkInto(battle, 0, 0);
        Assert.Equal(Block(0, 0), Shown(spawner));
        // No segment may serve two cells.
        Assert.Equal(spawner.positionHistory.Count, spawner.positionHistory.Values.Distinct().Count());
        foreach (var ((x, y), segment) in spawner.positionHistory)
        {
            Assert.Equal(new Vector3(x * 12f, y * 12f, 0f), segment.Transform.Position);
        }
        foreach (var (cell, active) in props)
        {
            Assert.Equal(active, spawner.positionHistory[cell].props.Select(o => o.ActiveSelf).ToArray());
        }
    }
}
