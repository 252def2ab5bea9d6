/*
 * Drives the hotkeys that the CpiController flag turns on, by pressing keys through the engine's
 * input and reading the game's state afterwards. The constructor brings the game to a shown
 * village with its HUD, and xUnit builds a new instance for each case, so no case sees another's
 * changes. Press turns a string of keys into frames, while Game and Stage look up the current
 * objects. The last test builds a second game without the flag to show that the keys then do
 * nothing.
 */
using Conveyville.Game.DevTools;
using Conveyville.Game.Framework;
using Conveyville.Game.Session;

namespace Conveyville.Game.Tests.DevTools;

[Collection(GameCollection.Name)]
public sealed class CpiControllerTests : IDisposable
{
    private readonly GameHarness _game = new(flags: CpiController.Flag);

    public CpiControllerTests()
    {
        _game.Start();
        _game.RunUntil(() => Managers.Game?.currentStageManager is not null && Managers._gameUi is not null);
        _game.StepFrames(2);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use and not kept, because Escape replaces the game manager and N and M
    /// change the village.
    /// </summary>
    private static GameManager Game => Managers.Game!;

    private static StageManager Stage => Game.currentStageManager!;

    /// <summary>Presses the keys together in one frame and lets them go in the next.</summary>
    private void Press(string keys)
    {
        // Spaces separate presses and a plus joins keys held in the same frame, so "S S D A" is
        // four presses over eight frames. The release needs its own frame, or a repeated key would
        // stay held and not count as a new press.
        foreach (var frame in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var together = frame.Split('+').Select(Enum.Parse<Key>).ToArray();
            foreach (var key in together) _game.Engine.Input.PressKey(key);
            _game.StepFrames();
            foreach (var key in together) _game.Engine.Input.ReleaseKey(key);
            _game.StepFrames();
        }
    }

    /// <summary>
    /// A and S move the scale by 0.2 and D sets it to 1. Seven presses of S from 1 would reach -0.4
    /// and stop at 0; 99.9 plus 0.2 stops at 100. Held together, S and A cancel out, and D wins
    /// over A. The result is compared to four decimals because repeated float steps round.
    /// </summary>
    [Theory]
    [InlineData(1f, "A", 1.2f)]
    [InlineData(1f, "A A A", 1.6f)]
    [InlineData(1f, "S", 0.8f)]
    [InlineData(1f, "S S S S S S S", 0f)]
    [InlineData(0.1f, "S", 0f)]
    [InlineData(0f, "A", 0.2f)]
    [InlineData(99.9f, "A", 100f)]
    [InlineData(100f, "A A", 100f)]
    [InlineData(3f, "D", 1f)]
    [InlineData(1f, "A+D", 1f)]
    [InlineData(1f, "S+A", 1f)]
    [InlineData(0f, "S S D A", 1.2f)]
    public void The_speed_keys_change_the_time_scale_within_0_and_100(float start, string keys, float scale)
    {
        _game.Engine.Time.TimeScale = start;
        Press(keys);
        Assert.Equal(scale, _game.Engine.Time.TimeScale, 4);
    }

    /// <summary>
    /// The rail speed is 0.5 less 0.05 per level, so level 2 gives 0.4 and level 10 gives 0. Z+X at
    /// level 0 ends at 0: the step down is not lost to the lower bound before the step up.
    /// </summary>
    [Theory]
    [InlineData(0, "Z", 1, 0.45f)]
    [InlineData(0, "Z Z Z Z Z Z Z Z Z Z Z", 10, 0f)]
    [InlineData(9, "Z Z", 10, 0f)]
    [InlineData(0, "X", 0, 0.5f)]
    [InlineData(3, "X", 2, 0.4f)]
    [InlineData(0, "Z+X", 0, 0.5f)]
    public void The_rail_keys_step_the_rail_level_within_0_and_10(int level, string keys, int expected, float railSpeed)
    {
        Stage._rail_Speed_Level = level;
        Press(keys);
        Assert.Equal(expected, Stage._rail_Speed_Level);
        Assert.Equal(railSpeed, Stage._railSpeed, 5);
        // The key changes only the running village: the save store still answers 0 for the rail
        // level.
        Assert.Equal(0, _game.Engine.SaveStore.GetInt($"Stage_{Stage._stageLevel}_Rail_Level", 0));
    }

    /// <summary>
    /// The wait is 6 seconds less half a second per level: level 3 gives 4.5, level 12 gives 0 and
    /// level 14 gives -1. J stops at level 0, while H goes on past the level where the wait reaches
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(2, "H", 3, 4.5f)]
    [InlineData(0, "J", 0, 6f)]
    [InlineData(4, "J J", 2, 5f)]
    [InlineData(9, "H H H", 12, 0f)]
    [InlineData(12, "H H", 14, -1f)]
    public void The_machine_keys_step_every_machines_level_bought_or_not(int level, string keys, int expected, float interval)
    {
        var machines = Stage._blockMachineList;
        // With an empty list the check on all machines would pass without testing anything.
        Assert.True(machines.Count > 1);
        foreach (var machine in machines) machine._level = level;
        Press(keys);
        Assert.All(machines, m => Assert.Equal((expected, interval), (m._level, m._spawnInterval)));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(13)]
    public void A_machine_pushed_to_a_wait_of_zero_or_less_ticks_once_a_frame(int level)
    {
        // Adds a machine first, so that the one at index 0 is running; H then lifts it to level 12
        // or 14, for a wait of 0 or -1.
        Press("E");
        var machine = Stage._blockMachineList[0];
        machine._level = level;
        Press("H");
        Assert.True(machine._spawnInterval <= 0);
        // The wait that began before the key runs out first.
        _game.StepSeconds(7);
        var before = machine.SpawnedCount;
        for (var frame = 0; frame < 10; frame++)
        {
            // Taken off at once, so every tick finds the machine free.
            machine._currentBlock = null;
            _game.StepFrames();
        }
        // One block per frame and no more: a wait below zero does not make the machine catch up
        // with several at once.
        Assert.Equal(before + 10, machine.SpawnedCount);
        Assert.Empty(_game.LogOf(LogSeverity.Exception));
    }

