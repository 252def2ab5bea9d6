using Conveyville.Platform;

namespace Conveyville.Kit.Analytics;

/// <summary>
/// The kit's analytics front: every event goes, unchanged, to the attribution tracker and then to the
/// analytics tracker; each decides for itself what to do with an event that comes before it is ready.
/// </summary>
public static class EventTracker
{
    private static List<IEventTracker>? _eventTrackers;

    static EventTracker() => StaticState.Register(ResetStatics);

    /// <summary>The trackers in forwarding order; empty before the start hook.</summary>
    public static IReadOnlyList<IEventTracker> Trackers => _eventTrackers ?? (IReadOnlyList<IEventTracker>)[];

    /// <summary>The start hook, run once after the first scene has loaded.</summary>
    public static void AfterSceneLoad() => Initialize();

    /// <summary>Builds the list (attribution first, analytics second) and starts each tracker.</summary>
    public static void Initialize()
    {
        _eventTrackers = [new SingularEventTracker(), new FirebaseEventTracker()];
        foreach (var tracker in _eventTrackers) tracker.Initialize();
    }

    /// <summary>Hands an event to every tracker, in order; the game's one analytics entry point.</summary>
    public static void LogEvent(in string eventName, in IReadOnlyDictionary<string, object>? parameters = null)
    {
        foreach (var tracker in Trackers) tracker.LogEvent(eventName, parameters);
    }

    /// <summary>The older event form, with text values.</summary>
    [Obsolete("Use LogEvent() instead")]
    public static void LogCustomEvent(in string eventName, in IReadOnlyDictionary<string, string>? parameters = null)
    {
        foreach (var tracker in Trackers) tracker.LogCustomEvent(eventName, parameters);
    }

    /// <summary>Reports that the player tries a stage.</summary>
    public static void TryStage(in int stageNum, in string stageName = "Stage")
    {
        foreach (var tracker in Trackers) tracker.TryStage(stageNum, stageName);
    }

    /// <summary>Reports that the player cleared a stage.</summary>
    public static void ClearStage(in int stageNum, in string stageName = "Stage")
    {
        foreach (var tracker in Trackers) tracker.ClearStage(stageNum, stageName);
    }

    private static void ResetStatics() => _eventTrackers = null;
}
