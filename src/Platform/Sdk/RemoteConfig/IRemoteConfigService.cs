namespace Conveyville.Platform.Sdk.RemoteConfig;

/// <summary>
/// The remote configuration service: defaults set by the app, values fetched from the server and activated.
/// The tasks of its steps complete on the main thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Sets the values answered for keys that were not fetched; answers whether it took effect.</summary>
    Task<bool> SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Fetches the server's values unless a fetch younger than <paramref name="cacheExpiration"/> succeeded;
    /// answers whether values are available for activation.
    /// </summary>
    Task<bool> FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones answered; answers whether it took effect.</summary>
    Task<bool> ActivateAsync();

    /// <summary>How the last fetch went.</summary>
    RemoteFetchStatus LastFetchStatus { get; }

    /// <summary>When the last successful fetch reached the server (UTC), or <see cref="DateTime.MinValue"/>.</summary>
    DateTime LastFetchTime { get; }

    /// <summary>The value of <paramref name="key"/>: activated, else default, else the empty static value.</summary>
    RemoteConfigValue GetValue(string key);
}
