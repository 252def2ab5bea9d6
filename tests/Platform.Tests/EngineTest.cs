namespace Conveyville.Platform.Tests;

/// <summary>A test class whose every test gets a fresh <see cref="EngineFixture"/>, disposed after the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineFixture Fx { get; } = new();

    public void Dispose() => Fx.Dispose();
}
