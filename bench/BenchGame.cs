using Conveyville.Desktop.Demo;
using Conveyville.Game;
using Conveyville.Platform;
using Conveyville.StandIns;

namespace Conveyville.Bench;

/// <summary>
/// A headless engine on a save folder of its own, made the way the desktop host makes it, stepped at the
/// host's fixed 60 Hz. Disposing closes the engine, resets the statics and deletes the folder.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    /// <summary>The host's fixed step.</summary>
    public const double Frame = 1.0 / 60;

    private BenchGame(Engine engine, string saveDirectory, StandInSdks? standIns = null)
    {
        Engine = engine;
        SaveDirectory = saveDirectory;
        StandIns = standIns;
    }

    public Engine Engine { get; }

    /// <summary>The outside services' stand-ins of a configured game (the demo has none).</summary>
    public StandInSdks? StandIns { get; }

    public string SaveDirectory { get; }

    /// <summary>A fresh save folder under the temporary folder.</summary>
    public static string NewSaveDirectory() =>
        Path.Combine(Path.GetTempPath(), "conveyville-bench", Guid.NewGuid().ToString("N"));

    /// <summary>The engine as the desktop host makes it, with the game configured (not started yet).</summary>
    public static BenchGame Configured(string? saveDirectory = null, params string[] flags) => Configured(true, saveDirectory, flags);

    /// <summary>As <see cref="Configured(string?, string[])"/>, with a window host's engine when not <paramref name="headless"/>.</summary>
    public static BenchGame Configured(bool headless, string? saveDirectory, params string[] flags)
    {
        StaticState.ResetAll();
        saveDirectory ??= NewSaveDirectory();
        var engine = new Engine(new EngineOptions
        {
            Headless = headless,
            SaveDirectory = saveDirectory,
            RandomSeed = 1,
            Flags = new HashSet<string>(flags, StringComparer.Ordinal),
        });
        var standIns = StandInSdks.Install(engine);
        GameApp.Configure(engine);
        return new BenchGame(engine, saveDirectory, standIns);
    }

    /// <summary>The desktop host's demo scene, started.</summary>
    public static BenchGame Demo()
    {
        StaticState.ResetAll();
        var saveDirectory = NewSaveDirectory();
        var engine = new Engine(new EngineOptions { Headless = true, SaveDirectory = saveDirectory, RandomSeed = 1 });
        engine.Start(DemoScene.Register(engine));
        return new BenchGame(engine, saveDirectory);
    }

    /// <summary>Steps until the game scene shows a village (the splash comes first); the frames it took.</summary>
    public long StepUntilVillage(long maxFrames = 60 * 60)
    {
        for (long frame = 0; frame < maxFrames; frame++)
        {
            if (Game.Framework.Managers.Game?.currentStageManager is not null) return frame;
            Engine.Step(Frame);
        }
        throw new InvalidOperationException($"no village was shown within {maxFrames} frames");
    }

    /// <summary>Steps <paramref name="frames"/> fixed frames.</summary>
    public void Step(long frames)
    {
        for (long i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public void Dispose()
    {
        Engine.Dispose();
        StandIns?.Dispose();
        StaticState.ResetAll();
        try { Directory.Delete(SaveDirectory, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
