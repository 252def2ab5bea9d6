namespace Conveyville.StandIns.Review;

/// <summary>The scripted end of one review step.</summary>
/// <param name="Error">The error it ends with.</param>
/// <param name="DelaySeconds">Real seconds until it is done.</param>
/// <param name="NeverDone">Whether it never ends.</param>
/// <param name="Throws">Whether starting it throws.</param>
public sealed record ReviewStepScript(ReviewErrorCode Error = ReviewErrorCode.NoError, double DelaySeconds = 0, bool NeverDone = false, bool Throws = false)
{
    /// <summary>Done after <paramref name="delaySeconds"/> with <paramref name="error"/>.</summary>
    public static ReviewStepScript Done(ReviewErrorCode error = ReviewErrorCode.NoError, double delaySeconds = 0) => new(error, delaySeconds);

    /// <summary>Never done.</summary>
    public static ReviewStepScript Never { get; } = new(NeverDone: true);

    /// <summary>Starting the step throws.</summary>
    public static ReviewStepScript Throw { get; } = new(Throws: true);
}
