namespace Quarnel.Bench.Startup;

/// <summary>What one launched game reports about its start-up; milliseconds from the launch.</summary>
internal sealed class StartupRecord
{
    /// <summary>From the process being started to its entry point (the runtime's own start; not in the totals).</summary>
    public double RuntimeStartMs { get; set; }

    /// <summary>The in-process server listens.</summary>
    public double ServerListeningMs { get; set; }

    /// <summary>The first frame has been stepped and drawn.</summary>
    public double FirstFrameMs { get; set; }

    /// <summary>The "Entry" scene became active.</summary>
    public double EntryMs { get; set; }

    /// <summary>The scene the sequence ends in became active.</summary>
    public double FinalMs { get; set; }

    /// <summary>The first frame of the final scene has been drawn.</summary>
    public double FinalDrawnMs { get; set; }

    public string FinalScene { get; set; } = "";

    /// <summary>Logic steps from the first to the one that activated the final scene.</summary>
    public int Steps { get; set; }

    /// <summary>Drawn frames that ran more than one logic step: the loop's thread fell behind real time.</summary>
    public int CatchUpFrames { get; set; }

    public List<PhaseTiming> Phases { get; set; } = [];

    public List<RequestTiming> Requests { get; set; } = [];

    /// <summary>Main-thread milliseconds of the logic step that built each scene (the splash: of loading it before the first frame).</summary>
    public Dictionary<string, double> SceneBuildFrameMs { get; set; } = [];
}
