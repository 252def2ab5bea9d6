namespace Conveyville.Platform.SystemServices;

/// <summary>The app's default shared preferences as the bridge hands them out; reads go to the device map every time.</summary>
public sealed class BridgeSharedPreferences : BridgeObject
{
    internal const string PlatformClassName = "android.content.SharedPreferences";

    internal BridgeSharedPreferences(AndroidBridge bridge)
        : base(bridge, PlatformClassName, [])
    {
    }

    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not an integer.</summary>
    public int GetInt(string key, int defaultValue)
    {
        ThrowIfReleased();
        return Bridge.DefaultSharedPreferences.TryGetValue(key, out var value) && value is int number ? number : defaultValue;
    }

    /// <summary>The text under <paramref name="key"/>; <paramref name="defaultValue"/> when absent or not a text.</summary>
    public string GetString(string key, string defaultValue)
    {
        ThrowIfReleased();
        return Bridge.DefaultSharedPreferences.TryGetValue(key, out var value) && value is string text ? text : defaultValue;
    }
}
