namespace Conveyville.Desktop.Tests;

/// <summary>Fresh folders under the machine's temp folder for saves and screenshots.</summary>
internal static class TempFolder
{
    public static string Make()
    {
        var path = Path.Combine(Path.GetTempPath(), "conveyville-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
