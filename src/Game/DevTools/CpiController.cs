using Conveyville.Game.Framework;
using Conveyville.Game.World;
using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.DevTools;

/// <summary>
/// Development hotkeys for test and recording runs (installed with "--dev"): money and blocks, free machines,
/// hiding parts of the HUD, game speed, a preference reset, rail and machine levels and the village shown.
/// Every key pressed this frame acts, in the order of the table below. Escape is one of them and never quits.
/// </summary>
public sealed class CpiController : Component
{
    /// <summary>The flag that installs the hotkeys.</summary>
    public const string Flag = "--dev";

    /// <summary>The highest game speed the speed keys reach.</summary>
    public const float MaxTimeScale = 100f;

    /// <summary>The highest rail level the Z key reaches.</summary>
    public const int MaxRailLevel = 10;

    /// <summary>A canvas the P key shows and hides; the UI root when the scene sets none.</summary>
    public SceneObject? _fullUi_Canvas;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (!input.AnyKeyPressed) return;
        var game = Managers.Game;
        var stage = game?.currentStageManager;
        var hud = Managers._gameUi;

        if (input.WasKeyPressed(Key.R)) game?.CalcMoney(10000);
        if (input.WasKeyPressed(Key.T) && stage?._blockStorage is { } storage)
            for (var colour = 0; colour < Block.ColorCount; colour++) storage.Add((Block.BlockType)colour, 100);
        if (input.WasKeyPressed(Key.E)) stage?.AddBlockMachine(false);
        if (input.WasKeyPressed(Key.U) && hud?.View_Button?.SceneObject is { } view)
        {
            view.SetActive(!view.ActiveSelf);
            hud.Scroll_Button?.SceneObject.SetActive(view.ActiveSelf);
        }
        if (input.WasKeyPressed(Key.P) && FullUi() is { } canvas) canvas.SetActive(!canvas.ActiveSelf);
        if (input.WasKeyPressed(Key.O) && hud is { IsAlive: true }) hud.SceneObject.SetActive(!hud.SceneObject.ActiveSelf);
        if (input.WasKeyPressed(Key.A)) SetTimeScale(Engine.Time.TimeScale + 0.2f);
        if (input.WasKeyPressed(Key.S)) SetTimeScale(Engine.Time.TimeScale - 0.2f);
        if (input.WasKeyPressed(Key.D)) SetTimeScale(1);
        if (input.WasKeyPressed(Key.Escape)) ResetPreferences();
        if (input.WasKeyPressed(Key.Z) && stage is not null) SetRailLevel(stage, stage._rail_Speed_Level + 1);
        if (input.WasKeyPressed(Key.X) && stage is not null) SetRailLevel(stage, stage._rail_Speed_Level - 1);
        if (input.WasKeyPressed(Key.H) && stage is not null) ChangeMachineLevels(stage, +1);
        if (input.WasKeyPressed(Key.J) && stage is not null) ChangeMachineLevels(stage, -1);
        if (input.WasKeyPressed(Key.N)) game?.ChangeStage(-1);
        if (input.WasKeyPressed(Key.M)) game?.ChangeStage(1);
    }

    private SceneObject? FullUi()
    {
        if (_fullUi_Canvas is { IsAlive: true }) return _fullUi_Canvas;
        return Managers.UI.Root;
    }

    // Neither below a standstill nor above a hundredfold.
    private void SetTimeScale(float scale) => Engine.Time.TimeScale = Math.Clamp(scale, 0f, MaxTimeScale);

    private void ResetPreferences()
    {
        Engine.Preferences.DeleteAll();
        Engine.Scenes.Load(Engine.Scenes.ActiveScene.BuildIndex);
    }

    // Its own slope, saved nowhere: the village's next load and the regular upgrades work it out afresh.
    private static void SetRailLevel(Stage.StageManager stage, int level)
    {
        stage._rail_Speed_Level = Math.Clamp(level, 0, MaxRailLevel);
        stage._railSpeed = 0.5f - 0.05f * stage._rail_Speed_Level;
    }

    private static void ChangeMachineLevels(Stage.StageManager stage, int step)
    {
        foreach (var machine in stage._blockMachineList)
        {
            if (machine is null) continue;
            // No upper limit: past level 12 the interval is zero or less, and the machine then ticks once a frame.
            machine._level = Math.Max(0, machine._level + step);
            machine._spawnInterval = 6 - 0.5f * machine._level;
        }
    }
}
