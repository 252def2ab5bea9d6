namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>What the mediation service reports when it has finished initializing.</summary>
/// <param name="CountryCode">Two-letter country of the user, as the service sees it.</param>
/// <param name="IsTestMode">Whether the service serves test ads.</param>
public sealed record MediationConfiguration(string CountryCode, bool IsTestMode);
