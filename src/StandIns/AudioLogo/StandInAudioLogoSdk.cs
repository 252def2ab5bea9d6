using Conveyville.Platform.SceneGraph;

namespace Conveyville.StandIns.AudioLogo;

/// <summary>
/// A local audio logo service: its start ends as scripted at a later frame; its ad units play an ad when
/// one is available (every time, unless <see cref="AdAvailable"/> is cleared), pay one impression each and
/// stop after <see cref="AdSeconds"/> of real time.
/// </summary>
public sealed class StandInAudioLogoSdk : QueuedStandInService, IAudioLogoSdk
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "audio-logo";

    /// <summary>Name of the service's dispatcher object.</summary>
    public const string DispatcherObjectName = "AudioLogoDispatcher";

    private readonly List<StandInAudioLogoAdUnit> _units = new();
    // Made again only when a unit is added: the desktop reads the units every frame.
    private StandInAudioLogoAdUnit[]? _unitList;
    private AudioLogoInitScript _initScript = AudioLogoInitScript.Finish();
    private bool _isInitialized;
    private bool _started;
    private bool _adAvailable = true;
    private string? _apiKey;
    private string? _storeId;
    private bool? _gdprConsent;
    private string? _consentString;
    private bool? _doNotSell;
    private string? _usPrivacyString;
    private bool? _isChildDirected;
    private SceneObject? _dispatcher;

    /// <summary>Creates the stand-in on the shared queue and call log.</summary>
    public StandInAudioLogoSdk(SdkNotificationQueue notifications, SdkCallLog calls)
        : base(notifications, calls)
    {
    }

    /// <inheritdoc />
    public event Action? InitializationFinished;

    /// <inheritdoc />
    public event Action<int, string>? InitializationFailed;

    /// <summary>How the start ends; finishes at the next frame unless set.</summary>
    public AudioLogoInitScript InitScript
    {
        get { lock (_lock) return _initScript; }
        set { lock (_lock) _initScript = value ?? throw new ArgumentNullException(nameof(value)); }
    }

    /// <summary>Whether the ad units have an ad to play.</summary>
    public bool AdAvailable
    {
        get { lock (_lock) return _adAvailable; }
        set { lock (_lock) _adAvailable = value; }
    }

    /// <summary>Revenue each impression reports (per thousand impressions).</summary>
    public double ImpressionRevenue { get; set; } = 2.5;

    /// <summary>Real seconds an ad plays before it stops by itself.</summary>
    public double AdSeconds { get; set; } = 6;

    /// <summary>The GDPR consent last set, or null.</summary>
    public bool? GdprConsent
    {
        get { lock (_lock) return _gdprConsent; }
    }

    /// <summary>The consent string last set with the GDPR consent.</summary>
    public string? ConsentString
    {
        get { lock (_lock) return _consentString; }
    }

    /// <summary>The do-not-sell flag last set, or null.</summary>
    public bool? DoNotSell
    {
        get { lock (_lock) return _doNotSell; }
    }

    /// <summary>The US privacy string last set with the do-not-sell flag.</summary>
    public string? UsPrivacyString
    {
        get { lock (_lock) return _usPrivacyString; }
    }

    /// <summary>The child-directed flag last set, or null.</summary>
    public bool? IsChildDirected
    {
        get { lock (_lock) return _isChildDirected; }
    }

    /// <summary>The store id given at the start.</summary>
    public string? StoreId
    {
        get { lock (_lock) return _storeId; }
    }

    /// <summary>Whether the start was given exactly this key (it is not kept readable).</summary>
    public bool ApiKeyEquals(string candidate)
    {
        lock (_lock) return _apiKey == candidate;
    }

    /// <summary>The ad units made so far.</summary>
    public IReadOnlyList<StandInAudioLogoAdUnit> AdUnits
    {
        get { lock (_lock) return _unitList ??= _units.ToArray(); }
    }

    /// <inheritdoc />
    public bool IsInitialized
    {
        get { lock (_lock) return _isInitialized; }
    }

    internal SdkNotificationQueue Notifications => _notifications;

    /// <inheritdoc />
    public SceneObject DispatcherObject
    {
        get
        {
            if (_dispatcher is { IsAlive: true }) return _dispatcher;
            _dispatcher = new SceneObject(DispatcherObjectName);
            _dispatcher.KeepAcrossLoads();
            return _dispatcher;
        }
    }

    /// <inheritdoc />
    public void Initialize(string apiKey, string storeId)
    {
        _calls.Record(ServiceName, nameof(Initialize), SdkCallLog.Mask(apiKey), storeId);
        AudioLogoInitScript script;
        lock (_lock)
        {
            if (_started) return;
            _started = true;
            _apiKey = apiKey;
            _storeId = storeId;
            script = _initScript;
        }

        if (script.NeverEnds) return;
        Notifications.Post(script.DelaySeconds, () =>
        {
            if (script.Finishes)
            {
                lock (_lock) _isInitialized = true;
                SdkHandlers.Raise(InitializationFinished, "audio logo start handler", Notifications.Log);
            }
            else
            {
                lock (_lock) _started = false; // a failed start may be tried again
                SdkHandlers.Raise(InitializationFailed, script.ErrorCode, script.ErrorMessage, "audio logo start failure handler", Notifications.Log);
            }
        });
    }

    /// <inheritdoc />
    public IAudioLogoAdUnit CreateAdUnit(AudioLogoAdUnitType type)
    {
        _calls.Record(ServiceName, nameof(CreateAdUnit), type);
        lock (_lock)
        {
            var unit = new StandInAudioLogoAdUnit(this, type, $"{type}-placement-{_units.Count + 1}");
            _units.Add(unit);
            _unitList = null;
            return unit;
        }
    }

    /// <inheritdoc />
    public void SetGdprConsent(bool consent, string consentString)
    {
        _calls.Record(ServiceName, nameof(SetGdprConsent), consent, consentString);
        lock (_lock) (_gdprConsent, _consentString) = (consent, consentString);
    }

    /// <inheritdoc />
    public void SetDoNotSell(bool doNotSell, string usPrivacyString)
    {
        _calls.Record(ServiceName, nameof(SetDoNotSell), doNotSell, usPrivacyString);
        lock (_lock) (_doNotSell, _usPrivacyString) = (doNotSell, usPrivacyString);
    }

    /// <inheritdoc />
    public void SetIsChildDirected(bool isChildDirected)
    {
        _calls.Record(ServiceName, nameof(SetIsChildDirected), isChildDirected);
        lock (_lock) _isChildDirected = isChildDirected;
    }

    /// <inheritdoc />
    public void OnApplicationPause(bool paused) => _calls.Record(ServiceName, nameof(OnApplicationPause), paused);

    internal void Record(string name, params object?[] arguments) => _calls.Record(ServiceName, name, arguments);
}
