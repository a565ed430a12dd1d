using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Shop;

namespace Quarnel.Game.Tests.Progression;

/// <summary>
/// The lobby with the equipment tab open (its first-visit steps already seen) and a few pieces given before it
/// opens; taps reach the screen and the detail popup as a finger's would.
/// </summary>
internal sealed class EquipmentStage : IDisposable
{
    public EquipmentStage(Action<UserDataManager, EquipmentData> give, Action<StateSpec>? tweak = null)
    {
        Lobby = new LobbyHarness(tweak, hub =>
        {
            var counters = hub.GetGamePlayData();
            counters.SetValue("equipment_acquisition", 1);
            counters.SetValue(BottomTab.TutorialCounter(LobbyScreenType.Equipment), 1);
            give(hub, hub.GetEquipmentData());
            hub.GetEquipmentData().RefreshStats();
        });
        Lobby.Select(LobbyScreenType.Equipment);
    }

    public LobbyHarness Lobby { get; }

    public UserDataManager Hub => Lobby.Hub;

    public EquipmentData Equipment => Hub.GetEquipmentData();

    public EquipmentScreen Screen => (EquipmentScreen)Lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Equipment]!;

    public PopupEquipmentDetail Detail => (PopupEquipmentDetail)Lobby.Popups.GetPopup(PopupType.EquipmentDetail);

    public int Saves => Hub.Saver.PostCount;

    /// <summary>A new piece in the inventory, worn when asked.</summary>
    public static EquipmentItem Give(EquipmentData equipment, int eid, int grade, int level = 0, bool worn = false)
    {
        var piece = new EquipmentItem(eid, grade, level);
        equipment.AddItem(piece);
        if (worn)
        {
            equipment.Equip(piece);
        }
        return piece;
    }

    /// <summary>The inventory cell that shows a piece now.</summary>
    public CellItem CellOf(EquipmentItem piece) =>
        Screen._scrollView!._effectiveScroll!.ManagedItems.OfType<CellItem>().First(c => c.GameObject.ActiveSelf && ReferenceEquals(c.Data, piece));

    public void Tap(Engine.Objects.Component element) => Lobby.Tap(element);

    public void TapPiece(EquipmentItem piece) => Lobby.Tap(CellOf(piece));

    /// <summary>Taps a piece's inventory cell and waits for the detail popup's opening.</summary>
    public PopupEquipmentDetail OpenDetail(EquipmentItem piece)
    {
        TapPiece(piece);
        Lobby.Frames(20);
        return Detail;
    }

    /// <summary>Runs frames until the saves asked for have been sent and answered.</summary>
    public void Settle() => Lobby.State.Settle();

    public void Dispose() => Lobby.Dispose();
}
