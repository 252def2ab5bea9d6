using System.Globalization;
using Conveyville.Kit.Core;
using Conveyville.Platform;
using Conveyville.Platform.Sdk.Analytics;
using Conveyville.Platform.Sdk.RemoteConfig;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Remote;

/// <summary>
/// The kit's front to the remote configuration service: local defaults answer, with a warning, until the one
/// fetch of the run has succeeded and been activated; the service's values answer from then on. It writes
/// straight to the engine log, without the kit's prefix or level gate.
/// </summary>
public static class RemoteConfig
{
    /// <summary>How far the run's one fetch has come.</summary>
    public enum FetchStatus
    {
        /// <summary>Not started.</summary>
        NotStarted = 0,

        /// <summary>Under way.</summary>
        Pending = 1,

        /// <summary>Fetched and activated.</summary>
        Success = 2,

        /// <summary>Unsuccessful; the defaults answer for the run.</summary>
        Failure = 3,
    }

    /// <summary>How long a successful fetch is reused.</summary>
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(12);

    /// <summary>The local defaults handed to the service.</summary>
    public static readonly IReadOnlyDictionary<string, object> DefaultValues = new Dictionary<string, object>
    {
        ["IsInterval"] = 120,
    };

    // Written by the service's continuations, which may run on its own thread.
    private static volatile FetchStatus _fetchStatus = FetchStatus.NotStarted;

    static RemoteConfig() => StaticState.Register(ResetStatics);

    /// <summary>Invoked each time fetched values have been activated.</summary>
    public static event Action? OnFetchSuccess;

    /// <summary>Whether the fetch has succeeded and been activated.</summary>
    public static bool IsFetched => _fetchStatus == FetchStatus.Success;

    /// <summary>How far the fetch has come.</summary>
    public static FetchStatus Status => _fetchStatus;

    /// <summary>
    /// The start hook: waits for the analytics service's dependency check without blocking the main thread,
    /// then hands over the defaults and starts the fetch. Returns at its first wait.
    /// </summary>
    public static async Task InitializeAsync()
    {
        try
        {
            _fetchStatus = FetchStatus.NotStarted;
            var engine = Engine.Current;
            var check = new TaskCompletionSource<DependencyCheckResult>(TaskCreationOptions.RunContinuationsAsynchronously);
            KitServices.Analytics.CheckDependencies(result =>
            {
                if (result.IsAvailable) Log.Info("RemoteConfig: Firebase is ready to use");
                check.TrySetResult(result);
            });
            // Resumes inside a frame step on the main thread, whatever thread ended the check.
            await engine.Tasks.WaitUntil(() => check.Task.IsCompleted);
            if (check.Task.Result.Fault is { } fault)
            {
                Log.Exception(fault, "RemoteConfig: dependency check");
                return;
            }

            _ = KitServices.RemoteConfig.SetDefaultsAsync(DefaultValues).ContinueWith(
                // One line for the step, whatever ended it: a fault reads as a failure, without its trace.
                static step => Log.Info(Succeeded(step) ? "RemoteConfig: SetDefaultsAsync completed" : "RemoteConfig: SetDefaultsAsync failed"),
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

            _ = FetchDataAsync();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "RemoteConfig.InitializeAsync");
        }
    }

    /// <summary>Starts the run's one fetch; later calls only log the current status.</summary>
    public static Task FetchDataAsync()
    {
        switch (_fetchStatus)
        {
            case FetchStatus.Pending:
                Log.Info("RemoteConfig: FetchDataAsync is already pending");
                return Task.CompletedTask;
            case FetchStatus.Success:
                Log.Info("RemoteConfig: FetchDataAsync is already success");
                return Task.CompletedTask;
            case FetchStatus.Failure:
                Log.Info("RemoteConfig: FetchDataAsync is already failure");
                return Task.CompletedTask;
        }
        _fetchStatus = FetchStatus.Pending;
        return KitServices.RemoteConfig.FetchAsync(CacheExpiration).ContinueWith(
            FetchComplete, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The fetch has ended: activate and switch to the service's values, or keep the defaults for the run.</summary>
    public static void FetchComplete(Task<bool> fetchTask)
    {
        var service = KitServices.RemoteConfig;
        // A fetch that faults (offline, for one) is an unsuccessful fetch: its warning is its only line. Reading
        // the fault marks it observed.
        _ = fetchTask.Exception;
        if (!fetchTask.IsCompletedSuccessfully || service.LastFetchStatus != RemoteFetchStatus.Success)
        {
            Fail("LastFetchStatus", service.LastFetchStatus.ToString());
            return;
        }
        _ = service.ActivateAsync().ContinueWith(
            activation =>
            {
                if (activation.IsFaulted || activation.IsCanceled)
                {
                    _ = activation.Exception; // observed; the warning is the step's line
                    Fail("ActivateAsync", activation.Status.ToString());
                    return;
                }
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", service.LastFetchTime));
                _fetchStatus = FetchStatus.Success;
                if (OnFetchSuccess is { } handlers) Guard.Run(handlers, "RemoteConfig.OnFetchSuccess");
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The boolean value of <paramref name="key"/>.</summary>
    public static bool GetBool(in string key) => IsFetched ? RemoteValueTypes.Bool(key, KitServices.RemoteConfig.GetValue(key)) : GetDefaultValue<bool>(key);

    /// <summary>The integer value of <paramref name="key"/>; a remote value beyond 32 bits saturates.</summary>
    public static int GetInt(in string key) =>
        IsFetched ? RemoteValueTypes.Int(key, KitServices.RemoteConfig.GetValue(key)) : GetDefaultValue<int>(key);

    /// <summary>The floating-point value of <paramref name="key"/>.</summary>
    public static float GetFloat(in string key) => IsFetched ? RemoteValueTypes.Float(key, KitServices.RemoteConfig.GetValue(key)) : GetDefaultValue<float>(key);

    /// <summary>The text value of <paramref name="key"/>, or null when the defaults answer and do not hold it.</summary>
    public static string? GetString(in string key) => IsFetched ? KitServices.RemoteConfig.GetValue(key).StringValue : GetDefaultValue<string>(key);

    /// <summary>The local default of <paramref name="key"/> as a <typeparamref name="T"/>, with a warning; the zero value (and an error) when it has none of that type.</summary>
    public static T? GetDefaultValue<T>(in string key)
    {
        Log.Warning("RemoteConfig is not fetched yet. Trying to get default value for $" + key);
        if (!DefaultValues.TryGetValue(key, out var value))
        {
            Log.Error("You are trying to get a value for $" + key + " which is not in the default values!");
            return default;
        }
        if (value is not T typed)
        {
            Log.Error("You are trying to get a value for $" + key + " which is not " + typeof(T).Name + "!");
            return default;
        }
        return typed;
    }

    private static bool Succeeded(Task<bool> step) => step.IsCompletedSuccessfully && step.Result;

    private static void Fail(string what, string status)
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", nameof(FetchComplete), what, status));
        _fetchStatus = FetchStatus.Failure;
    }

    private static void ResetStatics()
    {
        _fetchStatus = FetchStatus.NotStarted;
        OnFetchSuccess = null;
        RemoteValueTypes.Reset();
    }
}
