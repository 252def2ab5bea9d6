/*
 * Keeps one banner per ad unit and answers its creation with a scripted load. CreateBanner
 * replaces the unit's state at once and posts the answer to the notification queue;
 * SetBannerVisible and DestroyBanner change the state directly. Since an answer can arrive after
 * its banner is gone, each posted callback compares generations before raising anything. Revenue
 * is raised once per created banner, when it is first both loaded and visible. State is read and
 * changed under _lock, while notifications are raised outside it.
 */
namespace Conveyville.StandIns.Mediation;

public sealed partial class StandInAdMediation
{
    private readonly Dictionary<string, BannerState> _bannerStates = new();
    // Made again only after a banner changes: the desktop draws the banners every frame.
    private BannerSnapshot[]? _bannerSnapshots;

    /// <summary>
    /// The banners that exist now, for drawing and for tests: the same list until a banner is created, shown,
    /// hidden, loaded or destroyed.
    /// </summary>
    public IReadOnlyList<BannerSnapshot> BannerSnapshots
    {
        get
        {
            lock (_lock)
            {
                if (_bannerSnapshots is { } cached) return cached;
                var snapshots = new BannerSnapshot[_bannerStates.Count];
                var i = 0;
                foreach (var (adUnitId, state) in _bannerStates)
                    snapshots[i++] = new BannerSnapshot(adUnitId, state.Position, state.IsVisible, state.Info is not null, state.Generation);
                // A published array is not written to again; changes only clear the field, so a
                // caller can go on iterating over an older list.
                return _bannerSnapshots = snapshots;
            }
        }
    }

    /// <summary>The banner of <paramref name="adUnitId"/>, or null when none exists.</summary>
    public BannerSnapshot? GetBanner(string adUnitId)
    {
        var banners = BannerSnapshots;
        for (var i = 0; i < banners.Count; i++)
            if (banners[i].AdUnitId == adUnitId) return banners[i];
        return null;
    }

    internal void CreateBanner(string adUnitId, BannerPosition position)
    {
        _calls.Record(ServiceName, "CreateBanner", adUnitId, position);
        AdLoadOutcome outcome;
        int generation;
        long serial;
        lock (_lock)
        {
            var unit = Unit(adUnitId);
            // The counter lives in the ad unit, not in the banner state, so it survives
            // DestroyBanner. If banner 1 is destroyed and created again as 2, a late answer for 1
            // no longer matches and is dropped.
            generation = ++unit.BannerGeneration;
            // The new state starts hidden, without an ad and unpaid, so a re-created banner must
            // be shown again.
            _bannerStates[adUnitId] = new BannerState(position, generation); // a re-creation replaces the banner
            _bannerSnapshots = null;
            outcome = NextLoad(unit);
            serial = ++_creativeSerial;
        }

        // NeverAnswers has no case here: nothing is posted and the banner stays without an ad.
        switch (outcome.Result)
        {
            case AdLoadResult.Succeeds:
                var info = MakeInfo(adUnitId, AdFormatKind.Banner, outcome, serial);
                _notifications.Post(outcome.DelaySeconds, () =>
                {
                    bool pays;
                    lock (_lock)
                    {
                        if (!IsCurrentBanner(adUnitId, generation, out var banner)) return;
                        banner.Info = info;
                        _bannerSnapshots = null;
                        // A banner still hidden when its ad arrives pays nothing yet;
                        // SetBannerVisible pays when it is first shown.
                        pays = banner.IsVisible && !banner.RevenuePaid;
                        banner.RevenuePaid |= pays;
                    }

                    _banners.RaiseLoaded(adUnitId, info);
                    if (pays) _banners.RaiseRevenuePaid(adUnitId, info);
                });
                break;
            case AdLoadResult.Fails:
                var error = new AdError(outcome.ErrorCode, outcome.ErrorMessage);
                _notifications.Post(outcome.DelaySeconds, () =>
                {
                    lock (_lock)
                        if (!IsCurrentBanner(adUnitId, generation, out _)) return;
                    _banners.RaiseLoadFailed(adUnitId, error);
                });
                break;
        }
    }

    internal void SetBannerVisible(string adUnitId, bool visible)
    {
        _calls.Record(ServiceName, visible ? "ShowBanner" : "HideBanner", adUnitId);
        AdInfo? paidInfo = null;
        int generation = 0;
        lock (_lock)
        {
            // Showing or hiding a banner that does not exist is logged and has no other effect.
            if (!_bannerStates.TryGetValue(adUnitId, out var banner)) return;
            banner.IsVisible = visible;
            _bannerSnapshots = null;
            if (visible && banner.Info is not null && !banner.RevenuePaid)
            {
                // Marked as paid before the notification is posted, so hiding and showing again in
                // the meantime cannot post a second payment.
                banner.RevenuePaid = true;
                paidInfo = banner.Info;
                generation = banner.Generation;
            }
        }

        if (paidInfo is not null)
            _notifications.Post(0, () =>
            {
                // The banner may have been destroyed or re-created between the show and this
                // callback, and its revenue is then not raised.
                lock (_lock)
                    if (!IsCurrentBanner(adUnitId, generation, out _)) return;
                _banners.RaiseRevenuePaid(adUnitId, paidInfo);
            });
    }

    internal void DestroyBanner(string adUnitId)
    {
        _calls.Record(ServiceName, "DestroyBanner", adUnitId);
        lock (_lock)
            if (_bannerStates.Remove(adUnitId)) _bannerSnapshots = null;
    }

    // Under _lock. Notifications of a banner that was destroyed or re-created since are dropped.
    private bool IsCurrentBanner(string adUnitId, int generation, out BannerState banner) =>
        _bannerStates.TryGetValue(adUnitId, out banner!) && banner.Generation == generation;

    /// <summary>
    /// Position and generation are fixed for one creation; the other values change under _lock.
    /// </summary>
    private sealed class BannerState(BannerPosition position, int generation)
    {
        public BannerPosition Position { get; } = position;
        public int Generation { get; } = generation;
        public bool IsVisible { get; set; }
        public AdInfo? Info { get; set; }
        public bool RevenuePaid { get; set; }
    }
}
