using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Game.Stage;
using Conveyville.Kit.Ads;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>A scene note with one test operation: spend a ticket, or ask for a rewarded video when there is none.</summary>
public sealed class EventMemo : Component
{
    private static readonly Action NoReward = static () => { };

    /// <summary>Not read.</summary>
    public GameManager? gameManager;

    /// <summary>Not read.</summary>
    public StageManager? stageManager;

    /// <summary>Spends one ticket when there is one; otherwise asks for a rewarded video whose reward does nothing.</summary>
    public void Test()
    {
        if (Managers.Game is not { } game) return;
        if (game.ticketCount > 0) game.TicketUpdate(-1);
        else _ = AdsManager.ShowRewarded(NoReward);
    }
}
