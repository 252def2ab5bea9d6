namespace Conveyville.Desktop.Tests.Window;

/// <summary>Window runs go one at a time, so virtual screens are not started in a race.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "real window";
}
