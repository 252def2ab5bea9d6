/*
 * Checks the queue that carries outside service notifications: Post and PostAfterPumps store a
 * handler, and a later Pump, run here through the rig's Frame, calls it. Handlers usually write to
 * Seen, whose order is then compared. The tests pin down when a handler becomes due, the order of
 * those due together, and what happens when a handler posts, throws or pumps.
 */
namespace Conveyville.Platform.Tests.Sdk;

public class SdkNotificationQueueTests
{
    [Fact]
    public void Posting_never_delivers_inside_the_call_and_waits_for_a_pump()
    {
        var rig = new SdkRig();
        rig.Queue.Post(0, () => rig.See("a"));
        Assert.Empty(rig.Seen);
        rig.Frame(0);
        Assert.Equal(new[] { "a" }, rig.Seen);
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.5, 32)]       // 0.5 s at 1/64 s frames: the 32nd frame reaches the moment exactly
    [InlineData(0.51, 33)]
    [InlineData(-3.0, 1)]       // a negative delay counts as none
    [InlineData(double.NaN, 1)]
    public void A_notification_arrives_at_the_first_pump_at_or_after_its_due_moment(double delay, int expectedFrame)
    {
        var rig = new SdkRig();
        var deliveredAt = 0;
        var frame = 0;
        rig.Queue.Post(delay, () => deliveredAt = frame);
        // Zero means not delivered yet, and the limit of 100 frames ends the loop if the
        // notification is lost.
        while (frame < 100 && deliveredAt == 0)
        {
            frame++;
            rig.Frame();
        }

        Assert.Equal(expectedFrame, deliveredAt);
    }

    [Fact]
    public void Due_notifications_arrive_earliest_first_then_in_posting_order()
    {
        var rig = new SdkRig();
        rig.Queue.Post(0.25, () => rig.See("late"));
        rig.Queue.Post(0, () => rig.See("first"));
        rig.Queue.Post(0.125, () => rig.See("middle"));
        rig.Queue.Post(0, () => rig.See("second"));
        rig.Queue.PostAfterPumps(1, () => rig.See("frame"));

        // One long frame makes everything due together, so the order comes from the queue and not
        // from separate pumps. The pump-counted entry lands behind the zero delays posted before
        // it and ahead of the 0.125 s one.
        rig.Frame(1.0);

        Assert.Equal(new[] { "first", "second", "frame", "middle", "late" }, rig.Seen);
    }

    [Fact]
    public void A_handler_that_posts_again_gets_its_notification_at_the_next_pump_not_in_this_one()
    {
        // The banner's immediate re-create after a failed load posts a new failure from inside the handler.
        var rig = new SdkRig();
        var deliveries = 0;
        void Fail()
        {
            deliveries++;
            // If a pump also took what its handlers post, this would never end. Five frames give
            // five deliveries, with the sixth still pending.
            rig.Queue.Post(0, Fail);
        }

        rig.Queue.Post(0, Fail);
        rig.Frames(5);

        Assert.Equal(5, deliveries);
        Assert.Equal(1, rig.Queue.PendingCount);
    }

    [Fact]
    public void Frame_counted_notifications_wait_for_that_many_pumps()
    {
        var rig = new SdkRig();
        rig.Queue.PostAfterPumps(3, () => rig.See("third"));
        // A count of 0 still waits for the next pump. The frames have zero length, so pumps are
        // counted here and not time.
        rig.Queue.PostAfterPumps(0, () => rig.See("next"));
        rig.Frame(0);
        Assert.Equal(new[] { "next" }, rig.Seen);
        rig.Frame(0);
        rig.Frame(0);
        Assert.Equal(new[] { "next", "third" }, rig.Seen);
    }

    [Fact]
    public void A_throwing_handler_does_not_keep_the_others_from_their_notifications()
    {
        var rig = new SdkRig();
        rig.Queue.Post(0, () => throw new InvalidOperationException("boom"));
        rig.Queue.Post(0, () => rig.See("after"));
        rig.Frame();
        Assert.Equal(new[] { "after" }, rig.Seen);
        Assert.Equal("outside service notification: boom", Assert.Single(rig.LogSink.Messages(LogSeverity.Exception)));
    }

    [Fact]
    public void Pumping_from_inside_a_notification_is_refused()
    {
        var rig = new SdkRig();
        Exception? refused = null;
        rig.Queue.Post(0, () =>
        {
            // The exception is caught inside the handler, because the queue would otherwise log it
            // and the test could not inspect it.
            try { rig.Queue.Pump(); }
            catch (InvalidOperationException exception) { refused = exception; }
        });
        rig.Frame();
        Assert.NotNull(refused);
        // The refusal must not leave the queue marked as pumping, so a later frame still has to
        // deliver.
        rig.Queue.Post(0, () => rig.See("still pumping"));
        rig.Frame();
        Assert.Equal(new[] { "still pumping" }, rig.Seen);
    }

    [Fact]
    public void Posts_from_many_threads_all_arrive_once_and_each_thread_keeps_its_order()
    {
        var rig = new SdkRig();
        const int threads = 8, perThread = 500;
        var seen = new List<(int Thread, int Index)>();
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // A for variable is shared by the lambdas made in its loop, so each needs its own
                // copy of the value.
                var index = i;
                rig.Queue.Post(0, () => seen.Add((t, index)));
            }
        });

        // The handlers run one after another in this pump, which is why the plain list needs no
        // lock.
        rig.Frame();

        Assert.Equal(threads * perThread, seen.Count);
        foreach (var group in seen.GroupBy(s => s.Thread))
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(s => s.Index));
    }
}
