/*
 * Drives a screenshot run from its per-frame Update. It waits for the user data to load, fills the
 * record once through Prepare, and adds the extra state that the "tutorial" and "rewards" shots
 * need. Once the lobby is showing it counts frames and calls Open on the thirtieth, which switches
 * to the right tab and opens any popup. The prepared flag and the frame counter make each of these
 * steps happen a single time.
 */
using Quarnel.Engine.Objects;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Progression.Stats;

namespace Quarnel.Showcase;

/// <summary>
/// Sets a returning player up with a full inventory, currencies and statistic points as soon as the record is
/// loaded, then opens a lobby screen for a screenshot: "equipment", "merge", "detail", "stat" or "statdetail"; the
/// lobby's own "shop", "battle", "offline", "settings", "chapters", "chapterreward", or "rewards" (a battle's result
/// granted over the lobby) or "tutorial" (the statistics tab's overlay).
/// </summary>
internal sealed class LobbyStage(string shot) : Component
{
    /// <summary>
    /// Shots mapped to Battle cause no tab click in Open. Names missing here are resolved there by
    /// their prefix.
    /// </summary>
    private static readonly Dictionary<string, LobbyScreenType> Tabs = new()
    {
        ["shop"] = LobbyScreenType.Shop,
        ["battle"] = LobbyScreenType.Battle,
        ["offline"] = LobbyScreenType.OfflineReward,
        ["settings"] = LobbyScreenType.Battle,
        ["chapters"] = LobbyScreenType.Battle,
        ["chapterreward"] = LobbyScreenType.Battle,
        ["rewards"] = LobbyScreenType.Battle,
        ["tutorial"] = LobbyScreenType.Battle,
    };

    private bool prepared;
    /// <summary>
    /// A value of -1 means the lobby has not been seen yet.
    /// </summary>
    private int lobbyFrames = -1;

