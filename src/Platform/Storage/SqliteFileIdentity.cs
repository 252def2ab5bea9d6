using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Conveyville.Platform.Storage;

/// <summary>
/// Whether the file an open connection writes is still the one its path names: SQLite compares the open
/// file's identity with the path's (one stat), so a save deleted or replaced under a running game is seen.
/// </summary>
internal static class SqliteFileIdentity
{
    private const int SqliteOk = 0;
    private const int HasMovedControl = 20; // SQLITE_FCNTL_HAS_MOVED
    private static readonly byte[] MainDatabase = "main\0"u8.ToArray();

    /// <summary>True when the path names no file or another file than the one open; false where the system cannot tell.</summary>
    public static bool HasMoved(SqliteConnection connection)
    {
        if (connection.Handle is not { } handle) return false;
        var moved = 0;
        return FileControl(handle.DangerousGetHandle(), MainDatabase, HasMovedControl, ref moved) == SqliteOk && moved != 0;
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(IntPtr database, byte[] name, int operation, ref int argument);
}
