using Quarnel.Engine.Core;
using Quarnel.Engine.UI.Widgets;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.UI.Battle;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression;
using Quarnel.Game.UI.Progression.Attendance;
using Quarnel.Game.UI.Progression.Offline;
using Quarnel.Game.UI.Progression.Posts;
using Quarnel.Game.UI.Progression.Quests;

namespace Quarnel.Autoplay;

/// <summary>
/// Which button the scripted player presses next, as a player reading the screen would choose: through the
/// prologue, the first offered card, a free or advert revive (never one for jewels), the result's claim, the lobby's
/// tutorials, what the lobby gives for free, and the Battle tab's start. Null when there is nothing to press.
/// </summary>
public sealed class AutoplayMenus
{
    // Popups closed at once: offers that cost money or jewels, and screens the scripted player has no use for.
    private static readonly PopupType[] Declined =
    [
        PopupType.FirstClearPack, PopupType.PurchaseBonus, PopupType.JewelPack, PopupType.DailyDiscount, PopupType.Energy,
        PopupType.JewelPass, PopupType.Settings, PopupType.SelectChapter, PopupType.EquipmentDetail, PopupType.GradeUp,
        PopupType.ChanceInfo, PopupType.Ratings,
    ];

    // The lobby's doors to what it gives for free; each is opened once a visit, when its popup exists.
    private static readonly PopupType[] FreeDoors = [PopupType.Attendance, PopupType.Quest, PopupType.PostBox, PopupType.ChapterReward];

    private readonly HashSet<PopupType> visited = [];

    // Buttons of the free screens pressed since the lobby last showed with nothing open over it.
    private readonly HashSet<Button> pressed = [];
    private bool offlineVisited;
    private string scene = "";

    /// <summary>What the scripted player would like to happen but cannot, for the run's log (a missing screen, no energy).</summary>
    public string? Waiting { get; private set; }

    public Button? Next(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var active = loop.Scenes.Active?.Name ?? "";
        if (active != scene)
        {
            scene = active;
            visited.Clear();
            offlineVisited = false;
        }

        Waiting = null;
        // The searches walk the scene, so each is made only where its screen can be.
        if (active == "Entry" && loop.FindComponent<PrologueUI>() is { } prologue)
        {
            return ScreenPoint.FirstReachable(loop, prologue.buttonSkip, prologue.buttonNext);
        }

        // A guided step (on a lobby screen or in a popup) waits for its lit button.
        if (active == "Lobby" && loop.FindComponent<LobbyTutorialElement>() is { } steps)
        {
            return ScreenPoint.FirstReachable(loop, steps.buttonNext);
        }

        if (PopupManager.Exists && PopupManager.IsAnyPopupOpened())
        {
            return InPopup(loop, PopupManager.Instance);
        }

        return active == "Lobby" ? InLobby(loop) : null;
    }

    private Button? InPopup(GameLoop loop, PopupManager popups)
    {
        if (Opened<PopupNetworkError>(popups, PopupType.NetworkError) is { } network)
        {
            return ScreenPoint.FirstReachable(loop, network.buttonReconnect);
        }

        if (Opened<PopupUpgrade>(popups, PopupType.Upgrade) is { } upgrade)
        {
            var first = upgrade.upgradeUIElements.Length > 0 ? upgrade.upgradeUIElements[0].buttonUpgrade : null;
            return ScreenPoint.FirstReachable(loop, upgrade.firstTurorialButton, upgrade.secondTutorialButton, first);
        }

        if (Opened<PopupUpgradeBonus>(popups, PopupType.UpgradeBonus) is { } bonus)
        {
            return ScreenPoint.FirstReachable(loop, bonus.buttonStartGacha, bonus.buttonClaimReward, bonus.buttonSkip);
        }

        if (Opened<PopupAltar>(popups, PopupType.Altar) is { } altar)
        {
            return ScreenPoint.FirstReachable(loop, altar.stopButton);
        }

        if (Opened<PopupRevive>(popups, PopupType.Revive) is { } revive)
        {
            // The jewel revive is never taken; the advert one plays out on its own once pressed.
            return revive.adInProgress ? null : ScreenPoint.FirstReachable(loop, revive.freeReviveButton, revive.adReviveButton, revive.exitButton);
        }

        if (Opened<PopupChapterResult>(popups, PopupType.ChapterResult) is { } result)
        {
            return ScreenPoint.FirstReachable(loop, result.buttonCloseDamagePopup, result.claimButton);
        }

        if (Opened<PopupAsk>(popups, PopupType.Ask) is { } ask)
        {
            // What the game asks to confirm is a spend; the scripted player declines.
            return ScreenPoint.FirstReachable(loop, ask.buttonNo, ask._buttonClose);
        }

        if (Opened<PopupExitGame>(popups, PopupType.ExitGame) is not null)
        {
            Waiting = "the game asks to exit";
            return null;
        }

        foreach (var kind in FreeDoors)
        {
            if (Opened<Popup>(popups, kind) is { } free)
            {
                return Claim(loop, free);
            }
        }

        foreach (var kind in Declined)
        {
            if (Opened<Popup>(popups, kind) is { } offer)
            {
                return ScreenPoint.FirstReachable(loop, offer._buttonClose);
            }
        }

        // Anything else (rewards, pause) is closed.
        foreach (var kind in Enum.GetValues<PopupType>())
        {
            if (kind != PopupType.None && Opened<Popup>(popups, kind) is { } other)
            {
                return ScreenPoint.FirstReachable(loop, other._buttonClose);
            }
        }

        return null;
    }

