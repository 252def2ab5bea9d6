/*
 * Clears static state, builds a seeded engine that saves into a temporary folder, and lets tests
 * advance it by frames or seconds.
 */
namespace Conveyville.Platform.Tests;

/// <summary>A fresh engine with an in-memory log, stepped by hand at 1/64 s.</summary>
public sealed class EngineFixture : IDisposable
{
    public const double Frame = 1.0 / 64;

    private readonly TempFolder _save = new("engine");

    public EngineFixture(int seed = 1)
    {
        StaticState.ResetAll();
        Engine = new Engine(new EngineOptions { RandomSeed = seed, SaveDirectory = _save.Path });
        Engine.Log.AddSink(LogSink);
    }

    public Engine Engine { get; }

    public MemoryLogSink LogSink { get; } = new();

    public void Step(int frames = 1, double delta = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(delta);
    }

    public void StepSeconds(double seconds, double delta = Frame)
    {
        // Seconds are rounded to whole frames: 0.5 s at the default delta is 32 steps.
        var frames = (int)Math.Round(seconds / delta);
        Step(frames, delta);
    }

    public void Dispose()
    {
        // The engine goes first, while its save folder still exists.
        Engine.Dispose();
        _save.Dispose();
    }
}
