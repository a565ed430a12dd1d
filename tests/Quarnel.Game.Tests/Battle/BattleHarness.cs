using System.Numerics;
using Quarnel.Engine.Hosting;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Battle.World.Heroes;
using Quarnel.Game.Battle.World.Items;
using Quarnel.Game.Core.Events;
using Quarnel.Game.Scenes;
using Quarnel.Game.State;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.Tests.Battle;

/// <summary>
/// A headless battle: the player hub with the small battle specification, the "Game" scene built as the game
/// builds it, and helpers to place the hero and enemies and step frames. The end-of-battle lines are collected.
/// </summary>
internal sealed class BattleHarness : IDisposable
{
    private readonly HubHarness hub;

    /// <param name="tutorial">Whether the player has never played, so the first battle's tutorial runs.</param>
    public BattleHarness(int seed = 7, int chapter = 1, Action<BattleSpec>? tweak = null, Action<StateSpec>? tweakState = null, bool tutorial = false)
    {
        Spec = new BattleSpec();
        tweak?.Invoke(Spec);
        hub = new HubHarness(seed, state =>
        {
            Spec.AddTo(state);
            tweakState?.Invoke(state);
        });
        hub.WaitsForReplies = false;
        hub.Load();
        if (!tutorial)
        {
            hub.Hub.GetGamePlayData().SetValue(InGameTutorial.Counter, 1);
        }
        if (chapter > 1)
        {
            // The battle runs the player's current chapter: the highest one cleared.
            var record = hub.Hub.GetBattleData();
            record.RecordResult(chapter, 0, 0, 1);
            record.SetLastSelected(chapter);
        }
        World.EndLine = EndLines.Add;
        Host.Scenes.Register(GameScene.Name, GameScene.Build);
        Host.Scenes.Register(LobbyScene.Name, LobbyScene.Build);
        Host.LoadScene(GameScene.Name);
    }

    public BattleSpec Spec { get; }

    public HeadlessHost Host => hub.Host;

    public UserDataManager Hub => hub.Hub;

    public List<string> EndLines { get; } = [];

    public World World => World.Instance ?? throw new InvalidOperationException("no battle world yet");

    public Hero Hero => World._hero!;

    public BattleRunState Run => World.Data!;

    public GameState State => StaticIntHolder.GameState;

    /// <summary>Takes the first card of every level-up choice that opens, so a long run is not held by them.</summary>
    public bool PickUpgrades { get; set; }

    public void Frames(int count = 1)
    {
        if (!PickUpgrades)
        {
            hub.Frames(count);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            hub.Frames(1);
            if (PopupManager.Exists && PopupManager.Instance.IsPopupOpened(PopupType.Upgrade))
            {
                ((PopupUpgrade)PopupManager.Instance.GetPopup(PopupType.Upgrade)).upgradeUIElements[0].OnClickUpgrade();
            }
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    /// <summary>Runs frames until the condition holds; false when the limit passes first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 60)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Frames();
        }
        return condition();
    }

    public void PlaceHero(Vector3 position) => Hero.Transform.Position = position;

    /// <summary>Takes every item away, those already flying to the hero too (the twelve starting points among them).</summary>
    public void ClearItems()
    {
        Host.Loop.Pools[BattlePools.Item].DespawnAll();
        Item.ClearField();
    }

    /// <summary>Drops an item and returns it.</summary>
    public Item SpawnItem(FieldItemType kind, int amount, Vector3 position)
    {
        ItemSpawner.Spawn(new FieldItemData(kind, amount), position);
        return Item.GetAll()[^1];
    }

    /// <summary>Counts the sends of a battle event from now on.</summary>
    public Func<int> Count(BattleEvent id)
    {
        var count = 0;
        GameEventManager.Register(id, (_, _) => count++, World);
        return () => count;
    }

    public void Dispose() => hub.Dispose();
}
