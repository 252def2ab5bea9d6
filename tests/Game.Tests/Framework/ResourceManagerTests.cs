/*
 * Checks how Managers.Resource finds, copies and removes objects. Load asks the pools and sprite
 * atlases before the registered resources and caches what it finds there by type and name.
 * Instantiate and Destroy go through the pool for templates with a Poolable, and otherwise make
 * and remove plain objects. Delayed removal runs on real time and must respect a pooled copy that
 * has changed hands meanwhile. The harness starts unconfigured, so tests register the resources
 * they need.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class ResourceManagerTests : IDisposable
{
    private readonly GameHarness _game = new(configure: false);

    public void Dispose() => _game.Dispose();

    private ResourceManager Resource => Managers.Resource;

    private static Template Plain(string name) => new(name, () => new SceneObject(name));

    /// <summary>
    /// The Poolable in the factory's result is what sends copies through the pool; Plain templates
    /// lack it.
    /// </summary>
    private static Template Pooled(string name) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<Poolable>();
        return o;
    });

    [Fact]
    public void A_pools_template_wins_over_the_resources()
    {
        var registered = Plain("Block");
        var pooled = Plain("Block");
        _game.Engine.Resources.Register("Prefabs/Block", registered);
        // The pop creates a pool named "Block" that holds this template, and Load then prefers it
        // to the registered one.
        Managers.Pool.Pop(pooled);
        Assert.Same(pooled, Resource.Load<Template>("Block"));
    }

    [Fact]
    public void Atlas_sprites_are_found_by_their_own_name_without_the_cache()
    {
        var first = new Sprite("Coin(Clone)", 4, 4);
        var later = new Sprite("Coin", 4, 4);
        var loose = new Sprite("Coin", 4, 4);
        _game.Engine.Resources.Register("SpriteAtlas/Hud", new SpriteAtlas("Hud").Add(first).Add(new Sprite("Gem", 4, 4)));
        _game.Engine.Resources.Register("SpriteAtlas/More", new SpriteAtlas("More").Add(later));
        _game.Engine.Resources.Register("Sprites/Coin", loose);
        Managers.Init();
        // "Coin(Clone)" and "Coin" share the key "Coin" once the suffix is dropped. The later
        // atlas replaces the earlier entry, and both win over the loose sprite.
        Assert.Same(later, Resource.Load<Sprite>("Coin"));
        Assert.NotNull(Resource.Load<Sprite>("Gem"));
        Assert.Equal(["Coin", "Gem"], Resource.SpriteInAtlas.Keys.Order());
        // Atlas lookup applies to sprites only, so the same name asked for as a template is a
        // miss.
        Assert.Null(Resource.Load<Template>("Coin"));
    }

    [Fact]
    public void Loads_are_cached_by_type_and_name_misses_too_until_Clear()
    {
        var template = Plain("Thing");
        _game.Engine.Resources.Register("Prefabs/Thing", template);
        _game.Engine.Resources.Register("Texts/Thing", "some text");
        Assert.Same(template, Resource.Load<Template>("Thing"));
        Assert.Equal("some text", Resource.Load<string>("Thing"));

        Assert.Null(Resource.Load<Template>("Later"));
        _game.Engine.Resources.Register("Prefabs/Later", Plain("Later"));
        // The earlier miss was cached, so a resource registered afterwards stays invisible until
        // Clear.
        Assert.Null(Resource.Load<Template>("Later"));
        Resource.Clear();
        Assert.NotNull(Resource.Load<Template>("Later"));
    }

    [Fact]
    public void A_missing_template_gives_one_information_line_and_no_copy()
    {
        Managers.Init();
        // Start-up without templates logs a missing prefab itself, which would spoil the count
        // below.
        _game.LogSink.Clear();
        Assert.Null(Resource.Instantiate("Nope"));
        Assert.Null(Resource.Instantiate("Nope", 2f));
        var entry = _game.LogSink.Entries[0];
        Assert.Equal((LogSeverity.Info, "Failed to load prefab : Nope"), (entry.Severity, entry.Message));
        // One entry per call: a failed Instantiate returns null before anything else can log.
        Assert.Equal(2, _game.LogSink.Entries.Count);
    }

    [Fact]
    public void Copies_carry_the_template_name_and_pooled_templates_go_through_the_pool()
    {
        _game.Engine.Resources.Register("Prefabs/EventSystem", Plain("EventSystem"));
        _game.Engine.Resources.Register("Prefabs/Coin", Pooled("Coin"));
        Assert.Equal("EventSystem", Resource.Instantiate("EventSystem")!.Name);
        var coin = Resource.Instantiate("Coin")!;
        Assert.Equal("Coin", coin.Name);
        Assert.True(coin.GetComponent<Poolable>()!.IsUsing);
        Assert.Equal(4, _game.Engine.Find("@Pool_Root")!.FindChild("Coin_Root")!.ChildCount);
    }

    [Fact]
    public void Destroy_without_delay_removes_at_once_and_a_delay_waits_real_time_also_when_paused()
    {
        var now = new SceneObject("Now");
        Resource.Destroy(now);
        _game.StepFrames();
        Assert.False(now.IsAlive);

        var later = new SceneObject("Later");
        _game.Engine.Time.TimeScale = 0;
        Resource.Destroy(later, 2f);
        // At 64 frames a second, two seconds are 128 frames: the object is still there after 127
        // and gone after one more. Scale 0 shows that the delay ignores game time.
        _game.StepFrames(127);
        Assert.True(later.IsAlive);
        _game.StepFrames(1);
        Assert.False(later.IsAlive);
    }

    [Fact]
    public void Destroy_of_a_pooled_copy_gives_it_back()
    {
        _game.Engine.Resources.Register("Prefabs/Coin", Pooled("Coin"));
        var coin = Resource.Instantiate("Coin")!;
        Resource.Destroy(coin);
        // Making the first copy parked four, and this one returns as the fifth.
        Assert.Equal(5, _game.Engine.Find("@Pool_Root")!.FindChild("Coin_Root")!.ChildCount);
        Assert.False(coin.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_removal_leaves_a_pooled_copy_alone_once_its_owner_gave_it_back(bool handedOutAgain)
    {
        _game.Engine.Resources.Register("Prefabs/Coin", Pooled("Coin"));
        var coin = Resource.Instantiate("Coin")!;
        Resource.Destroy(coin, 1f);
        // The owner returns the copy before the one-second removal is due, so that removal is out
        // of date.
        Managers.Pool.Push(coin.GetComponent<Poolable>()!);
        var parent = new SceneObject("NewOwner");
        // The pool hands out the last copy parked, so this is the same object with a new owner. A
        // removal that looked only at the object would take it away from that owner.
        if (handedOutAgain) Assert.Same(coin, Resource.Instantiate("Coin", parent.Transform));
        _game.LogSink.Clear();
        _game.StepFrames(70);
        Assert.Equal(handedOutAgain, coin.ActiveSelf);
        Assert.Equal(handedOutAgain ? parent : _game.Engine.Find("@Pool_Root")!.FindChild("Coin_Root"), coin.Parent);
        // A late second push would log the pool's warning, so an empty log proves that the removal
        // did nothing.
        Assert.Empty(_game.LogSink.Entries);
    }

    [Fact]
    public void A_delayed_removal_gives_back_a_pooled_copy_still_on_the_same_handing_out()
    {
        _game.Engine.Resources.Register("Prefabs/Coin", Pooled("Coin"));
        var coin = Resource.Instantiate("Coin")!;
        Resource.Destroy(coin, 1f);
        // 70 frames pass the 64 of the one-second delay. Nobody returned the copy meanwhile, so
        // here the removal must act.
        _game.StepFrames(70);
        Assert.False(coin.ActiveSelf);
        Assert.Equal(5, _game.Engine.Find("@Pool_Root")!.FindChild("Coin_Root")!.ChildCount);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_negative_or_non_finite_delay_is_refused_and_the_object_removed_now(float delay)
    {
        var go = new SceneObject("Odd");
        Resource.Destroy(go, delay);
        _game.StepFrames();
        Assert.False(go.IsAlive);
        // A bad delay is reported once and treated as no delay; the object is not kept.
        Assert.Single(_game.LogOf(LogSeverity.Error));
    }

    [Fact]
    public void Probing_a_template_runs_none_of_its_callbacks()
    {
        var created = 0;
        _game.Engine.Resources.Register("Prefabs/Counted", new Template("Counted", () =>
        {
            var o = new SceneObject("Counted");
            o.AddComponent<CreateCounter>().OnCreated = () => created++;
            return o;
        }));
        Resource.Instantiate("Counted");
        Resource.Instantiate("Counted");
        _game.StepFrames();
        // Two copies, two callbacks. If checking the template for a Poolable brought a trial
        // object to life, the count would be higher.
        Assert.Equal(2, created);
    }

    private sealed class CreateCounter : Component
    {
        /// <summary>
        /// Assigned after AddComponent has returned, so the count relies on OnCreate running later
        /// than that; if it ran earlier, the null check would skip it silently.
        /// </summary>
        public Action? OnCreated;

        protected override void OnCreate() => OnCreated?.Invoke();
    }
}
