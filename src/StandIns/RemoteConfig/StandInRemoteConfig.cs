namespace Conveyville.StandIns.RemoteConfig;

/// <summary>
/// A local remote configuration service. Its server values come from a JSON file (read at each fetch that
/// reaches the "server") and from values set in code, which win. Every step ends as scripted, at a later
/// frame, on the main thread; a fetch fails while the network is unreachable, unless the cache answers.
/// </summary>
public sealed class StandInRemoteConfig : QueuedStandInService, IRemoteConfigService
{
    /// <summary>Service name in the call log.</summary>
    public const string ServiceName = "remote-config";

    private readonly Func<bool> _isOnline;
    private readonly Func<DateTime> _utcNow;
    private readonly Logger? _log;
    private readonly ScriptQueue<RemoteStepScript> _setDefaults = new();
    private readonly ScriptQueue<RemoteStepScript> _fetches = new();
    private readonly ScriptQueue<RemoteStepScript> _activations = new();
    private readonly Dictionary<string, string> _serverValues = new();
    // Keys whose value the file gave as a JSON text, not a number or a boolean ("30" rather than 30); values
    // set in code are texts as a real service's are, of no kind of their own.
    private HashSet<string> _fetchedTexts = new(StringComparer.Ordinal);
    private HashSet<string> _activeTexts = new(StringComparer.Ordinal);
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new();
    private RemoteFetchStatus _status = RemoteFetchStatus.NoFetchYet;
    private DateTime _lastFetchTime = DateTime.MinValue;
    private double? _lastSuccessRealSeconds;

    /// <summary>
    /// Creates the stand-in. <paramref name="valuesFile"/> is the server's JSON file (none: only values set in
    /// code); <paramref name="isOnline"/> is the network reachability (none: always online).
    /// </summary>
    public StandInRemoteConfig(SdkNotificationQueue notifications, SdkCallLog calls, string? valuesFile = null,
        Func<bool>? isOnline = null, Func<DateTime>? utcNow = null, Logger? log = null)
        : base(notifications, calls)
    {
        _log = log;
        ValuesFile = valuesFile;
        _isOnline = isOnline ?? (() => true);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    /// <summary>The server's JSON file, or null.</summary>
    public string? ValuesFile { get; }

    /// <summary>How a fetch without a scripted end ends: it succeeds half a second later unless set.</summary>
    public RemoteStepScript DefaultFetch { get; set; } = RemoteStepScript.Ok(0.5);

    /// <summary>How setting defaults and activating end without a script: at the next frame, taking effect.</summary>
    public RemoteStepScript DefaultStep { get; set; } = RemoteStepScript.Ok();

    /// <inheritdoc />
    public RemoteFetchStatus LastFetchStatus
    {
        get { lock (_lock) return _status; }
    }

    /// <inheritdoc />
    public DateTime LastFetchTime
    {
        get { lock (_lock) return _lastFetchTime; }
    }

    /// <summary>Appends ends for the next set-defaults steps.</summary>
    public void EnqueueSetDefaults(params RemoteStepScript[] scripts) => _setDefaults.Enqueue(scripts);

    /// <summary>Appends ends for the next fetches that reach the server.</summary>
    public void EnqueueFetch(params RemoteStepScript[] scripts) => _fetches.Enqueue(scripts);

    /// <summary>Appends ends for the next activations.</summary>
    public void EnqueueActivate(params RemoteStepScript[] scripts) => _activations.Enqueue(scripts);

    /// <summary>Sets server values in code; they win over the file's.</summary>
    public void SetServerValue(string key, object value)
    {
        lock (_lock) _serverValues[key] = RemoteConfigValue.ToText(value);
    }

    /// <inheritdoc />
    public Task<bool> SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var copy = defaults.ToDictionary(p => p.Key, p => RemoteConfigValue.ToText(p.Value));
        _calls.Record(ServiceName, nameof(SetDefaultsAsync), copy);
        return Run(_setDefaults.Next(DefaultStep), "setting the defaults", () =>
        {
            lock (_lock) _defaults = copy;
            return true;
        }, onUnsuccessful: null);
    }

