/*
 * Covers the state that presentation components expose to whatever draws them: the renderer
 * registry, meshes, blend shape weights, video playback and colour parsing. The tests use no
 * drawing; they change a component and read its public state back. Most changes show at once,
 * while destruction and video time need frames to be stepped.
 */
namespace Conveyville.Platform.Tests.Rendering;

public sealed class PresentationStateTests : EngineTest
{
    [Fact]
    public void Registry_lists_enabled_renderers_in_enable_order_and_drops_disabled_and_destroyed_ones()
    {
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        var text = new SceneObject("Income").AddComponent<WorldText>();
        var registry = Fx.Engine.RenderRegistry;
        Assert.Equal(new[] { a, b }, registry.MeshRenderers);
        Assert.Equal(new[] { text }, registry.WorldTexts);

        a.SceneObject.SetActive(false);
        Assert.Equal(new[] { b }, registry.MeshRenderers);
        a.SceneObject.SetActive(true);
        // Re-enabling puts a renderer at the end and does not give it back its old place, so the
        // order is that of the latest enabling.
        Assert.Equal(new[] { b, a }, registry.MeshRenderers);
        b.SceneObject.Destroy();
        // Destruction is carried out by the frame, so the registry is read only after a step.
        Fx.Step();
        Assert.Equal(new[] { a }, registry.MeshRenderers);

        // Hiding differs from disabling: the renderer stays registered and only reports that it is
        // not drawn, so a reader of the registry has to check IsDrawn as well.
        a.Visible = false;
        Assert.False(a.IsDrawn);
        Assert.Contains(a, registry.MeshRenderers);
        text.Text = "";
        Assert.False(text.IsDrawn);
    }

    [Fact]
    public void Mesh_swap_changes_the_look_and_meshes_keep_their_parts()
    {
        var top = new Mesh("Top_Red",
            new MeshPart(PrimitiveShape.Cube, new Vector3(0, 0.5f, 0), new Vector3(1, 0.2f, 1), Color.Red),
            new MeshPart(PrimitiveShape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.3f, 0.2f, 0.3f), Color.White));
        var renderer = new SceneObject("Machine").AddComponent<MeshRenderer>();
        // A new renderer already has the cube, and it is the shared instance, hence a check for
        // identity and not for equal content.
        Assert.Same(Mesh.Primitive(PrimitiveShape.Cube), renderer.Mesh);
        renderer.Mesh = top;
        Assert.Same(top, renderer.Mesh);
        Assert.Equal(2, renderer.Mesh.Parts.Count);
        // A renderer refuses null and a mesh refuses to be made without parts, so code that reads
        // Mesh.Parts can count on at least one part.
        Assert.Throws<ArgumentNullException>(() => renderer.Mesh = null!);
        Assert.Throws<ArgumentException>(() => new Mesh("Empty"));
    }

    [Fact]
    public void Blend_shape_weights_scale_their_parts_and_bad_indices_are_refused()
    {
        var factory = new SceneObject("Factory");
        var wing = new SceneObject("Wing", factory);
        var shapes = factory.AddComponent<BlendShapes>();
        var open = shapes.AddShape("Open", wing, Vector3.Zero, new Vector3(1, 2, 1));
        var roof = shapes.AddShape("Roof");
        // Adding a shape applies its weight of 0 at once, so the wing takes the first of the two
        // scales before any SetWeight call.
        Assert.Equal(Vector3.Zero, wing.Transform.LocalScale);

        shapes.SetWeight(open, 100);
        Assert.Equal(new Vector3(1, 2, 1), wing.Transform.LocalScale);
        shapes.SetWeight("Open", 50);
        // Weights run from 0 to 100 and blend between the two scales: 50 is halfway from (0, 0, 0)
        // to (1, 2, 1), which gives (0.5, 1, 0.5).
        Assert.Equal(new Vector3(0.5f, 1, 0.5f), wing.Transform.LocalScale);
        // Roof has no part to scale and only keeps its weight. Values above the range are clamped,
        // so 250 reads back as 100.
        shapes.SetWeight(roof, 250);
        Assert.Equal(100f, shapes.GetWeight(roof));
        // Two shapes exist, with indices 0 and 1, so 2 is the first index out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => shapes.SetWeight(2, 100));
        Assert.Throws<ArgumentException>(() => shapes.SetWeight("Door", 100));
    }

    [Fact]
    public void Video_player_plays_a_clip_for_its_length_on_real_time_and_reports_start_and_end()
    {
        var player = new SceneObject("Promo").AddComponent<VideoPlayer>();
        var events = new List<string>();
        player.PlaybackStarted += _ => events.Add("started");
        player.PlaybackFinished += _ => events.Add("finished");
        // Playing without a clip does nothing and raises no event; the event list checked further
        // down would otherwise hold an extra start.
        player.Play();
        Assert.False(player.IsPlaying);

        player.Clip = new VideoClip("Promo_1", 1f);
        player.Play();
        // Game time stays frozen for the rest of the test, so whatever progress the player makes
        // comes from real time.
        Fx.Engine.Time.TimeScale = 0;
        Fx.StepSeconds(0.5);
        Assert.Equal(0.5f, player.Time, 4);
        Assert.True(player.IsPlaying);
        Fx.StepSeconds(0.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(new[] { "started", "finished" }, events);

        player.IsLooping = true;
        player.Play();
        Fx.StepSeconds(2.25);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.25f, player.Time, 4);
        // In 2.25 s the 1 s clip ends twice, at 1 s and 2 s, and is 0.25 s into its third pass.
        // Each loop reports an end, but the start is reported only for the Play call.
        Assert.Equal(new[] { "started", "finished", "started", "finished", "finished" }, events);

        // Deactivating the object stops playback and rewinds it, looping or not.
        player.SceneObject.SetActive(false);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, player.Time);
    }

    [Fact]
    public void Color_parses_hex_and_refuses_anything_else()
    {
        Assert.Equal(Color.FromBytes(255, 77, 0), Color.FromHex("#FF4D00"));
        Assert.Equal(Color.FromBytes(9, 255, 0), Color.FromHex("09FF00"));
        // Eight digits carry alpha last, and hexadecimal 80 is 128. Three digits are a short form
        // in which each digit is doubled, and the leading # is optional.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), Color.FromHex("#FF000080"));
        Assert.Equal(Color.FromBytes(255, 255, 255), Color.FromHex("#FFF"));
        // Five digits match none of the accepted lengths. The Try form returns false for this, for
        // words and for null, without throwing.
        Assert.False(Color.TryParseHex("#FF4D0", out _));
        Assert.False(Color.TryParseHex("red", out _));
        Assert.False(Color.TryParseHex(null, out _));
        Assert.Equal("#FF4D00FF", Color.FromHex("#FF4D00").ToHex());
    }
}
