/*
 * Checks how UI_Base binds the members of an enum to scene objects or components of the same name.
 * Probe exposes the inherited Bind and Get calls, and Build sets up a small hierarchy with
 * labelled markers, so a test can tell which object was found. A binding has to be made before a
 * member can be read.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class UiBindingTests : IDisposable
{
    private readonly GameHarness _game = new(configure: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The member names are the search keys and must match the object names in Build; Missing has
    /// no object on purpose.
    /// </summary>
    public enum Parts
    {
        Panel,
        Hidden,
        Missing,
        Twin,
        Host,
    }

    /// <summary>
    /// A component type that is not bound, used to ask for a control under the wrong type.
    /// </summary>
    private sealed class Other : Component
    {
    }

    private sealed class Probe : UI_Base
    {
        public override void Init() { }

        public void BindMarkers() => Bind<Marker>(typeof(Parts));

        public void BindObjects() => Bind<SceneObject>(typeof(Parts));

        public Marker? Marker(Parts part) => Get<Marker>(part);

        public Other? OtherOf(Parts part) => Get<Other>(part);

        public SceneObject? Object(Parts part) => GetObject(part);
    }

    // Host(M) { Panel(M), Group { Twin(M "first") }, Twin(M "second"), Hidden(M, inactive) }
    private Probe Build()
    {
        var host = new SceneObject("Host");
        host.AddComponent<Marker>().Label = "host";
        new SceneObject("Panel", host).AddComponent<Marker>().Label = "panel";
        var group = new SceneObject("Group", host);
        new SceneObject("Twin", group).AddComponent<Marker>().Label = "first";
        new SceneObject("Twin", host).AddComponent<Marker>().Label = "second";
        var hidden = new SceneObject("Hidden", host);
        hidden.AddComponent<Marker>().Label = "hidden";
        hidden.SetActive(false);
        // Clears the log so that the tests count only the lines written by binding.
        _game.LogSink.Clear();
        return host.AddComponent<Probe>();
    }

    /// <summary>
    /// Twin exists twice: the one inside Group wins because Group comes before the other Twin and
    /// is searched in depth first. The inactive Hidden is found as well, and so is Host, the object
    /// that carries the probe itself.
    /// </summary>
    [Theory]
    [InlineData(Parts.Panel, "panel")]
    [InlineData(Parts.Hidden, "hidden")]
    [InlineData(Parts.Twin, "first")]
    [InlineData(Parts.Host, "host")]
    [InlineData(Parts.Missing, null)]
    public void Bind_finds_each_member_by_name_in_hierarchy_order(Parts part, string? label)
    {
        var probe = Build();
        probe.BindMarkers();
        probe.BindObjects();
        Assert.Equal(label, probe.Marker(part)?.Label);
        Assert.Equal(label is null ? null : part.ToString(), probe.Object(part)?.Name);
    }

    [Fact]
    public void A_missing_member_logs_its_exact_line_once_per_binding()
    {
        var probe = Build();
        probe.BindMarkers();
        Assert.Equal(["Failed to bind(Missing)"], _game.Log);
    }

    [Fact]
    public void A_control_answers_only_for_the_element_type_it_was_bound_as()
    {
        var probe = Build();
        probe.BindMarkers();
        Assert.NotNull(probe.Marker(Parts.Panel));
        Assert.Null(probe.OtherOf(Parts.Panel));
        // The object exists, but only markers were bound, so asking for it as a SceneObject gives
        // null.
        Assert.Null(probe.Object(Parts.Panel));
    }

    [Fact]
    public void Binding_one_element_type_twice_fails_and_keeps_the_first_binding()
    {
        var probe = Build();
        probe.BindMarkers();
        Assert.Throws<ArgumentException>(probe.BindMarkers);
        Assert.Equal("panel", probe.Marker(Parts.Panel)?.Label);
        // Still the one line for Missing from the first binding: the second attempt throws without
        // logging it again.
        Assert.Single(_game.Log);
    }
}
