using Quarnel.Engine.Hosting;
using Quarnel.Game.Core;
using Quarnel.Game.Net;

namespace Quarnel.Game.Tests.Core;

/// <summary>A headless host for game tests: a clean set of statics, a quiet log, and frames that wait for replies.</summary>
internal sealed class TestHost
{
    public TestHost(ulong seed = 1, string? dataDirectory = null, List<string>? log = null)
    {
        Host = new HeadlessHost(seed, dataDirectory);
        GameLog.Sink = log is null ? static (_, _) => { } : (level, message) => { lock (log) { log.Add($"{level}: {message}"); } };
    }

    public HeadlessHost Host { get; }

    /// <summary>Waits until every request sent has been answered and posted back, then runs one frame.</summary>
    public void Frame()
    {
        SpinWait.SpinUntil(() => NetworkManager.InFlight == 0, TimeSpan.FromSeconds(20));
        Host.Step();
    }

    /// <summary>Runs frames (waiting for replies before each) until the condition holds; false after the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }
}
