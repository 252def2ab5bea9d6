namespace Conveyville.Desktop.Hosting;

/// <summary>Where the desktop program keeps its files: the <c>--save-dir</c> folder or the user's data folder.</summary>
internal static class DataFolder
{
    /// <summary>The name of the log file inside the data folder.</summary>
    public const string LogFileName = "conveyville.log";

    /// <summary>The folder for the save and the log.</summary>
    public static string Resolve(string? saveDirectory)
    {
        if (!string.IsNullOrWhiteSpace(saveDirectory)) return Path.GetFullPath(saveDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Conveyville");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", "Conveyville");
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(string.IsNullOrEmpty(local) ? Path.GetTempPath() : local, "Conveyville");
    }
}
