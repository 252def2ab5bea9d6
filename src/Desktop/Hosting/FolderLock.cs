using System.Runtime.InteropServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// An advisory lock on the save folder itself (Linux and macOS), which the system drops when the process ends.
/// Unlike a lock on a file inside it, it cannot be lost by deleting or replacing a file: the folder is what the
/// save cannot live without.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private const int Exclusive = 2, NoWait = 4; // LOCK_EX, LOCK_NB
    private int _descriptor;

    private FolderLock(int descriptor) => _descriptor = descriptor;

    /// <summary>Whether this system has the lock; elsewhere the open lock file alone keeps the folder (it cannot be deleted while open).</summary>
    public static bool IsSupported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Takes the lock on <paramref name="folder"/>; null when another process holds it. Throws <see cref="IOException"/> when the folder cannot be opened.</summary>
    public static FolderLock? TryTake(string folder)
    {
        var closeOnExec = OperatingSystem.IsLinux() ? 0x80000 : 0x1000000; // O_RDONLY | O_CLOEXEC
        var descriptor = open(folder, closeOnExec);
        if (descriptor < 0) throw new IOException($"the folder cannot be opened (error {Marshal.GetLastPInvokeError()})");
        if (flock(descriptor, Exclusive | NoWait) == 0) return new FolderLock(descriptor);
        var error = Marshal.GetLastPInvokeError();
        _ = close(descriptor);
        // EWOULDBLOCK on Linux (11) and macOS (35): another copy holds it.
        if (error is 11 or 35) return null;
        throw new IOException($"the folder cannot be locked (error {error})");
    }

    public void Dispose()
    {
        if (_descriptor <= 0) return;
        _ = close(_descriptor);
        _descriptor = 0;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int close(int descriptor);
}
