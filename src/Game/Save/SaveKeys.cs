using System.Globalization;
using Conveyville.Platform.Storage;

namespace Conveyville.Game.Save;

/// <summary>
/// Every key of the save store, as the stored files know them, each with the type its value is stored as and
/// the value read when it is absent. Per-village keys are built once per village number and kept, so the
/// frame path saves without making strings.
/// </summary>
public static class SaveKeys
{
    /// <summary>The sound setting, on when absent.</summary>
    public static readonly SaveKey<bool> Sound = new("Sound", true);

    /// <summary>The haptics setting, on when absent.</summary>
    public static readonly SaveKey<bool> Haptic = new("Haptic", true);

    /// <summary>Villages cleared.</summary>
    public static readonly SaveKey<int> StageLevel = new("stageLevel");

    /// <summary>The player's money.</summary>
    public static readonly SaveKey<double> Money = new("money");

    /// <summary>Seconds played.</summary>
    public static readonly SaveKey<int> PlayTime = new("playTime");

    /// <summary>The order level.</summary>
    public static readonly SaveKey<int> OrderLevel = new("orderLevel");

    /// <summary>Orders completed towards the next order level (0 to 9).</summary>
    public static readonly SaveKey<int> OrderCount = new("orderCount");

    /// <summary>Orders completed in total.</summary>
    public static readonly SaveKey<int> OrderCountStack = new("orderCountStack");

    /// <summary>Tickets held.</summary>
    public static readonly SaveKey<int> TicketCount = new("ticketCount");

    /// <summary>Interstitials asked for.</summary>
    public static readonly SaveKey<int> IsCount = new("IsCount");

    /// <summary>Rewarded videos counted.</summary>
    public static readonly SaveKey<int> RvCount = new("RvCount");

    /// <summary>Whether the daily ticket waits to be taken, true when absent.</summary>
    public static readonly SaveKey<bool> ReadyDailyTicket = new("readyDailyTicket", true);

    /// <summary>When the daily ticket was last taken, the earliest moment when absent.</summary>
    public static readonly SaveKey<DateTime> LastGetTicketTime = new("lastGetTicketTime", DateTime.MinValue);

    /// <summary>Whether the first-run tutorial is still to come, true when absent.</summary>
    public static readonly SaveKey<bool> IsFirst = new("isFirst", true);

    private static readonly KeyTable<VillageSaveKeys> Villages = new(village => new VillageSaveKeys(village));

    /// <summary>The keys of village number <paramref name="village"/>.</summary>
    public static VillageSaveKeys Village(int village) => Villages[village];

    internal static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
