/*
 * Turns the command line into one record in a single left-to-right pass that stops at the first
 * bad argument. Numbers start from defaults, a repeated option keeps its last value, and an empty
 * scenario list makes BattleRun run all of them.
 */
using System.Globalization;

namespace Quarnel.Bench.Battle;

/// <summary>The <c>battle</c> command's arguments.</summary>
internal sealed record BattleRunOptions(IReadOnlyList<string> Scenarios, int Frames, int Warmup, ulong Seed, bool AllocFrames, bool AllocTypes, bool Phases)
{
    public static bool TryParse(string[] args, out BattleRunOptions options)
    {
        var scenarios = new List<string>();
        int frames = 1_200, warmup = 1_200, seed = 1;
        bool allocFrames = false, allocTypes = false, phases = false, ok = true;
        for (var i = 0; i < args.Length && ok; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    // The increment consumes the value: in "--frames 600 boss" index 0 reads 600
                    // at index 1, and the loop goes on at boss. A missing value or zero fails.
                    ok = Int(args, ++i, out frames) && frames > 0;
                    break;
                case "--warmup":
                    ok = Int(args, ++i, out warmup) && warmup >= 0;
                    break;
                case "--seed":
                    ok = Int(args, ++i, out seed) && seed >= 0;
                    break;
                case "--alloc-frames":
                    allocFrames = true;
                    break;
                case "--alloc-types":
                    allocTypes = true;
                    break;
                case "--phases":
                    phases = true;
                    break;
                default:
                    // Anything else must equal a scenario name, so a mistyped option also ends the
                    // parse here.
                    ok = BattleScenarios.All.Any(s => s.Name == args[i]);
                    scenarios.Add(args[i]);
                    break;
            }
        }
        // Built on failure too, because an out parameter must be set; use it only when the result
        // is true.
        options = new BattleRunOptions(scenarios, frames, warmup, (ulong)seed, allocFrames, allocTypes, phases);
        return ok;
    }

    private static bool Int(string[] args, int at, out int value)
    {
        value = 0;
        return at < args.Length && int.TryParse(args[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
