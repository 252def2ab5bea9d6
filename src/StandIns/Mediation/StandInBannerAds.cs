/*
 * Forwards each banner call to the owning StandInAdMediation and keeps no banner state itself,
 * only the event subscriptions. Notifications travel the other way: the internal Raise methods
 * hand the matching event to SdkHandlers with a label and the owner's log.
 */
namespace Conveyville.StandIns.Mediation;

/// <summary>The banner format of <see cref="StandInAdMediation"/>.</summary>
public sealed class StandInBannerAds : IBannerAds
{
    private readonly StandInAdMediation _owner;

    /// <summary>
    /// The owner passes itself in from its own constructor, so it is still partly built here: store
    /// the reference, call nothing on it.
    /// </summary>
    internal StandInBannerAds(StandInAdMediation owner) => _owner = owner;

    /// <inheritdoc />
    public event Action<string, AdInfo>? Loaded;

    /// <inheritdoc />
    public event Action<string, AdError>? LoadFailed;

    /// <inheritdoc />
    public event Action<string, AdInfo>? RevenuePaid;

    /// <inheritdoc />
    public void Create(string adUnitId, BannerPosition position) => _owner.CreateBanner(adUnitId, position);

    /// <inheritdoc />
    public void Show(string adUnitId) => _owner.SetBannerVisible(adUnitId, true);

    /// <inheritdoc />
    public void Hide(string adUnitId) => _owner.SetBannerVisible(adUnitId, false);

    /// <inheritdoc />
    public void Destroy(string adUnitId) => _owner.DestroyBanner(adUnitId);

    /// <inheritdoc />
    public void SetLocalExtraParameter(string adUnitId, string key, object? value) =>
        _owner.SetLocalExtraParameter(AdFormatKind.Banner, adUnitId, key, value);

    /// <summary>
    /// C# lets only the declaring class raise an event, so other classes need this method. Loaded
    /// is null while nobody is subscribed.
    /// </summary>
    internal void RaiseLoaded(string id, AdInfo info) => SdkHandlers.Raise(Loaded, id, info, "BANNER loaded handler", _owner.Log);

    internal void RaiseLoadFailed(string id, AdError error) => SdkHandlers.Raise(LoadFailed, id, error, "BANNER load failed handler", _owner.Log);

    internal void RaiseRevenuePaid(string id, AdInfo info) => SdkHandlers.Raise(RevenuePaid, id, info, "BANNER revenue paid handler", _owner.Log);
}
