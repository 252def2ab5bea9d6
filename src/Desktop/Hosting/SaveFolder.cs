using Conveyville.Platform.SystemServices;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// The folder of the save, the log and the event file, held by one copy of the program at a time: an advisory
/// lock on the folder itself (Linux and macOS), so deleting or replacing a file in it never lets a second copy
/// in, and an open lock file with exclusive sharing beside it; the system releases both when the process
/// ends, however it ends, so a killed run never leaves a stale lock. Nothing but that lock file is written
/// before the folder is held.
/// </summary>
internal sealed class SaveFolder : IDisposable
{
    /// <summary>The lock file's name inside the folder.</summary>
    public const string LockFileName = "conveyville.lock";

    private FileStream? _lock;
    private FolderLock? _folderLock;

    private SaveFolder(string? path, SaveFolderState state, string? reason, FileStream? held = null, FolderLock? folderLock = null)
    {
        Path = path;
        State = state;
        Reason = reason;
        _lock = held;
        _folderLock = folderLock;
    }

    /// <summary>The folder's full path; null when the user has no data folder.</summary>
    public string? Path { get; }

    /// <summary>Whether the folder is held, busy or unusable.</summary>
    public SaveFolderState State { get; }

    /// <summary>Why the folder cannot be used; null when it can.</summary>
    public string? Reason { get; }

    /// <summary>Makes the folder when missing, checks it can be written and takes its lock.</summary>
    public static SaveFolder Take(string? path)
    {
        if (path is null) return new(null, SaveFolderState.Unusable, "there is no user data folder (neither XDG_DATA_HOME nor HOME is set)", null);
        path = System.IO.Path.GetFullPath(path);
        try
        {
            if (File.Exists(path)) return new(path, SaveFolderState.Unusable, "a file of that name is in the way", null);
            Directory.CreateDirectory(path);
            FolderLock? folderLock = null;
            if (FolderLock.IsSupported && (folderLock = FolderLock.TryTake(path)) is null)
                return new(path, SaveFolderState.Busy, null);
            try
            {
                var held = new FileStream(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return new(path, SaveFolderState.Held, null, held, folderLock);
            }
            catch
            {
                folderLock?.Dispose();
                throw;
            }
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return new(path, SaveFolderState.Busy, null, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new(path, SaveFolderState.Unusable, exception.Message, null);
        }
    }

    /// <summary>The default folder of the user's data, taken as <see cref="Take"/> does.</summary>
    public static SaveFolder TakeDefault() => Take(UserDataFolder.Resolve());

    /// <summary>Releases the lock; the lock file stays, so a copy starting now never races a delete.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
        _folderLock?.Dispose();
        _folderLock = null;
    }

    // The lock refused: EWOULDBLOCK on Linux (11) and macOS (35), a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
