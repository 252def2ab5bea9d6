namespace Conveyville.StandIns.Mediation;

/// <summary>How the mediation stand-in answers <see cref="IAdMediation.Initialize"/>.</summary>
public enum MediationInitMode
{
    /// <summary>Ready after a number of frames, notified on the main thread.</summary>
    AfterFrames,

    /// <summary>Ready after a number of frames, notified on a worker thread of the service.</summary>
    FromWorkerThread,

    /// <summary>Never ready.</summary>
    Never,
}
