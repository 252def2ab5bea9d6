using System.Globalization;
using Conveyville.Desktop.Demo;
using Conveyville.Desktop.Hosting;
using Conveyville.Game;
using Conveyville.Platform;
using Conveyville.Platform.SystemServices;
using Conveyville.StandIns;

namespace Conveyville.Desktop;

/// <summary>
/// The desktop program: reads the flags, takes the save folder, makes the engine, adds the content and runs
/// a host. Exit codes: 0 a run that ended (its seconds, the window closed, a stop signal) or help; 1 a run
/// that failed or another copy holding the folder; 2 a command line or a --save-dir it cannot use; 3 a run
/// that ended with progress it could not write (its last line says what).
/// </summary>
internal static class Program
{
    /// <summary>The exit code of a run that ended with some of its progress not written.</summary>
    public const int NotAllSaved = 3;

    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        var commandLine = new HostCommandLine().Parse(args);
        if (commandLine.IsInformational)
        {
            commandLine.WriteInformational(Console.Out);
            return 0;
        }
        if (commandLine.Options is not { } options)
        {
            Console.Error.WriteLine($"Conveyville: {commandLine.Error}");
            return 2;
        }

        using var folder = options.SaveDirectory is { } chosen ? SaveFolder.Take(chosen) : SaveFolder.TakeDefault();
        switch (folder.State)
        {
            case SaveFolderState.Busy:
                Console.Error.WriteLine($"another copy of Conveyville is using {folder.Path}");
                return 1;
            case SaveFolderState.Unusable when options.SaveDirectory is not null:
                Console.Error.WriteLine($"Conveyville: cannot use the save folder {folder.Path}: {folder.Reason}");
                return 2;
        }
        using var signals = new StopSignals();
        return Run(options, folder, signals);
    }

    private static int Run(HostOptions options, SaveFolder folder, StopSignals signals)
    {
        var dataFolder = folder.State == SaveFolderState.Held ? folder.Path : null;
        var engine = new Engine(new EngineOptions
        {
            Headless = options.Headless,
            SaveDirectory = dataFolder,
            SaveInMemory = dataFolder is null,
            Offline = options.Offline,
            LogToConsole = true,
            Flags = options.PassThroughFlags,
        });
        // Without a usable default folder the game still runs, on a save in memory, and says so once.
        if (dataFolder is null)
            engine.Log.Warning($"The save folder {folder.Path ?? "of the user's data"} cannot be used ({folder.Reason}); progress is kept in memory only for this run.");
        using var logFile = dataFolder is null ? null : LogFileSink.TryOpen(Path.Combine(dataFolder, LogFileSink.DefaultFileName), options.FileSizeCap, engine.Log);
        if (logFile is not null) engine.Log.AddSink(logFile);
        StandInSdks? standIns = null;
        int code;
        try
        {
            // The game's content, or the host's own demo scene with --demo.
            string? firstScene = null;
            if (options.Demo) firstScene = DemoScene.Register(engine);
            else
            {
                standIns = DesktopSdks.Install(engine, dataFolder, options.FileSizeCap);
                GameApp.Configure(engine);
            }

            if (!options.Headless) code = new WindowHost(options, Console.Out, signals).Run(engine, firstScene, standIns);
            else
            {
                code = new HeadlessHost(options, Console.Out, signals).Run(engine, firstScene);
                if (!options.Demo && Game.DevTools.SessionSummary.Describe() is { } summary) Console.Out.WriteLine(summary);
            }
        }
        catch (Exception exception)
        {
            engine.Log.Exception(exception, "the desktop host stopped");
            code = 1;
        }
        finally
        {
            signals.LoopEnded();
            engine.Dispose();
            standIns?.Dispose();
        }
        Console.Out.Flush();
        // The last line of the run: what it could not write, if anything.
        if (NotSaved(engine, standIns, dataFolder is null ? folder : null) is { } lost)
        {
            engine.Log.Error(lost);
            if (code == 0) code = NotAllSaved;
        }
        if (logFile is not null) engine.Log.RemoveSink(logFile);
        return code;
    }

    private static string? NotSaved(Engine engine, StandInSdks? standIns, SaveFolder? unusable)
    {
        var parts = new List<string>();
        if (engine.UnsavedProgress is { } save)
            parts.Add(unusable is null ? save : $"{save} (the save folder {unusable.Path ?? "of the user's data"} cannot be used: {unusable.Reason})");
        if (standIns?.Events.Writer is { Unwritten: > 0 } events)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"{events.Unwritten} outside service events could not be written to {events.FilePath}"));
        return parts.Count == 0 ? null : "Not saved: " + string.Join("; ", parts) + ".";
    }
}
