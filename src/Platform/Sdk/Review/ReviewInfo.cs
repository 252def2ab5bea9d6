namespace Conveyville.Platform.Sdk.Review;

/// <summary>The token a requested review flow yields, needed to launch it.</summary>
/// <param name="Token">The token's id.</param>
public sealed record ReviewInfo(string Token);
