/*
 * Checks the jobs of TaskUtil, which run an action later or repeatedly on behalf of an owner
 * component. The harness advances 64 frames per second of real time, so a wait of 0.25 seconds at
 * normal scale is due 16 frames on; Record notes the frame of each run in _ranAt, and tests
 * compare those numbers exactly. Besides timing, they cover how a job ends: by finishing, by Kill,
 * by its owner being deactivated or destroyed, or by an error. isKill and IsReleased report
 * different things and are checked separately.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class TaskUtilTests : IDisposable
{
    private readonly GameHarness _game = new(configure: false);
    private readonly Marker _owner;
    private readonly List<long> _ranAt = new();

    /// <summary>
    /// The owner is created here and not in a field initializer, because the harness has to exist
    /// first.
    /// </summary>
    public TaskUtilTests() => _owner = new SceneObject("Owner").AddComponent<Marker>();

    public void Dispose() => _game.Dispose();

    private long Frame => _game.Engine.Time.FrameCount;

    private void Record() => _ranAt.Add(Frame);

    /// <summary>
    /// Expected frames are time / scale * 64: 3 seconds give 192, and 0.25 seconds at half scale
    /// give 32. A wait of zero still needs one frame, since the action does not run inside the
    /// call. -1 stands for a job that does not run at all.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 192)]
    [InlineData(0.25f, 1f, 16)]
    [InlineData(0f, 1f, 1)]
    [InlineData(0.0001f, 1f, 1)]
    [InlineData(0.25f, 0.5f, 32)]
    [InlineData(0.25f, 0f, -1)]
    public void TaskDelay_runs_on_the_first_frame_its_game_time_is_due(float time, float scale, int expectedFrame)
    {
        _game.Engine.Time.TimeScale = scale;
        var start = Frame;
        TaskUtil.TaskDelay(_owner, time, Record);
        Assert.Empty(_ranAt);
        _game.StepFrames(250);
        Assert.Equal(expectedFrame < 0 ? [] : new[] { start + expectedFrame }, _ranAt);
    }

    [Fact]
    public void TaskDelay_stands_still_at_time_scale_0_and_resumes_with_game_time()
    {
        _game.Engine.Time.TimeScale = 0;
        TaskUtil.TaskDelay(_owner, 0.25f, Record);
        _game.StepFrames(100);
        Assert.Empty(_ranAt);
        _game.Engine.Time.TimeScale = 1;
        _game.StepFrames(16);
        // The frame counter goes on at scale 0 while game time stands still: 100 frozen frames
        // plus 16 for the wait.
        Assert.Equal([116L], _ranAt);
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("deactivate-and-back")]
    public void TaskDelay_ends_unrun_when_killed_or_its_owner_goes(string how)
    {
        var job = TaskUtil.TaskDelay(_owner, 0.5f, Record);
        _game.StepFrames(5);
        switch (how)
        {
            case "kill":
                job.Kill();
                // The second Kill checks that killing a job twice is harmless.
                job.Kill();
                break;
            case "deactivate": _owner.SceneObject.SetActive(false); break;
            case "destroy": _owner.SceneObject.Destroy(); break;
            case "deactivate-and-back":
                _owner.SceneObject.SetActive(false);
                // Coming back before a frame has passed must not save the job; the deactivation
                // alone ends it.
                _owner.SceneObject.SetActive(true);
                break;
        }
        _game.StepFrames(100);
        Assert.Empty(_ranAt);
        // Only an explicit Kill sets isKill here; a job that ends with its owner leaves it false.
        Assert.Equal(how == "kill", job.isKill);
        Assert.Empty(_game.Log);
    }

    [Fact]
    public void Disabling_only_the_owner_component_does_not_end_the_job()
    {
        TaskUtil.TaskDelay(_owner, 0.25f, Record);
        // The job follows the active state of the scene object, not the Enabled flag of the
        // component.
        _owner.Enabled = false;
        _game.StepFrames(16);
        Assert.Equal([16L], _ranAt);
    }

    [Fact]
    public void A_job_of_an_inactive_owner_runs_and_ends_only_at_the_next_deactivation()
    {
        // What ends a job is the change to inactive, not the inactive state, so a job started now
        // still runs.
        _owner.SceneObject.SetActive(false);
        TaskUtil.TaskDelay(_owner, 0.25f, Record);
        _game.StepFrames(16);
        Assert.Single(_ranAt);

        TaskUtil.TaskDelay(_owner, 0.25f, Record);
        // The object has to be activated first, because deactivating an inactive object would be
        // no change.
        _owner.SceneObject.SetActive(true);
        _owner.SceneObject.SetActive(false);
        _game.StepFrames(32);
        Assert.Single(_ranAt);
    }

    [Fact]
    public void Deactivating_before_the_call_does_not_touch_a_job_started_after()
    {
        _owner.SceneObject.SetActive(false);
        _owner.SceneObject.SetActive(true);
        TaskUtil.TaskDelay(_owner, 0.25f, Record);
        _game.StepFrames(16);
        Assert.Single(_ranAt);
    }

    [Fact]
    public void The_job_is_already_killed_while_its_action_runs()
    {
        TaskUtil.DelayTaskMethod? job = null;
        bool? killedInside = null;
        // The lambda reads job, which is assigned only when TaskDelay returns. That works because
        // even a zero wait runs the action on a later frame.
        job = TaskUtil.TaskDelay(_owner, 0, () => killedInside = job!.isKill);
        _game.StepFrames();
        Assert.True(killedInside);
        Assert.True(job.IsReleased);
    }

    /// <summary>
    /// -0.0001 seconds would round to 0 milliseconds, so the sign has to be tested before rounding.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.0001f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_negative_or_non_finite_wait_is_refused_with_one_error_line(float time)
    {
        var job = TaskUtil.TaskDelay(_owner, time, Record);
        _game.StepFrames(64);
        Assert.Empty(_ranAt);
        var line = Assert.Single(_game.Log);
        Assert.Contains("a wait must be a finite number of seconds", line);
        Assert.Equal(LogSeverity.Exception, _game.LogSink.Entries.Single().Severity);
        // A refused job is released without being marked as killed, and a later Kill can still set
        // the mark.
        Assert.False(job.isKill);
        Assert.True(job.IsReleased);
        job.Kill();
        Assert.True(job.isKill);
    }

    /// <summary>
    /// The product is rounded as a float: 0.0125f * 1000 is exactly 12.5 and goes to the even 12,
    /// while 3.5 goes to 4. In double precision 0.0125f would land slightly above 12.5 and give 13.
    /// Results too large for an int stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.0125f, 12)]
    [InlineData(0.0035f, 4)]
    [InlineData(0.0025f, 2)]
    [InlineData(0.0005f, 0)]
    [InlineData(1.5f, 1500)]
    [InlineData(3e9f, int.MaxValue)]
    public void Waits_round_their_float_milliseconds_half_to_even(float seconds, int milliseconds) =>
        Assert.Equal(milliseconds, TaskUtil.ToMilliseconds(seconds));

    [Fact]
    public void An_action_that_throws_ends_its_job_with_one_logged_exception()
    {
        TaskUtil.TaskDelay(_owner, 0, () => throw new InvalidOperationException("boom"));
        // A second job on the same owner shows that the exception ends only the job that threw it.
        TaskUtil.TaskDelay(_owner, 0.25f, Record);
        _game.StepFrames(16);
        Assert.Single(_game.LogOf(LogSeverity.Exception), l => l.Contains("boom"));
        Assert.Single(_ranAt);
    }

    [Fact]
    public void An_absent_owner_fails_the_call_itself() =>
        Assert.Throws<ArgumentNullException>(() => TaskUtil.TaskDelay(null!, 1, Record));

    [Fact]
    public void TaskFor_runs_inside_the_call_then_once_per_wait()
    {
        var values = new List<(int Value, long Frame)>();
        var job = TaskUtil.TaskFor(_owner, 0.25f, 0, 3, 1, i => values.Add((i, Frame)));
        Assert.Equal([(0, 0L)], values);
        // The end value 3 is exclusive, so the last run is at frame 32. The job still waits once
        // more after it and is finished at frame 48, not at 47.
        _game.StepFrames(47);
        Assert.Equal([(0, 0L), (1, 16L), (2, 32L)], values);
        Assert.False(job.isKill);
        _game.StepFrames(1);
        Assert.True(job.isKill);
        // An empty range finishes inside the call, without running the action or waiting.
        Assert.True(TaskUtil.TaskFor(_owner, 1, 3, 3, 1, _ => Record()).isKill);
        Assert.Empty(_ranAt);
    }

    [Fact]
    public void TaskWhile_tests_its_condition_and_reads_the_interval_before_each_wait()
    {
        Assert.True(TaskUtil.TaskWhile(_owner, 1, 0, Record, () => false).isKill);
        Assert.Empty(_ranAt);

        var job = TaskUtil.TaskWhile(_owner, 0.25f, 0, Record);
        Assert.Equal([0L], _ranAt);
        _game.StepFrames(4);
        // Set at frame 4, during a wait of 16 frames. The running wait keeps its length, and the
        // new interval counts from frame 16, which puts the next run at 48.
        job.SetIntervalTime(0.5f);
        _game.StepFrames(12 + 32);
        Assert.Equal([0L, 16L, 48L], _ranAt);
        Assert.Equal(0.5f, job.GetIntervalTime());
        job.Kill();
        _game.StepFrames(64);
        Assert.Equal(3, _ranAt.Count);
    }

    [Fact]
    public void TaskCollection_passes_each_element_with_its_index()
    {
        var seen = new List<string>();
        Assert.True(TaskUtil.TaskCollection(_owner, 1, Array.Empty<string>(), (s, i) => seen.Add(s)).isKill);
        TaskUtil.TaskCollection(_owner, 0.25f, new[] { "a", "b", "c" }, (s, i) => seen.Add($"{s}{i}@{Frame}"));
        _game.StepFrames(64);
        Assert.Equal(["a0@0", "b1@16", "c2@32"], seen);
    }

    [Fact]
    public void TaskWaitUntil_runs_once_the_condition_is_true_from_the_next_frame_on()
    {
        var open = false;
        TaskUtil.TaskWaitUntil(_owner, Record, () => open);
        _game.StepFrames(5);
        // Opened after frame 5, so the condition is first seen true at frame 6; the second step
        // checks that the action does not run again.
        open = true;
        Assert.Empty(_ranAt);
        _game.StepFrames(2);
        Assert.Equal([6L], _ranAt);
    }
}
