using System.Globalization;
using Conveyville.Desktop.Demo;
using Conveyville.Desktop.Hosting;
using Conveyville.Game;
using Conveyville.Platform;
using Conveyville.Platform.Sdk;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop;

/// <summary>The desktop program: reads the flags, makes the engine, adds the content and runs a host.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException exception)
        {
            Console.Error.WriteLine($"Conveyville: {exception.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        return Run(options);
    }

    private static int Run(HostOptions options)
    {
        var dataFolder = UserDataFolder.Resolve(options.SaveDirectory);
        using var logFile = new LogFileSink(Path.Combine(dataFolder, LogFileSink.DefaultFileName));
        var engine = new Engine(new EngineOptions
        {
            Headless = options.Headless,
            SaveDirectory = dataFolder,
            Offline = options.Offline,
            LogToConsole = true,
            Flags = options.PassThroughFlags,
        });
        engine.Log.AddSink(logFile);
        StandInSdks? standIns = null;
        try
        {
            // The game's content, or the host's own demo scene with --demo.
            string? firstScene = null;
            if (options.Demo) firstScene = DemoScene.Register(engine);
            else
            {
                standIns = DesktopSdks.Install(engine, dataFolder);
                GameApp.Configure(engine);
            }

            if (!options.Headless) return new WindowHost(options, Console.Out).Run(engine, firstScene, standIns);
            var code = new HeadlessHost(options, Console.Out).Run(engine, firstScene);
            if (!options.Demo && Game.DevTools.SessionSummary.Describe() is { } summary) Console.Out.WriteLine(summary);
            return code;
        }
        catch (Exception exception)
        {
            engine.Log.Exception(exception, "the desktop host stopped");
            return 1;
        }
        finally
        {
            engine.Dispose();
            standIns?.Dispose();
        }
    }
}
