using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Battle.World.Field;

/// <summary>A piece of the boss arena's wall; when the boss dies every piece turns into an experience point.</summary>
public sealed class Fence : Component
{
    private static readonly List<Fence> Standing = [];

    /// <summary>The pieces standing now, in the order they were enabled.</summary>
    public static int Count => Standing.Count;

    /// <summary>Opens the arena: every standing piece hides.</summary>
    public static void OnEnemyBossDead()
    {
        foreach (var fence in Standing.ToArray())
        {
            fence.Hide();
        }
    }

    /// <summary>Returns the piece to its pool and drops the fence's experience where it stood.</summary>
    public void Hide()
    {
        var position = Transform.Position;
        // A deactivated pooled object is free again: the piece is back in the pool "enemy".
        GameObject.SetActive(false);
        ItemSpawner.Spawn(new FieldItemData(FieldItemType.Point, SpecDataManager.GetOptionInt("FENCE_POINT")), position);
    }

    public void Show()
    {
    }

    protected override void OnEnable() => Standing.Add(this);

    protected override void OnDisable() => Standing.Remove(this);

    internal static void ResetStatics() => Standing.Clear();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"fence at {Transform.Position}");
}
