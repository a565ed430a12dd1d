using BenchmarkDotNet.Running;
using Quarnel.Bench.Server;

namespace Quarnel.Bench;

public static class BenchProgram
{
    public static async Task<int> Main(string[] args)
    {
        if (args is [ServerLoadRun.Command, ..])
        {
            return await ServerLoadRun.RunAsync(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(BenchProgram).Assembly).Run(args);
        return 0;
    }
}
