namespace Conveyville.Platform.Sdk.Analytics;

/// <summary>The analytics service: a dependency check before use, then named events with typed parameters.</summary>
public interface IAnalyticsService
{
    /// <summary>
    /// Checks the service's dependencies; <paramref name="continuation"/> runs once, on a worker thread of the
    /// service, when the check ends (it may never end).
    /// </summary>
    void CheckDependencies(Action<DependencyCheckResult> continuation);

    /// <summary>The handle of the service's default app.</summary>
    object DefaultApp { get; }

    /// <summary>The service's predefined name of the app-open event.</summary>
    string AppOpenEventName { get; }

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with its parameters, in order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}
