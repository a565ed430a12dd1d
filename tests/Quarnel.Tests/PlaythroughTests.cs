/*
 * Checks three headless games that the Runs fixture plays in its constructor; the tests only read
 * the results and do not depend on each other's order. First and Second share a seed but have
 * separate folders, so their outcomes can be compared. Restart opens First's folder again, so it
 * has to run after First has exited and left its record on the server.
 */
namespace Quarnel.Tests;

/// <summary>
/// The whole game played by the scripted player from a fresh data folder: twice with one seed, then restarted on
/// the first run's folder.
/// </summary>
public sealed class PlaythroughTests(PlaythroughTests.Runs runs) : IClassFixture<PlaythroughTests.Runs>
{
    [Fact]
    public void A_new_player_goes_through_start_up_into_a_battle_plays_it_out_and_returns_to_the_lobby_and_on()
    {
        var first = runs.First;
        Assert.Empty(first.Errors);
        // A new player goes from Entry straight into a battle and sees the Lobby only afterwards.
        // The last Game is the second battle, in which the run stops.
        Assert.Equal(["Splash", "Entry", "Game", "Lobby", "Game"], first.Scenes);
        // Only the first battle has ended by then, hence a single line.
        var line = Assert.Single(first.BattleLines);
        Assert.Matches(@"^battle chapter 1 result (clear|dead) time \d+\.\d kills \d+ level \d+$", line);
    }

    [Fact]
    public void The_server_holds_the_record_the_client_had_at_exit()
    {
        Assert.NotNull(runs.First.ClientRecord);
        Assert.Equal(runs.First.ClientRecord, runs.First.ServerRecord);
        Assert.Equal(runs.Second.ClientRecord, runs.Second.ServerRecord);
    }

    [Fact]
    public void A_restart_resumes_from_the_record_on_the_server()
    {
        var restart = runs.Restart;
        Assert.Empty(restart.Errors);
        Assert.Equal(["Splash", "Entry", "Lobby"], restart.Scenes);
        Assert.Equal(runs.First.Uid, restart.Uid);
        Assert.Equal(Masked(runs.First.ServerRecord), Masked(restart.LoadedRecord));
    }

    [Fact]
    public void Two_runs_with_one_seed_play_alike_and_leave_the_same_record_apart_from_times()
    {
        var (a, b) = (runs.First, runs.Second);
        Assert.Equal(a.BattleLines, b.BattleLines);
        Assert.Equal(a.Frames, b.Frames);
        var (maskedA, timesA) = AutoplayedGame.WithoutTimes(a.ServerRecord!);
        var (maskedB, timesB) = AutoplayedGame.WithoutTimes(b.ServerRecord!);
        Assert.Equal(maskedA, maskedB);
        // The indexing below needs at least one time, and an empty list would prove nothing.
        Assert.NotEmpty(timesA);
        // Every time is the server's sign-in stamp moved on by the game's own clock, the same in both runs.
        var shift = timesB[0] - timesA[0];
        // Zip stops at the shorter list, but the equal masked texts have already shown that both
        // records hold the same number of times.
        Assert.All(timesA.Zip(timesB), t => Assert.Equal(shift, t.Second - t.First));
    }

    private static string Masked(string? record) => AutoplayedGame.WithoutTimes(record!).Masked;

    /// <summary>The runs, made once for the class: each plays into its second battle and stops there.</summary>
    public sealed class Runs : IDisposable
    {
        private const int Seed = 5;
        private const int MaxFrames = 80_000;
        private readonly string root = Path.Combine(Path.GetTempPath(), "quarnel-playthrough-" + Guid.NewGuid().ToString("N"));

        public Runs()
        {
            First = AutoplayedGame.Run(Path.Combine(root, "a"), Seed, IntoSecondBattle(), MaxFrames);
            Second = AutoplayedGame.Run(Path.Combine(root, "b"), Seed, IntoSecondBattle(), MaxFrames);
            // Stops at the first Lobby once the record has loaded, before any battle can change
            // it; the 3,000 frames are only a cap.
            Restart = AutoplayedGame.Run(Path.Combine(root, "a"), Seed, g => g.LoadedRecord is not null && g.Count("Lobby") == 1, 3_000);
        }

        public AutoplayedGame First { get; }

        public AutoplayedGame Second { get; }

        public AutoplayedGame Restart { get; }

        public void Dispose()
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        // Ten seconds into the second battle.
        private static Func<AutoplayedGame, bool> IntoSecondBattle()
        {
            // Kept alive by the returned delegate, so each run needs its own call; a shared
            // delegate would carry the first run's frame number into the second.
            long? began = null;
            return g =>
            {
                if (began is null && g.Count("Game") == 2)
                {
                    began = g.Frames;
                }

                // While began is null this comparison is false and the run goes on. If the second
                // Game scene is seen at frame 7,000, the run stops at 7,600.
                return g.Frames >= began + 600;
            };
        }
    }
}
