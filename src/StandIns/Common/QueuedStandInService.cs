namespace Conveyville.StandIns.Common;

/// <summary>A stand-in whose callbacks reach the game through the shared notification queue, at a later frame.</summary>
public abstract class QueuedStandInService : StandInService
{
    private protected readonly SdkNotificationQueue _notifications;

    private protected QueuedStandInService(SdkNotificationQueue notifications, SdkCallLog calls) : base(calls) =>
        _notifications = notifications ?? throw new ArgumentNullException(nameof(notifications));
}
