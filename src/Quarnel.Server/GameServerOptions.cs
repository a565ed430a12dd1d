namespace Quarnel.Server;

/// <summary>How to start a <see cref="GameServer"/>.</summary>
public sealed class GameServerOptions
{
    /// <summary>The folder of the database and the server's own files (its generated key); created when missing.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>Where to listen, ";"-separated; port 0 picks a free port, reported in <see cref="GameServer.BaseAddress"/>.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>Setting overrides, with the keys of appsettings.json ("Server:Maintenance", "Server:BannedUids:0", ...).</summary>
    public IDictionary<string, string?> Settings { get; } = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);

    /// <summary>The specification data folder, one JSON file per table; by default the Data folder beside the server.</summary>
    public string? SpecDataDir { get; set; }

    /// <summary>The source of the server's time; tests move it by hand.</summary>
    internal TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Command-line arguments read as configuration, for the server run on its own.</summary>
    internal IReadOnlyList<string> CommandLine { get; set; } = [];

    /// <summary>When set, Ctrl+C and SIGTERM stop the server; never in-process, where they belong to the game.</summary>
    internal bool OwnsProcess { get; set; }
}
