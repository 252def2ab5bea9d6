using System.Numerics;
using Conveyville.Kit.Analytics;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Session;

public sealed partial class GameManager
{
    private void ShowMoney() { }

    private void ShowTickets() { }

    /// <summary>Redraws the order-level panel of the HUD.</summary>
    public void UpdateOrderPanel() { }

    private void ShowBoostButtonsAtStart() { }

    private void ResetBoostPanel() { }

    private void PlayUnlockNotice() { }

    private void StartSea()
    {
        if (_seaMat is not { IsAlive: true } sea) return;
        sea.TextureOffset = Vector2.Zero;
        Tween.To(() => sea.TextureOffset, v => sea.TextureOffset = v, new Vector2(1, 0), 5)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(sea);
    }

    // The game always sends one entry whose key is the event name.
    private static void SendEvent(string name, string value) =>
        EventTracker.LogEvent(name, new Dictionary<string, object> { [name] = value });
}
