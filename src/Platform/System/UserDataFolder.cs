namespace Conveyville.Platform.SystemServices;

/// <summary>Where the app keeps its files for the user: save, log and other local data.</summary>
public static class UserDataFolder
{
    /// <summary>Name of the app's folder inside the user's data directory.</summary>
    public const string AppFolderName = "Conveyville";

    /// <summary>
    /// The app's data folder: <c>$XDG_DATA_HOME/Conveyville</c>, else <c>$HOME/.local/share/Conveyville</c>
    /// (on Windows and macOS the platform's local application data folder); null when the user has none. The
    /// folder is neither created nor checked here, and there is no shared fallback such as the temp folder.
    /// </summary>
    public static string? Resolve()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is invalid for this variable and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // Read as given, even when it does not exist: a home that cannot be used must be reported, not replaced.
            var home = Environment.GetEnvironmentVariable("HOME");
            return !string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share", AppFolderName) : null;
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(local) ? null : Path.Combine(local, AppFolderName);
    }

    /// <summary>The given folder when set, else <see cref="Resolve()"/>.</summary>
    public static string? Resolve(string? overrideDirectory) =>
        string.IsNullOrWhiteSpace(overrideDirectory) ? Resolve() : Path.GetFullPath(overrideDirectory);
}
