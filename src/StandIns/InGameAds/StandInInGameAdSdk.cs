using Conveyville.Platform.Rendering;

namespace Conveyville.StandIns.InGameAds;

/// <summary>A local in-game ad service that keeps what it was given.</summary>
public sealed class StandInInGameAdSdk : StandInService, IInGameAdSdk
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "in-game-ads";

    private string? _apiKey;
    private bool _isInitialized;
    private int _startCount;
    private InGamePlatformMode? _mode;
    private bool? _restrictUserData;
    private InGameUserData? _userData;
    private IReadOnlyList<string> _localFeatures = Array.Empty<string>();
    private Camera? _mainCamera;

    /// <summary>Creates the stand-in on the shared call log.</summary>
    public StandInInGameAdSdk(SdkCallLog calls)
        : base(calls)
    {
    }

    /// <inheritdoc />
    public bool IsInitialized
    {
        get { lock (_lock) return _isInitialized; }
    }

    /// <summary>How often the service was started.</summary>
    public int StartCount
    {
        get { lock (_lock) return _startCount; }
    }

    /// <summary>The mode of the last start.</summary>
    public InGamePlatformMode? Mode
    {
        get { lock (_lock) return _mode; }
    }

    /// <summary>The restrict-user-data flag of the last start.</summary>
    public bool? RestrictUserData
    {
        get { lock (_lock) return _restrictUserData; }
    }

    /// <summary>The user data of the last start.</summary>
    public InGameUserData? UserData
    {
        get { lock (_lock) return _userData; }
    }

    /// <summary>The local features of the last start (empty when none were given).</summary>
    public IReadOnlyList<string> LocalFeatures
    {
        get { lock (_lock) return _localFeatures; }
    }

    /// <summary>The camera ads are measured through, or null.</summary>
    public Camera? MainCamera
    {
        get { lock (_lock) return _mainCamera; }
    }

    /// <summary>Whether the last start was given exactly this key (it is not kept readable).</summary>
    public bool ApiKeyEquals(string candidate)
    {
        lock (_lock) return _apiKey == candidate;
    }

    /// <inheritdoc />
    public void Initialize(string apiKey, InGamePlatformMode mode, bool restrictUserData, InGameUserData userData, IReadOnlyList<string>? localFeatures = null)
    {
        ArgumentNullException.ThrowIfNull(userData);
        var features = localFeatures?.ToArray() ?? Array.Empty<string>();
        _calls.Record(ServiceName, nameof(Initialize), SdkCallLog.Mask(apiKey), mode, restrictUserData, userData, features);
        lock (_lock)
        {
            _apiKey = apiKey;
            _isInitialized = true;
            _startCount++;
            (_mode, _restrictUserData, _userData, _localFeatures) = (mode, restrictUserData, userData, features);
        }
    }

    /// <inheritdoc />
    public void SetMainCamera(Camera? camera)
    {
        _calls.Record(ServiceName, nameof(SetMainCamera), camera);
        lock (_lock) _mainCamera = camera;
    }

    /// <inheritdoc />
    public void Terminate()
    {
        _calls.Record(ServiceName, nameof(Terminate));
        lock (_lock) _isInitialized = false;
    }
}
