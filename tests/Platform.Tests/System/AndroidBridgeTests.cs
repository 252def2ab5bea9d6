/*
 * Checks the bridge that stands in for Android's Java calls by recording them. Class references,
 * new objects and shared preferences all come from one bridge, which keeps the calls, created
 * objects, static fields and releases. The tests act through the references and then read those
 * records back, in some cases after the reference has been released.
 */
namespace Conveyville.Platform.Tests.SystemServices;

public sealed class AndroidBridgeTests
{
    private readonly AndroidBridge _bridge = new();

    [Fact]
    public void Static_calls_fields_new_objects_and_releases_are_recorded()
    {
        using (var settings = _bridge.GetClass("net.example.sdk.Settings"))
        using (var boxed = _bridge.NewObject("java.lang.Integer", 5))
        {
            settings.CallStatic("setHtmlSkipOffset", boxed);
            settings.CallStatic("setVideoSkipOffset", boxed);
            settings.SetStatic("debug", true);
            Assert.True(settings.GetStatic("debug", false));
            Assert.Equal(7, settings.GetStatic("missing", 7));
            Assert.Equal(5, Assert.Single(_bridge.Created).Arguments[0]);
        }

        Assert.Collection(_bridge.Calls,
            call => Assert.Equal(("net.example.sdk.Settings", "setHtmlSkipOffset"), (call.ClassName, call.Method)),
            call => Assert.Equal("setVideoSkipOffset", call.Method));
        // The recorded argument is the very object that was created, not a copy or its unboxed 5.
        Assert.Same(_bridge.Created[0], _bridge.Calls[1].Arguments[0]);
        // The field is still readable after its class reference was released, because the bridge
        // holds the value and not the reference.
        Assert.Equal(true, _bridge.GetStaticField("net.example.sdk.Settings", "debug"));
        // Stacked using statements dispose in reverse order, so the Integer is released before the
        // class.
        Assert.Equal(["java.lang.Integer", "net.example.sdk.Settings"], _bridge.Released.Select(o => o.ClassName));
    }

    [Fact]
    public void Arguments_are_recorded_as_passed_at_the_call()
    {
        using var settings = _bridge.GetClass("com.example.AdSettings");
        var options = new[] { "LDU" };
        // An object array passed to a params parameter is handed over as it is, without a new
        // array. If the bridge kept that array, the 99 written after the call would appear in the
        // record.
        var arguments = new object?[] { options, 0, 0 };
        settings.CallStatic("setDataProcessingOptions", arguments);
        arguments[1] = 99;
        Assert.Equal([options, 0, 0], _bridge.Calls[0].Arguments);
    }

    [Fact]
    public void A_missing_class_throws_and_records_nothing()
    {
        _bridge.MarkMissing("com.example.AdSettings");
        Assert.Throws<BridgeException>(() => _bridge.GetClass("com.example.AdSettings"));
        Assert.Throws<BridgeException>(() => _bridge.NewObject("com.example.AdSettings"));
        Assert.Empty(_bridge.Calls);
        Assert.Empty(_bridge.Created);
    }

    [Fact]
    public void A_released_reference_cannot_be_used_and_releases_once()
    {
        var settings = _bridge.GetClass("a.B");
        settings.Release();
        // Dispose after Release is allowed and must not add a second entry to the released list.
        settings.Dispose();
        Assert.Throws<BridgeException>(() => settings.CallStatic("m"));
        Assert.Single(_bridge.Released);
    }

    [Fact]
    public void Shared_preferences_read_the_device_map_on_every_call_with_defaults()
    {
        using var activity = _bridge.CurrentActivity();
        using var preferences = _bridge.GetDefaultSharedPreferences(activity);
        Assert.Equal(0, preferences.GetInt("IABTCF_gdprApplies", 0));
        Assert.Equal("", preferences.GetString("IABTCF_TCString", ""));

        // The preferences object was obtained before these entries existed, so finding them proves
        // that each read goes to the map.
        _bridge.DefaultSharedPreferences["IABTCF_gdprApplies"] = 1;
        _bridge.DefaultSharedPreferences["IABTCF_TCString"] = "CPabc";
        Assert.Equal(1, preferences.GetInt("IABTCF_gdprApplies", 0));
        Assert.Equal("CPabc", preferences.GetString("IABTCF_TCString", ""));
        // The stored value is a string, so reading it as an int gives the caller's default and
        // does not throw.
        Assert.Equal(-1, preferences.GetInt("IABTCF_TCString", -1));
        Assert.Equal(AndroidBridge.ActivityClassName, activity.ClassName);
    }

    [Fact]
    public void The_current_activity_is_a_fresh_reference_each_time()
    {
        var first = _bridge.CurrentActivity();
        first.Release();
        using var second = _bridge.CurrentActivity();
        Assert.Throws<BridgeException>(() => _bridge.GetDefaultSharedPreferences(first));
        using var preferences = _bridge.GetDefaultSharedPreferences(second);
        Assert.False(preferences.IsReleased);
    }
}
