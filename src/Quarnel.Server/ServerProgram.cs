/*
 * Runs the game server as its own process until it is shut down. Main reads its own two arguments
 * through Argument and passes what WithoutOwnArguments leaves to the server as configuration. It
 * then starts the server, prints the bound address and waits. The exit code is 0 after a shutdown
 * and 1 after one of the listed exceptions.
 */
namespace Quarnel.Server;

/// <summary>Runs the game server on its own: <c>--urls URL --data-dir DIR</c>, plus any setting as <c>--Server:Key=value</c>.</summary>
public static class ServerProgram
{
    public static async Task<int> Main(string[] args)
    {
        var options = new GameServerOptions
        {
            DataDir = Argument(args, "--data-dir") ?? Path.Combine(Environment.CurrentDirectory, "run-data", "server"),
            Urls = Argument(args, "--urls") ?? "http://127.0.0.1:5080",
            CommandLine = [.. WithoutOwnArguments(args)],
            OwnsProcess = true,
        };

        try
        {
            await using var server = await GameServer.StartAsync(options);
            // Scripts and tests read the bound address from this line.
            Console.WriteLine("Quarnel server listening on " + server.BaseAddress);
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException
            or Spec.SpecDataException or Posts.PostConfigurationException or Microsoft.Data.Sqlite.SqliteException)
        {
            await Console.Error.WriteLineAsync("The server could not start: " + e.Message);
            return 1;
        }
    }

    /// <summary>
    /// The first match wins, as "--urls X" or "--urls=X". Null means the name is absent or stands
    /// last without a value, and Main's default then applies.
    /// </summary>
    private static string? Argument(string[] args, string name)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == name && i + 1 < args.Length)
            {
                return args[i + 1];
            }

            if (args[i].StartsWith(name + "=", StringComparison.Ordinal))
            {
                return args[i][(name.Length + 1)..];
            }
        }

        return null;
    }

    private static IEnumerable<string> WithoutOwnArguments(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is "--data-dir" or "--urls")
            {
                // In this form the value is the next element, so it is stepped over too.
                i++;
                continue;
            }

            if (args[i].StartsWith("--data-dir=", StringComparison.Ordinal) || args[i].StartsWith("--urls=", StringComparison.Ordinal))
            {
                continue;
            }

            yield return args[i];
        }
    }
}
