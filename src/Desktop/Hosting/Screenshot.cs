using Conveyville.Platform.SystemServices;
using Raylib_cs;

namespace Conveyville.Desktop.Hosting;

/// <summary>Saves the frame being drawn as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Flushes what is drawn so far and reads the back buffer, so call it before the frame ends; the
    /// folder is created when missing. False (with one error line) when the file could not be written.
    /// </summary>
    public static bool Save(string path, Logger log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not write the screenshot {full}: {exception.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved) log.Error($"Could not write the screenshot {full}");
        return saved;
    }
}