    /// <summary>
    /// Each order level adds a tenth of the base 10000 here, so level 2 gives 12000.
    /// </summary>
    [Theory]
    [InlineData(0, 10000)]
    [InlineData(2, 12000)]
    public void R_gives_money_with_the_order_bonus(int orderLevel, double gain)
    {
        Game.orderLevel = orderLevel;
        var before = Game.money;
        Press("R");
        Assert.Equal(before + gain, Game.money, 6);
    }

    [Fact]
    public void T_adds_a_hundred_blocks_of_each_colour_and_saves_them()
    {
        var storage = Stage._blockStorage!;
        // Copied, because the same array read again after the key press could already hold the new
        // counts.
        var before = storage._blockCountArray.ToArray();
        Press("T");
        Assert.Equal(before.Select(c => c + 100), storage._blockCountArray);
        _game.StepFrames();
        Assert.Equal(storage._blockCountArray, _game.Engine.SaveStore.GetIntArray($"Stage_{Stage._stageLevel}_blockCount", []));
    }

    [Fact]
    public void E_adds_the_next_machine_without_paying()
    {
        var count = Stage._blockMachineCount;
        var money = Game.money;
        Press("E");
        Assert.Equal(count + 1, Stage._blockMachineCount);
        Assert.Equal(money, Game.money);
        // The list starts at 0, so the old count is the index of the machine just added.
        Assert.True(Stage._blockMachineList[count].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// U toggles the two buttons and O the whole HUD. ActiveSelf reads an object's own switch, so
    /// the buttons still count as on when O hides the HUD above them.
    /// </summary>
    [Theory]
    [InlineData("U", false, false, true)]
    [InlineData("U U", true, true, true)]
    [InlineData("O", true, true, false)]
    [InlineData("O O U", false, false, true)]
    public void U_and_O_hide_parts_of_the_hud(string keys, bool view, bool scroll, bool hud)
    {
        var ui = Managers._gameUi!;
        Assert.True(ui.View_Button!.SceneObject.ActiveSelf && ui.Scroll_Button!.SceneObject.ActiveSelf);
        Press(keys);
        Assert.Equal((view, scroll, hud), (ui.View_Button.SceneObject.ActiveSelf, ui.Scroll_Button!.SceneObject.ActiveSelf, ui.SceneObject.ActiveSelf));
    }

    [Fact]
    public void P_shows_and_hides_the_whole_ui()
    {
        var root = Managers.UI.Root;
        Press("P");
        Assert.False(root.ActiveSelf);
        Press("P");
        Assert.True(root.ActiveSelf);
    }

    /// <summary>
    /// N stops at village 0 and M at the last one; -1 stands for that last village, whose index is
    /// read from the game. M+N from village 0 ends at 1, unlike Z+X on the rail, which ends where
    /// it began.
    /// </summary>
    [Theory]
    [InlineData("N", 0)]
    [InlineData("M", 1)]
    [InlineData("M M N", 1)]
    [InlineData("M M M M M M M M M M", -1)]
    [InlineData("M+N", 1)]
    public void N_and_M_step_through_the_villages_that_exist(string keys, int village)
    {
        Press(keys);
        var expected = village < 0 ? Game.stageManagers.Length - 1 : village;
        Assert.Equal(expected, Game.currentStageLevel);
        Assert.Same(Game.stageManagers[expected], Stage);
        Assert.True(Stage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Escape_empties_the_preferences_and_reloads_the_scene_keeping_the_progress()
    {
        _game.Engine.Preferences.SetString("PellwickUserId", "someone");
        Game.CalcMoney(500);
        var money = Game.money;
        // Kept to tell the reloaded game from the old one, which already has a village and would
        // end the wait below at once.
        var session = Game;
        _game.StepFrames();
        Press("Escape");
        _game.RunUntil(() => Managers.Game is { } g && g != session && g.currentStageManager is not null);
        Assert.False(_game.Engine.Preferences.HasKey("PellwickUserId"));
        Assert.Equal(money, Managers.Game!.money);
        _game.StepFrames(30);
        Assert.Empty(_game.LogOf(LogSeverity.Exception));

        // The hotkeys outlive the reload.
        _game.Engine.Time.TimeScale = 1;
        Press("A");
        Assert.Equal(1.2f, _game.Engine.Time.TimeScale, 4);
    }

    /// <summary>
    /// The class's own game carries the flag, so this test starts a plain one and asks only that
    /// engine. With the hotkeys on, A would have raised the scale to 1.2.
    /// </summary>
    [Fact]
    public void Without_the_flag_there_are_no_hotkeys()
    {
        using var plain = new GameHarness();
        plain.Start();
        plain.RunUntil(() => Managers.Game?.currentStageManager is not null);
        Assert.Null(plain.Engine.FindObjectOfType<CpiController>());
        plain.Engine.Input.PressKey(Key.A);
        plain.StepFrames(2);
        Assert.Equal(1f, plain.Engine.Time.TimeScale);
    }
}
