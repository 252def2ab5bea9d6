namespace Conveyville.Kit.Tests;

/// <summary>The kit keeps static state: every kit test runs in this one collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class KitCollection
{
    public const string Name = "Kit statics";
}
