/*
 * Each update does nothing until the saved record is loaded, then fills that record once and
 * begins watching for the lobby. The first update that finds the lobby starts a frame count, and
 * at 30 the screen named by the shot is opened. Preparation thus comes before opening, and both
 * happen once per instance.
 */
using Quarnel.Engine.Objects;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;

namespace Quarnel.Showcase;

/// <summary>
/// Sets a returning player up a few chapters in, with quests under way, three hours away from the idle rewards and
/// attendance days to claim, as soon as the record is loaded; then opens a progression screen for a screenshot:
/// "offline", "pass", "quest", "attendance" or "post".
/// </summary>
internal sealed class ProgressionStage(string shot) : Component
{
    private const double Hour = 3_600_000;
    private const double Day = 24 * Hour;

    private bool prepared;
    /// <summary>
    /// Stays -1 until the lobby is first seen; from then on it counts updates.
    /// </summary>
    private int lobbyFrames = -1;

    protected override void Update()
    {
        if (UserDataManager.Instance is not { loaded: true } hub)
        {
            return;
        }
        // Set before the call so that preparation is not repeated: a second pass would append the
        // claimed pass rewards again.
        if (!prepared)
        {
            prepared = true;
            Prepare(hub);
        }
        if (Lobby.IsLobby && lobbyFrames < 0)
        {
            lobbyFrames = 0;
        }
        // The update that finds the lobby already counts as 1, so the screen opens on the 30th.
        // The count runs on past 30, so the equality does not match on the next update.
        if (lobbyFrames >= 0 && ++lobbyFrames == 30)
        {
            Open();
        }
    }

    private static void Prepare(UserDataManager hub)
    {
        var now = ServerClock.Now();
        var counters = hub.GetGamePlayData();
        counters.SetValue("game_play_count", 6);
        counters.SetValue("equipment_acquisition", 3);
        counters.SetValue("first_login", now - (3 * Day));
        foreach (var tab in Enum.GetValues<LobbyScreenType>())
        {
            counters.SetValue(BottomTab.TutorialCounter(tab), 1);
        }
        counters.SetValue("daily_quest_game_play_count", 2);
        counters.SetValue("daily_quest_gold_goblin", 5);
        counters.SetValue("weekly_quest_enemy_kill", 3_250);
        counters.SetValue("weekly_quest_game_play_count", 6);
        counters.SetValue("permanent_quest_gold_accumulated_acquisition", 64_000);
        hub.GetQuestClearData()._dailyQuest.Add(2);
        var battle = hub.GetBattleData();
        for (var chapter = 1; chapter <= 4; chapter++)
        {
            battle.RecordResult(chapter, 600, 1, 1);
        }
        hub.GetProfileData().Level = 12;
        hub.GetCurrencyData().Add(CurrencyType.Energy, 12);
        var offline = hub.GetOfflineRewardData();
        offline.Claim();
        // Written after Claim so that this time is the one that stands: 3 h, 17 min and 42 s back
        // is 11,862,000 ms before now.
        offline.LastRewarded = now - (3 * Hour) - (17 * 60_000) - 42_000;
        hub.GetAttendanceData().RecordClaim(0, now - (3 * Day));
        var pass = hub.GetBattlePassData();
        pass.FreeRewarded.AddRange([1, 2]);
        pass.Premium = 1;
        pass.PremiumRewarded.Add(1);
        hub.RequestSave();
        Console.WriteLine("showcase: progression player prepared");
    }

    private void Open()
    {
        var lobby = Loop.FindComponent<Lobby>()!;
        if (shot == "offline")
        {
            lobby.lobbyBottom!.OnClick((int)LobbyScreenType.OfflineReward);
        }
        else
        {
            // A shot with any other name falls through to the post box instead of failing.
            PopupManager.Open(shot switch
            {
                "pass" => PopupType.JewelPass,
                "quest" => PopupType.Quest,
                "attendance" => PopupType.Attendance,
                _ => PopupType.PostBox,
            });
        }
        Console.WriteLine($"showcase: progression shot {shot}, popup open: {PopupManager.IsAnyPopupOpened()}");
    }
}
