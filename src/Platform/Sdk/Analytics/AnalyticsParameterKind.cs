namespace Conveyville.Platform.Sdk.Analytics;

/// <summary>The value types an analytics parameter can carry.</summary>
public enum AnalyticsParameterKind
{
    /// <summary>A text.</summary>
    Text,

    /// <summary>A 64-bit integer.</summary>
    Long,

    /// <summary>A double.</summary>
    Double,
}
