namespace Conveyville.Game.Tests;

/// <summary>Game tests touch the framework's statics: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game statics";
}
