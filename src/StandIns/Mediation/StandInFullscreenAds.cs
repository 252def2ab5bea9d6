/*
 * Serves both full-screen formats with one class: the owner creates one instance for interstitials
 * and one for rewarded ads, and Format tells them apart. Loads, shows and extra parameters go to
 * the owner together with Format, while IsReady passes the ad unit id alone. The owner's unit
 * table is keyed by that id without the format. Notifications come back through the internal Raise
 * methods, which hand the subscribed handlers to SdkHandlers.
 */
namespace Conveyville.StandIns.Mediation;

/// <summary>One full-screen format of <see cref="StandInAdMediation"/>; the interstitial one never grants rewards.</summary>
public sealed class StandInFullscreenAds : IRewardedAds
{
    private readonly StandInAdMediation _owner;

    /// <summary>
    /// Runs inside the owner's constructor, when its other channels may still be null, so the owner
    /// is only stored here.
    /// </summary>
    internal StandInFullscreenAds(StandInAdMediation owner, AdFormatKind format)
    {
        _owner = owner;
        Format = format;
    }

    /// <summary>The format this channel serves.</summary>
    public AdFormatKind Format { get; }

    /// <inheritdoc />
    public event Action<string, AdInfo>? Loaded;

    /// <inheritdoc />
    public event Action<string, AdError>? LoadFailed;

    /// <inheritdoc />
    public event Action<string, AdError, AdInfo>? DisplayFailed;

    /// <inheritdoc />
    public event Action<string, AdInfo>? Displayed;

    /// <inheritdoc />
    public event Action<string, AdInfo>? Hidden;

    /// <inheritdoc />
    public event Action<string, AdInfo>? RevenuePaid;

    /// <inheritdoc />
    public event Action<string, AdReward, AdInfo>? ReceivedReward;

    /// <inheritdoc />
    public void Load(string adUnitId) => _owner.LoadFullscreen(Format, adUnitId);

    /// <inheritdoc />
    public bool IsReady(string adUnitId) => _owner.IsFullscreenReady(adUnitId);

    /// <inheritdoc />
    public void Show(string adUnitId, string? placement = null, string? customData = null) =>
        _owner.ShowFullscreen(Format, adUnitId, placement, customData);

    /// <inheritdoc />
    public void SetLocalExtraParameter(string adUnitId, string key, object? value) =>
        _owner.SetLocalExtraParameter(Format, adUnitId, key, value);

    /// <summary>
    /// The log is looked up through the owner at each raise, not captured at construction.
    /// </summary>
    internal void RaiseLoaded(string id, AdInfo info) => SdkHandlers.Raise(Loaded, id, info, Context("loaded"), _owner.Log);

    internal void RaiseLoadFailed(string id, AdError error) => SdkHandlers.Raise(LoadFailed, id, error, Context("load failed"), _owner.Log);

    internal void RaiseDisplayFailed(string id, AdError error, AdInfo info) =>
        SdkHandlers.Raise(DisplayFailed, id, error, info, Context("display failed"), _owner.Log);

    internal void RaiseDisplayed(string id, AdInfo info) => SdkHandlers.Raise(Displayed, id, info, Context("displayed"), _owner.Log);

    internal void RaiseHidden(string id, AdInfo info) => SdkHandlers.Raise(Hidden, id, info, Context("hidden"), _owner.Log);

    internal void RaiseRevenuePaid(string id, AdInfo info) => SdkHandlers.Raise(RevenuePaid, id, info, Context("revenue paid"), _owner.Log);

    /// <summary>
    /// Format is not checked here, so keeping interstitials free of rewards is up to the caller.
    /// </summary>
    internal void RaiseReceivedReward(string id, AdReward reward, AdInfo info) =>
        SdkHandlers.Raise(ReceivedReward, id, reward, info, Context("reward received"), _owner.Log);

    /// <summary>
    /// Puts the format's name first, so that the same notification can be told apart between the
    /// two instances: "loaded" becomes that name followed by "loaded handler". The text is built on
    /// each raise, even with no subscriber.
    /// </summary>
    private string Context(string notification) => $"{AdFormatNames.Of(Format)} {notification} handler";
}
