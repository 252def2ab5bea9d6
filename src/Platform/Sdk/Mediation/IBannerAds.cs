namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>The banner format of the mediation service; the service owns the banner's view and loading.</summary>
public interface IBannerAds
{
    /// <summary>Creates (or re-creates) the banner of <paramref name="adUnitId"/> at <paramref name="position"/>, hidden, and starts loading it.</summary>
    void Create(string adUnitId, BannerPosition position);

    /// <summary>Makes the banner visible.</summary>
    void Show(string adUnitId);

    /// <summary>Hides the banner.</summary>
    void Hide(string adUnitId);

    /// <summary>Removes the banner; no notification of it follows.</summary>
    void Destroy(string adUnitId);

    /// <summary>Hands the networks an extra value for the banner's loads.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object? value);

    /// <summary>The banner loaded an ad.</summary>
    event Action<string, AdInfo>? Loaded;

    /// <summary>The banner failed to load.</summary>
    event Action<string, AdError>? LoadFailed;

    /// <summary>A banner impression was paid.</summary>
    event Action<string, AdInfo>? RevenuePaid;
}
