namespace Conveyville.StandIns.Mediation;

/// <summary>
/// A deterministic, scriptable ad mediation service. Every call is recorded; every notification goes through
/// the shared <see cref="SdkNotificationQueue"/>, so none arrives inside the call that caused it. Loads and
/// shows follow per ad unit queues of scripted outcomes, then the defaults. With a presenter attached, the
/// presenter decides how full-screen ads go instead of the show script.
/// </summary>
public sealed partial class StandInAdMediation : QueuedStandInService, IAdMediation
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "mediation";

    private readonly StandInFullscreenAds _interstitials;
    private readonly StandInFullscreenAds _rewarded;
    private readonly StandInBannerAds _banners;
    private readonly Dictionary<string, AdUnitState> _units = new();
    private readonly Dictionary<(AdFormatKind, string, string), object?> _extras = new();
    private volatile bool _isInitialized;
    private bool _isInitializing;
    private string? _sdkKey;
    private bool? _hasUserConsent;
    private bool? _doNotSell;
    private bool? _isAgeRestrictedUser;
    private string? _userId;
    private int _debuggerShownCount;
    private IFullscreenAdPresenter? _presenter;
    private MediationInitScript _initScript = MediationInitScript.ReadyAfterFrames(1);

    /// <summary>Creates the stand-in on a shared notification queue and call log.</summary>
    public StandInAdMediation(SdkNotificationQueue notifications, SdkCallLog calls)
        : base(notifications, calls)
    {
        _interstitials = new StandInFullscreenAds(this, AdFormatKind.Interstitial);
        _rewarded = new StandInFullscreenAds(this, AdFormatKind.Rewarded);
        _banners = new StandInBannerAds(this);
    }

    /// <inheritdoc />
    public event Action<MediationConfiguration>? Initialized;

    /// <inheritdoc />
    public bool IsInitialized => _isInitialized;

    /// <inheritdoc />
    public IFullscreenAds Interstitials => _interstitials;

    /// <inheritdoc />
    public IRewardedAds Rewarded => _rewarded;

    /// <inheritdoc />
    public IBannerAds Banners => _banners;

    internal Logger? Log => _notifications.Log;

    /// <summary>The calls recorded so far (shared with the other stand-ins built on the same log).</summary>
    public SdkCallLog Calls => _calls;

    /// <summary>How the next <see cref="Initialize"/> is answered; ready at the next frame unless set.</summary>
    public MediationInitScript InitScript
    {
        get { lock (_lock) return _initScript; }
        set { lock (_lock) _initScript = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>What the initialized notification reports.</summary>
    public MediationConfiguration Configuration { get; set; } = new("US", IsTestMode: true);

    /// <summary>Whether a key was set, and with how many characters (the key itself is not kept readable).</summary>
    public int SdkKeyLength
    {
        get { lock (_lock) return _sdkKey?.Length ?? -1; }
    }

    /// <summary>Whether <paramref name="candidate"/> is the key that was set.</summary>
    public bool SdkKeyEquals(string candidate)
    {
        lock (_lock) return _sdkKey == candidate;
    }

    /// <summary>The consent flag last set, or null.</summary>
    public bool? HasUserConsent
    {
        get { lock (_lock) return _hasUserConsent; }
    }

    /// <summary>The do-not-sell flag last set, or null.</summary>
    public bool? DoNotSell
    {
        get { lock (_lock) return _doNotSell; }
    }

    /// <summary>The age-restricted flag last set, or null.</summary>
    public bool? IsAgeRestrictedUser
    {
        get { lock (_lock) return _isAgeRestrictedUser; }
    }

    /// <summary>The user id last set, or null.</summary>
    public string? UserId
    {
        get { lock (_lock) return _userId; }
    }

    /// <summary>How often the mediation debugger was opened.</summary>
    public int MediationDebuggerShownCount
    {
        get { lock (_lock) return _debuggerShownCount; }
    }

    /// <summary>The presenter that shows full-screen ads, or null for the scripted outcomes.</summary>
    public IFullscreenAdPresenter? Presenter
    {
        get { lock (_lock) return _presenter; }
        set { lock (_lock) _presenter = value; }
    }

    /// <inheritdoc />
    public void SetSdkKey(string sdkKey)
    {
        _calls.Record(ServiceName, nameof(SetSdkKey), SdkCallLog.Mask(sdkKey));
        lock (_lock) _sdkKey = sdkKey;
    }

    /// <inheritdoc />
    public void Initialize()
    {
        _calls.Record(ServiceName, nameof(Initialize));
        MediationInitScript script;
        lock (_lock)
        {
            if (_isInitializing || _isInitialized) return;
            _isInitializing = true;
            script = _initScript;
        }

        switch (script.Mode)
        {
            case MediationInitMode.AfterFrames:
                _notifications.PostAfterPumps(script.Frames, CompleteInitialization);
                break;
            case MediationInitMode.FromWorkerThread:
                _notifications.PostAfterPumps(script.Frames,
                    () => SdkWorkerThread.RunAndWait(CompleteInitialization, "mediation worker thread", Log));
                break;
        }
    }

    /// <inheritdoc />
    public void SetHasUserConsent(bool hasUserConsent)
    {
        _calls.Record(ServiceName, nameof(SetHasUserConsent), hasUserConsent);
        lock (_lock) _hasUserConsent = hasUserConsent;
    }

    /// <inheritdoc />
    public void SetDoNotSell(bool doNotSell)
    {
        _calls.Record(ServiceName, nameof(SetDoNotSell), doNotSell);
        lock (_lock) _doNotSell = doNotSell;
    }

    /// <inheritdoc />
    public void SetIsAgeRestrictedUser(bool isAgeRestricted)
    {
        _calls.Record(ServiceName, nameof(SetIsAgeRestrictedUser), isAgeRestricted);
        lock (_lock) _isAgeRestrictedUser = isAgeRestricted;
    }

    /// <inheritdoc />
    public void SetUserId(string userId)
    {
        _calls.Record(ServiceName, nameof(SetUserId), userId);
        lock (_lock) _userId = userId;
    }

    /// <inheritdoc />
    public void ShowMediationDebugger()
    {
        _calls.Record(ServiceName, nameof(ShowMediationDebugger));
        lock (_lock) _debuggerShownCount++;
    }

    /// <summary>The local extra value last set for a format's ad unit, or null.</summary>
    public object? GetLocalExtraParameter(AdFormatKind format, string adUnitId, string key)
    {
        lock (_lock) return _extras.TryGetValue((format, adUnitId, key), out var value) ? value : null;
    }

    internal void SetLocalExtraParameter(AdFormatKind format, string adUnitId, string key, object? value)
    {
        var name = format switch
        {
            AdFormatKind.Interstitial => "SetInterstitialLocalExtraParameter",
            AdFormatKind.Rewarded => "SetRewardedLocalExtraParameter",
            _ => "SetBannerLocalExtraParameter",
        };
        _calls.Record(ServiceName, name, adUnitId, key, value);
        lock (_lock) _extras[(format, adUnitId, key)] = value;
    }

    private void CompleteInitialization()
    {
        _isInitialized = true;
        SdkHandlers.Raise(Initialized, Configuration, "mediation initialized handler", Log);
    }
}
