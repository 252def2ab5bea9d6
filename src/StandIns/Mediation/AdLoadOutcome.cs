namespace Conveyville.StandIns.Mediation;

/// <summary>The scripted answer to one load (or banner creation) of an ad unit.</summary>
/// <param name="Result">How the load ends.</param>
/// <param name="DelaySeconds">Real seconds until the answer.</param>
/// <param name="ErrorCode">The failure's code, for <see cref="AdLoadResult.Fails"/>.</param>
/// <param name="ErrorMessage">The failure's message.</param>
/// <param name="NetworkName">The network that fills a successful load.</param>
/// <param name="Revenue">Revenue in US dollars that the loaded ad pays when shown.</param>
public sealed record AdLoadOutcome(
    AdLoadResult Result,
    double DelaySeconds,
    AdErrorCode ErrorCode = AdErrorCode.Unspecified,
    string ErrorMessage = "",
    string NetworkName = AdLoadOutcome.DefaultNetworkName,
    double Revenue = AdLoadOutcome.DefaultRevenue)
{
    /// <summary>Network name of the stand-in's ads.</summary>
    public const string DefaultNetworkName = "Local Test Network";

    /// <summary>Revenue of a stand-in impression unless scripted otherwise.</summary>
    public const double DefaultRevenue = 0.0125;

    /// <summary>An ad is loaded after <paramref name="delaySeconds"/>.</summary>
    public static AdLoadOutcome Succeeds(double delaySeconds = 0, double revenue = DefaultRevenue, string networkName = DefaultNetworkName) =>
        new(AdLoadResult.Succeeds, delaySeconds, NetworkName: networkName, Revenue: revenue);

    /// <summary>The load fails after <paramref name="delaySeconds"/> with <paramref name="code"/>.</summary>
    public static AdLoadOutcome Fails(AdErrorCode code = AdErrorCode.NoFill, double delaySeconds = 0, string message = "No fill") =>
        new(AdLoadResult.Fails, delaySeconds, code, message);

    /// <summary>The service never answers this load.</summary>
    public static AdLoadOutcome NeverAnswers() => new(AdLoadResult.NeverAnswers, 0);
}
