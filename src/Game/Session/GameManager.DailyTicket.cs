using System.Globalization;
using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Game.Save;

namespace Conveyville.Game.Session;

public sealed partial class GameManager
{
    /// <summary>The device's local date and time; tests put a clock of their own here.</summary>
    internal Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>The daily free ticket has been taken: it waits for the next calendar day.</summary>
    public void DailyFreeTicket()
    {
        readyDailyTicket = false;
        GameSave.Store.Set(SaveKeys.ReadyDailyTicket, readyDailyTicket);
        lastGetTicketTime = LocalNow();
        // Kept as the date's binary form, so a change of culture or time zone text never misreads it.
        GameSave.Store.Set(SaveKeys.LastGetTicketTime, lastGetTicketTime);
        DailyTicketUpdate();
    }

    /// <summary>
    /// Redraws the shop's daily-ticket button: pressable while ready, otherwise the time left until midnight;
    /// on a calendar day other than the last taking's, the ticket becomes ready again.
    /// </summary>
    public void DailyTicketUpdate()
    {
        var button = Managers._gameUi?.Product_Ticket_1;
        var card = button?.SceneObject;
        if (readyDailyTicket)
        {
            if (button is not null) button.Interactable = true;
            card?.FindChild(HudNames.FreeImg)?.SetActive(true);
            card?.FindChild(HudNames.TimeImg)?.SetActive(false);
            return;
        }
        var now = LocalNow();
        if (button is not null) button.Interactable = false;
        card?.FindChild(HudNames.FreeImg)?.SetActive(false);
        card?.FindChild(HudNames.TimeImg)?.SetActive(true);
        if (card?.FindChild(HudNames.TimeImgText)?.GetComponent<Platform.Ui.Text>() is { } text)
            text.Content = TimeUntilMidnight(now);
        if (now.Date == lastGetTicketTime.Date) return;
        readyDailyTicket = true;
        GameSave.Store.Set(SaveKeys.ReadyDailyTicket, readyDailyTicket);
        DailyTicketUpdate();
    }

    /// <summary>The time from <paramref name="now"/> to the next midnight, as "hh:mm:ss".</summary>
    public static string TimeUntilMidnight(DateTime now) =>
        (now.Date.AddDays(1) - now).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
