namespace Conveyville.Kit.Analytics;

/// <summary>One destination of the kit's analytics events.</summary>
public interface IEventTracker
{
    /// <summary>Whether the tracker is ready to send.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the tracker.</summary>
    void Initialize();

    /// <summary>The player tries a stage.</summary>
    void TryStage(int stageNum, string stageName = "Stage");

    /// <summary>The player cleared a stage.</summary>
    void ClearStage(int stageNum, string stageName = "Stage");

    /// <summary>The older event form, with text values.</summary>
    void LogCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null);

    /// <summary>An event with text, integer or floating-point values, read in the map's order.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null);
}
