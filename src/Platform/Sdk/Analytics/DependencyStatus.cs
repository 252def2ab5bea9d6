namespace Conveyville.Platform.Sdk.Analytics;

/// <summary>What the analytics service's dependency check found.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is there.</summary>
    Available,

    /// <summary>A dependency is disabled on the device.</summary>
    UnavailableDisabled,

    /// <summary>A dependency is invalid.</summary>
    UnavailableInvalid,

    /// <summary>A dependency is missing.</summary>
    UnavailableMissing,

    /// <summary>The app lacks a permission.</summary>
    UnavailablePermission,

    /// <summary>A dependency is being updated.</summary>
    UnavailableUpdating,

    /// <summary>A dependency must be updated first.</summary>
    UnavailableUpdateRequired,

    /// <summary>Another reason.</summary>
    UnavailableOther,
}
