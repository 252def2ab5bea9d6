namespace Conveyville.Desktop.Tests.Disks;

/// <summary>
/// A real small disk for a test: a tmpfs of a given size mounted on a fresh folder (root only), which can be
/// filled to the last byte and freed again, and is unmounted when disposed.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    private readonly TempFolder _mountPoint = new("disk");
    private bool _mounted;

    /// <summary>Mounts a tmpfs of <paramref name="bytes"/> bytes; throws when the machine refuses.</summary>
    public SmallDisk(long bytes)
    {
        try
        {
            Mount.Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", _mountPoint.Path);
            _mounted = true;
        }
        catch
        {
            _mountPoint.Dispose();
            throw;
        }
    }

    /// <summary>Why no small disk can be made here (not root, no mount), or null when one can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    /// <summary>The disk's folder.</summary>
    public string Path => _mountPoint.Path;

    private string Filler => System.IO.Path.Combine(Path, "filler");

    /// <summary>Takes every free byte of the disk with a file of its own.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var chunk = new byte[4096];
        foreach (var size in new[] { 4096, 512, 1 })
        {
            try
            {
                while (true) filler.Write(chunk, 0, size);
            }
            catch (IOException)
            {
                // full at this size: try a smaller one
            }
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(Filler);

    /// <summary>Unmounts the disk (lazily when a process still holds it) and removes its folder.</summary>
    public void Dispose()
    {
        if (_mounted)
        {
            try { Mount.Run("umount", _mountPoint.Path); }
            catch (InvalidOperationException) { Mount.Run("umount", "-l", _mountPoint.Path); }
            _mounted = false;
        }
        _mountPoint.Dispose();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a small disk is a Linux tmpfs mount";
        if (Environment.UserName != "root") return "mounting a small disk (tmpfs) needs root";
        try
        {
            using var probe = new SmallDisk(64 * 1024);
            return null;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"a tmpfs cannot be mounted here ({exception.Message})";
        }
    }
}
