namespace Quarnel.Engine.Tests.Hosting;

/// <summary>Test classes that create a host (and so reset process statics) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticsCollection
{
    public const string Name = "Engine statics";
}
