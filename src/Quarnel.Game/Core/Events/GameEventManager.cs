using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Game.Battle.World;
using Quarnel.Game.State;

namespace Quarnel.Game.Core.Events;

/// <summary>The game's event bus, with typed entry points for <see cref="BattleEvent"/> and <see cref="GameEvent"/>.</summary>
public sealed class GameEventManager : EventManager<GameEventManager>
{
    private static readonly Dictionary<string, Type[]> Signatures = BuildSignatures();

    public static void Register(BattleEvent id, EventHandler handler) => Instance.AddListener(Name(id), handler);

    public static void Register(GameEvent id, EventHandler handler) => Instance.AddListener(Name(id), handler);

    /// <summary>Registers a handler that is skipped once <paramref name="owner"/> is destroyed.</summary>
    public static void Register(BattleEvent id, EventHandler handler, Component owner) => Instance.AddListener(Name(id), handler, owner);

    /// <summary>Registers a handler that is skipped once <paramref name="owner"/> is destroyed.</summary>
    public static void Register(GameEvent id, EventHandler handler, Component owner) => Instance.AddListener(Name(id), handler, owner);

    public static void UnRegister(BattleEvent id, EventHandler handler) => Instance.RemoveListener(Name(id), handler);

    public static void UnRegister(GameEvent id, EventHandler handler) => Instance.RemoveListener(Name(id), handler);

    public void SendEvent(BattleEvent id, params object?[]? args) => SendEvent(Name(id), args);

    public void SendEvent(GameEvent id, params object?[]? args) => SendEvent(Name(id), args);

    /// <summary>A send of one argument that allocates nothing (see the base's one-argument send).</summary>
    public void SendEvent<TArg>(BattleEvent id, TArg arg) => SendEvent(Name(id), arg);

    /// <summary>A send of one argument that allocates nothing (see the base's one-argument send).</summary>
    public void SendEvent<TArg>(GameEvent id, TArg arg) => SendEvent(Name(id), arg);

    protected override Dictionary<string, Type[]> GetSignatures() => Signatures;

    private static string Name(BattleEvent id) => BattleNames[(int)id];

    private static string Name(GameEvent id) => GameNames[(int)id];

    // Cached names keep sends free of allocation.
    private static readonly string[] BattleNames = Enum.GetNames<BattleEvent>();
    private static readonly string[] GameNames = Enum.GetNames<GameEvent>();

    private static Dictionary<string, Type[]> BuildSignatures() => new(StringComparer.Ordinal)
    {
        [nameof(BattleEvent.RESTART_STAGE)] = [],
        [nameof(BattleEvent.BOSS_SPAWN)] = [],
        [nameof(BattleEvent.ENEMY_DEAD)] = [typeof(WeaponKind)],
        [nameof(BattleEvent.ENEMY_DEAD_IMMEDIATE)] = [],
        [nameof(BattleEvent.GET_EXP)] = [],
        [nameof(BattleEvent.THUNDER_PASSIVE)] = [],
        [nameof(GameEvent.SPAWN_CURRENCY_FX)] = [typeof(CurrencyType), typeof(Vector3), typeof(int)],
        [nameof(GameEvent.WARNING_ENEMY)] = [],
        [nameof(GameEvent.WARNING_ENEMY_BOSS)] = [],
        [nameof(GameEvent.ZOOM_IN)] = [],
        [nameof(GameEvent.ZOOM_OUT)] = [],
        [nameof(GameEvent.SPEECH)] = [typeof(string)],
        [nameof(GameEvent.UPDATE_ALTAR)] = [],
        [nameof(GameEvent.UPDATE_BUFF)] = [typeof(string)],
        [nameof(GameEvent.UPDATE_LOBBY)] = [],
    };
}
