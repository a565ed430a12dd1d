using System.Numerics;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Items;

namespace Quarnel.Bench.Battle.Parts;

/// <summary>
/// Experience points of every size lying over a 40 × 40 field, as they pile up in a long battle. The hero picks
/// up those on its way; new ones replace them, so the field keeps its size. Every frame asks for the topmost
/// item, as the tutorial's pointer does.
/// </summary>
public sealed class ItemFieldPart(int count) : IBattleBenchPart
{
    private static readonly int[] Amounts = [1, 3, 12, 40, 150];
    private readonly Random random = new(11);
    private int next;

    public string Describe() => $"{count:N0} items";

    public void Setup(BattleBench battle) => Frame(battle);

    public void Frame(BattleBench battle)
    {
        var hero = battle.Hero.Transform.Position;
        while (Item.FieldCount < count)
        {
            var at = new Vector3((random.NextSingle() * 40f) - 20f, (random.NextSingle() * 40f) - 20f, 0f);
            if (Vector2.DistanceSquared(new Vector2(at.X, at.Y), new Vector2(hero.X, hero.Y)) < 4f)
            {
                continue;
            }
            ItemSpawner.Spawn(new FieldItemData(FieldItemType.Point, Amounts[next++ % Amounts.Length]), at);
        }
        _ = Item.First();
    }
}
