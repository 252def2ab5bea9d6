using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Conveyville.Platform.SystemServices;

/// <summary>
/// Opens a file for reading only when it is a plain file, without ever blocking: a named pipe, socket or
/// terminal of that name is opened non-blocking (on Linux and macOS) and refused, and so is a folder, so a
/// read never waits for a writer that may never come.
/// </summary>
public static class RegularFile
{
    private const int NoSuchFile = 2; // ENOENT

    /// <summary>
    /// The file at <paramref name="path"/> open for reading; null when nothing is there. Throws
    /// <see cref="IOException"/> naming what is wrong when something other than a plain file is there, or when it cannot be opened.
    /// </summary>
    public static FileStream? OpenRead(string path)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
            return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0) : null;

        var flags = OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
        var descriptor = open(path, flags);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile) return null;
            throw new IOException($"it cannot be opened (error {error})");
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        FileStream stream;
        try
        {
            stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        // Plain files seek; pipes, sockets and terminals do not.
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new IOException("it is not a plain file (a named pipe, socket or device)");
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
