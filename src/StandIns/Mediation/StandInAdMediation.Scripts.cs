namespace Conveyville.StandIns.Mediation;

public sealed partial class StandInAdMediation
{
    private AdLoadOutcome _defaultLoad = AdLoadOutcome.Succeeds(1.0);
    private AdShowOutcome _defaultInterstitialShow = AdShowOutcome.ClosesWithoutReward();
    private AdShowOutcome _defaultRewardedShow = AdShowOutcome.RewardsThenCloses();
    private AdReward _reward = new("reward", 1);
    private bool _forceLoadFailures;

    /// <summary>The answer to a load (or banner creation) whose ad unit has no scripted outcome left; a success after 1 s unless set.</summary>
    public AdLoadOutcome DefaultLoad
    {
        get { lock (_lock) return _defaultLoad; }
        set { lock (_lock) _defaultLoad = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>The course of an interstitial show without a scripted outcome; closed at once unless set.</summary>
    public AdShowOutcome DefaultInterstitialShow
    {
        get { lock (_lock) return _defaultInterstitialShow; }
        set { lock (_lock) _defaultInterstitialShow = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>The course of a rewarded show without a scripted outcome; rewarded and closed at once unless set.</summary>
    public AdShowOutcome DefaultRewardedShow
    {
        get { lock (_lock) return _defaultRewardedShow; }
        set { lock (_lock) _defaultRewardedShow = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>The reward that rewarded ads grant.</summary>
    public AdReward Reward
    {
        get { lock (_lock) return _reward; }
        set { lock (_lock) _reward = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>
    /// While true every load and banner creation fails with <see cref="AdErrorCode.NoFill"/> after the default
    /// load delay, without using the scripted outcomes; a development switch for watching the retries.
    /// </summary>
    public bool ForceLoadFailures
    {
        get { lock (_lock) return _forceLoadFailures; }
        set { lock (_lock) _forceLoadFailures = value; }
    }

    /// <summary>Appends outcomes for the next loads (or banner creations) of <paramref name="adUnitId"/>.</summary>
    public void EnqueueLoad(string adUnitId, params AdLoadOutcome[] outcomes)
    {
        AdUnitState unit;
        lock (_lock) unit = Unit(adUnitId);
        unit.Loads.Enqueue(outcomes);
    }

    /// <summary>Appends outcomes for the next shows of <paramref name="adUnitId"/> (used while no presenter is attached).</summary>
    public void EnqueueShow(string adUnitId, params AdShowOutcome[] outcomes)
    {
        AdUnitState unit;
        lock (_lock) unit = Unit(adUnitId);
        unit.Shows.Enqueue(outcomes);
    }

    /// <summary>Scripted load outcomes of <paramref name="adUnitId"/> not used yet.</summary>
    public int PendingLoadOutcomes(string adUnitId)
    {
        lock (_lock) return Unit(adUnitId).Loads.Count;
    }

    /// <summary>Scripted show outcomes of <paramref name="adUnitId"/> not used yet.</summary>
    public int PendingShowOutcomes(string adUnitId)
    {
        lock (_lock) return Unit(adUnitId).Shows.Count;
    }

    /// <summary>Whether a full-screen ad is being shown (from the show until its close or display failure is delivered).</summary>
    public bool IsShowingFullscreenAd
    {
        get { lock (_lock) return _showing; }
    }

    private AdUnitState Unit(string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        if (!_units.TryGetValue(adUnitId, out var unit)) _units[adUnitId] = unit = new AdUnitState();
        return unit;
    }

    // Under _lock.
    private AdLoadOutcome NextLoad(AdUnitState unit)
    {
        if (!_isInitialized) return AdLoadOutcome.Fails(AdErrorCode.NotInitialized, 0, "The mediation service is not initialized");
        if (_forceLoadFailures) return AdLoadOutcome.Fails(AdErrorCode.NoFill, _defaultLoad.DelaySeconds, "Load failure forced for development");
        return unit.Loads.Next(_defaultLoad);
    }

    // Under _lock.
    private AdShowOutcome NextShow(AdUnitState unit, AdFormatKind format) =>
        unit.Shows.Next(format == AdFormatKind.Rewarded ? _defaultRewardedShow : _defaultInterstitialShow);

    private static AdInfo MakeInfo(string adUnitId, AdFormatKind format, AdLoadOutcome outcome, long serial) => new(
        adUnitId,
        AdFormatNames.Of(format),
        outcome.NetworkName,
        $"{adUnitId}-placement",
        "",
        $"creative-{serial}",
        outcome.Revenue,
        "exact",
        "Default Waterfall",
        "");

    private sealed class AdUnitState
    {
        public ScriptQueue<AdLoadOutcome> Loads { get; } = new();
        public ScriptQueue<AdShowOutcome> Shows { get; } = new();
        public AdInfo? LoadedAd { get; set; }
        public int BannerGeneration { get; set; }
    }
}
