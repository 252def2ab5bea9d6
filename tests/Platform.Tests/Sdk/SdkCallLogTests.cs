using Conveyville.StandIns.Common;

namespace Conveyville.Platform.Tests.Sdk;

public class SdkCallLogTests
{
    [Fact]
    public void Calls_from_many_threads_are_all_recorded_with_their_thread_time_and_a_unique_sequence()
    {
        var rig = new MediationRig();
        rig.Clock.Set(12.5);
        const int threads = 8, perThread = 400;
        var threadIds = new int[threads];
        TestWorker.RunTogether(threads, t =>
        {
            // Each worker writes its own slot, so the array needs no lock.
            threadIds[t] = Environment.CurrentManagedThreadId;
            for (var i = 0; i < perThread; i++)
            {
                rig.Ads.Rewarded.SetLocalExtraParameter("unit-" + t, "k", i);
                rig.Ads.Interstitials.Load("unit-" + t);
            }
        });

        // The rig's constructor already logged an "Initialize" at time 0 without a unit argument,
        // which would break the checks on time and on Arguments[0].
        var calls = rig.Calls.Of(StandInAdMediation.ServiceName).Where(c => c.Name != "Initialize").ToList();
        Assert.Equal(threads * perThread * 2, calls.Count);
        Assert.Equal(calls.Count, calls.Select(c => c.Sequence).Distinct().Count());
        Assert.Equal(calls.Select(c => c.Sequence).Order(), calls.Select(c => c.Sequence));
        Assert.All(calls, c => Assert.Equal(12.5, c.RealSeconds));
        for (var t = 0; t < threads; t++)
        {
            var own = calls.Where(c => (string)c.Arguments[0]! == "unit-" + t).ToList();
            Assert.All(own, c => Assert.Equal(threadIds[t], c.ThreadId));
            Assert.Equal(Enumerable.Range(0, perThread), own.Where(c => c.Name == "SetRewardedLocalExtraParameter").Select(c => (int)c.Arguments[2]!));
        }

        rig.Frame();
        // No pump ran while the 3200 loads were made, so no ad was held yet and none of them was
        // ignored.
        Assert.Equal(threads * perThread, rig.Seen.Count(s => s.Contains("IS Loaded"))); // every load was answered once
    }

    [Fact]
    public void A_bounded_log_drops_its_oldest_calls()
    {
        var log = new SdkCallLog(new Conveyville.Platform.Time.ManualClock(), capacity: 100);
        for (var i = 0; i < 1000; i++) log.Record("svc", "Call", i);
        var kept = log.Snapshot();
        // The range leaves the log free to drop old calls in batches instead of one at a time.
        Assert.InRange(kept.Count, 90, 100);
        Assert.Equal(999, kept[^1].Argument(0));
        // Sequences start at 1 and dropping calls does not renumber the rest, so the call with
        // argument 999 has sequence 1000.
        Assert.Equal(1000, kept[^1].Sequence);
    }
}
