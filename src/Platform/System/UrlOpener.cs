using System.ComponentModel;

namespace Conveyville.Platform.SystemServices;

/// <summary>Opens web links: only absolute http and https addresses; anything else is refused with a warning.</summary>
public sealed class UrlOpener
{
    private readonly Logger _log;

    /// <summary>Creates the opener over <paramref name="launcher"/>, warning on <paramref name="log"/>.</summary>
    public UrlOpener(IUrlLauncher launcher, Logger log)
    {
        Launcher = launcher;
        _log = log;
    }

    /// <summary>What shows an accepted address; tests put a <see cref="RecordingUrlLauncher"/> here.</summary>
    public IUrlLauncher Launcher { get; set; }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address with a host.</summary>
    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    /// <summary>Opens <paramref name="url"/>; false (with one warning) when it is refused or the launch fails.</summary>
    public bool Open(string? url)
    {
        if (!IsAllowed(url, out var uri))
        {
            _log.Warning($"Refused to open the link \"{Printable(url)}\": only http and https links are opened.");
            return false;
        }
        try
        {
            Launcher.Launch(uri!);
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"Opening the link \"{uri!.AbsoluteUri}\" failed: {exception.Message}");
            return false;
        }
    }

    // A refused text comes from outside: keep it on one log line.
    private static string Printable(string? text) =>
        text is null ? "(none)" : text.Replace("\r", "\\r", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
}
