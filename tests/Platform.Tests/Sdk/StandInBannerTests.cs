using static Conveyville.Platform.Tests.Sdk.MediationRig;

namespace Conveyville.Platform.Tests.Sdk;

public class StandInBannerTests
{
    [Fact]
    public void A_banner_is_created_hidden_at_its_position_and_pays_once_per_load_when_shown()
    {
        var rig = new MediationRig();
        rig.Ads.Banners.Create(Banner, BannerPosition.BottomCenter);
        // Before the first frame the banner exists but is neither shown nor loaded, and its
        // generation is 1.
        Assert.Equal(new BannerSnapshot(Banner, BannerPosition.BottomCenter, false, false, 1), rig.Ads.GetBanner(Banner));
        rig.Frame();
        rig.Ads.Banners.Show(Banner);
        rig.Frame();
        // Hiding and showing again without a new load must not pay a second time, so Seen ends
        // with the one revenue line at frame 2 (2/64 = 0.031 s).
        rig.Ads.Banners.Hide(Banner);
        rig.Ads.Banners.Show(Banner);
        rig.Frame();

        Assert.Equal(new[] { "0.016 BN Loaded bn-unit", "0.031 BN Revenue bn-unit" }, rig.Seen);
        Assert.Equal(new BannerSnapshot(Banner, BannerPosition.BottomCenter, true, true, 1), rig.Ads.GetBanner(Banner));
    }

    [Fact]
    public void A_banner_shown_before_it_loads_pays_with_the_load()
    {
        var rig = new MediationRig();
        // The load takes 0.5 s, or 32 frames, so Show comes well before it. Revenue then has to
        // wait for the load and carries the same time.
        rig.Ads.EnqueueLoad(Banner, AdLoadOutcome.Succeeds(0.5));
        rig.Ads.Banners.Create(Banner, BannerPosition.TopLeft);
        rig.Ads.Banners.Show(Banner);
        rig.Frames(32);
        Assert.Equal(new[] { "0.5 BN Loaded bn-unit", "0.5 BN Revenue bn-unit" }, rig.Seen);
    }

    [Fact]
    public void Re_creating_the_banner_from_its_failure_handler_fails_once_per_frame_without_recursion()
    {
        var rig = new MediationRig();
        rig.Ads.DefaultLoad = AdLoadOutcome.Fails(AdErrorCode.NoFill);
        var depth = 0;
        var deepest = 0;
        // Create is called from inside the failure handler. If the new load failed within that
        // call, the handler would be entered again and deepest would rise above 1.
        rig.Ads.Banners.LoadFailed += (id, _) =>
        {
            depth++;
            deepest = Math.Max(deepest, depth);
            rig.Ads.Banners.Create(id, BannerPosition.BottomCenter);
            depth--;
        };
        rig.Ads.Banners.Create(Banner, BannerPosition.BottomCenter);
        rig.Frames(10);

        Assert.Equal(10, rig.Seen.Count(s => s.Contains("BN LoadFailed NoFill")));
        Assert.Equal(1, deepest);
        // One Create by the test and one in each of the 10 failure handlers make generation 11.
        Assert.Equal(11, rig.Ads.GetBanner(Banner)!.Generation);
    }

    [Fact]
    public void A_destroyed_or_replaced_banner_gets_no_further_notification()
    {
        var rig = new MediationRig();
        // The three outcomes go to the three Create calls in order: loaded after 1 s, failed after
        // 2 s, loaded after 0.5 s.
        rig.Ads.EnqueueLoad(Banner, AdLoadOutcome.Succeeds(1), AdLoadOutcome.Fails(AdErrorCode.NoFill, 2), AdLoadOutcome.Succeeds(0.5));
        rig.Ads.Banners.Create(Banner, BannerPosition.BottomCenter);
        rig.Ads.Banners.Create(Banner, BannerPosition.TopCenter);   // replaces the first; its load is dropped
        // 64 frames reach 1 s, when the replaced banner's load would have reported. The 128 frames
        // after Destroy reach 3 s, past the second banner's failure.
        rig.Frames(64);
        rig.Ads.Banners.Destroy(Banner);                             // the second's failure at 2 s is dropped
        rig.Frames(128);
        Assert.Empty(rig.Seen);
        Assert.Null(rig.Ads.GetBanner(Banner));

        rig.Ads.Banners.Create(Banner, BannerPosition.TopRight);
        rig.Ads.Banners.Show(Banner);
        rig.Frames(32);
        // The third banner is created at 3 s and loads 0.5 s later; the earlier outcomes leave no
        // trace even under the same id.
        Assert.Equal(new[] { "3.5 BN Loaded bn-unit", "3.5 BN Revenue bn-unit" }, rig.Seen);
        Assert.Equal(new[] { "Initialize", "CreateBanner", "CreateBanner", "DestroyBanner", "CreateBanner", "ShowBanner" }, rig.Calls.Names(StandInAdMediation.ServiceName));
        Assert.Equal(BannerPosition.TopCenter, rig.Calls.Of(StandInAdMediation.ServiceName, "CreateBanner")[1].Argument(1));
    }

    [Fact]
    public void The_banner_list_is_the_same_object_until_a_banner_changes_and_follows_each_change()
    {
        var rig = new MediationRig();
        const string other = "bn-other";
        rig.Ads.Banners.Create(Banner, BannerPosition.BottomCenter);
        var created = rig.Ads.BannerSnapshots;
        Assert.Same(created, rig.Ads.BannerSnapshots);
        // The steps build on each other, so their order matters: each Expected list is the whole
        // list after that change, with banners in order of creation.
        var steps = new (string What, Action Change, BannerSnapshot?[] Expected)[]
        {
            ("load", () => rig.Frame(), [new(Banner, BannerPosition.BottomCenter, false, true, 1)]),
            ("show", () => rig.Ads.Banners.Show(Banner), [new(Banner, BannerPosition.BottomCenter, true, true, 1)]),
            ("second", () => rig.Ads.Banners.Create(other, BannerPosition.TopLeft),
                [new(Banner, BannerPosition.BottomCenter, true, true, 1), new(other, BannerPosition.TopLeft, false, false, 1)]),
            ("hide", () => rig.Ads.Banners.Hide(Banner),
                [new(Banner, BannerPosition.BottomCenter, false, true, 1), new(other, BannerPosition.TopLeft, false, false, 1)]),
            ("destroy", () => rig.Ads.Banners.Destroy(Banner), [new(other, BannerPosition.TopLeft, false, false, 1)]),
        };
        var before = created;
        foreach (var (what, change, expected) in steps)
        {
            change();
            var now = rig.Ads.BannerSnapshots;
            Assert.NotSame(before, now);
            Assert.True(expected.SequenceEqual(now), what);
            Assert.Same(now, rig.Ads.BannerSnapshots);
            // Reading an unchanged list must cost no memory, which holds only if the list is kept
            // between changes and not built per read.
            Assert.Equal(0, FewestBytesOfOneRead(rig));
            before = now;
        }
    }

    // The fewest bytes one read allocated over a few reads: a read that builds its list every time allocates
    // on each, while the runtime's own one-off work (a method moving to its optimised code) lands on one read.
    private static long FewestBytesOfOneRead(MediationRig rig)
    {
        // Starts at the largest value so that the first measurement replaces it. The counter
        // covers the current thread alone, so other threads do not disturb the result.
        var fewest = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            _ = rig.Ads.BannerSnapshots;
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return fewest;
    }
}
