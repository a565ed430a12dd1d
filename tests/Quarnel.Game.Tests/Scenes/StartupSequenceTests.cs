/*
 * Drives the game's start-up from its first scene into battle or the lobby, against a server on
 * loopback. Each test reaches the Entry scene with RunToEntry, then keeps RunUntil going until the
 * expected scene is active, and checks the scenes passed, the request paths the transport recorded
 * and the static game state. Two tests start a second game on the same DataDir, so what the first
 * start stored decides the path of the second.
 */
using Quarnel.Engine.Platform;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Scenes;

/// <summary>The start-up sequence against the real server on loopback with the real specification data.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StartupSequenceTests : RealServerTest
{
    [Fact]
    public void A_first_start_shows_the_prologue_once_counts_to_seven_and_sends_a_new_player_into_battle()
    {
        var game = new StartedGame(DataDir, ServerAddress);
        var entry = game.RunToEntry();
        Assert.Equal(["Splash", "Entry"], game.Scenes);

        // The prologue holds step 1 until it is skipped.
        Assert.True(game.RunUntil(() => game.Loop.FindComponent<PrologueUI>() is not null, 10));
        game.Test.Frame();
        Assert.Equal(1, entry.Step);
        Assert.Equal(1, SystemServices.For(game.Loop).KeyValues.GetInt("prologue"));
        game.Loop.FindComponent<PrologueUI>()!.buttonSkip!.OnClick.Invoke();

        var counts = new List<(int Step, int Count)>();
        Assert.True(game.RunUntil(() =>
        {
            // Only a change of step adds a pair, so the list holds each step with the count it had
            // when first seen. A step entered and left between two polls would be missed.
            if (counts.Count == 0 || counts[^1].Step != entry.Step)
            {
                counts.Add((entry.Step, entry.progressCount));
            }
            return game.Active == "Game";
        }));

        // The count stays 0 through step 3, rises by two between steps 5 and 6, and reaches 7 at
        // step 9, where it stays until the battle opens.
        Assert.Equal([(1, 0), (2, 0), (3, 0), (4, 1), (5, 2), (6, 4), (7, 5), (8, 6), (9, 7), (10, 7), (11, 7)],
            counts.Where(c => c.Step > 0));
        Assert.Equal(["Splash", "Entry", "Game"], game.Scenes);
        Assert.True(GameEntry.Initialized);
        Assert.Equal("100.0%", GameEntry.ProgressText(entry.progressCount));
        Assert.True(UserDataManager.Instance.loaded);
        Assert.Contains("spec/getSpec", game.Transport.Paths);
    }

    [Fact]
    public void A_second_start_skips_the_prologue_and_reads_the_cached_specification()
    {
        var first = new StartedGame(DataDir, ServerAddress);
        var firstEntry = first.RunToEntry();
        first.RunUntil(() => first.Loop.FindComponent<PrologueUI>() is not null, 10);
        first.Loop.FindComponent<PrologueUI>()!.SkipPrologue();
        Assert.True(first.RunUntil(() => first.Active == "Game"));
        // The second game reads the same DataDir, so storage must be written out before that game
        // is created.
        SystemServices.For(first.Loop).Storage.SaveAll();
        var uid = Net.NetworkManagerUid();

        var second = new StartedGame(DataDir, ServerAddress);
        var entry = second.RunToEntry();
        second.Test.Frame();
        Assert.Null(second.Loop.FindComponent<PrologueUI>());
        Assert.True(entry.Step >= 2);
        Assert.True(second.RunUntil(() => second.Active == "Game"));

        // Only the token is asked for. The rows come from what the first start stored, yet Spec
        // must still be filled.
        Assert.DoesNotContain("spec/getSpec", second.Transport.Paths);
        Assert.Contains("spec/getSpecToken", second.Transport.Paths);
        Assert.Equal(uid, Net.NetworkManagerUid());
        Assert.NotNull(SpecDataManager.Spec);
        _ = firstEntry;
    }

    [Fact]
    public void A_player_who_has_played_a_battle_starts_in_the_lobby_and_a_return_from_the_background_resyncs_the_clock()
    {
        var first = new StartedGame(DataDir, ServerAddress);
        first.RunToEntry();
        first.RunUntil(() => first.Loop.FindComponent<PrologueUI>() is not null, 10);
        first.Loop.FindComponent<PrologueUI>()!.SkipPrologue();
        Assert.True(first.RunUntil(() => first.Active == "Game"));
        // This count is what turns the next start from battle to the lobby. The save must have
        // finished, shown by IsDirty clearing, before the second game loads the player.
        UserDataManager.Instance.GetGamePlayData().SetValue("game_play_count", 1);
        UserDataManager.Instance.RequestSave();
        Assert.True(first.RunUntil(() => !UserDataManager.Instance.IsDirty, 600));

        var second = new StartedGame(DataDir, ServerAddress);
        second.RunToEntry();
        Assert.True(second.RunUntil(() => second.Active == "Lobby"));
        Assert.Equal(["Splash", "Entry", "Lobby"], second.Scenes);

        // Counted beforehand because start-up may already have sent some; only the difference of
        // one matters.
        var resumes = second.Transport.Paths.Count(p => p == "resume");
        Quarnel.Game.Core.Clock.ServerClock.SetNow(1);
        second.Test.Host.Pause();
        second.Test.Frame();
        second.Test.Host.Resume();
        Assert.True(second.RunUntil(() => Quarnel.Game.Core.Clock.ServerClock.Now() > 1_600_000_000_000, 120));
        Assert.Equal(resumes + 1, second.Transport.Paths.Count(p => p == "resume"));
    }

    private static class Net
    {
        /// <summary>
        /// The full name is needed because Net alone means this nested class here.
        /// </summary>
        public static int NetworkManagerUid() => Quarnel.Game.Net.NetworkManager.Uid;
    }
}
