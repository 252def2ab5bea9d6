using Conveyville.Kit.Ads;
using Conveyville.Platform;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Core;

/// <summary>
/// The kit's settings asset: one object of this class registered among the engine's resources, found on
/// first use under the path "PellwickSettings" (or, failing that, anywhere) and cached for the run.
/// </summary>
public sealed class PellwickSettings
{
    /// <summary>The resource path the settings are looked up under first.</summary>
    public const string ResourcePath = "PellwickSettings";

    private static volatile PellwickSettings? _instance;

    static PellwickSettings() => StaticState.Register(ResetStatics);

    /// <summary>Start the kit by itself after the first scene load.</summary>
    public bool initializeOnLaunch = true;

    /// <summary>Seconds of game time between the first scene load and the start.</summary>
    public float initializationDelay = 2.0f;

    /// <summary>The gate of <see cref="PellwickLogger"/>.</summary>
    public LogLevel logLevel = LogLevel.Warning;

    /// <summary>Only printed in the start banner.</summary>
    public bool isTestMode;

    /// <summary>The advertising settings.</summary>
    public AdSettings adSettings = new();

    /// <summary>Read by nothing.</summary>
    public string gameId = "";

    /// <summary>The splash screen's optional company logo.</summary>
    public Sprite? companyLogo;

    /// <summary>The scene the splash screen loads, or null.</summary>
    public string? gameSceneName;

    /// <summary>The mediation service's key (a credential; never logged). The environment variable PELLWICK_MAX_KEY overrides it.</summary>
    public string mediationSdkKey = "";

    /// <summary>The attribution service's API key (a credential; never logged). PELLWICK_SINGULAR_API_KEY overrides it.</summary>
    public string attributionApiKey = "";

    /// <summary>The attribution service's API secret (a credential; never logged). PELLWICK_SINGULAR_SECRET_KEY overrides it.</summary>
    public string attributionApiSecret = "";

    /// <summary>The cached settings, looked up on first use; null (with an error line) when there is not exactly one.</summary>
    public static PellwickSettings? Instance => _instance ?? Lookup();

    /// <summary>The advertising settings, or null without settings.</summary>
    public static AdSettings? AdSettings => Instance?.adSettings;

    /// <summary>The configured log level; <see cref="LogLevel.None"/> without settings.</summary>
    public static LogLevel GetLogLevel() => Instance?.logLevel ?? LogLevel.None;

    /// <summary>Changes the log level in memory for the rest of the run.</summary>
    public static void SetLogLevel(LogLevel logLevel)
    {
        if (Instance is { } settings) settings.logLevel = logLevel;
    }

    private static PellwickSettings? Lookup()
    {
        var resources = Engine.CurrentOrNull?.Resources;
        var found = new List<PellwickSettings>();
        if (resources is not null)
        {
            if (resources.Load<PellwickSettings>(ResourcePath) is { } atPath) found.Add(atPath);
            found.AddRange(resources.LoadAll<PellwickSettings>(ResourcePath));
            if (found.Count == 0)
            {
                Log.Info("NOT found, search all");
                found = resources.FindAll<PellwickSettings>();
            }
        }
        if (found.Count == 1)
        {
            _instance = found[0];
            return _instance;
        }
        Log.Error(PellwickLogger.ErrorPrefix + "Found 0 or multiple " + nameof(PellwickSettings) + "s in Resources folder. There should only be one.");
        return null;
    }

    private static void ResetStatics() => _instance = null;
}
