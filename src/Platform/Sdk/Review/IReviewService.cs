namespace Conveyville.Platform.Sdk.Review;

/// <summary>The store's in-app review service: request a review flow, then launch it with its token.</summary>
public interface IReviewService
{
    /// <summary>Starts the request step; its result is the token for the launch.</summary>
    IReviewOperation RequestReviewFlow();

    /// <summary>Starts the launch step with the token; whether a dialog is really shown is the store's business.</summary>
    IReviewOperation LaunchReviewFlow(ReviewInfo reviewInfo);
}
