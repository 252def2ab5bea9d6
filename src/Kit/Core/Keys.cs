using Conveyville.Platform;

namespace Conveyville.Kit.Core;

/// <summary>
/// The publisher's credentials with the outside services. They are settings, not code: each is read from
/// its environment variable when that is set, otherwise from the kit's settings. Their values are never
/// written to a log line.
/// </summary>
public static class Keys
{
    /// <summary>Environment variable of the mediation service's key.</summary>
    public const string MaxKeyVariable = "PELLWICK_MAX_KEY";

    /// <summary>Environment variable of the attribution service's API key.</summary>
    public const string SingularApiKeyVariable = "PELLWICK_SINGULAR_API_KEY";

    /// <summary>Environment variable of the attribution service's API secret.</summary>
    public const string SingularSecretKeyVariable = "PELLWICK_SINGULAR_SECRET_KEY";

    private static Func<string, string?> _environment = Environment.GetEnvironmentVariable;

    static Keys() => StaticState.Register(ResetStatics);

    /// <summary>The mediation service's key, or empty.</summary>
    public static string PELLWICK_MAX_KEY => Read(MaxKeyVariable, s => s.mediationSdkKey);

    /// <summary>The attribution service's API key, or empty.</summary>
    public static string PELLWICK_SINGULAR_API_KEY => Read(SingularApiKeyVariable, s => s.attributionApiKey);

    /// <summary>The attribution service's API secret, or empty.</summary>
    public static string PELLWICK_SINGULAR_SECRET_KEY => Read(SingularSecretKeyVariable, s => s.attributionApiSecret);

    /// <summary>Where environment variables are read; tests replace it.</summary>
    internal static Func<string, string?> EnvironmentReader
    {
        get => _environment;
        set => _environment = value ?? Environment.GetEnvironmentVariable;
    }

    /// <summary>
    /// The credential, with one warning naming its variable when it is empty; the service is started all the
    /// same (the stand-ins accept any key).
    /// </summary>
    internal static string Require(string value, string variable, string service)
    {
        if (value.Length == 0)
            PellwickLogger.Warn($"The {service} key is empty: set {variable} or the kit settings. Starting without it.");
        return value;
    }

    private static string Read(string variable, Func<PellwickSettings, string> fromSettings)
    {
        var fromEnvironment = _environment(variable);
        if (!string.IsNullOrEmpty(fromEnvironment)) return fromEnvironment;
        return PellwickSettings.Instance is { } settings ? fromSettings(settings) ?? "" : "";
    }

    private static void ResetStatics() => _environment = Environment.GetEnvironmentVariable;
}