    private Button? InLobby(GameLoop loop)
    {
        if (loop.FindComponent<Lobby>() is not { } lobby || lobby.lobbyBottom is not { } bottom)
        {
            return null;
        }

        // The tab tutorial's lit copy of a tab, then a screen's guided steps.
        if (lobby.lobbyTutorial is { background: { } dim } tutorial && ScreenPoint.Shown(dim))
        {
            return ScreenPoint.FirstReachable(loop, tutorial.shopButton, tutorial.equipmentButton, tutorial.offlineRewardButton, tutorial.statButton);
        }

        pressed.Clear();
        // The offline reward tab, once a visit when it is open: its claim when the reward is ready.
        var offlineTab = bottom._bottomTabs[(int)LobbyScreenType.OfflineReward];
        if (bottom.SelectedScreenType == LobbyScreenType.OfflineReward && !offlineVisited)
        {
            offlineVisited = true;
            if (lobby.GetScreenByType(LobbyScreenType.OfflineReward) is OfflineRewardScreen offline && !ScreenPoint.Shown(offline._claimButtonTextRoot)
                && ScreenPoint.FirstReachable(loop, offline._claimButton) is { } claim)
            {
                return claim;
            }
        }

        if (!offlineVisited && offlineTab is { } tab && !tab.IsLocked() && ScreenPoint.FirstReachable(loop, tab.button) is { } door)
        {
            return door;
        }

        if (bottom.SelectedScreenType != LobbyScreenType.Battle)
        {
            return ScreenPoint.FirstReachable(loop, bottom._bottomTabs[(int)LobbyScreenType.Battle].button);
        }

        if (lobby.GetScreenByType(LobbyScreenType.Battle) is not BattleScreen battle)
        {
            return null;
        }

        if (PopupManager.Exists)
        {
            foreach (var kind in FreeDoors)
            {
                if (visited.Contains(kind) || !PopupManager.Instance.HasTemplate(kind) || Door(battle, kind) is not { } opening
                    || !ScreenPoint.TryFind(loop, opening, out _))
                {
                    continue;
                }

                visited.Add(kind);
                return opening;
            }
        }

        var hub = UserDataManager.Instance;
        if (hub is null || !hub.loaded || !hub.HasEnergy(SpecDataManager.GetOptionInt("GAME_ENERGY_COST")))
        {
            Waiting = "no energy for a battle";
            return null;
        }

        return ScreenPoint.FirstReachable(loop, battle.buttonGameStart);
    }

    private static Button? Door(BattleScreen battle, PopupType kind) => kind switch
    {
        PopupType.Attendance => battle.buttonAttendance,
        PopupType.Quest => battle.buttonQuest,
        PopupType.PostBox => battle.buttonPostBox,
        PopupType.ChapterReward => battle.buttonChapterReward,
        _ => null,
    };

    // What a free screen offers, each thing once a visit: what its badges mark as ready, then its close button.
    private Button? Claim(GameLoop loop, Popup popup)
    {
        switch (popup)
        {
            case PopupAttendance attendance:
                foreach (var cell in Children<CellAttendanceReward>(attendance))
                {
                    if (ScreenPoint.Shown(cell.redDot) && Once(loop, cell.buttonClaim) is { } day)
                    {
                        return day;
                    }
                }

                break;
            case PopupQuest quests:
                foreach (var quest in Children<QuestUIElement>(quests))
                {
                    if (ScreenPoint.Shown(quest.redDot) && Once(loop, quest._buttonComplete) is { } done)
                    {
                        return done;
                    }
                }

                if ((Once(loop, quests._buttonDaily) ?? Once(loop, quests._buttonWeekly) ?? Once(loop, quests._buttonPermanant)) is { } tab)
                {
                    return tab;
                }

                break;
            case PopupPostBox posts:
                if ((Once(loop, posts.buttonClaim) ?? ScreenPoint.FirstReachable(loop, posts.buttonBack)) is { } open)
                {
                    return open;
                }

                foreach (var post in Children<PostUIElement>(posts))
                {
                    if (Once(loop, post.buttonOpen) is { } row)
                    {
                        return row;
                    }
                }

                break;
            case PopupChapterReward chapters:
                if (Once(loop, chapters.buttonClaim) is { } claim)
                {
                    return claim;
                }

                break;
        }

        return ScreenPoint.FirstReachable(loop, popup._buttonClose);
    }

    private Button? Once(GameLoop loop, Button? button)
    {
        if (button is null || pressed.Contains(button) || !ScreenPoint.TryFind(loop, button, out _))
        {
            return null;
        }

        pressed.Add(button);
        return button;
    }

    private static List<T> Children<T>(Popup popup) where T : class
    {
        var found = new List<T>();
        popup.GameObject.GetComponentsInChildren(found);
        return found;
    }

    private static T? Opened<T>(PopupManager popups, PopupType kind) where T : Popup =>
        popups.IsPopupOpened(kind) ? popups.GetPopup(kind) as T : null;
}
