/*
 * Drives the equipment and stat tabs against a game server started for the test and checks that
 * what the screens change is also what the server stores. The test seeds one lobby, then runs a
 * table of named steps; after each it waits for saving to settle, fetches the record and compares
 * it with the state in memory. A second lobby then signs in to the same server with the same
 * credentials and must show the same pieces, stat levels and screen text. The Pieces and Stats
 * helpers turn live and stored data into sorted tuples, so that order does not matter in a
 * comparison. The steps build on each other and must run in the order listed.
 */
using Quarnel.Game.Net;
using Quarnel.Game.State;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.Tests.Core;
using Quarnel.Game.Tests.Net;
using Quarnel.Game.Tests.Lobby;
using Quarnel.Game.Tests.State;
using Quarnel.Game.UI.Common.Popups;
using Quarnel.Game.UI.Lobby;
using Quarnel.Game.UI.Progression.Equipment;
using Quarnel.Game.UI.Progression.Stats;
using Quarnel.Server;

namespace Quarnel.Game.Tests.Progression;

/// <summary>The equipment and statistics screens against the real game server on loopback.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ProgressionRestartTests : IDisposable
{
    /// <summary>
    /// Both lobbies sign in with this same pair, which is how the second one reaches the record the
    /// first one wrote.
    /// </summary>
    private const string AuthId = "install-progression";
    private const string Secret = "a-per-install-secret-of-the-progression-test";

    private readonly RecordServer folder = new("equip");

    public void Dispose() => folder.Dispose();

    private Task<GameServer> Start() => folder.StartAsync();

    private static void SignIn(HubHarness h, GameServer server) => RecordServer.SignIn(h, server, AuthId, Secret);

    private static UserData? Fetch(HubHarness h) => RecordServer.Fetch(h);

    /// <summary>
    /// Sorting makes the result independent of inventory order, while equal pieces stay as separate
    /// entries, so a lost duplicate still shows up.
    /// </summary>
    private static (int Id, int Grade, int Level, bool Equipped)[] Pieces(IEnumerable<EquipmentItem> pieces) =>
        [.. pieces.Select(p => (p.GetId(), p.GetGrade(), p.GetLevel(), p.IsEquipped)).Order()];

    /// <summary>
    /// The stored form packs equal pieces into one entry with a count, so each entry is repeated
    /// count times to match the live list: an entry of 16/1/0 with count 3 becomes three equal
    /// tuples.
    /// </summary>
    private static (int Id, int Grade, int Level, bool Equipped)[] Pieces(UserData record) =>
        [.. record._equipmentData._packed.SelectMany(e => Enumerable.Repeat((e.id, e.grade, e.level, e.equipped), e.count)).Order()];

    /// <summary>
    /// Live builds are read through their properties and stored ones through their underscored
    /// fields. Builds at level 0 are dropped, so a node that was reset compares equal to one that
    /// was never raised.
    /// </summary>
    private static (int, int)[] Stats(IEnumerable<Game.State.Models.StatBuild> builds, bool stored) =>
        [.. builds.Select(b => stored ? (b._id, b._level) : (b.Id, b.Level)).Where(b => b.Item2 > 0).Order()];

    [Fact]
    public async Task After_each_change_on_the_screens_the_server_holds_it_and_a_restart_shows_the_same_equipment_and_statistics()
    {
        // Declared before either lobby, so it is disposed last and keeps the record alive between
        // the first lobby's end and the second one's sign-in.
        await using var server = await Start();
        (int, int, int, bool)[] pieces;
        (int, int)[] stats;
        string shown;
        using (var lobby = new LobbyHarness(transport: new HttpRequestTransport(), signIn: h => { SignIn(h, server); return Fetch(h); }))
        {
            var hub = lobby.Hub;
            var equipment = hub.GetEquipmentData();
            var counters = hub.GetGamePlayData();
            counters.SetValue("equipment_acquisition", 1);
            counters.SetValue(BottomTab.TutorialCounter(LobbyScreenType.Equipment), 1);
            counters.SetValue(BottomTab.TutorialCounter(LobbyScreenType.Stat), 1);
            hub.GetProfileData().Level = 3;
            hub.AddGold(5000);
            hub.AddNormalScroll(20);
            hub.AddRareScroll(5);
            hub.AddStatPoint(8);
            // The duplicates are material for the merge steps: the grade 1 pieces of id 16 must
            // lead to an equipped 16 at grade 2, and the grade 2 pieces of id 8 to an 8 at grade
            // 3. Both are asserted after the loop.
            foreach (var (eid, grade) in new[] { (16, 1), (16, 1), (16, 1), (17, 1), (2, 2), (8, 2), (8, 2), (8, 2), (8, 2) })
            {
                hub.AddEquipment(new EquipmentItem(eid, grade, 0));
            }
            lobby.State.Settle();
            lobby.Select(LobbyScreenType.Equipment);
            var screen = (EquipmentScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Equipment]!;
            var detail = (PopupEquipmentDetail)lobby.Popups.GetPopup(PopupType.EquipmentDetail);
            // One of three equal pieces. The steps up to the level reset act on this same object,
            // while the merge step looks its piece up again because it needs whichever 16 is
            // equipped by then.
            var staff = equipment.GetItems().First(p => p.GetId() == 16);

            // Opens the detail popup for the piece, gives it 20 frames, then runs the taps. Some
            // taps may close the popup themselves, so it is closed here only if it is still open.
            void Detail(EquipmentItem piece, Action tap)
            {
                PopupEquipmentDetail.Show(piece, fromInventory: true);
                lobby.Frames(20);
                tap();
                if (lobby.IsOpen(PopupType.EquipmentDetail))
                {
                    lobby.Popups.Close(detail);
                }
            }

            // The order carries state: unequip needs the equip before it, the level reset needs
            // the levels bought earlier, merge needs an equipped 16 from auto equip, and stat
            // reset needs the levels from stat level up. A step that finds nothing to do fails the
            // change check in the loop.
            var steps = new (string Name, Action Act)[]
            {
                ("equip", () => Detail(staff, () => lobby.Tap(detail._buttonEquip!))),
                ("level up", () => Detail(staff, () => { lobby.Tap(detail._buttonLevelUp!); lobby.Tap(detail._buttonLevelUp!); })),
                ("unequip", () => Detail(staff, () => lobby.Tap(detail._buttonUnequip!))),
                ("auto equip", () => lobby.Tap(screen.buttonAutoEquip!)),
                ("level reset", () => Detail(staff, () => lobby.Tap(detail._buttonResetLevel!))),
                ("merge", () =>
                {
                    lobby.Tap(screen.buttonGradeUp!);
                    // Choosing the equipped piece as the merge target is what the later check on
                    // (16, 2, 0, true) relies on: the result has to be worn as well as upgraded.
                    screen.OnClickCell(equipment.GetItems().First(p => p.GetId() == 16 && p.IsEquipped));
                    lobby.Tap(screen.buttonAutoSelect!);
                    lobby.Tap(screen.buttonEquipmentGradeUp!);
                    lobby.Popups.Close(PopupType.Rewards);
                }),
                ("merge all", () =>
                {
                    lobby.Tap(screen.buttonGradeUpAll!);
                    lobby.Popups.Close(PopupType.Rewards);
                    lobby.Tap(screen.buttonInventory!);
                }),
                ("stat level up", () =>
                {
                    lobby.Select(LobbyScreenType.Stat);
                    var stat = (StatScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Stat]!;
                    lobby.Tap(CellStat.cells[1]);
                    lobby.Frames(15);
                    for (var i = 0; i < 5; i++)
                    {
                        lobby.Tap(stat._statDetailMiniPopup!._buttonLevelUp!);
                    }
                    // Leaving the stat tab is what triggers the save of levels bought there.
                    // Without it the hub would still be dirty when the loop checks.
                    lobby.Select(LobbyScreenType.Battle);
                }),
                ("stat reset", () =>
                {
                    lobby.Select(LobbyScreenType.Stat);
                    lobby.Tap(((StatScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Stat]!)._buttonReset!);
                    // One level is bought again after the reset, so the record ends with stats of
                    // (1, 1) and the restart has a level to compare instead of an empty list.
                    lobby.Tap(CellStat.cells[1]);
                    lobby.Frames(15);
                    lobby.Tap(((StatScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Stat]!)._statDetailMiniPopup!._buttonLevelUp!);
                    lobby.Select(LobbyScreenType.Equipment);
                }),
            };
            foreach (var (name, act) in steps)
            {
                // The snapshots hold tuples of values, not the pieces themselves, so the step
                // cannot alter them afterwards.
                var before = Pieces(equipment.GetItems());
                var statsBefore = Stats(hub.GetStatBuildData()._statBuilds, stored: false);
                act();
                lobby.State.Settle();
                // The step's name is passed as the assertion message, so a failure tells which
                // step caused it.
                Assert.False(hub.IsDirty, name);
                // Read back through the server, so the comparison covers what was really stored
                // and not the client's own copy.
                var stored = Fetch(lobby.State)!;
                // Each step changes something, so the comparison below is not one of two unchanged records.
                Assert.False(before.SequenceEqual(Pieces(equipment.GetItems())) && statsBefore.SequenceEqual(Stats(hub.GetStatBuildData()._statBuilds, stored: false)), name);
                Assert.Equal(Pieces(equipment.GetItems()), Pieces(stored));
                Assert.Equal(Stats(hub.GetStatBuildData()._statBuilds, stored: false), Stats(stored._statBuildData._statBuilds, stored: true));
            }
            Assert.Contains((16, 2, 0, true), Pieces(equipment.GetItems()));
            Assert.Contains((8, 3, 0, false), Pieces(equipment.GetItems()));
            pieces = Pieces(equipment.GetItems());
            stats = Stats(hub.GetStatBuildData()._statBuilds, stored: false);
            Assert.Equal([(1, 1)], stats);
            shown = Shown(lobby);
            // The first slot must hold the merged piece as id/grade/level. In the stat part, node
            // 1 at level 1 reads "1:1<", because the level is followed directly by the markup of
            // the maximum.
            Assert.StartsWith("16/2/0 ", shown, StringComparison.Ordinal);
            Assert.Contains(" 1:1<", shown, StringComparison.Ordinal);
        }

        // Nothing is seeded here, so the pieces, levels and texts compared below can only come
        // from the fetched record.
        using var restarted = new LobbyHarness(transport: new HttpRequestTransport(), signIn: h => { SignIn(h, server); return Fetch(h); });
        var hubAgain = restarted.Hub;
        Assert.Equal(pieces, Pieces(hubAgain.GetEquipmentData().GetItems()));
        Assert.Equal(stats, Stats(hubAgain.GetStatBuildData()._statBuilds, stored: false));
        Assert.Equal(shown, Shown(restarted));
    }

    // What the two tabs show: the worn slots with the hero's attack and health, and the attack tree's levels.
    private static string Shown(LobbyHarness lobby)
    {
        lobby.Select(LobbyScreenType.Equipment);
        var screen = (EquipmentScreen)lobby.Lobby.lobbyScreens[(int)LobbyScreenType.Equipment]!;
        // A hidden slot or one without a piece gives "-", which keeps the positions, so the same
        // piece in another slot makes a different text.
        var slots = screen.cells.Select(c => c!.GameObject.ActiveSelf && c.Data is EquipmentItem p ? $"{p.GetId()}/{p.GetGrade()}/{p.GetLevel()}" : "-");
        var text = string.Join(" ", slots) + " atk " + screen._atkText!.Value + " hp " + screen._hpText!.Value;
        lobby.Select(LobbyScreenType.Stat);
        // Cells are ordered by node id because the dictionary's own order is no basis for
        // comparing two lobbies.
        text += " stats " + string.Join(" ", CellStat.cells.OrderBy(c => c.Key).Select(c => c.Key + ":" + c.Value.levelText!.Value));
        lobby.Select(LobbyScreenType.Battle);
        return text;
    }
}
