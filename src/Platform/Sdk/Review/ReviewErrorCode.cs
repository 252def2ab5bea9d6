namespace Conveyville.Platform.Sdk.Review;

/// <summary>Why a step of the in-app review service failed; the member name is the text written for it.</summary>
public enum ReviewErrorCode
{
    /// <summary>No error.</summary>
    NoError = 0,

    /// <summary>The store's review service is not available on the device.</summary>
    ServiceUnavailable,

    /// <summary>The device has no network connection.</summary>
    NetworkError,

    /// <summary>The request was not valid.</summary>
    InvalidRequest,

    /// <summary>The service failed internally.</summary>
    InternalError,

    /// <summary>The flow was launched without a review token.</summary>
    InvalidReviewInfo,
}
