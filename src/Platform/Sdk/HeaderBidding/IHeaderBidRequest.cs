namespace Conveyville.Platform.Sdk.HeaderBidding;

/// <summary>One pre-bid request; its answer arrives on the main thread.</summary>
public interface IHeaderBidRequest
{
    /// <summary>Banner or video.</summary>
    HeaderBidKind Kind { get; }

    /// <summary>Width of the ad.</summary>
    int Width { get; }

    /// <summary>Height of the ad.</summary>
    int Height { get; }

    /// <summary>The slot bid on.</summary>
    string SlotId { get; }

    /// <summary>A bid was won.</summary>
    event Action<HeaderBidResponse>? Succeeded;

    /// <summary>No bid was won.</summary>
    event Action<HeaderBidError>? Failed;

    /// <summary>Sends the request; a request is sent once, later calls are ignored.</summary>
    void Load();
}
