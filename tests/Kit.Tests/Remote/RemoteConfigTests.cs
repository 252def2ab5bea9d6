/*
 * Checks the remote configuration from its local defaults through the fetch to the values served
 * afterwards. The fetch is started from a hook after the first scene and advances as the fixture
 * steps the engine, so a test scripts the services and registers the hook before it calls Start.
 * Until the fetch has succeeded, the getters answer from the defaults with a warning; after that
 * the service answers. Log lines are compared exactly, which is why the log is cleared between the
 * phases of a test.
 */
using Conveyville.Kit.Remote;
using Conveyville.Platform.Sdk.Analytics;
using Conveyville.StandIns.Analytics;
using Conveyville.StandIns.RemoteConfig;

namespace Conveyville.Kit.Tests.Remote;

[Collection(KitCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the flow test replaces the fixture with one built from its own
    /// options; Dispose then cleans up the replacement.
    /// </summary>
    private KitFixture _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Begins with the severity, as the fixture's Lines writes it, and ends in $ so that the key
    /// can be appended.
    /// </summary>
    private const string NotFetched = "Warning: RemoteConfig is not fetched yet. Trying to get default value for $";

    /// <summary>
    /// The default of IsInterval is the integer 120. Asking for it as another type gives that
    /// type's empty value (0, false or null) and adds an error after the warning, which names the
    /// requested type by its .NET name, such as Single for float.
    /// </summary>
    public static TheoryData<string, string, object?, string[]> Getters => new()
    {
        { "int", "IsInterval", 120, [NotFetched + "IsInterval"] },
        { "float", "IsInterval", 0f, [NotFetched + "IsInterval", "Error: You are trying to get a value for $IsInterval which is not Single!"] },
        { "bool", "IsInterval", false, [NotFetched + "IsInterval", "Error: You are trying to get a value for $IsInterval which is not Boolean!"] },
        { "string", "IsInterval", null, [NotFetched + "IsInterval", "Error: You are trying to get a value for $IsInterval which is not String!"] },
        { "int", "Missing", 0, [NotFetched + "Missing", "Error: You are trying to get a value for $Missing which is not in the default values!"] },
    };

    [Theory]
    [MemberData(nameof(Getters))]
    public void Before_the_fetch_the_getters_answer_the_defaults_with_a_warning(string type, string key, object? expected, string[] lines)
    {
        Assert.Equal(expected, Get(type, key));
        Assert.Equal(lines, _kit.Lines());
    }

    /// <summary>
    /// Boxes the results so that one theory can cover getters of different types; a name other than
    /// the first three goes to GetString.
    /// </summary>
    private static object? Get(string type, string key) => type switch
    {
        "int" => RemoteConfig.GetInt(key),
        "float" => RemoteConfig.GetFloat(key),
        "bool" => RemoteConfig.GetBool(key),
        _ => RemoteConfig.GetString(key),
    };

    /// <summary>
    /// Each row holds the flow's name, the final status, the value IsInterval then reads as, and
    /// the full log. 45 comes from the server and 120 from the defaults. A dependency that is
    /// unavailable, or defaults that can't be set, do not stop the fetch, whereas a faulted
    /// dependency check ends the run with the status still NotStarted. A failed activation counts
    /// as a failed fetch. The logged time has the month before the day.
    /// </summary>
    public static TheoryData<string, RemoteConfig.FetchStatus, int, string[]> Flows => new()
    {
        {
            "all ok", RemoteConfig.FetchStatus.Success, 45,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed", "Info: Remote data loaded and ready for use. Last fetch time 03/04/2031 05:06:07."]
        },
        {
            "dependency unavailable", RemoteConfig.FetchStatus.Success, 45,
            ["Info: RemoteConfig: SetDefaultsAsync completed", "Info: Remote data loaded and ready for use. Last fetch time 03/04/2031 05:06:07."]
        },
        {
            "dependency check faults", RemoteConfig.FetchStatus.NotStarted, 120,
            ["Exception: RemoteConfig: dependency check: no analytics"]
        },
        {
            "set defaults fails", RemoteConfig.FetchStatus.Success, 45,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync failed", "Info: Remote data loaded and ready for use. Last fetch time 03/04/2031 05:06:07."]
        },
        {
            "set defaults faults", RemoteConfig.FetchStatus.Success, 45,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync failed", "Info: Remote data loaded and ready for use. Last fetch time 03/04/2031 05:06:07."]
        },
        {
            "fetch fails", RemoteConfig.FetchStatus.Failure, 120,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed", "Warning: FetchComplete was unsuccessful\nLastFetchStatus: Failure"]
        },
        {
            "fetch faults", RemoteConfig.FetchStatus.Failure, 120,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed", "Warning: FetchComplete was unsuccessful\nLastFetchStatus: Failure"]
        },
        {
            "offline", RemoteConfig.FetchStatus.Failure, 120,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed", "Warning: FetchComplete was unsuccessful\nLastFetchStatus: Failure"]
        },
        {
            "activation faults", RemoteConfig.FetchStatus.Failure, 120,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed", "Warning: FetchComplete was unsuccessful\nActivateAsync: Faulted"]
        },
        {
            "activation cancelled", RemoteConfig.FetchStatus.Failure, 120,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed", "Warning: FetchComplete was unsuccessful\nActivateAsync: Canceled"]
        },
        {
            "fetch pending", RemoteConfig.FetchStatus.Pending, 120,
            ["Info: RemoteConfig: Firebase is ready to use", "Info: RemoteConfig: SetDefaultsAsync completed"]
        },
    };

    [Theory]
    [MemberData(nameof(Flows))]
    public void The_start_hook_hands_over_the_defaults_and_fetches_once(string flow, RemoteConfig.FetchStatus status, int interval, string[] lines)
    {
        // The clock and the online state are given when a fixture is built, so the default one
        // must be replaced. It is disposed first because its Dispose resets the shared statics,
        // which would disturb a newer fixture.
        _kit.Dispose();
        _kit = new KitFixture(new StandInSdkOptions
        {
            IsOnline = () => flow != "offline",
            UtcNow = () => new DateTime(2031, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        });
        var sdks = _kit.Sdks;
        var remote = sdks.RemoteConfig;
        // Differs from the default 120, so the later read shows which side answered.
        remote.SetServerValue("IsInterval", 45);
        // The scripts are queued before the engine starts, ahead of the calls they answer. "all
        // ok" and "offline" have no case: the first needs no script, and the second works through
        // IsOnline above.
        switch (flow)
        {
            case "dependency unavailable": sdks.Analytics.EnqueueCheck(DependencyCheckScript.Ends(DependencyStatus.UnavailableUpdating)); break;
            case "dependency check faults": sdks.Analytics.EnqueueCheck(DependencyCheckScript.Faults("no analytics")); break;
            case "set defaults fails": remote.EnqueueSetDefaults(RemoteStepScript.Failure()); break;
            case "set defaults faults": remote.EnqueueSetDefaults(RemoteStepScript.Fault()); break;
            case "fetch fails": remote.EnqueueFetch(RemoteStepScript.Failure(0.5)); break;
            case "fetch faults": remote.EnqueueFetch(RemoteStepScript.Fault(0.5)); break;
            case "activation faults": remote.EnqueueActivate(RemoteStepScript.Fault()); break;
            case "activation cancelled": remote.EnqueueActivate(RemoteStepScript.Cancel()); break;
            case "fetch pending": remote.EnqueueFetch(RemoteStepScript.Pending); break;
        }
        var fetched = 0;
        // Subscribed after the new fixture is built, since building one resets the kit's statics.
        RemoteConfig.OnFetchSuccess += () => fetched++;
        // The task is discarded, so the test judges the outcome by status, log and recorded calls.
        _kit.Engine.Hooks.AfterFirstSceneLoad(() => _ = RemoteConfig.InitializeAsync());
        _kit.Engine.Start();

        _kit.StepSeconds(3);

        Assert.Equal(status, RemoteConfig.Status);
        var written = _kit.Lines();
        // Checking the count first catches extra lines and keeps the index below within both
        // lists.
        Assert.Equal(lines.Length, written.Count);
        for (var i = 0; i < lines.Length; i++)
        {
            // An expected line ending in * is matched as a prefix; other lines must match in full.
            if (lines[i].EndsWith('*')) Assert.StartsWith(lines[i].TrimEnd('*'), written[i], StringComparison.Ordinal);
            else Assert.Equal(lines[i], written[i]);
        }
        Assert.Equal(status == RemoteConfig.FetchStatus.Success ? 1 : 0, fetched);
        // Leaves only what the next read writes for the count below it.
        _kit.LogSink.Clear();
        Assert.Equal(interval, RemoteConfig.GetInt("IsInterval"));
        // Pending, Failure and NotStarted alike make the read warn once, because the default
        // answers in each of these states.
        Assert.Equal(status == RemoteConfig.FetchStatus.Success ? 0 : 1, _kit.LogSink.Entries.Count);
        // Even the offline flow calls the service once; only the faulted dependency check ends
        // before that call.
        Assert.Equal(flow == "dependency check faults" ? 0 : 1, sdks.Calls.Of(StandInRemoteConfig.ServiceName, "FetchAsync").Count);
    }

    // After the fetch the service answers: a key it holds no value for reads as zero without a line; a value
    // of the wrong type answers the local default with one warning.
    public static TheoryData<string, string, string?, object?, string[]> FetchedReads => new()
    {
        { "int", "Missing", null, 0, [] },
        { "float", "Missing", null, 0f, [] },
        { "bool", "Missing", null, false, [] },
        { "string", "Missing", null, "", [] },
        { "int", "IsInterval", "45", 45, [] },
        { "float", "Ratio", "0.25", 0.25f, [] },
        { "int", "IsInterval", "soon", 120, ["Warning: RemoteConfig: the remote value of $IsInterval is a text \"soon\", not a whole number; 120 is used instead"] },
    };

    [Theory]
    [MemberData(nameof(FetchedReads))]
    public void After_the_fetch_the_service_answers(string type, string key, string? remoteValue, object? expected, string[] lines)
    {
        // A null in the row means that the server holds no value for the key.
        if (remoteValue is not null) _kit.Sdks.RemoteConfig.SetServerValue(key, remoteValue);
        _kit.Engine.Hooks.AfterFirstSceneLoad(() => _ = RemoteConfig.InitializeAsync());
        _kit.Engine.Start();
        _kit.StepSeconds(2);
        // Without a finished fetch, the reads below would exercise the path to the defaults
        // instead.
        Assert.True(RemoteConfig.IsFetched);
        _kit.LogSink.Clear();

        Assert.Equal(expected, Get(type, key));
        // The second read must give the same answer and add no line: the "soon" row still expects
        // a single warning after both reads.
        Assert.Equal(expected, Get(type, key));

        Assert.Equal(lines, _kit.Lines());
    }

    /// <summary>
    /// A null in the last column marks an accepted value. "30.0" passes as 30 because nothing is
    /// lost, while "30.7" is refused and not rounded. 9999999999 is above the 32-bit maximum of
    /// 2147483647, and 1e400 is beyond even a double. Negative numbers such as -60 are accepted as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("9999999999", 120, "a number out of range \"9999999999\"")]
    [InlineData("-9999999999", 120, "a number out of range \"-9999999999\"")]
    [InlineData("1e400", 120, "a number out of range \"1e400\"")]
    [InlineData("30.7", 120, "a number \"30.7\"")]
    [InlineData("60", 60, null)]
    [InlineData("-60", -60, null)]
    [InlineData("30.0", 30, null)]
    public void A_remote_integer_must_be_whole_and_within_32_bits_or_the_default_answers_with_one_warning(string remoteValue, int expected, string? found)
    {
        _kit.Sdks.RemoteConfig.SetServerValue("IsInterval", remoteValue);
        _kit.Engine.Hooks.AfterFirstSceneLoad(() => _ = RemoteConfig.InitializeAsync());
        _kit.Engine.Start();
        _kit.StepSeconds(2);
        _kit.LogSink.Clear();

        Assert.True(RemoteConfig.IsFetched);
        Assert.Equal(expected, RemoteConfig.GetInt("IsInterval"));
        Assert.Equal(expected, RemoteConfig.GetInt("IsInterval"));
        var warnings = _kit.LogSink.Messages(Conveyville.Platform.SystemServices.LogSeverity.Warning);
        // Two reads have been made by now, so a single warning means that the second read did not
        // repeat it.
        if (found is null) Assert.Empty(warnings);
        else Assert.Equal($"RemoteConfig: the remote value of $IsInterval is {found}, not a whole number; 120 is used instead", Assert.Single(warnings));
    }

    [Fact]
    public void A_second_fetch_only_logs_the_status()
    {
        _kit.Engine.Hooks.AfterFirstSceneLoad(() => _ = RemoteConfig.InitializeAsync());
        _kit.Engine.Start();
        // Two frames are enough to start the fetch but not to finish it, which the Pending check
        // confirms.
        _kit.Step(2);
        Assert.Equal(RemoteConfig.FetchStatus.Pending, RemoteConfig.Status);
        _kit.LogSink.Clear();

        // A call during a running fetch returns a finished task at once; it does not wait for the
        // fetch.
        Assert.True(RemoteConfig.FetchDataAsync().IsCompleted);
        // Lets the first fetch succeed, so that the next call meets the other status.
        _kit.StepSeconds(2);
        RemoteConfig.FetchDataAsync();

        // The two status lines are taken from the ends of the log because the first fetch writes
        // its own lines between them.
        Assert.Equal("RemoteConfig: FetchDataAsync is already pending", _kit.Messages()[0]);
        Assert.Equal("RemoteConfig: FetchDataAsync is already success", _kit.Messages()[^1]);
        // Three requests in total, the hook's and the two made here, reach the service as one
        // fetch.
        Assert.Single(_kit.Sdks.Calls.Of(StandInRemoteConfig.ServiceName, "FetchAsync"));
    }
}
