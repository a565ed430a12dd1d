namespace Quarnel.Game.Tests.Core;

/// <summary>Test classes that touch the game's process statics run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "GameStatics";
}
