using Conveyville.Desktop.Ads;
using Conveyville.Desktop.Audio;
using Conveyville.Desktop.Input;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform;
using Conveyville.StandIns;
using Raylib_cs;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// The Raylib window: a resizable portrait window, a frame loop at the engine's target rate, the mouse as
/// the one finger, audio when a device exists, and the renderer. Closing the window, or a stop signal, quits the game.
/// </summary>
internal sealed class WindowHost(HostOptions options, TextWriter output, StopSignals? signals = null)
{
    /// <summary>Window size at start: a phone screen at half its pixels.</summary>
    public const int StartWidth = 540, StartHeight = 960;

    /// <summary>
    /// Opens the window, runs frames until it closes (or the screenshot is taken) and closes it again. The
    /// stand-ins the program installed, if any, show their ads in the window.
    /// </summary>
    public int Run(Engine engine, string? firstScene, StandInSdks? standIns)
    {
        // Raylib carries on after GLFW fails to start and then crashes, so a missing display is caught first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            engine.Log.Error("There is no display to open the window on (DISPLAY is not set); use --headless, or run under xvfb-run");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = MultisampledWindow.Open(StartWidth, StartHeight, "Conveyville", ConfigFlags.ResizableWindow);
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Error("Could not open the window (is there a display? try --headless)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);

        var audio = new AudioDevice(engine.Log);
        var renderer = new SceneRenderer(engine.Log, standIns);
        var sound = new AudioPlayer(audio);
        var report = options.LayoutReportPath is null ? null : new LayoutReport();
        var input = new DesktopInput(options.Clicks, options.Keys, () => LayoutReport.HintFingertip(engine));
        try
        {
            renderer.Load(engine, multisampled);
            if (standIns is not null) ShowAdsInTheWindow(engine, renderer, standIns);
            if (report is not null) engine.AddSystem(FramePhase.EndOfFrame, report);
            engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var compaction = new SceneLoadCompaction(engine);
            engine.Start(firstScene);
            return Loop(engine, renderer, input, sound, report, compaction);
        }
        finally
        {
            engine.Quit();
            renderer.Unload();
            sound.Unload();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    // The stand-ins' full-screen ads become the modal overlay; the headless automatic presenter steps aside.
    private static void ShowAdsInTheWindow(Engine engine, SceneRenderer renderer, StandInSdks standIns)
    {
        var overlay = new FullscreenAdOverlay(engine.Time.Real, engine.Screen, new AdOverlayPainter(renderer.Fonts));
        renderer.Overlays.Add(overlay);
        engine.AddSystem(FramePhase.Input, overlay);
        standIns.Mediation.Presenter = overlay;
        if (engine.Options.HasFlag(AdDevKeys.Flag)) engine.AddSystem(FramePhase.Input, new AdDevKeys(standIns.Mediation, engine.Log));
    }

    private int Loop(Engine engine, SceneRenderer renderer, DesktopInput input, AudioPlayer sound, LayoutReport? report, SceneLoadCompaction compaction)
    {
        var settings = new FrameSettings();
        var stats = options.FrameStats ? new FrameStats(engine, HostOptions.FixedStepRate, "draw") : null;
        var run = ScreenshotRun.Of(options, output, report, stats);
        // A run of zero seconds draws the first frame without stepping it.
        var stepping = options.FrameBudget > 0;
        const double fixedStep = 1.0 / HostOptions.FixedStepRate;
        for (long frame = 0; !Raylib.WindowShouldClose() && signals?.ShouldStop(engine.Log) != true; frame++)
        {
            // The game chooses its frame rate and vertical sync (its hub sets them when it is built); this is the
            // one place they reach the window, before every frame, so a change shows from the next frame on.
            settings.Apply(engine.Time, options.FixedStep);
            engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var last = run?.IsLast(frame) == true;
            stats?.BeginFrame();
            if (stepping)
            {
                input.Poll(engine, renderer.Overlays);
                engine.Step(options.FixedStep ? fixedStep : Raylib.GetFrameTime());
                sound.Update(engine);
            }

            stats?.BeginTimed();
            Raylib.BeginDrawing();
            renderer.Draw(engine);
            var saved = !last || run!.Capture(engine.Log);
            Raylib.EndDrawing();
            stats?.EndFrame(countAllocations: !last);
            // For timing the start from outside: the first frame is on the screen.
            if (frame == 0 && stats is not null) output.WriteLine(FrameStats.FirstFrameLine);
            compaction.AfterFrame();
            if (!saved) return 1;
            if (last) return run!.Finish(engine, input);
        }
        if (run is not null) return run.Unfinished(engine.Log, signals);
        if (stats is not null) output.WriteLine(stats.Summary());
        return 0;
    }
}
