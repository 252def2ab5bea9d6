namespace Conveyville.StandIns.AudioLogo;

/// <summary>The scripted end of the audio logo service's start.</summary>
/// <param name="Finishes">Whether the start finishes (otherwise it fails, unless <paramref name="NeverEnds"/>).</param>
/// <param name="DelaySeconds">Real seconds until it ends.</param>
/// <param name="ErrorCode">The failure's code.</param>
/// <param name="ErrorMessage">The failure's message.</param>
/// <param name="NeverEnds">Whether no notification ever comes.</param>
public sealed record AudioLogoInitScript(bool Finishes, double DelaySeconds = 0, int ErrorCode = 0, string ErrorMessage = "", bool NeverEnds = false)
{
    /// <summary>Finishes after <paramref name="delaySeconds"/>.</summary>
    public static AudioLogoInitScript Finish(double delaySeconds = 0) => new(true, delaySeconds);

    /// <summary>Fails after <paramref name="delaySeconds"/> with a code and message.</summary>
    public static AudioLogoInitScript Fail(int code, string message, double delaySeconds = 0) => new(false, delaySeconds, code, message);

    /// <summary>Never ends.</summary>
    public static AudioLogoInitScript Never { get; } = new(false, NeverEnds: true);
}
