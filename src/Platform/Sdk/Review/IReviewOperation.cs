namespace Conveyville.Platform.Sdk.Review;

/// <summary>One asynchronous step of the review service; its fields may be read from any thread.</summary>
public interface IReviewOperation
{
    /// <summary>Whether the step has ended.</summary>
    bool IsDone { get; }

    /// <summary>How it ended; <see cref="ReviewErrorCode.NoError"/> while it runs and on success.</summary>
    ReviewErrorCode Error { get; }

    /// <summary>The review token of a successful request step; null otherwise.</summary>
    ReviewInfo? Result { get; }
}
