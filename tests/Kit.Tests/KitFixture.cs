using Conveyville.Platform;

namespace Conveyville.Kit.Tests;

/// <summary>
/// A fresh engine with every static reset, an in-memory log and the scriptable stand-ins installed; stepped
/// by hand at 1/64 s so every moment is binary-exact.
/// </summary>
public sealed class KitFixture : IDisposable
{
    public const double Frame = 1.0 / 64;

    private readonly TempFolder _save = new("kit");

    public KitFixture(StandInSdkOptions? options = null)
    {
        StaticState.ResetAll();
        Keys.EnvironmentReader = _ => null;
        Engine = new Engine(new EngineOptions { RandomSeed = 1, SaveDirectory = _save.Path });
        Engine.Log.AddSink(LogSink);
        Sdks = StandInSdks.Install(Engine, options);
    }

    public Engine Engine { get; }

    public MemoryLogSink LogSink { get; } = new();

    public StandInSdks Sdks { get; }

    public double Now => Engine.Time.RealSeconds;

    /// <summary>Registers <paramref name="settings"/> (or fresh defaults) under the kit's resource path.</summary>
    public PellwickSettings Settings(PellwickSettings? settings = null, string path = PellwickSettings.ResourcePath)
    {
        settings ??= new PellwickSettings();
        Engine.Resources.Register(path, settings);
        return settings;
    }

    public void Step(int frames = 1, double delta = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(delta);
    }

    /// <summary>Steps whole frames until real time reaches <paramref name="realSeconds"/>.</summary>
    public void StepUntil(double realSeconds)
    {
        while (Engine.Time.RealSeconds < realSeconds) Engine.Step(Frame);
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    /// <summary>The log lines written so far, as "severity: text".</summary>
    public IReadOnlyList<string> Lines() => LogSink.Entries.Select(e => $"{e.Severity}: {e.Message}").ToArray();

    /// <summary>The messages that start with the kit's tag or are one of the kit's untagged lines.</summary>
    public IReadOnlyList<string> Messages() => LogSink.Messages();

    public void Dispose()
    {
        Sdks.Dispose();
        Engine.Dispose();
        StaticState.ResetAll();
        _save.Dispose();
    }
}
