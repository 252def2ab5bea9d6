using System.Globalization;

namespace Conveyville.Platform.Tests.Sdk;

/// <summary>The mediation stand-in on a manual clock, with every notification written down as "time name unit".</summary>
internal sealed class MediationRig : SdkRig
{
    public const string Inter = "is-unit";
    public const string Reward = "rv-unit";
    public const string Banner = "bn-unit";

    public StandInAdMediation Ads { get; }

    public List<int> NotificationThreads { get; } = new();

    public MediationRig(bool initialize = true)
    {
        Ads = new StandInAdMediation(Queue, Calls);
        Ads.DefaultLoad = AdLoadOutcome.Succeeds(0);
        Ads.Initialized += _ => Note("Initialized", "");
        Watch("IS", Ads.Interstitials);
        Watch("RV", Ads.Rewarded);
        Ads.Rewarded.ReceivedReward += (id, reward, _) => Note("RV Reward", id);
        Ads.Banners.Loaded += (id, _) => Note("BN Loaded", id);
        Ads.Banners.LoadFailed += (id, e) => Note("BN LoadFailed " + e.Code, id);
        Ads.Banners.RevenuePaid += (id, _) => Note("BN Revenue", id);
        // The start call is answered by the zero-length frame, so a test begins at time 0 with the
        // mediation ready. Clearing Seen drops the "Initialized" line, but NotificationThreads
        // keeps its entry for it.
        if (initialize)
        {
            Ads.Initialize();
            Frame(0);
            Seen.Clear();
        }
    }

    private void Watch(string tag, IFullscreenAds ads)
    {
        ads.Loaded += (id, _) => Note(tag + " Loaded", id);
        ads.LoadFailed += (id, e) => Note(tag + " LoadFailed " + e.Code, id);
        ads.DisplayFailed += (id, e, _) => Note(tag + " DisplayFailed " + e.Code, id);
        ads.Displayed += (id, _) => Note(tag + " Displayed", id);
        ads.Hidden += (id, _) => Note(tag + " Hidden", id);
        ads.RevenuePaid += (id, _) => Note(tag + " Revenue", id);
    }

    private void Note(string what, string id)
    {
        // Initialization can be scripted to notify from a worker thread, so both lists are filled
        // under one lock.
        lock (Seen)
        {
            NotificationThreads.Add(Environment.CurrentManagedThreadId);
            // Times are rounded to three decimals: one frame of 1/64 s is 0.015625 and reads
            // "0.016", two frames read "0.031". An empty id leaves no trailing space.
            See(string.Create(CultureInfo.InvariantCulture, $"{Now:0.###} {what}{(id.Length > 0 ? " " + id : "")}"));
        }
    }
}
