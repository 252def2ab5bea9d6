namespace Conveyville.StandIns.Mediation;

/// <summary>The scripted answer of the mediation stand-in to its start.</summary>
/// <param name="Mode">How the ready notification comes.</param>
/// <param name="Frames">Frame pumps after the start call before it comes (at least 1).</param>
public sealed record MediationInitScript(MediationInitMode Mode, int Frames)
{
    /// <summary>Ready at the <paramref name="frames"/>-th frame after the start, on the main thread.</summary>
    public static MediationInitScript ReadyAfterFrames(int frames = 1) => new(MediationInitMode.AfterFrames, Math.Max(1, frames));

    /// <summary>Ready at the <paramref name="frames"/>-th frame after the start, notified from a worker thread.</summary>
    public static MediationInitScript ReadyFromWorkerThread(int frames = 1) => new(MediationInitMode.FromWorkerThread, Math.Max(1, frames));

    /// <summary>Never ready.</summary>
    public static MediationInitScript Never { get; } = new(MediationInitMode.Never, 0);
}
