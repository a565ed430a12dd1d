namespace Quarnel.Server.Spec;

/// <summary>The assembled record and what the server reads from it.</summary>
internal sealed record AssembledSpec(byte[] RecordJson, IReadOnlyList<string> MissingTables, IReadOnlySet<string> ProductKeys);
