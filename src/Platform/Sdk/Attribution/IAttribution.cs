namespace Conveyville.Platform.Sdk.Attribution;

/// <summary>The attribution service: it measures installs, named events and ad revenue.</summary>
public interface IAttribution
{
    /// <summary>Starts the service with the app's credentials.</summary>
    void Initialize(string apiKey, string apiSecret);

    /// <summary>Whether <see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }

    /// <summary>Registers the app for ad-network attribution.</summary>
    void RegisterAppForAdNetworkAttribution();

    /// <summary>The app's own id for the user.</summary>
    void SetCustomUserId(string userId);

    /// <summary>A named event without parameters.</summary>
    void TrackEvent(string name);

    /// <summary>A named event with a list of arguments.</summary>
    void TrackEvent(string name, IReadOnlyList<object?> arguments);

    /// <summary>A named event with named values, in the map's order.</summary>
    void TrackEvent(string name, IReadOnlyDictionary<string, object> values);

    /// <summary>An ad impression's revenue.</summary>
    void ReportAdRevenue(AttributionAdRevenue revenue);
}
