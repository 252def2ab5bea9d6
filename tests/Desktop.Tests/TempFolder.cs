
namespace Conveyville.Desktop.Tests;

/// <summary>Fresh folders for saves and screenshots, inside the test run's folder (removed when the run ends).</summary>
internal static class TempFolder
{
    /// <summary>A new, empty folder.</summary>
    public static string Make()
    {
        var path = Unmade();
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>A path that does not exist yet.</summary>
    public static string Unmade() => TestRunFolder.NewPath("desktop");
}
