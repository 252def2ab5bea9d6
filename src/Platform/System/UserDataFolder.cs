namespace Conveyville.Platform.SystemServices;

/// <summary>Where the app keeps its files for the user: save, log and other local data.</summary>
public static class UserDataFolder
{
    /// <summary>Name of the app's folder inside the user's data directory.</summary>
    public const string AppFolderName = "Conveyville";

    /// <summary>
    /// The app's data folder: <c>$XDG_DATA_HOME/Conveyville</c>, else <c>~/.local/share/Conveyville</c>
    /// (on Windows and macOS the platform's local application data folder). The folder is not created here.
    /// </summary>
    public static string Resolve()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is invalid for this variable and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (!string.IsNullOrEmpty(home))
                return Path.Combine(home, ".local", "share", AppFolderName);
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(string.IsNullOrEmpty(local) ? Path.GetTempPath() : local, AppFolderName);
    }

    /// <summary>The given folder when set, else <see cref="Resolve"/>.</summary>
    public static string Resolve(string? overrideDirectory) =>
        string.IsNullOrWhiteSpace(overrideDirectory) ? Resolve() : Path.GetFullPath(overrideDirectory);
}
