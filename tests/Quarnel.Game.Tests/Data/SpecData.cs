using System.Text;
using System.Text.Json.Nodes;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Startup;
using Quarnel.Game.Net.Spec;
using Quarnel.Server.Spec;

namespace Quarnel.Game.Tests.Data;

/// <summary>
/// The authored specification data, loaded the way the client gets it: the server assembles the table files
/// into the record, the client parses it into <see cref="SpecTables"/>, applies it, builds the typed options
/// and runs start-up's table builders in their order, so the rules read the tables through the game's models.
/// </summary>
internal sealed class SpecData
{
    public static string DataDir { get; } = FindRepositoryFile(Path.Combine("src", "Quarnel.Server", "Data"));

    private static readonly Lazy<string> RecordJson = new(() => Encoding.UTF8.GetString(SpecAssembler.Assemble(DataDir).RecordJson));

    /// <summary>Rows of every table, never released, for the rules to read.</summary>
    public SpecTables Rows { get; } = SpecTables.Parse(RecordJson.Value);

    public static string Record => RecordJson.Value;

    /// <summary>Each table builder that refused the data, with its reason; start-up would stop at the first.</summary>
    public IReadOnlyList<string> BuildFailures { get; private init; } = [];

    /// <summary>
    /// Resets the game statics, applies a fresh copy of the record, builds the typed options and runs every
    /// start-up table builder. A refusing builder is recorded and the rest still run, so one load names every
    /// table at fault.
    /// </summary>
    public static SpecData Load()
    {
        GameStatics.ResetAll();
        var applied = SpecTables.Parse(RecordJson.Value);
        SpecDataManager.ApplySpec(applied);
        var failures = new List<string>();
        foreach (var (name, build) in StartupTableBuilders.Builders.Prepend(("typed options", () => SpecDataManager.InitializeOptionValues(applied))))
        {
            try
            {
                build();
            }
            catch (Exception e)
            {
                failures.Add($"{name}: {e.Message}");
            }
        }

        return new SpecData { BuildFailures = failures };
    }

    public static string FindRepositoryFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quarnel.slnx")))
            {
                return Path.Combine(dir.FullName, relative);
            }
        }

        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }

    public static JsonArray ReadTable(string table) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(DataDir, table + ".json")))!.AsArray();

    public static int Int(string key) => SpecDataManager.GetOptionInt(key);

    public static float Float(string key) => SpecDataManager.GetOptionFloat(key);

    public static string Text(string key) => SpecDataManager.GetOptionString(key);
}
