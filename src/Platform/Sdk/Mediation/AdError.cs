namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>A load or display failure reported by the mediation service.</summary>
/// <param name="Code">The service's code; its member name is the code's text.</param>
/// <param name="Message">The service's message.</param>
public sealed record AdError(AdErrorCode Code, string Message);
