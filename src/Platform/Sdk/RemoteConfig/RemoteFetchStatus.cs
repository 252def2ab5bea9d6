namespace Conveyville.Platform.Sdk.RemoteConfig;

/// <summary>How the last fetch of the remote configuration went.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch was made yet.</summary>
    NoFetchYet,

    /// <summary>A fetch is under way.</summary>
    Pending,

    /// <summary>The last fetch succeeded.</summary>
    Success,

    /// <summary>The last fetch failed, was cancelled or faulted.</summary>
    Failure,
}
