/*
 * Starts the built server with dotnet and waits until it prints the address it listens on.
 * StartAsync is the way in: it reads standard output itself up to that line, then hands the
 * process to the constructor, whose two background tasks collect the later output. Those tasks and
 * the Output property share one StringBuilder, guarded by a lock on it. Kill stops the server in
 * the middle of a test, and Dispose does so at the end.
 */
using System.Diagnostics;
using System.Text;

namespace Quarnel.Server.Tests.Support;

/// <summary>The built server run as its own process, as it runs alone, so that a test can kill it.</summary>
internal sealed class ServerProcess : IDisposable
{
    /// <summary>
    /// Bounds the wait for the listening line in StartAsync, not the life of the process.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly StringBuilder output = new();

    private ServerProcess(Process process, Uri baseAddress)
    {
        this.process = process;
        BaseAddress = baseAddress;
        // Drained all along, so that a chatty server never blocks on a full pipe.
        _ = Task.Run(() => Drain(process.StandardOutput));
        _ = Task.Run(() => Drain(process.StandardError));
    }

    public Uri BaseAddress { get; }

    /// <summary>What the server wrote to its output and error streams after it started listening.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    /// <param name="logLevel">The default log level; null keeps the shipped settings.</param>
    public static async Task<ServerProcess> StartAsync(string dataDir, string? logLevel = "Warning")
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quarnel.Server.dll"));
        // Port 0 lets the system pick a free port, so servers can run side by side; the real port
        // is known from the listening line.
        foreach (var argument in new[] { "--urls", "http://127.0.0.1:0", "--data-dir", dataDir })
        {
            info.ArgumentList.Add(argument);
        }

        if (logLevel is not null)
        {
            info.ArgumentList.Add("--Logging:LogLevel:Default=" + logLevel);
        }

        var process = Process.Start(info)!;
        try
        {
            using var limit = new CancellationTokenSource(StartLimit);
            // A null line means the process closed its output without announcing an address, which
            // leads to the exception below.
            while (await process.StandardOutput.ReadLineAsync(limit.Token) is { } line)
            {
                const string marker = "listening on ";
                var at = line.IndexOf(marker, StringComparison.Ordinal);
                if (at >= 0)
                {
                    return new ServerProcess(process, new Uri(line[(at + marker.Length)..].Trim()));
                }
            }

            throw new InvalidOperationException("The server process ended before listening: " + await process.StandardError.ReadToEndAsync(limit.Token));
        }
        catch
        {
            // No caller has the object yet, so after a timeout or an early end the process must be
            // stopped here or it would be left running.
            Kill(process);
            process.Dispose();
            throw;
        }
    }

    public void Kill() => Kill(process);

    private async Task Drain(StreamReader reader)
    {
        // Ends when the stream closes, which happens once the process is gone.
        while (await reader.ReadLineAsync() is { } line)
        {
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }

    public void Dispose()
    {
        Kill(process);
        process.Dispose();
    }

    private static void Kill(Process process)
    {
        // The check lets Dispose follow Kill without harm. Waiting for the exit means the server
        // has stopped when the call returns, so a test can go on to start another on the same
        // data.
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }
}
