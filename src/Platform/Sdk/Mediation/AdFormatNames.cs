namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>The format texts that ad information carries, as the mediation service writes them.</summary>
public static class AdFormatNames
{
    /// <summary>Text of interstitial ads.</summary>
    public const string Interstitial = "INTER";

    /// <summary>Text of rewarded ads.</summary>
    public const string Rewarded = "REWARDED";

    /// <summary>Text of banner ads.</summary>
    public const string Banner = "BANNER";

    /// <summary>The text of <paramref name="kind"/>.</summary>
    public static string Of(AdFormatKind kind) => kind switch
    {
        AdFormatKind.Interstitial => Interstitial,
        AdFormatKind.Rewarded => Rewarded,
        AdFormatKind.Banner => Banner,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
