using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Quarnel.Engine.Storage;
using Quarnel.Game.Core.Startup;

namespace Quarnel.Bench.Startup;

/// <summary>
/// Start-up time in real time: each run launches the game in a fresh process, headless and paced at 60 frames
/// per second like the executable, and times it from the launch to its first frame, to the "Entry" scene and to
/// the scene the sequence ends in. A returning player (prologue seen, specification cached, a battle played)
/// ends in "Lobby"; a first start of a new player (the prologue flag preset, as a second start would have it)
/// ends in "Game". Prints the median and worst of the runs and where the time goes.
/// <c>dotnet run -c Release --project bench/Quarnel.Bench -- startup [--runs 5]</c>
/// </summary>
public static class StartupRun
{
    public const string Command = "startup";

    /// <summary>The sequence's own fixed waits: the splash before the entry scene and the full bar of step 9.</summary>
    private const double FixedWaitMs = (Splash.Delay + 1.0) * 1000;

    public static async Task<int> RunAsync(string[] args)
    {
        var at = Array.IndexOf(args, "--runs");
        var runs = at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 5;
        if (runs < 1)
        {
            Console.Error.WriteLine("startup: --runs needs at least 1");
            return 2;
        }

        var root = Path.Combine(Path.GetTempPath(), "quarnel-startup", Guid.NewGuid().ToString("N"));
        try
        {
            var first = new List<StartupRecord>();
            for (var i = 0; i < runs; i++)
            {
                first.Add(await ProbeAsync(NewInstall(root, "first-" + i.ToString(CultureInfo.InvariantCulture)), "Game", prepare: false));
            }

            var returning = NewInstall(root, "returning");
            await ProbeAsync(returning, "Game", prepare: true);
            var again = new List<StartupRecord>();
            for (var i = 0; i < runs; i++)
            {
                again.Add(await ProbeAsync(returning, "Lobby", prepare: false));
            }

            Print("returning player (prologue seen, specification cached, a battle played)", again);
            Console.WriteLine();
            Print("first start of a new player (prologue flag preset)", first);
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"startup: {e.Message}");
            return 1;
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A data folder of an install that has seen the prologue and nothing else.</summary>
    private static string NewInstall(string root, string name)
    {
        var dir = Path.Combine(root, name);
        Directory.CreateDirectory(dir);
        var storage = LocalStorage.Open(dir);
        storage.KeyValues.SetInt(GameEntry.PrologueFlag, 1);
        if (!storage.KeyValues.Save())
        {
            throw new InvalidOperationException($"could not write the prologue flag in {dir}");
        }

        return dir;
    }

    private static async Task<StartupRecord> ProbeAsync(string dataDir, string expectedScene, bool prepare)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run through the muxer when this process was (dotnet Quarnel.Bench.dll).
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        foreach (var arg in new[] { StartupProbe.Command, "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }

        if (prepare)
        {
            start.ArgumentList.Add("--prepare");
        }

        start.ArgumentList.Add("--launched-at");
        start.ArgumentList.Add(Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the probe process did not start");
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(StartupProbe.ResultPrefix, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException($"the probe on {dataDir} failed (exit {process.ExitCode})");
        }

        var record = JsonSerializer.Deserialize<StartupRecord>(line[StartupProbe.ResultPrefix.Length..])!;
        if (record.FinalScene != expectedScene)
        {
            throw new InvalidOperationException($"the start-up on {dataDir} ended in '{record.FinalScene}', not '{expectedScene}'");
        }

        return record;
    }

    private static void Print(string title, List<StartupRecord> runs)
    {
        var final = runs[0].FinalScene;
        Console.WriteLine($"Start-up, {title}: {runs.Count} runs, ends in \"{final}\"; milliseconds from the launch, median / worst");
        Row("first frame drawn", runs, r => r.FirstFrameMs);
        Row("\"Entry\" active", runs, r => r.EntryMs);
        Row($"\"{final}\" active", runs, r => r.FinalMs);
        Row($"\"{final}\" first drawn", runs, r => r.FinalDrawnMs);
        Row("(in-process server listening)", runs, r => r.ServerListeningMs);
        Row("(runtime start: process launch to entry point, before the above)", runs, r => r.RuntimeStartMs);

        var total = Median(runs.Select(r => r.FinalMs));
        Console.WriteLine($"  fixed waits of the sequence: splash {Splash.Delay:0.00} s + step 9 1 s = {FixedWaitMs:0} ms, {FixedWaitMs / total:0%} of the median {total:0} ms;"
            + $" the other phases take {Median(runs.Select(OtherPhasesMs)):0} ms:");
        Console.WriteLine($"  {"phase",-84} {"wall",7} {"thread",7} {"steps",6} {"longest",7}");
        foreach (var name in runs[0].Phases.Select(p => p.Name))
        {
            var phases = runs.Select(r => r.Phases.FirstOrDefault(p => p.Name == name)).OfType<PhaseTiming>().ToList();
            Console.WriteLine($"  {name,-84} {Median(phases.Select(p => p.WallMs)),7:0.0} {Median(phases.Select(p => p.BusyMs)),7:0.0}"
                + $" {Median(phases.Select(p => (double)p.Steps)),6:0} {Median(phases.Select(p => p.LongestMs)),7:0.0}");
        }

        Console.WriteLine("  (wall: real time of the phase; thread: of it, the loop's thread stepping and drawing; the rest is waiting for frames, the network or the clock)");
        Console.WriteLine($"  drawn frames that ran more than one logic step (the loop fell behind real time): median {Median(runs.Select(r => (double)r.CatchUpFrames)):0}, of {Median(runs.Select(r => (double)r.Steps)):0} steps");
        Console.Write("  scene builds (thread ms of the step that built each; the splash before the first frame):");
        foreach (var scene in runs[0].SceneBuildFrameMs.Keys)
        {
            Console.Write($"  {scene} {Median(runs.Select(r => r.SceneBuildFrameMs.GetValueOrDefault(scene))):0.0}");
        }

        Console.WriteLine();
        Console.WriteLine($"  {"request (median ms from the launch)",-84} {"sent",7} {"answer",7} {"trip",6}");
        foreach (var path in runs[0].Requests.Select(r => r.Path).Distinct())
        {
            var firsts = runs.SelectMany(r => r.Requests.Where(q => q.Path == path).Take(1)).ToList();
            Console.WriteLine($"  {path,-84} {Median(firsts.Select(q => q.SentMs)),7:0.0} {Median(firsts.Select(q => q.AnsweredMs)),7:0.0}"
                + $" {Median(firsts.Select(q => q.AnsweredMs - q.SentMs)),6:0.0}");
        }
    }

    /// <summary>The real time of every phase but the splash and step 9, whose fixed waits they are.</summary>
    private static double OtherPhasesMs(StartupRecord run) =>
        run.Phases.Where(p => !p.Name.StartsWith("splash", StringComparison.Ordinal) && !p.Name.StartsWith("step 9", StringComparison.Ordinal)).Sum(p => p.WallMs);

    private static void Row(string name, List<StartupRecord> runs, Func<StartupRecord, double> value) =>
        Console.WriteLine($"  {name,-84} {Median(runs.Select(value)),7:0.0} / {runs.Max(value),7:0.0}");

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
        {
            return 0;
        }

        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
