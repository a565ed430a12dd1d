using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quarnel.Autoplay;
using Quarnel.Game.Battle.World;
using Quarnel.Game.Net;
using Quarnel.Game.State;

namespace Quarnel.Tests;

/// <summary>
/// The executable's game launched headless and unpaced on a data folder, the scripted player at the controls,
/// run until a condition holds; what the run printed, threw and left behind on the client and the server.
/// </summary>
public sealed partial class AutoplayedGame
{
    public List<string> Scenes { get; } = [];

    public List<string> BattleLines { get; } = [];

    public List<Exception> Errors { get; } = [];

    public long Frames { get; private set; }

    public int Uid { get; private set; }

    /// <summary>The client's record as it saves it, at exit.</summary>
    public string? ClientRecord { get; private set; }

    /// <summary>The record the server holds for the player after exit.</summary>
    public string? ServerRecord { get; private set; }

    /// <summary>The client's record as it stood right after it loaded (a restart's view of the server).</summary>
    public string? LoadedRecord { get; private set; }

    public static AutoplayedGame Run(string dataDir, int seed, Func<AutoplayedGame, bool> until, int maxFrames)
    {
        var game = new AutoplayedGame();
        var options = new AppOptions { DataDir = dataDir, Seed = seed, Headless = true, Unpaced = true, Autoplay = true, Language = "en" };
        using (var launch = new AppLaunch(options, null, _ => { }))
        {
            var loop = launch.Loop;
            loop.ErrorHandler = game.Errors.Add;
            World.EndLine = game.BattleLines.Add;
            loop.Scenes.SceneActivated += s => game.Scenes.Add(s.Name);
            loop.InputSource = new AutoplayPlayer(loop);
            launch.Start();
            new UnpacedHeadlessHost(loop, maxFrames, launch.Server.BaseAddress)
            {
                Until = () =>
                {
                    game.Frames = loop.Time.Frame;
                    if (game.LoadedRecord is null && UserDataManager.Instance is { loaded: true })
                    {
                        game.LoadedRecord = Saved(UserDataManager.Instance.record);
                    }

                    return until(game);
                },
            }.Run();
            game.Uid = NetworkManager.Uid;
            game.ClientRecord = Saved(UserDataManager.Instance?.record);
        }

        game.ServerRecord = StoredRecord(dataDir, game.Uid);
        return game;
    }

    /// <summary>How many scenes of this name have become active.</summary>
    public int Count(string scene) => Scenes.Count(s => s == scene);

    /// <summary>
    /// The record with every time in it (milliseconds since 1970) taken out, and the times in order: what two runs
    /// of one seed must share, and when each run's clock started.
    /// </summary>
    public static (string Masked, List<double> Times) WithoutTimes(string record)
    {
        var times = new List<double>();
        var masked = EpochMillis().Replace(record, m =>
        {
            times.Add(double.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture));
            return "\"<time>\"";
        });
        return (masked, times);
    }

    private static string? Saved(UserData? record)
    {
        if (record is null)
        {
            return null;
        }

        record.Pack();
        try
        {
            return record.ToJson();
        }
        finally
        {
            record.Unpack();
        }
    }

    private static string? StoredRecord(string dataDir, int uid)
    {
        var path = Path.Combine(dataDir, "server", "quarnel.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT data FROM user_records WHERE uid = $uid;";
        select.Parameters.AddWithValue("$uid", uid);
        return select.ExecuteScalar() as string;
    }

    // Thirteen-digit numbers are times from 2001 to 2286; no count, price or id in the record comes near.
    [GeneratedRegex(@"(?<![\d.])\d{13}(\.\d+)?(?![\d.])")]
    private static partial Regex EpochMillis();
}
