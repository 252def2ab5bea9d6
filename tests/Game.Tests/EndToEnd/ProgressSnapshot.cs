/*
 * Reads the running game's values into sorted-by-position "name = value" lines that tests compare
 * before and after a restart. Session takes its values from the static Managers, so a game must be
 * started first, while Village reads the StageManager it is handed. Both build their text through
 * Line, which sends doubles and floats to Number, so the same value gives the same text under
 * another locale.
 */
using System.Globalization;
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.EndToEnd;

/// <summary>
/// The progress a restart must keep, read from the live game (not from the save store) as one line per value,
/// so two snapshots compare line by line and a difference names the value that changed.
/// </summary>
internal static class ProgressSnapshot
{
    /// <summary>The session's values and the money and tickets the HUD shows.</summary>
    public static string[] Session()
    {
        // Callers depend on the line order: the restart test skips the first two lines, the money
        // ones, because a payment at the restart changes them.
        var game = Managers.Game ?? throw new InvalidOperationException("no session");
        var hud = Managers._gameUi ?? throw new InvalidOperationException("no HUD");
        return
        [
            Line("money", game.money),
            Line("money shown", hud.Money_Text?.Content),
            Line("tickets", game.ticketCount),
            Line("tickets shown", hud.Ticket_Text?.Content),
            Line("villages cleared", game.stageLevel),
            Line("village shown", game.currentStageLevel),
            Line("order level", game.orderLevel),
            Line("order count", game.orderCount),
            Line("orders completed", game.orderCountStack),
            Line("interstitials asked", game.IsCount),
            Line("videos counted", game.RvCount),
            Line("daily ticket ready", game.readyDailyTicket),
            Line("daily ticket taken", game.lastGetTicketTime.ToString("O", CultureInfo.InvariantCulture)),
        ];
    }

    /// <summary>One village's machines, levels, storage, buildings and orders.</summary>
    public static string[] Village(StageManager village)
    {
        // A village without storage, or with no count array, still gets its storage line, with
        // nothing after the equals sign.
        var lines = new List<string>
        {
            Line("machines", village._blockMachineCount),
            Line("vehicles bought", village._vehicle_Spawn_Level),
            Line("vehicle speed", village._vehicle_Speed_Level),
            Line("vehicle capacity", village._vehicle_Capacity_Level),
            Line("rail level", village._rail_Speed_Level),
            Line("rail seconds", village._railSpeed),
            Line("buildings complete", village.buildingCompleteCount),
            Line("storage", string.Join(" ", village._blockStorage?._blockCountArray ?? [])),
        };
        // The machine count sets how many levels are written, not the list's length.
        for (var k = 0; k < village._blockMachineCount; k++)
            lines.Add(Line($"machine {k} level", village._blockMachineList[k]._level));
        foreach (var building in village.buildingList)
            lines.Add(Line($"building {building._buildingNum}", $"{building._currentCount}/{building._maxCount} complete={building.isBuildComplete}"));
        for (var slot = 0; slot < village.orderStructs.Length; slot++)
        {
            var order = village.orderStructs[slot];
            // Only the first orderCount entries are read, so a slot with count 0 never touches the
            // arrays, which may then be null.
            var lineTexts = Enumerable.Range(0, order.orderCount).Select(i => $"{order.blockCount![i]}x{order.orderType![i]}");
            lines.Add(Line($"order {slot}",
                $"{string.Join("+", lineTexts)} reward={Number(order.rewardCount)} claimed={order.isComplete} wait={Number(order.currentTerm)}"));
        }
        return lines.Select(l => $"village {village._stageLevel} {l}").ToArray();
    }

    /// <summary>
    /// The switch binds tighter than the plus, so it picks the text of the value alone.
    /// </summary>
    private static string Line(string name, object? value) => name + " = " + value switch
    {
        double d => Number(d),
        float f => Number(f),
        null => "(none)",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Round-trip format keeps close values apart; a float is widened first, so 0.1f reads
    /// 0.10000000149011612.
    /// </summary>
    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