    /// <inheritdoc />
    public Task<bool> FetchAsync(TimeSpan cacheExpiration)
    {
        _calls.Record(ServiceName, nameof(FetchAsync), cacheExpiration);
        var now = _notifications.RealClock.ElapsedSeconds;
        lock (_lock)
        {
            if (_lastSuccessRealSeconds is { } last && now - last < cacheExpiration.TotalSeconds)
                return Run(RemoteStepScript.Ok(), "fetching", () =>
                {
                    lock (_lock) _status = RemoteFetchStatus.Success;
                    return true;
                }, onUnsuccessful: null);
            _status = RemoteFetchStatus.Pending;
        }

        if (!_isOnline())
            return Run(RemoteStepScript.Fault(), "fetching: the network is unreachable", () => false, FetchFailed);

        return Run(_fetches.Next(DefaultFetch), "fetching", () =>
        {
            var texts = new HashSet<string>(StringComparer.Ordinal);
            var values = ServerValues(texts); // a bad file holds no values (one warning)
            lock (_lock)
            {
                _fetched = values;
                _fetchedTexts = texts;
                _status = RemoteFetchStatus.Success;
                _lastFetchTime = _utcNow();
                _lastSuccessRealSeconds = _notifications.RealClock.ElapsedSeconds;
            }

            return true;
        }, FetchFailed);
    }

    /// <inheritdoc />
    public Task<bool> ActivateAsync()
    {
        _calls.Record(ServiceName, nameof(ActivateAsync));
        return Run(_activations.Next(DefaultStep), "activating", () =>
        {
            lock (_lock)
            {
                if (_fetched is null) return false; // nothing new to activate
                _active = _fetched;
                _activeTexts = _fetchedTexts;
                _fetched = null;
                return true;
            }
        }, onUnsuccessful: null);
    }

    /// <inheritdoc />
    public RemoteConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (_active.TryGetValue(key, out var remote)) return new RemoteConfigValue(remote, RemoteValueSource.Remote) { IsText = _activeTexts.Contains(key) };
            if (_defaults.TryGetValue(key, out var fallback)) return new RemoteConfigValue(fallback, RemoteValueSource.Default);
            return new RemoteConfigValue("", RemoteValueSource.Static);
        }
    }

    private Dictionary<string, string> ServerValues(HashSet<string> texts)
    {
        var values = ValuesFile is null ? new Dictionary<string, string>() : new Dictionary<string, string>(RemoteConfigFile.Read(ValuesFile, _log, texts));
        lock (_lock)
            foreach (var (key, value) in _serverValues)
            {
                values[key] = value;
                texts.Remove(key);
            }
        return values;
    }

    private void FetchFailed()
    {
        lock (_lock) _status = RemoteFetchStatus.Failure;
    }

    private Task<bool> Run(RemoteStepScript script, string what, Func<bool> apply, Action? onUnsuccessful)
    {
        var completion = new TaskCompletionSource<bool>();
        if (script.Outcome == RemoteStepOutcome.Pending) return completion.Task;
        _notifications.Post(script.DelaySeconds, () =>
        {
            switch (script.Outcome)
            {
                case RemoteStepOutcome.Ok:
                    bool result;
                    try { result = apply(); }
                    catch (RemoteConfigException exception)
                    {
                        onUnsuccessful?.Invoke();
                        completion.SetException(exception);
                        return;
                    }

                    completion.SetResult(result);
                    break;
                case RemoteStepOutcome.Failure:
                    onUnsuccessful?.Invoke();
                    completion.SetResult(false);
                    break;
                case RemoteStepOutcome.Cancel:
                    onUnsuccessful?.Invoke();
                    completion.SetCanceled();
                    break;
                default:
                    onUnsuccessful?.Invoke();
                    completion.SetException(new RemoteConfigException($"The remote configuration failed while {what}"));
                    break;
            }
        });
        return completion.Task;
    }
}
