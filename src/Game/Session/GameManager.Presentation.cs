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

    private void StartSea() { }

    private void SendEvent(string name, string value) { }
}
