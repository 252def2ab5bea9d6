using System.Globalization;

namespace Conveyville.Game.Save;

/// <summary>
/// Every key of the save store, as the stored files know them. Per-village keys are built once per village
/// number and kept, so the frame path saves without making strings.
/// </summary>
public static class SaveKeys
{
    /// <summary>Settings (bool, true when absent).</summary>
    public const string Sound = "Sound", Haptic = "Haptic";

    /// <summary>The session's progress.</summary>
    public const string StageLevel = "stageLevel", Money = "money", PlayTime = "playTime", OrderLevel = "orderLevel",
        OrderCount = "orderCount", OrderCountStack = "orderCountStack", TicketCount = "ticketCount", IsCount = "IsCount",
        RvCount = "RvCount", ReadyDailyTicket = "readyDailyTicket", LastGetTicketTime = "lastGetTicketTime";

    /// <summary>Whether the first-run tutorial is still to come (bool, true when absent).</summary>
    public const string IsFirst = "isFirst";

    private static readonly KeyTable<VillageSaveKeys> Villages = new(village => new VillageSaveKeys(village));

    /// <summary>The keys of village number <paramref name="village"/>.</summary>
    public static VillageSaveKeys Village(int village) => Villages[village];

    internal static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
