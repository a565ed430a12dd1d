/*
 * Puts dropped items on the field: static callers reach the item pool through the loop of the
 * spawner that last woke.
 */
using System.Numerics;
using Quarnel.Engine.Objects;

namespace Quarnel.Game.Battle.World.Items;

/// <summary>The scene's one item spawner; <see cref="Spawn"/> does nothing while no battle scene holds one.</summary>
public sealed class ItemSpawner : Component
{
    private static ItemSpawner? instance;

    public static void Spawn(FieldItemData? record, Vector3 position)
    {
        if (record is not { } data || instance is not { IsDestroyed: false } spawner)
        {
            return;
        }
        var item = spawner.Loop.Pools[BattlePools.Item].Spawn<Item>("Item", position);
        item.Transform.LocalScale = Vector3.One;
        // Init indexes the item by its current position and sets the final scale, so it must
        // follow placement.
        item.Init(data);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A later spawner may already have replaced this one in Awake; its registration must
        // survive.
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics() => instance = null;
}
