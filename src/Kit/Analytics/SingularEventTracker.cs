/*
 * Forwards stage and custom events to the attribution service, each with a log line. Initialize
 * opens the gate by setting one flag, and it waits for the kit's own initialization first. Until
 * then an event is dropped for good, not queued as in FirebaseEventTracker. Both general event
 * forms meet in Send, while the stage methods check the flag themselves.
 */
using System.Globalization;
using System.Text;
using Conveyville.Kit.Core;

namespace Conveyville.Kit.Analytics;

/// <summary>
/// Passes the kit's events to the attribution service once the kit is initialized; until then it drops them
/// with one information line, except the stage milestones, which always go out.
/// </summary>
public sealed class SingularEventTracker : IEventTracker
{
    private const string NotInitialized = "Event Tracker is NOT initialized!";

    private bool _isInitialized;

    /// <inheritdoc />
    public bool IsInitialized => _isInitialized;

    /// <inheritdoc />
    public void Initialize()
    {
        if (!Pellwick.isInitialized)
        {
            // The handler is this same method, so it tests the kit's flag again when the event
            // fires. Two early calls subscribe twice; the later run then ends in the branch below
            // that only logs.
            Pellwick.OnPellwickInitialized += Initialize;
            return;
        }
        if (_isInitialized)
        {
            PellwickLogger.Info("Event Tracker is already initialized!");
            return;
        }
        PellwickLogger.Info("Initialize Event Tracker");
        _isInitialized = true;
    }

    /// <inheritdoc />
    public void TryStage(int stageNum, string stageName = "Stage")
    {
        if (!_isInitialized)
        {
            PellwickLogger.Info(NotInitialized);
            return;
        }
        PellwickLogger.Info(string.Format(CultureInfo.InvariantCulture, "[Singular Event Tracker] Trying {0} {1}", stageName, stageNum));
        KitServices.Attribution.TrackEvent("Try", [stageName, stageNum]);
    }

    /// <inheritdoc />
    public void ClearStage(int stageNum, string stageName = "Stage")
    {
        // Stands before the readiness check so that a milestone goes out even when the "Clear"
        // event is dropped. Clearing stage 20 sends "Stage20", then "Clear" if ready; stage 21
        // sends only "Clear".
        if (stageNum is 10 or 20 or 30)
            KitServices.Attribution.TrackEvent(string.Format(CultureInfo.InvariantCulture, "Stage{0}", stageNum));
        if (!_isInitialized)
        {
            PellwickLogger.Info(NotInitialized);
            return;
        }
        PellwickLogger.Info(string.Format(CultureInfo.InvariantCulture, "[Singular Event Tracker] Cleared {0} {1}", stageName, stageNum));
        KitServices.Attribution.TrackEvent("Clear", [stageName, stageNum]);
    }

    /// <inheritdoc />
    public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null) =>
        Send(eventName, parameters?.ToDictionary(p => p.Key, p => (object)p.Value));

    /// <inheritdoc />
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) => Send(eventName, parameters);

    /// <summary>
    /// Null and empty maps differ: null sends the bare name, an empty map still goes out as
    /// parameters. LogCustomEvent keeps null as null, so it follows the same rule.
    /// </summary>
    private void Send(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        if (!_isInitialized)
        {
            PellwickLogger.Info(NotInitialized);
            return;
        }
        if (parameters is null)
        {
            KitServices.Attribution.TrackEvent(eventName);
            PellwickLogger.Info("[Singular Event Tracker] " + eventName + " logged without any parameters");
            return;
        }
        KitServices.Attribution.TrackEvent(eventName, parameters);
        PellwickLogger.Info("[Singular Event Tracker] " + eventName + " logged with parameters: " + ParameterList(parameters));
    }

    /// <summary>
    /// Builds log text only. The invariant culture keeps the decimal point: level = 2.5 gives
    /// "level : 2.5" on its own line, and a null value leaves nothing after the colon.
    /// </summary>
    private static string ParameterList(IReadOnlyDictionary<string, object> parameters)
    {
        var text = new StringBuilder("\n");
        foreach (var (key, value) in parameters)
            text.Append(key).Append(" : ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }
}
