using System.Globalization;
using Conveyville.Kit.Core;
using Conveyville.Platform.Sdk.Analytics;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Analytics;

/// <summary>
/// Passes the kit's events to the analytics service. Calls made before it is ready are held back, with a
/// copy of their arguments, and replayed in order once the service's dependency check has passed (on the
/// service's worker thread); once ready it also reports every mediated ad's revenue as "ad_impression".
/// </summary>
public sealed class FirebaseEventTracker : IEventTracker
{
    // Re-entrant, so a replayed call can go through the public operations while the replay holds it.
    private readonly object _lock = new();
    private readonly List<Action> _onInitialized = new();
    private bool _isInitialized;
    private object? _app;

    /// <inheritdoc />
    public bool IsInitialized
    {
        get { lock (_lock) return _isInitialized; }
    }

    /// <summary>Number of calls held back until the tracker is ready.</summary>
    public int HeldBackCount
    {
        get { lock (_lock) return _onInitialized.Count; }
    }

    /// <summary>The analytics service's default app, once the check has passed.</summary>
    internal object? App => _app;

    /// <inheritdoc />
    public void Initialize()
    {
        if (IsInitialized)
        {
            PellwickLogger.Warn("Firebase already initialized");
            return;
        }
        if (!Pellwick.isInitialized)
        {
            Pellwick.OnPellwickInitialized += Initialize;
            return;
        }
        var analytics = KitServices.Analytics;
        analytics.CheckDependencies(result =>
        {
            if (result.IsAvailable)
            {
                _app = analytics.DefaultApp;
                OnFirebaseInitialized();
            }
            else if (result.Fault is { } fault)
            {
                Log.Exception(fault, "analytics dependency check");
                PellwickLogger.Error("Could not resolve all Firebase dependencies: " + fault.Message);
            }
            else
            {
                PellwickLogger.Error("Could not resolve all Firebase dependencies: " + result.Status);
            }
        });
    }

    /// <summary>The readiness step: revenue hooks, the app-open event, then the switch and the replay under the lock.</summary>
    internal void OnFirebaseInitialized()
    {
        KitServices.OnEveryRevenuePaid(TrackAdRevenue);
        var analytics = KitServices.Analytics;
        analytics.LogEvent(analytics.AppOpenEventName);
        lock (_lock)
        {
            _isInitialized = true;
            var heldBack = _onInitialized.ToArray();
            _onInitialized.Clear();
            foreach (var call in heldBack) Guard.Run(call, "held-back analytics event");
        }
    }

    /// <inheritdoc />
    public void TryStage(int stageNum, string stageName = "Stage")
    {
        lock (_lock)
        {
            if (HoldBack(() => TryStage(stageNum, stageName))) return;
            KitServices.Analytics.LogEvent("Try", [AnalyticsParameter.Text(stageName, StageValue(stageName, stageNum))]);
        }
    }

    /// <inheritdoc />
    public void ClearStage(int stageNum, string stageName = "Stage")
    {
        if (stageNum is 10 or 20 or 30)
            KitServices.Attribution.TrackEvent(string.Format(CultureInfo.InvariantCulture, "Stage_{0}", stageNum));
        lock (_lock)
        {
            if (HoldBack(() => ClearStage(stageNum, stageName))) return;
            KitServices.Analytics.LogEvent("Clear", [AnalyticsParameter.Text(stageName, StageValue(stageName, stageNum))]);
        }
    }

    /// <inheritdoc />
    public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        lock (_lock)
        {
            if (!_isInitialized)
            {
                var copy = parameters?.ToList();
                _onInitialized.Add(() => LogCustomEvent(eventName, copy?.ToDictionary(p => p.Key, p => p.Value)));
                return;
            }
            var analytics = KitServices.Analytics;
            if (parameters is null) analytics.LogEvent(eventName);
            else analytics.LogEvent(eventName, parameters.Select(p => AnalyticsParameter.Text(p.Key, p.Value)).ToArray());
        }
    }

    /// <inheritdoc />
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        lock (_lock)
        {
            if (!_isInitialized)
            {
                // A copy: the caller may change its map while the worker thread replays this call.
                var copy = parameters?.ToList();
                _onInitialized.Add(() => LogEvent(eventName, copy?.ToDictionary(p => p.Key, p => p.Value)));
                return;
            }
            var analytics = KitServices.Analytics;
            if (parameters is null)
            {
                analytics.LogEvent(eventName);
                return;
            }
            var converted = new List<AnalyticsParameter>(parameters.Count);
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case string text: converted.Add(AnalyticsParameter.Text(key, text)); break;
                    case double number: converted.Add(AnalyticsParameter.Double(key, number)); break;
                    case float number: converted.Add(AnalyticsParameter.Double(key, number)); break;
                    case long whole: converted.Add(AnalyticsParameter.Long(key, whole)); break;
                    case int whole: converted.Add(AnalyticsParameter.Long(key, whole)); break;
                    default:
                        PellwickLogger.Warn("[Firebase Event Tracker] Unsupported type: " + (value?.GetType().Name ?? "null"));
                        break;
                }
            }
            analytics.LogEvent(eventName, converted);
        }
    }

    /// <summary>Handler of the mediation service's revenue-paid notifications; revenue before readiness is not kept.</summary>
    public void TrackAdRevenue(string adUnitID, AdInfo info)
    {
        if (!IsInitialized) return;
        KitServices.Analytics.LogEvent("ad_impression",
        [
            AnalyticsParameter.Text("ad_platform", "AppLovin"),
            AnalyticsParameter.Text("ad_source", info.NetworkName),
            AnalyticsParameter.Text("ad_unit_name", info.AdUnitId),
            AnalyticsParameter.Text("ad_format", info.AdFormat),
            AnalyticsParameter.Double("value", info.Revenue),
            AnalyticsParameter.Text("currency", "USD"),
        ]);
    }

    // Under the lock.
    private bool HoldBack(Action call)
    {
        if (_isInitialized) return false;
        _onInitialized.Add(call);
        return true;
    }

    private static string StageValue(string stageName, int stageNum) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1:000}", stageName, stageNum);
}
