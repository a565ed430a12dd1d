/*
 * Selects the work of one process run from the first argument. When it equals a run's Command
 * constant, the arguments after it go to that run and its result becomes the exit code; otherwise
 * BenchmarkDotNet takes over.
 */
using BenchmarkDotNet.Running;
using Quarnel.Bench.Battle;
using Quarnel.Bench.Content;
using Quarnel.Bench.Rendering;
using Quarnel.Bench.Server;
using Quarnel.Bench.Startup;

namespace Quarnel.Bench;

public static class BenchProgram
{
    public static async Task<int> Main(string[] args)
    {
        if (args is [ServerLoadRun.Command, ..])
        {
            return await ServerLoadRun.RunAsync(args[1..]);
        }

        if (args is [StartupRun.Command, ..])
        {
            return await StartupRun.RunAsync(args[1..]);
        }

        if (args is [BattleRun.Command, ..])
        {
            return BattleRun.Run(args[1..]);
        }

        if (args is [CrowdDrawRun.Command, ..])
        {
            return CrowdDrawRun.Run(args[1..]);
        }

        if (args is [AutoplayWindowRun.Command, ..])
        {
            return AutoplayWindowRun.Run(args[1..]);
        }

        if (args is [BattleArtShowcase.Command, ..])
        {
            return BattleArtShowcase.Run(args[1..]);
        }

        if (args is [BattleArtSheet.Command, ..])
        {
            return BattleArtSheet.Run(args[1..]);
        }

        if (args is [StartupProbe.Command, ..])
        {
            return StartupProbe.Run(args[1..]);
        }

        // Reached when no command matched, including with no arguments, so args is passed whole
        // for BenchmarkDotNet to parse. The summaries it returns are dropped, and the exit code is
        // 0 whatever they hold.
        BenchmarkSwitcher.FromAssembly(typeof(BenchProgram).Assembly).Run(args);
        return 0;
    }
}
