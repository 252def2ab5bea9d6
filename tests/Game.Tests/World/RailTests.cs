/*
 * Checks how a rail takes a block from its predecessors, how long the block then travels, and what
 * becomes of a move that is cut short. The tests start a game, place a few bare rails in it
 * through WorldRig and write the rails' fields directly or call PullBlock. They then step the
 * harness and read _currentBlock, _isReady and block positions. Timings are measured from a t0
 * read off the game clock, so t0 has to be taken before or at the pull that it times.
 */
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Tests.World;

[Collection(GameCollection.Name)]
public sealed class RailTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    // A merge rail fed by predecessors that stand still (inactive), so only the merge's own pass runs.
    private (Rail Merge, Rail[] Preds) MergeOf(int count)
    {
        _game.Start(frames: 1);
        // Assigned inside the callback, so this relies on Fixture running it before it returns.
        Rail merge = null!;
        var preds = new Rail[count];
        WorldRig.Fixture((root, _) =>
        {
            // Predecessors hang under the inactive object while the merge hangs under the root.
            // Nothing but the merge can then change a wait time, which lets the caller compare the
            // untouched ones exactly.
            var still = new SceneObject("Still", root);
            still.SetActive(false);
            for (var i = 0; i < count; i++) preds[i] = WorldRig.Rail(still, "Pred_" + i, new Vector3(i, 0, 0));
            merge = WorldRig.Rail(root, "Merge", new Vector3(0, 0, 2), preds.Select(p => p.Transform).ToArray());
        });
        return (merge, preds);
    }

    /// <summary>
    /// The longest wait wins only among predecessors that are both ready and holding: in the third
    /// row 2.0 loses to 1.0 because it is not ready. Equal waits go to the lower index, and a wait
    /// of zero or less is never taken, even when ready and holding.
    /// </summary>
    public static TheoryData<float[], bool[], bool[], int> Merges => new()
    {
        // wait times, ready, holding -> index taken (-1: none)
        { [0.5f, 1.0f], [true, true], [true, true], 1 },
        { [1.0f, 1.0f], [true, true], [true, true], 0 },
        { [2.0f, 1.0f], [false, true], [true, true], 1 },
        { [2.0f, 1.0f], [true, true], [false, true], 1 },
        { [0f, 0f], [true, true], [true, true], -1 },
        { [-1f, 0f, 0.25f], [true, true, true], [true, true, true], 2 },
        { [3f, 2f, 1f], [false, false, false], [true, true, true], -1 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void A_merge_takes_from_the_ready_predecessor_that_waited_longest(float[] waits, bool[] ready, bool[] holding, int taken)
    {
        var (merge, preds) = MergeOf(waits.Length);
        var blocks = new Transform?[preds.Length];
        for (var i = 0; i < preds.Length; i++)
        {
            preds[i]._waitTime = waits[i];
            preds[i]._isReady = ready[i];
            // A predecessor that holds nothing keeps a null block, and the loop after the step
            // expects that null to be still there.
            blocks[i] = holding[i] ? WorldRig.Block(Block.BlockType.Red, preds[i].Transform.Position) : null;
            preds[i]._currentBlock = blocks[i];
        }
        _game.StepFrames(1);
        for (var i = 0; i < preds.Length; i++)
        {
            var took = i == taken;
            Assert.Equal(took ? null : blocks[i], preds[i]._currentBlock);
            // Being taken from resets the wait to 0, while a predecessor passed over keeps its
            // block and its wait.
            Assert.Equal(took ? 0f : waits[i], preds[i]._waitTime);
        }
        Assert.Equal(taken < 0 ? null : blocks[taken], merge._currentBlock);
    }

    [Fact]
    public void A_block_advances_one_rail_per_rail_time_and_the_rail_is_ready_only_when_it_arrived()
    {
        var (merge, preds) = MergeOf(1);
        var block = WorldRig.Block(Block.BlockType.Green, preds[0].Transform.Position);
        preds[0]._currentBlock = block;
        _game.StepFrames(1);
        var t0 = _game.Engine.Time.GameSeconds;
        Assert.Same(block, merge._currentBlock);
        Assert.False(merge._isReady);
        // The move lasts 0.5 s, so readiness is probed two frames before that and one frame after
        // it. This pins the moment without depending on the exact frame.
        _game.StepTo(t0, 0.5 - 2 * GameHarness.Frame);
        Assert.False(merge._isReady);
        _game.StepTo(t0, 0.5 + GameHarness.Frame);
        Assert.True(merge._isReady);
        Assert.Equal(merge.Transform.Position + new Vector3(0, 0.5f, 0), block.Position);
    }

    [Fact]
    public void Under_the_rail_boost_a_moving_block_can_be_taken_and_its_old_move_stops()
    {
        _game.Start(frames: 1);
        Rail a = null!, b = null!;
        StageManager village = null!;
        WorldRig.Fixture((root, v) =>
        {
            village = v;
            var feed = new SceneObject("Feed", root);
            feed.SetActive(false);
            var source = WorldRig.Rail(feed, "Source", new Vector3(-1, 0, 0));
            a = WorldRig.Rail(root, "A", new Vector3(0, 0, 0), source.Transform);
            b = WorldRig.Rail(root, "B", new Vector3(0, 0, 4), a.Transform);
        });
        var t0 = _game.Engine.Time.GameSeconds;
        // With the boost on, A counts as ready as soon as it pulls, so B can take X while X is
        // still moving towards A.
        village.isRvRailSpeedUp = true;
        var x = WorldRig.Block(Block.BlockType.Blue, new Vector3(0, 0.5f, -4));
        a.PullBlock(x);
        Assert.True(a._isReady);
        _game.RunUntil(() => b._currentBlock == x, 30);
        // The boost is switched off before Y is pulled, so Y gets an ordinary 0.5 s move: pulled
        // at 0.25 s, it arrives at 0.75 s.
        village.isRvRailSpeedUp = false;
        _game.StepTo(t0, 0.25);
        var y = WorldRig.Block(Block.BlockType.Red, new Vector3(0, 0.5f, -4));
        a.PullBlock(y);
        // X's first move would have ended at 0.5 s and marked A ready while Y is still on its way.
        _game.StepTo(t0, 0.5 + 2 * GameHarness.Frame);
        Assert.False(a._isReady);
        _game.StepTo(t0, 0.75 + 2 * GameHarness.Frame);
        Assert.True(a._isReady);
        _game.StepSeconds(1);
        Assert.Equal(b.Transform.Position + new Vector3(0, 0.5f, 0), x.Position);
    }

    [Fact]
    public void A_block_given_back_to_the_pool_mid_move_stops_moving()
    {
        var (merge, preds) = MergeOf(1);
        var block = WorldRig.Block(Block.BlockType.Yellow, new Vector3(5, 0.5f, 5));
        merge.PullBlock(block);
        _game.StepFrames(4);
        PoolReturn.Push(block.SceneObject.GetComponent<Conveyville.Game.Framework.Poolable>()!);
        Assert.False(Tweening.IsTweening(block));
        var again = WorldRig.Block(Block.BlockType.Red, new Vector3(-5, 0.5f, -5));
        // The pool must hand back the very same object, or the position check below would prove
        // nothing about the old move.
        Assert.Same(block, again);
        _game.StepSeconds(1);
        // A move left running would have carried the reused block to the merge at z = 2 within
        // this second.
        Assert.Equal(new Vector3(-5, 0.5f, -5), again.Position);
        _ = preds;
    }
}
