/*
 * Drives a block machine inside a running game and checks when it spawns, which colour it spawns
 * and what an upgrade costs. The timing tests read t0 from the engine's clock with no frame
 * stepped between that and the activation, then hand it to SpawnTimes, which turns rises of
 * SpawnedCount into seconds since t0. In a started village the rails carry blocks off, so spawning
 * goes on. A machine from LoneMachine keeps its block until the test clears _currentBlock.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class BlockMachineTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // Game seconds since <paramref name="t0"/> at which the machine's spawn count rose, up to <paramref name="until"/>.
    private List<double> SpawnTimes(BlockMachine machine, double t0, double until, Action<double>? each = null)
    {
        var times = new List<double>();
        // The count is read on entry, so spawns before the call are not listed, and a second call
        // with the same t0 carries on where the first stopped.
        var seen = machine.SpawnedCount;
        while (_game.Engine.Time.GameSeconds - t0 < until)
        {
            _game.StepFrames(1);
            var t = _game.Engine.Time.GameSeconds - t0;
            // The callback runs after the frame has been stepped, so what it changes can only
            // affect later frames.
            each?.Invoke(t);
            if (machine.SpawnedCount == seen) continue;
            seen = machine.SpawnedCount;
            times.Add(t);
        }
        return times;
    }

    [Theory]
    [InlineData(0, new[] { 1.0, 7.0, 13.0 })]
    [InlineData(1, new[] { 1.0, 6.0, 11.0 })]
    [InlineData(3, new[] { 1.0, 4.0, 7.0 })]
    [InlineData(5, new[] { 1.0, 2.0, 3.0 })]
    public void A_bought_machine_ticks_1_s_after_it_starts_then_every_6_minus_its_level_seconds(int level, double[] expected)
    {
        // The level is saved for a machine not yet bought, and buying it picks that level up. At
        // level 3 the interval is 6 - 3 = 3, hence ticks at 1, 4 and 7.
        var village = _game.Start(s => s.SetInt("BlockMachine_0_0", level), frames: 1).Shown;
        var t0 = _game.Engine.Time.GameSeconds;
        village.AddBlockMachine();
        var machine = village._blockMachineList[0];
        Assert.Equal((level, 6f - level), (machine._level, machine._spawnInterval));
        Assert.Equal(expected, SpawnTimes(machine, t0, expected[^1] + 0.5));
    }

    [Fact]
    public void Every_activation_starts_again_with_the_1_s_wait()
    {
        var village = _game.Start(s => s.SetInt("Stage_0_BlockMachineCount", 1), frames: 1).Shown;
        var machine = village._blockMachineList[0];
        _game.StepSeconds(3);
        // Changing to the village already shown activates it again. Had the first rhythm run on,
        // the next tick would have come about 4 s after t0, not 1 s.
        _game.Session.ChangeStage(0);
        var t0 = _game.Engine.Time.GameSeconds;
        Assert.Equal([1.0, 7.0], SpawnTimes(machine, t0, 7.5));
    }

    [Fact]
    public void The_double_spawn_boost_shortens_only_the_waits_that_begin_after_it()
    {
        var village = _game.Start(s => s.SetInt("BlockMachine_0_0", 1), frames: 1).Shown;
        var t0 = _game.Engine.Time.GameSeconds;
        village.AddBlockMachine();
        var times = SpawnTimes(village._blockMachineList[0], t0, 7.6, t =>
        {
            // The 5 s wait begun at 1 is under way when the boost comes at 3, so it still ends at
            // 6; the waits after it last 0.5 s.
            if (Math.Abs(t - 3) < 1e-9) village.isRvDoubleSpawn = true;
        });
        Assert.Equal([1.0, 6.0, 6.5, 7.0, 7.5], times);
    }

    [Fact]
    public void A_tick_that_finds_the_last_block_still_waiting_spawns_nothing_and_never_catches_up()
    {
        _game.Start(frames: 1);
        var machine = LoneMachine();
        var t0 = _game.Engine.Time.GameSeconds;
        var first = SpawnTimes(machine, t0, 8);
        Assert.Equal([1.0], first);
        // Ticks fall at 1, 7 and 13. The one at 7 finds the block still there and is lost, and
        // clearing the block at 8 brings nothing before 13.
        machine._currentBlock = null;
        Assert.Equal([13.0], SpawnTimes(machine, t0, 14));
    }

    [Fact]
    public void A_zero_interval_still_waits_one_frame_between_ticks()
    {
        _game.Start(s => s.SetInt("BlockMachine_0_0", 6), frames: 1);
        // The six prices go in before the machine wakes, and the saved level 6 then gives an
        // interval of 6 - 6 = 0.
        var machine = LoneMachine(m => m._upgradePrices = new double[6]);
        Assert.Equal(0f, machine._spawnInterval);
        _game.StepSeconds(1);
        var before = machine.SpawnedCount;
        for (var frame = 0; frame < 10; frame++)
        {
            // Clearing the block before each frame leaves every tick room to spawn, so ten frames
            // must give ten blocks.
            machine._currentBlock = null;
            _game.StepFrames(1);
        }
        Assert.Equal(10, machine.SpawnedCount - before);
    }

    [Fact]
    public void A_colour_change_leaves_the_waiting_block_alone_and_colours_the_next()
    {
        _game.Start(frames: 1);
        var machine = LoneMachine();
        _game.StepSeconds(1.1);
        var waiting = machine._currentBlock!.SceneObject.GetComponent<Block>()!;
        machine.SetBlockType((int)Block.BlockType.Blue);
        Assert.Equal(Block.BlockType.Red, waiting._blockType);
        machine._currentBlock = null;
        // The clock goes from 1.1 s to 7.1 s, just past the second tick at 7.
        _game.StepSeconds(6);
        Assert.Equal(Block.BlockType.Blue, machine._currentBlock!.SceneObject.GetComponent<Block>()!._blockType);
    }

    /// <summary>
    /// The price is the one at the index of the current level: from level 2 it is 100, so 150
    /// leaves 50. Level 5 has used up the five prices, and no money helps.
    /// </summary>
    public static TheoryData<int, double, int, double> Upgrades => new()
    {
        // level, money -> level after, money after (village 0, machine 0 prices 20, 50, 100, 180, 300)
        { 0, 20, 1, 0 },
        { 0, 19, 0, 19 },
        { 2, 150, 3, 50 },
        { 5, 10000, 5, 10000 },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_needs_a_level_left_and_the_money_for_it(int level, double money, int levelAfter, double moneyAfter)
    {
        var village = _game.Start(s =>
        {
            s.SetInt("Stage_0_BlockMachineCount", 1);
            s.SetInt("BlockMachine_0_0", level);
            s.SetDouble("money", money);
        }, frames: 1).Shown;
        var machine = village._blockMachineList[0];
        machine.UpgradeMachine();
        Assert.Equal((levelAfter, moneyAfter), (machine._level, _game.Session.money));
        Assert.Equal(6f - levelAfter, machine._spawnInterval);
        Assert.Equal(levelAfter, _game.Engine.SaveStore.GetInt("BlockMachine_0_0", level));
    }

    // A machine alone in a fixture village, nothing around it to feed; it wakes when the fixture is activated.
    private static BlockMachine LoneMachine(Action<BlockMachine>? prepare = null)
    {
        BlockMachine machine = null!;
        WorldRig.Fixture((root, _) =>
        {
            var o = new SceneObject("Machine", root);
            machine = o.AddComponent<BlockMachine>();
            prepare?.Invoke(machine);
            new SceneObject("Top_Obj", o);
        });
        return machine;
    }
}
