namespace Conveyville.StandIns.Social;

/// <summary>A local social SDK whose start goes as <see cref="Mode"/> says; callbacks come at a later frame.</summary>
public sealed class StandInSocialSdk : QueuedStandInService, ISocialSdk
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "social";

    private SocialInitMode _mode = SocialInitMode.Initializes;
    private bool _isInitialized;
    private int _activations;

    /// <summary>Creates the stand-in on the shared queue and call log.</summary>
    public StandInSocialSdk(SdkNotificationQueue notifications, SdkCallLog calls)
        : base(notifications, calls)
    {
    }

    /// <summary>How the start goes; setting <see cref="SocialInitMode.AlreadyInitialized"/> initializes at once.</summary>
    public SocialInitMode Mode
    {
        get { lock (_lock) return _mode; }
        set
        {
            lock (_lock)
            {
                _mode = value;
                if (value == SocialInitMode.AlreadyInitialized) _isInitialized = true;
            }
        }
    }

    /// <summary>Real seconds from the start request to its callback.</summary>
    public double InitDelaySeconds { get; set; }

    /// <summary>How often the app was activated.</summary>
    public int ActivateAppCount
    {
        get { lock (_lock) return _activations; }
    }

    /// <inheritdoc />
    public bool IsInitialized
    {
        get { lock (_lock) return _isInitialized; }
    }

    /// <inheritdoc />
    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        _calls.Record(ServiceName, nameof(Initialize));
        var mode = Mode;
        if (mode == SocialInitMode.Throws) throw new InvalidOperationException("The social SDK could not be initialized");
        _notifications.Post(InitDelaySeconds, () =>
        {
            if (mode != SocialInitMode.CallsBackWithoutInit)
                lock (_lock) _isInitialized = true;
            onInitialized();
        });
    }

    /// <inheritdoc />
    public void ActivateApp()
    {
        _calls.Record(ServiceName, nameof(ActivateApp));
        lock (_lock) _activations++;
    }
}
