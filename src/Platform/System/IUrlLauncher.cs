namespace Conveyville.Platform.SystemServices;

/// <summary>Hands a checked web address to whatever shows it (the system browser, or a recorder in tests).</summary>
public interface IUrlLauncher
{
    /// <summary>Shows <paramref name="url"/>, an absolute http or https address.</summary>
    void Launch(Uri url);
}
