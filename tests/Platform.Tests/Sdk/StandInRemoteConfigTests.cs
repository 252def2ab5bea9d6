using Conveyville.Platform.Sdk.RemoteConfig;
using Conveyville.StandIns.RemoteConfig;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInRemoteConfigTests
{
    private static readonly TimeSpan TwelveHours = TimeSpan.FromHours(12);

    [Fact]
    public void Fetched_values_come_from_the_json_file_and_answer_after_activation()
    {
        using var folder = new TempFolder("sdk");
        var file = folder.File("remote.json");
        File.WriteAllText(file, """
            { "IsInterval": 90, "ratio": 0.75, "name": "spring", "enabled": true, "nested": { "a": 1 }, "gone": null,
              // comments and trailing commas are tolerated
              "big": 1e30, }
            """);
        using var rig = new StandInsRig(remoteValuesFile: file);
        var remote = rig.Sdks.RemoteConfig;
        remote.SetServerValue("name", "summer"); // code wins over the file

        // Defaults are turned into text on the way in: the int 120 reads back as "120" and the
        // float 2.5 as "2.5".
        var defaults = remote.SetDefaultsAsync(new Dictionary<string, object> { ["IsInterval"] = 120, ["only-default"] = 2.5f });
        rig.Frame();
        Assert.Equal("True", Describe(defaults));
        Assert.Equal(new RemoteConfigValue("120", RemoteValueSource.Default), remote.GetValue("IsInterval"));

        var fetch = remote.FetchAsync(TwelveHours);
        Assert.Equal(RemoteFetchStatus.Pending, remote.LastFetchStatus);
        // A fetch without a script takes 0.5 s, or 32 frames. Together with the one frame spent on
        // the defaults, the fetch time below is 33/64 s after the epoch.
        rig.Frames(32);
        Assert.Equal("True", Describe(fetch));
        Assert.Equal(RemoteFetchStatus.Success, remote.LastFetchStatus);
        Assert.Equal(StandInsRig.Epoch.AddSeconds(33 / 64.0), remote.LastFetchTime);
        Assert.Equal(120, remote.GetValue("IsInterval").LongValue); // not active yet

        // Activation is the step that makes fetched values answer; the default 120 gives way to
        // the remote 90 only after it.
        var activate = remote.ActivateAsync();
        rig.Frame();
        Assert.Equal("True", Describe(activate));

        Assert.Equal((90L, RemoteValueSource.Remote), (remote.GetValue("IsInterval").LongValue, remote.GetValue("IsInterval").Source));
        Assert.Equal(0.75, remote.GetValue("ratio").DoubleValue);
        Assert.Equal("summer", remote.GetValue("name").StringValue);
        Assert.True(remote.GetValue("enabled").BooleanValue);
        // A nested object is served as its raw JSON text, spaces included.
        Assert.Equal("""{ "a": 1 }""", remote.GetValue("nested").StringValue);
        // A null is served as such, so a typed reader can say it is not what it wants.
        Assert.Equal(("null", RemoteValueSource.Remote, false), (remote.GetValue("gone").StringValue, remote.GetValue("gone").Source, remote.GetValue("gone").IsText));
        Assert.False(remote.GetValue("IsInterval").IsText);
        // 1e30 does not fit a long, so the value is held at the largest long and does not
        // overflow.
        Assert.Equal(long.MaxValue, remote.GetValue("big").LongValue);
        Assert.Equal(new RemoteConfigValue("2.5", RemoteValueSource.Default), remote.GetValue("only-default"));
        // A key known to neither server nor defaults gives an empty text with source Static, not
        // null or an exception.
        Assert.Equal(new RemoteConfigValue("", RemoteValueSource.Static), remote.GetValue("missing"));
    }

    [Fact]
    public void A_value_the_file_gives_as_a_text_is_marked_so_and_a_byte_order_mark_is_no_part_of_the_json()
    {
        using var folder = new TempFolder("sdk");
        var file = folder.File("remote.json");
        // Writes the file with a byte order mark on purpose. If the reader took it for JSON
        // content, parsing would fail and a warning would be logged, which the last assertion
        // rules out.
        File.WriteAllText(file, "{ \"text\": \"30\", \"number\": 30 }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        using var rig = new StandInsRig(remoteValuesFile: file);
        var remote = rig.Sdks.RemoteConfig;
        remote.FetchAsync(TwelveHours);
        rig.Frames(32);
        remote.ActivateAsync();
        rig.Frame();

        Assert.Equal(("30", true), (remote.GetValue("text").StringValue, remote.GetValue("text").IsText));
        // Both keys read as "30"; only IsText tells the quoted value from the number.
        Assert.Equal(("30", false), (remote.GetValue("number").StringValue, remote.GetValue("number").IsText));
        Assert.Empty(rig.LogSink.Messages(Conveyville.Platform.SystemServices.LogSeverity.Warning));
    }

    [Theory]
    [InlineData("12", false, 12L, 12.0)]
    [InlineData(" 1 ", true, 1L, 1.0)]
    [InlineData("-7.9", false, -7L, -7.9)]
    [InlineData("TRUE", true, 0L, 0.0)]
    [InlineData("on", true, 0L, 0.0)]
    [InlineData("abc", false, 0L, 0.0)]
    [InlineData("-1e40", false, long.MinValue, -1e40)]
    [InlineData("9223372036854775807", false, long.MaxValue, 9.2233720368547758e18)]
    public void Values_read_as_each_type_invariantly(string text, bool asBool, long asLong, double asDouble)
    {
        // The cases show the rules: spaces around " 1 " are ignored, "-7.9" is cut toward zero to
        // -7, "-1e40" stops at the smallest long, and text that is no number reads as 0. As a
        // boolean, "12" is false although it is not zero.
        var value = new RemoteConfigValue(text, RemoteValueSource.Remote);
        Assert.Equal((asBool, asLong, asDouble), (value.BooleanValue, value.LongValue, value.DoubleValue));
    }

    [Fact]
    public void A_fetch_while_offline_faults_and_marks_the_fetch_failed_without_using_the_script()
    {
        using var rig = new StandInsRig();
        var remote = rig.Sdks.RemoteConfig;
        remote.SetServerValue("IsInterval", 45);
        // Ok() ends at the next frame, unlike the default fetch of 0.5 s. That the retry below is
        // done after a single frame shows the script was still queued after the offline attempt.
        remote.EnqueueFetch(RemoteStepScript.Ok());
        rig.Online = false;

        var fetch = remote.FetchAsync(TwelveHours);
        Assert.False(fetch.IsCompleted);
        rig.Frame();

        Assert.True(fetch.IsFaulted);
        Assert.Contains("network is unreachable", Assert.IsType<RemoteConfigException>(fetch.Exception!.InnerException).Message);
        Assert.Equal(RemoteFetchStatus.Failure, remote.LastFetchStatus);
        // A failed fetch leaves the fetch time at its starting value, DateTime.MinValue.
        Assert.Equal(DateTime.MinValue, remote.LastFetchTime);

        rig.Online = true;
        var retry = remote.FetchAsync(TwelveHours);
        rig.Frame();
        Assert.Equal("True", Describe(retry));
        remote.ActivateAsync();
        rig.Frame();
        Assert.Equal(45, remote.GetValue("IsInterval").LongValue);
    }

    /// <summary>
    /// A step that ends in Failure still completes its task, with false; only Cancel and Fault end
    /// the task itself that way. All three leave the status at Failure, and a step that never ends
    /// keeps it at Pending.
    /// </summary>
    public static TheoryData<RemoteStepScript, string, RemoteFetchStatus> FetchEnds => new()
    {
        { RemoteStepScript.Ok(), "True", RemoteFetchStatus.Success },
        { RemoteStepScript.Failure(), "False", RemoteFetchStatus.Failure },
        { RemoteStepScript.Cancel(), "Canceled", RemoteFetchStatus.Failure },
        { RemoteStepScript.Fault(), "Faulted", RemoteFetchStatus.Failure },
        { RemoteStepScript.Pending, "Pending", RemoteFetchStatus.Pending },
    };

    [Theory]
    [MemberData(nameof(FetchEnds))]
    public void Each_fetch_end_shows_in_the_task_and_the_status(RemoteStepScript script, string task, RemoteFetchStatus status)
    {
        using var rig = new StandInsRig();
        rig.Sdks.RemoteConfig.EnqueueFetch(script);
        var fetch = rig.Sdks.RemoteConfig.FetchAsync(TwelveHours);
        rig.Frames(10);
        Assert.Equal(task, Describe(fetch));
        Assert.Equal(status, rig.Sdks.RemoteConfig.LastFetchStatus);
    }

    /// <summary>
    /// The last column is what key "k" reads afterwards: "1" if the defaults were taken, or empty
    /// if the step did not succeed.
    /// </summary>
    public static TheoryData<RemoteStepScript, string, string> SetDefaultsEnds => new()
    {
        { RemoteStepScript.Ok(), "True", "1" },
        { RemoteStepScript.Failure(), "False", "" },
        { RemoteStepScript.Cancel(), "Canceled", "" },
        { RemoteStepScript.Fault(), "Faulted", "" },
        { RemoteStepScript.Pending, "Pending", "" },
    };

    [Theory]
    [MemberData(nameof(SetDefaultsEnds))]
    public void Each_set_defaults_end_shows_in_the_task_and_the_defaults(RemoteStepScript script, string task, string value)
    {
        using var rig = new StandInsRig();
        rig.Sdks.RemoteConfig.EnqueueSetDefaults(script);
        var step = rig.Sdks.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object> { ["k"] = 1 });
        rig.Frames(3);
        Assert.Equal(task, Describe(step));
        Assert.Equal(value, rig.Sdks.RemoteConfig.GetValue("k").StringValue);
    }

    [Theory]
    [InlineData(RemoteStepOutcome.Ok, "True", 45L)]
    [InlineData(RemoteStepOutcome.Failure, "False", 0L)]
    [InlineData(RemoteStepOutcome.Cancel, "Canceled", 0L)]
    [InlineData(RemoteStepOutcome.Fault, "Faulted", 0L)]
    public void Each_activation_end_decides_whether_the_fetched_values_answer(RemoteStepOutcome outcome, string task, long value)
    {
        using var rig = new StandInsRig();
        var remote = rig.Sdks.RemoteConfig;
        remote.SetServerValue("IsInterval", 45);
        remote.FetchAsync(TwelveHours);
        // Lets the default 0.5 s fetch finish before activation, since otherwise there would be no
        // fetched value to switch to.
        rig.Frames(32);
        remote.EnqueueActivate(new RemoteStepScript(outcome));
        var activate = remote.ActivateAsync();
        rig.Frame();
        Assert.Equal(task, Describe(activate));
        // Without a successful activation the fetched 45 stays out of sight, and the key, which
        // has no default, reads as 0.
        Assert.Equal(value, remote.GetValue("IsInterval").LongValue);
    }

    [Fact]
    public void Activating_without_new_values_answers_false()
    {
        using var rig = new StandInsRig();
        var activate = rig.Sdks.RemoteConfig.ActivateAsync();
        rig.Frame();
        // The task completes normally; false only says that nothing was fetched since, so nothing
        // changed.
        Assert.Equal("False", Describe(activate));
    }

    [Fact]
    public void A_fetch_within_the_cache_expiry_answers_from_the_cache_even_offline()
    {
        using var folder = new TempFolder("sdk");
        var file = folder.File("remote.json");
        File.WriteAllText(file, """{ "IsInterval": 60 }""");
        using var rig = new StandInsRig(remoteValuesFile: file);
        var remote = rig.Sdks.RemoteConfig;
        remote.FetchAsync(TimeSpan.FromSeconds(10));
        rig.Frames(32);
        var firstFetchTime = remote.LastFetchTime;

        File.WriteAllText(file, """{ "IsInterval": 30 }""");
        rig.Online = false;
        // This fault waits in the queue while the cached fetch answers, because an answer from the
        // cache uses no script. It is then the first script the fresh fetch meets, ahead of the Ok
        // queued later.
        remote.EnqueueFetch(RemoteStepScript.Fault());
        var cached = remote.FetchAsync(TimeSpan.FromSeconds(10));
        rig.Frame();
        Assert.Equal("True", Describe(cached));
        // An answer from the cache does not count as a fetch, so the time stays that of the first
        // one.
        Assert.Equal(firstFetchTime, remote.LastFetchTime);

        rig.Online = true;
        // 640 frames are 10 s. With the frame spent on the cached fetch, the first fetch is now
        // 641/64 = 10.016 s old, just past the 10 s expiry.
        rig.Frames(640);
        remote.EnqueueFetch(RemoteStepScript.Ok());
        var fresh = remote.FetchAsync(TimeSpan.FromSeconds(10)); // the cache has expired: the fault script is used
        rig.Frame();
        Assert.Equal("Faulted", Describe(fresh));
    }

    [Theory]
    [InlineData("[1, 2]", "must hold one JSON object of keys and values, not an array (line 1, column 1)")]
    [InlineData("{ \"a\": ", "is not valid JSON at line 1, column 8")]
    [InlineData("{\n \"a\":\n [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]\n}", "is not valid JSON at line 3, column 33 (The maximum configured depth of 32 has been exceeded")]
    public void A_bad_values_file_is_a_server_without_values_with_one_warning_naming_the_file(string content, string expected)
    {
        using var folder = new TempFolder("sdk");
        var file = folder.File("remote.json");
        // The expected positions count from 1. The unfinished object has 7 characters, so its
        // error is at column 8. In the deep case the object is level 1 and the arrays follow after
        // one space, so the 32nd bracket, at column 33, opens level 33 and breaks the limit of 32.
        File.WriteAllText(file, content);
        using var rig = new StandInsRig(remoteValuesFile: file);
        var fetch = rig.Sdks.RemoteConfig.FetchAsync(TwelveHours);
        rig.Frames(32);

        // A broken file does not fail the fetch: it succeeds without values, and the single
        // warning is the only sign of the trouble.
        Assert.Equal("True", Describe(fetch));
        var warning = Assert.Single(rig.LogSink.Messages());
        Assert.Contains(file + " " + expected, warning);
        Assert.EndsWith("; the local defaults are kept.", warning);
        Assert.Equal(RemoteFetchStatus.Success, rig.Sdks.RemoteConfig.LastFetchStatus);
    }

    [Fact]
    public void A_values_file_above_the_size_cap_is_not_read()
    {
        using var folder = new TempFolder("sdk");
        var file = folder.File("remote.json");
        // The padding alone is as long as the cap, so the text around it pushes the file over. The
        // JSON is valid, which leaves size as the only reason to refuse it.
        File.WriteAllText(file, "{\"IsInterval\": 30, \"pad\": \"" + new string('x', (int)RemoteConfigFile.MaxFileBytes) + "\"}");
        var log = new Logger(() => 0);
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        Assert.Empty(RemoteConfigFile.Read(file, log));
        Assert.Contains("more than the 1048576 bytes read", Assert.Single(sink.Messages()));
    }

    [Fact]
    public void A_missing_values_file_is_a_server_without_values()
    {
        using var folder = new TempFolder("sdk");
        using var rig = new StandInsRig(remoteValuesFile: folder.File("absent.json"));
        var fetch = rig.Sdks.RemoteConfig.FetchAsync(TwelveHours);
        rig.Frames(32);
        // An absent file must not fail the fetch either; the task still ends with true.
        Assert.Equal("True", Describe(fetch));
    }

    [Fact]
    public void Step_tasks_complete_on_the_pump_not_inside_the_call()
    {
        using var rig = new StandInsRig();
        var thread = 0;
        var task = rig.Sdks.RemoteConfig.SetDefaultsAsync(new Dictionary<string, object>());
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // task, so the recorded id tells who completed it. It is attached before the frame, while
        // the task is still open.
        task.ContinueWith(_ => thread = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        Assert.False(task.IsCompleted);
        rig.Frame();
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>
    /// Canceled and faulted tasks also count as completed, so they are tested first; reading Result
    /// on them would throw. Result is read only once the task is done, so a pending task does not
    /// block the test.
    /// </summary>
    private static string Describe(Task<bool> task) =>
        task.IsCanceled ? "Canceled" : task.IsFaulted ? "Faulted" : task.IsCompleted ? task.Result.ToString() : "Pending";
}