    protected override void Update()
    {
        if (UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        if (!prepared)
        {
            // Set before the work starts, so currencies and items are not added again on the next
            // frame.
            prepared = true;
            Prepare(hub);
            // This has to follow Prepare, which marks the tutorial of every tab as done.
            if (shot == "tutorial")
            {
                // The statistics tab has not been taught yet: its overlay waits for the player's tap.
                hub.GetGamePlayData().SetValue(BottomTab.TutorialCounter(LobbyScreenType.Stat), 0);
            }
            if (shot == "rewards")
            {
                // What a finished battle leaves for the lobby to grant.
                foreach (var (type, value) in new[] { ("gold", 1850), ("exp", 420), ("jewel", 30), ("rare_scroll", 2) })
                {
                    Lobby.AddReservedRewards(RewardItem.Create(type, value));
                }
            }
        }
        if (Lobby.IsLobby && lobbyFrames < 0)
        {
            lobbyFrames = 0;
        }
        // The frame that first sees the lobby already counts as 1. The counter keeps rising past
        // 30, so the equality holds once.
        if (lobbyFrames >= 0 && ++lobbyFrames == 30)
        {
            Open(hub);
        }
    }

    private static void Prepare(UserDataManager hub)
    {
        var counters = hub.GetGamePlayData();
        counters.SetValue("game_play_count", 3);
        counters.SetValue("equipment_acquisition", 40);
        foreach (var tab in Enum.GetValues<LobbyScreenType>())
        {
            counters.SetValue(BottomTab.TutorialCounter(tab), 1);
        }
        hub.GetProfileData().Level = 7;
        var battle = hub.GetBattleData();
        battle.RecordResult(1, 600, 1, 1);
        battle.RecordResult(2, 600, 1, 1);
        battle.RecordResult(3, 420, 1, 1);
        battle.RecordResult(4, 215, 0, 0);
        battle.SetLastSelected(4);
        var wallet = hub.GetCurrencyData();
        wallet.Add(CurrencyType.Gold, 48_500);
        wallet.Add(CurrencyType.NormalScroll, 120);
        wallet.Add(CurrencyType.RareScroll, 30);
        wallet.Add(CurrencyType.EpicScroll, 4);
        wallet.AddStatPoint(14);
        var equipment = hub.GetEquipmentData();
        // The fixed seed gives the same random pieces on each run, so screenshots can be compared.
        var random = new Random(5);
        foreach (var (eid, grade, level) in new[] { (16, 3, 12), (2, 4, 20), (5, 2, 6), (11, 3, 0), (14, 5, 31), (7, 1, 3) })
        {
            var piece = new EquipmentItem(eid, grade, level);
            equipment.AddItem(piece);
            equipment.Equip(piece);
        }
        // The first six pieces are identical, id 4 at grade 2, so the "merge" shot has copies to
        // select. The other 28 are random, with ids 1 to 18 and grades 1 to 4, because the upper
        // bound of Next is excluded.
        for (var i = 0; i < 34; i++)
        {
            var eid = random.Next(1, 19);
            var grade = i < 6 ? 2 : random.Next(1, 5);
            equipment.AddItem(new EquipmentItem(i < 6 ? 4 : eid, grade, 0));
        }
        equipment.AddItem(new EquipmentItem(19, 4, 0));
        equipment.AddItem(new EquipmentItem(20, 6, 8));
        foreach (var (node, level) in new[] { (1, 10), (2, 5), (3, 4), (4, 2) })
        {
            // Levels are raised one call at a time, 21 calls over the four nodes.
            for (var i = 0; i < level; i++)
            {
                hub.GetStatBuildData().LevelUpStat(node);
            }
        }
        // Placed after the loop so that one rebuild covers all the level-ups.
        hub.GetStatBuildData().RebuildStatSystem();
        equipment.RefreshStats();
        hub.RequestSave();
        Console.WriteLine("showcase: lobby player prepared");
    }

    private void Open(UserDataManager hub)
    {
        var lobby = Loop.FindComponent<Lobby>()!;
        // Matches both "stat" and "statdetail".
        var stat = shot.StartsWith("stat", StringComparison.Ordinal);
        // The table wins over the prefix. Whatever matches neither, such as "equipment", "merge",
        // "detail" or a misspelt name, lands on the equipment tab.
        var tab = Tabs.TryGetValue(shot, out var own) ? own : stat ? LobbyScreenType.Stat : LobbyScreenType.Equipment;
        if (tab != LobbyScreenType.Battle)
        {
            lobby.lobbyBottom!.OnClick((int)tab);
        }
        switch (shot)
        {
            case "settings":
                PopupManager.Open(PopupType.Settings);
                break;
            case "chapters":
                PopupManager.Open(PopupType.SelectChapter);
                break;
            case "chapterreward":
                PopupManager.Open(PopupType.ChapterReward);
                break;
            case "merge":
                var screen = (EquipmentScreen)lobby.GetScreenByType(LobbyScreenType.Equipment)!;
                screen.EnterGradeUpMode();
                // The filter matches the six copies added by Prepare. ToArray fixes the choice
                // before the first click, so changes a click makes to the item list cannot disturb
                // the loop.
                var copies = hub.GetEquipmentData().GetItems().Where(p => p.GetId() == 4 && p.GetGrade() == 2).Take(2).ToArray();
                foreach (var piece in copies)
                {
                    screen.OnClickCell(piece);
                }
                break;
            case "detail":
                PopupEquipmentDetail.Show(hub.GetEquipmentData().Weapon!, fromInventory: true);
                break;
            case "statdetail":
                var stats = (StatScreen)lobby.GetScreenByType(LobbyScreenType.Stat)!;
                // Needs at least four entries in the static cell list and a node on the fourth.
                var cell = CellStat.cells[3];
                stats._statDetailMiniPopup!.SetData(cell.node!);
                stats._statDetailMiniPopup.Open();
                break;
        }
        // Shots without a case above, such as "shop" or "tutorial", still reach this line.
        Console.WriteLine($"showcase: lobby shot {shot}, popup open: {PopupManager.IsAnyPopupOpened()}");
    }
}
