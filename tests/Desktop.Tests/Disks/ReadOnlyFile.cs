namespace Conveyville.Desktop.Tests.Disks;

/// <summary>
/// Makes one file read-only in a folder that stays writable, until disposed: its mode for a user, a read-only
/// bind mount of the file for root (who writes through any mode).
/// </summary>
internal sealed class ReadOnlyFile : IDisposable
{
    private readonly string _path;
    private readonly bool _mounted;

    public ReadOnlyFile(string path)
    {
        _path = path;
        if (IsRoot)
        {
            Mount.Run("mount", "--bind", path, path);
            _mounted = true;
            Mount.Run("mount", "-o", "remount,ro,bind", path);
        }
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    /// <summary>Why a file cannot be made read-only here (root without mount), or null.</summary>
    public static string? WhyUnavailable => IsRoot ? SmallDisk.WhyUnavailable : null;

    public void Dispose()
    {
        if (_mounted) Mount.Run("umount", _path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    private static bool IsRoot => Environment.UserName == "root";
}
