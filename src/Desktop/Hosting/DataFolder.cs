using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>Where the desktop program keeps its files: the <c>--save-dir</c> folder or the user's data folder.</summary>
internal static class DataFolder
{
    /// <summary>The name of the log file inside the data folder.</summary>
    public const string LogFileName = "conveyville.log";

    /// <summary>The folder for the save and the log.</summary>
    public static string Resolve(string? saveDirectory) => UserDataFolder.Resolve(saveDirectory);
}
