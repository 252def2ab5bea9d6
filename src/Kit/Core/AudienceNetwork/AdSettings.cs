using Conveyville.Platform;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Core.AudienceNetwork;

/// <summary>Hands data-processing options to the audience network's SDK through the Android bridge.</summary>
public static class AdSettings
{
    /// <summary>The audience network SDK's settings class on the platform.</summary>
    public const string PlatformClassName = "com.audiencenetwork.ads.AdSettings";

    /// <summary>Its data-processing-options setter.</summary>
    public const string SetterName = "setDataProcessingOptions";

    /// <summary>Sets the options alone (the kit passes none when the user consented).</summary>
    public static void SetDataProcessingOptions(string[] options) => Call([options]);

    /// <summary>Sets the options with a country and a state (the kit passes ["LDU"], 0, 0 without consent).</summary>
    public static void SetDataProcessingOptions(string[] options, int country, int state) => Call([options, country, state]);

    // A missing SDK or a failed call costs one line; the start-up goes on.
    private static void Call(object?[] arguments)
    {
        BridgeClass? settings = null;
        try
        {
            settings = Engine.Current.AndroidBridge.GetClass(PlatformClassName);
            settings.CallStatic(SetterName, arguments);
        }
        catch (Exception exception)
        {
            Log.Info("SetDataProcessingOptions: " + exception.Message);
        }
        finally
        {
            settings?.Release();
        }
    }
}
