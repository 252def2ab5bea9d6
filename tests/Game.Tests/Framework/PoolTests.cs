/*
 * Checks the object pools behind Managers.Pool: Pop hands out a copy of a template, Push parks it
 * again, and Clear drops the pools. Parked copies sit inactive under a root named after the
 * template, so the tests count that root's children to see what is parked. Pools are found by
 * object name, which explains the cases of renamed, foreign and same-named objects. Timers are
 * checked by stepping frames, 64 to the second.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class PoolTests : IDisposable
{
    private readonly GameHarness _game = new(configure: false);
    /// <summary>
    /// The factory adds no Poolable, yet Pop returns one, so the pool has to attach the component
    /// itself.
    /// </summary>
    private readonly Template _block = new("Block", () => new SceneObject("Block"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read anew on each use, so the hub is first built after the harness exists.
    /// </summary>
    private PoolManager Pool => Managers.Pool;

    private SceneObject PoolRoot(string name = "Block") => _game.Engine.Find("@Pool_Root")!.FindChild(name + "_Root")!;

    private void MakeCurrentScene() => new SceneObject("@Scene").AddComponent<LoadingScene>();

    [Fact]
    public void The_first_pop_makes_five_copies_and_hands_out_the_last_parked()
    {
        MakeCurrentScene();
        var copy = Pool.Pop(_block);
        var root = PoolRoot();
        // Five are made and one is out, which leaves four.
        Assert.Equal(4, root.ChildCount);
        Assert.All(root.Children, c => Assert.Equal(("Block", false), (c.Name, c.ActiveSelf)));
        Assert.Equal(("Block", true, true), (copy.SceneObject.Name, copy.SceneObject.ActiveInHierarchy, copy.IsUsing));
        Assert.Null(copy.SceneObject.Parent);
        Assert.Same(_game.Engine.Scenes.ActiveScene, copy.SceneObject.Scene);
    }

    [Fact]
    public void Copies_come_back_last_in_first_out_and_the_pool_grows_when_empty()
    {
        MakeCurrentScene();
        var handed = Enumerable.Range(0, 6).Select(_ => Pool.Pop(_block)).ToList();
        Assert.Equal(6, handed.Distinct().Count());
        // The first pop makes five and the sixth finds the pool empty. Zero parked afterwards
        // shows that it grows by just one copy.
        Assert.Equal(0, PoolRoot().ChildCount);
        foreach (var copy in handed) Pool.Push(copy);
        Assert.Equal(6, PoolRoot().ChildCount);
        // The copies went back in order 0 to 5, so 5 and then 4 come out.
        Assert.Same(handed[5], Pool.Pop(_block));
        Assert.Same(handed[4], Pool.Pop(_block));
    }

    [Fact]
    public void A_second_push_of_one_copy_is_ignored_with_a_warning()
    {
        MakeCurrentScene();
        var copy = Pool.Pop(_block);
        Pool.Push(copy);
        Pool.Push(copy);
        Assert.Single(_game.Log, l => l.Contains("given back to its pool twice"));
        var first = Pool.Pop(_block);
        var second = Pool.Pop(_block);
        // Had the second push parked the copy again, two pops would hand one object to two owners.
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData("renamed")]
    [InlineData("foreign")]
    public void A_copy_whose_name_matches_no_pool_is_destroyed(string kind)
    {
        MakeCurrentScene();
        Poolable poolable;
        if (kind == "renamed")
        {
            poolable = Pool.Pop(_block);
            // Push finds the pool by the object's current name, so renaming a copy while it is out
            // cuts it off from its pool.
            poolable.SceneObject.Name = "Renamed";
        }
        else
        {
            poolable = new SceneObject("Stranger").AddComponent<Poolable>();
        }
        Pool.Push(poolable);
        _game.StepFrames();
        Assert.False(poolable.SceneObject.IsAlive);
    }

    [Fact]
    public void A_pop_with_a_parent_keeps_the_world_position_and_one_without_leaves_a_root_of_the_current_scene()
    {
        MakeCurrentScene();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var copy = Pool.Pop(_block);
        copy.SceneObject.Transform.Position = new Vector3(1, 2, 3);
        Pool.Push(copy);
        var again = Pool.Pop(_block, parent.Transform);
        Assert.Same(parent, again.SceneObject.Parent);
        // The position set before parking survives as a world position. Under a parent at (10, 0,
        // 0) the local position becomes (-9, 2, 3).
        Assert.Equal(new Vector3(1, 2, 3), again.SceneObject.Transform.Position);
    }

    [Fact]
    public void A_pop_before_any_scene_component_leaves_the_copy_in_the_active_scene()
    {
        var copy = Pool.Pop(_block);
        Assert.Null(copy.SceneObject.Parent);
        Assert.Same(_game.Engine.Scenes.ActiveScene, copy.SceneObject.Scene);
    }

    [Fact]
    public void Two_templates_of_one_name_share_the_first_ones_pool()
    {
        MakeCurrentScene();
        var other = new Template("Block", () =>
        {
            var o = new SceneObject("Block");
            o.AddComponent<Marker>();
            return o;
        });
        Pool.Pop(_block);
        // The pool already exists under this name, so the copy comes from the first template and
        // carries no Marker.
        Assert.Null(Pool.Pop(other).GetComponent<Marker>());
        Assert.Same(_block, Pool.GetOriginal("Block"));
    }

    [Fact]
    public void The_return_timer_runs_on_game_time_and_a_push_stops_it()
    {
        MakeCurrentScene();
        var copy = Pool.Pop(_block);
        _game.Engine.Time.TimeScale = 0;
        copy.Timer(1);
        // Two seconds of frames at scale 0 leave a one-second timer untouched; after that, 64
        // frames at scale 1 finish it.
        _game.StepFrames(128);
        Assert.True(copy.IsUsing);
        _game.Engine.Time.TimeScale = 1;
        _game.StepFrames(64);
        Assert.False(copy.IsUsing);
        Assert.Equal(5, PoolRoot().ChildCount);

        var early = Pool.Pop(_block);
        early.Timer(0.5f);
        Pool.Push(early);
        Assert.Null(early.timerCor);
        // The last copy parked is the first out, so this is the one whose timer was stopped. A
        // timer left running would take it from its new user within the 64 frames below.
        Assert.Same(early, Pool.Pop(_block));
        _game.StepFrames(64);
        Assert.True(early.IsUsing);
    }

    [Fact]
    public void Clear_forgets_the_pools_and_a_copy_handed_out_before_parks_in_the_new_pool()
    {
        MakeCurrentScene();
        var out1 = Pool.Pop(_block);
        Pool.Clear();
        _game.StepFrames();
        Assert.Null(Pool.GetOriginal("Block"));
        Assert.Equal(0, _game.Engine.Find("@Pool_Root")!.ChildCount);
        Pool.Pop(_block);
        Assert.Equal(4, PoolRoot().ChildCount);
        // A copy from before Clear still matches by name, so it joins the four parked in the new
        // pool.
        Pool.Push(out1);
        Assert.Equal(5, PoolRoot().ChildCount);
    }
}
