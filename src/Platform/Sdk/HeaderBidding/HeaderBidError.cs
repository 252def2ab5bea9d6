namespace Conveyville.Platform.Sdk.HeaderBidding;

/// <summary>A failed pre-bid, handed on to the mediation service as a local extra parameter.</summary>
/// <param name="SlotId">The slot bid on.</param>
/// <param name="Code">The service's error code.</param>
/// <param name="Message">The service's message.</param>
public sealed record HeaderBidError(string SlotId, int Code, string Message)
{
    /// <summary>No bid was made.</summary>
    public const int NoFill = 204;

    /// <summary>The request timed out.</summary>
    public const int Timeout = 408;

    /// <summary>The service was not initialized.</summary>
    public const int NotInitialized = -1;
}
