using System.Globalization;
using Conveyville.Platform.SystemServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Conveyville.Platform.Storage;

/// <summary>
/// The SQLite file behind the save store: opens and checks it, moves an unreadable file aside, and writes
/// the pending changes of its tables in one transaction. The tables in memory are the truth: when the file
/// cannot be written (a full disk, a read-only file, another program holding it) the changes stay pending,
/// one line says so, the file is tried again every <see cref="RetryEveryFlushes"/> flushes, and one line
/// says when it works again. A save deleted or replaced under the game is seen within as many flushes and
/// written whole to a new file at its path. Main thread only.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    /// <summary>What <see cref="FilePath"/> reads for a store kept in memory.</summary>
    public const string MemoryPath = ":memory:";

    /// <summary>Flushes between two tries of a file that cannot be written: often enough to catch a free file soon, rarely enough to cost nothing.</summary>
    public const int RetryEveryFlushes = 30;

    /// <summary>"CVSV" in the file header marks a save of this app.</summary>
    private const int ApplicationId = 0x43565356;
    private const int FormatVersion = 1;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;
    private const int NoSpaceLeft = 28; // ENOSPC

    // The write-ahead log goes back into the save every 32 pages (128 KiB) and keeps its file when it is
    // rewound, up to twice that: a save of a few dozen KiB never needs more on a small disk, and a disk that
    // fills later still has the log's room.
    private const int CheckpointPages = 32;
    private const long WriteAheadLogLimit = 256 * 1024;

    // How often the open file is compared with what its path names (one stat): a save deleted or replaced
    // under the game is seen within half a second, at no cost a frame would feel.
    private const int IdentityCheckEveryFlushes = 30;

    // The last write before closing may wait this long for another program's lock.
    private const int LastWriteWaitMilliseconds = 1000;

    private readonly Logger _log;
    private readonly KeyValueTable[] _tables;
    private readonly bool _memoryOnly;
    private SqliteConnection? _connection;
    private SqliteStatement? _begin, _commit, _rollback;
    private bool _disposed;
    // Whether the tables started from what the file held (or from a fresh file): false while a file that
    // could not be opened at start may hold progress this run never saw.
    private bool _loaded;
    private string? _problem;
    private DateTime _problemSinceUtc;
    private int _flushesUntilRetry;
    private int _flushesUntilIdentityCheck = IdentityCheckEveryFlushes;

    /// <summary>
    /// Opens the file at <paramref name="filePath"/>; with no path the tables live in memory, said in an error
    /// line unless <paramref name="inMemory"/> tells that the host chose it.
    /// </summary>
    public SaveDatabase(string? filePath, Logger log, bool inMemory, params KeyValueTable[] tables)
    {
        FilePath = filePath ?? MemoryPath;
        _log = log;
        _tables = tables;
        if (filePath is not null)
        {
            OpenAtStart();
            return;
        }
        _memoryOnly = true;
        if (!inMemory) _log.Error($"Save file \"{FilePath}\" cannot be used (the user has no data folder); progress is kept in memory only for this run.");
        _connection = OpenInMemory();
    }

    public string FilePath { get; }

    /// <summary>Whether the values reach the file: false for a store in memory and while the file cannot be written.</summary>
    public bool IsPersistent => !_memoryOnly && _connection is not null && _problem is null;

    public long CommittedTransactions { get; private set; }

    /// <summary>Why the file cannot be written right now; null while it can (or the store is in memory).</summary>
    public string? Problem => _problem;

    /// <summary>What has not reached the file, in one sentence; null when everything has. Still answers after <see cref="Dispose"/>.</summary>
    public string? Unsaved { get; private set; }

    /// <summary>Writes every table's pending changes in one transaction; nothing pending, no transaction.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, nameof(SaveStore));
        if (--_flushesUntilIdentityCheck <= 0) CheckStillTheFile();
        if (!HasPendingChanges) return;
        if (_problem is not null && --_flushesUntilRetry > 0) return;
        TryWrite();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        if (_memoryOnly)
        {
            // Nothing of a store in memory outlives the run: every value it holds is said.
            var keys = new List<string>();
            foreach (var table in _tables) keys.AddRange(table.Keys);
            if (keys.Count > 0) Unsaved = $"{Name(keys, "values")} {(keys.Count == 1 ? "was" : "were")} kept in memory only and never written to a file";
        }
        else
        {
            CheckStillTheFile();
            if (HasPendingChanges)
            {
                // The last chance: a short wait for another program's lock, then what is left is said.
                if (_connection?.Handle is { } handle) raw.sqlite3_busy_timeout(handle, LastWriteWaitMilliseconds);
                TryWrite(waitMilliseconds: LastWriteWaitMilliseconds);
                if (HasPendingChanges) Unsaved = DescribeUnsaved();
            }
        }
        Close();
        _disposed = true;
    }

    private bool HasPendingChanges
    {
        get
        {
            foreach (var table in _tables)
                if (table.HasPendingChanges) return true;
            return false;
        }
    }

    private void TryWrite(int waitMilliseconds = 0)
    {
        try
        {
            var connection = _connection ?? Reconnect(waitMilliseconds);
            _begin ??= new SqliteStatement(connection, "BEGIN IMMEDIATE");
            _commit ??= new SqliteStatement(connection, "COMMIT");
            _begin.Execute();
            try
            {
                foreach (var table in _tables)
                    table.Write(connection);
                _commit.Execute();
            }
            catch (SqliteException)
            {
                RollBack(connection);
                throw;
            }
            foreach (var table in _tables)
                table.AcceptWritten();
            CommittedTransactions++;
            if (_problem is not null)
                _log.Info($"Saving works again: the changes kept in memory are written to \"{FilePath}\".");
            _problem = null;
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            // The file is opened afresh at the next try: a file made writable again, or replaced, is seen then.
            if (!_memoryOnly) Close();
            Fail(Reason(exception), $"Writing the save file \"{FilePath}\" failed ({Reason(exception)}); the changes are kept in memory and written as soon as it can be.");
        }
    }

    /// <summary>
    /// A save deleted or replaced under the open connection would take every later write with it, unseen:
    /// the connection lets it go and the run's values are written whole to a new save at the path.
    /// </summary>
    private void CheckStillTheFile()
    {
        _flushesUntilIdentityCheck = IdentityCheckEveryFlushes;
        if (_memoryOnly || _connection is not { } connection || !SqliteFileIdentity.HasMoved(connection)) return;
        Close();
        string line;
        try
        {
            if (File.Exists(FilePath))
            {
                // Whatever took its place is kept, never overwritten.
                line = $"Save file \"{FilePath}\" was replaced by another file while the game ran; that file is kept as \"{MoveAside()}\", and this run's whole progress is written to a new save there.";
            }
            else
            {
                // A log left without its save is of use to nobody and would be read into the new one.
                File.Delete(FilePath + "-wal");
                File.Delete(FilePath + "-shm");
                line = $"Save file \"{FilePath}\" was deleted while the game ran; this run's whole progress is written to a new save there.";
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            line = $"Save file \"{FilePath}\" was deleted or replaced while the game ran ({exception.Message}); this run's whole progress is written to a new save there.";
        }
        _log.Warning(line);
        foreach (var table in _tables)
            table.MarkAllPending();
    }

    private void Fail(string problem, string line)
    {
        _flushesUntilRetry = RetryEveryFlushes;
        if (_problem is null)
        {
            _problemSinceUtc = DateTime.UtcNow;
            _log.Error(line);
        }
        _problem = problem;
    }

    private string DescribeUnsaved()
    {
        var keys = new List<string>();
        var cleared = false;
        foreach (var table in _tables)
        {
            keys.AddRange(table.PendingKeys);
            cleared |= table.ClearPending;
        }
        var what = keys.Count == 0 ? "the clearing of the save" : Name(keys, "changed values");
        if (cleared && keys.Count > 0) what += " and the clearing before them";
        var since = _problem is null ? "" : string.Create(CultureInfo.InvariantCulture, $" since {_problemSinceUtc:HH:mm:ss} UTC");
        return $"{what}{since} could not be written to \"{FilePath}\" ({_problem ?? "it was not written"})";
    }

    /// <summary>"27 changed values (money, IsCount, … and 21 more)": how many, the first six named.</summary>
    private static string Name(List<string> keys, string plural)
    {
        // Short keys first: the headline values (money, play time) before the per-object ones.
        keys.Sort((a, b) => a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b));
        var named = string.Join(", ", keys.Take(6)) + (keys.Count > 6 ? string.Create(CultureInfo.InvariantCulture, $" and {keys.Count - 6} more") : "");
        return keys.Count == 1
            ? $"1 {plural[..^1]} ({named})"
            : string.Create(CultureInfo.InvariantCulture, $"{keys.Count} {plural} ({named})");
    }

    /// <summary>Ends a failed write's transaction, if it is still open, so the changes can be tried again whole.</summary>
    private void RollBack(SqliteConnection connection)
    {
        if (connection.Handle is not { } handle || raw.sqlite3_get_autocommit(handle) != 0)
            return;
        try
        {
            _rollback ??= new SqliteStatement(connection, "ROLLBACK");
            _rollback.Execute();
        }
        catch (SqliteException)
        {
            // The commit's own error is the one reported; SQLite rolls back by itself on the next begin.
        }
    }

    private void OpenAtStart()
    {
        try
        {
            _connection = OpenFile(load: true);
            _loaded = true;
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            Close();
            var line = IsInUse(exception)
                ? $"Save file \"{FilePath}\" is in use by another program; the game starts without its progress, keeps trying, and writes this run's progress there once it is free (the file's own progress is then kept beside it)."
                : $"Save file \"{FilePath}\" cannot be opened ({Reason(exception)}); progress is kept in memory, and the file is tried again and written as soon as it can be.";
            Fail(Reason(exception), line);
        }
    }

    /// <summary>Opens the file again after a failure; the memory's values are what gets written.</summary>
    private SqliteConnection Reconnect(int waitMilliseconds)
    {
        var connection = OpenFile(load: false, waitMilliseconds);
        if (!_loaded && HasRows(connection))
        {
            // The file holds progress this run could not read at start: it is kept beside, never overwritten.
            Close();
            connection.Dispose();
            var backup = MoveAside();
            _log.Warning($"Save file \"{FilePath}\" held progress this run could not load when it started; it is kept as \"{backup}\", and this run's progress is written to a fresh save.");
            connection = OpenFile(load: false, waitMilliseconds);
        }
        if (!_loaded || !HasRows(connection))
            foreach (var table in _tables)
                table.MarkAllPending();
        _loaded = true;
        _connection = connection;
        return connection;
    }

    /// <summary>Opens the file, moving a file that is not a save of ours aside and starting a fresh one.</summary>
    private SqliteConnection OpenFile(bool load, int waitMilliseconds = 0)
    {
        var directory = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        try
        {
            return OpenChecked(load, waitMilliseconds);
        }
        catch (Exception exception) when (IsNotASave(exception))
        {
            foreach (var table in _tables)
                table.ReleaseCommands();
            string backup;
            try
            {
                backup = MoveAside();
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{Reason(exception)}; moving it aside failed: {moveFailure.Message}", moveFailure);
            }
            _log.Error($"Save file \"{FilePath}\" is not a readable save ({Reason(exception)}); moved it to \"{backup}\" and started a fresh save.");
            if (!load)
                foreach (var table in _tables)
                    table.MarkAllPending();
        }
        return OpenChecked(load: false, waitMilliseconds);
    }

    private SqliteConnection OpenChecked(bool load, int waitMilliseconds)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose and block moving a bad file aside.
            Pooling = false,
            // The library's own wait for a busy file; the first read below does not wait at all.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // A frame never waits for another program's lock: a busy file is tried again later.
            raw.sqlite3_busy_timeout(connection.Handle, waitMilliseconds);
            string? check;
            using (var quickCheck = new SqliteStatement(connection, "PRAGMA quick_check"))
                check = quickCheck.ScalarText();
            if (check != "ok")
                throw new SaveFileException($"integrity check: {check}");

            var applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
            var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            var tableCount = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);

            if (applicationId == 0 && tableCount == 0)
                CreateSchema(connection);
            else if (applicationId != ApplicationId)
                throw new SaveFileException("a database of another program");
            else if (version != FormatVersion)
                throw new SaveFileException($"format version {version}");
            foreach (var table in _tables)
                if (!HasTable(connection, table.Name))
                    throw new SaveFileException($"no table {table.Name}");

            // Only now that the file is known to be ours may anything be written to it.
            // WAL: a commit is one append to the log, and a crash of the process loses no committed frame.
            // NORMAL: no sync per commit (a frame would stall on it); committed data survive a killed
            // process, and a power cut can lose only the last commits, never the file's consistency.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA wal_autocheckpoint = {CheckpointPages}"));
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA journal_size_limit = {WriteAheadLogLimit}"));

            if (load)
                foreach (var table in _tables)
                    table.Load(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Close()
    {
        foreach (var table in _tables)
            table.ReleaseCommands();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _begin = _commit = _rollback = null;
        try
        {
            _connection?.Dispose();
        }
        catch (SqliteException)
        {
            // Closing checkpoints the log; on a full disk that waits for the next open.
        }
        _connection = null;
    }

    private SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateSchema(connection);
        return connection;
    }

    private void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var table in _tables)
            Execute(connection, table.CreateSql, transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
        Execute(connection, $"PRAGMA user_version = {FormatVersion}", transaction);
        transaction.Commit();
    }

    private bool HasRows(SqliteConnection connection)
    {
        foreach (var table in _tables)
            if (Convert.ToInt64(Scalar(connection, $"SELECT EXISTS (SELECT 1 FROM {table.Name})"), CultureInfo.InvariantCulture) != 0)
                return true;
        return false;
    }

    /// <summary>Renames the file (with its write-ahead log) to a timestamped backup beside it.</summary>
    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var backup = $"{FilePath}.{stamp}.bak";
        for (var n = 2; File.Exists(backup); n++)
            backup = $"{FilePath}.{stamp}-{n}.bak";

        File.Move(FilePath, backup);
        // The log belongs to the old file: left behind, it would be replayed into the fresh one.
        if (File.Exists(FilePath + "-wal"))
            File.Move(FilePath + "-wal", backup + "-wal");
        if (File.Exists(FilePath + "-shm"))
            File.Delete(FilePath + "-shm");
        return backup;
    }

    /// <summary>Damaged or foreign content, as opposed to a file that cannot be reached right now.</summary>
    private static bool IsNotASave(Exception exception) => exception switch
    {
        SaveFileException => true,
        SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase or SqliteFormat } => true,
        _ => false,
    };

    /// <summary>A file that cannot be reached or written now (locked, read-only, full, missing folder), as opposed to a bug.</summary>
    private static bool IsFileProblem(Exception exception) =>
        exception is SqliteException or SaveFileException or IOException or UnauthorizedAccessException;

    private static bool IsInUse(Exception exception) => exception is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked };

    private static string Reason(Exception exception) => exception switch
    {
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => "it is in use by another program",
        SqliteException { SqliteErrorCode: SqliteFull } => "the disk is full",
        SqliteException { SqliteErrorCode: SqliteReadOnly } => "it is read-only",
        SqliteException sqlite => $"SQLite error {sqlite.SqliteErrorCode}: {sqlite.Message}",
        IOException { HResult: NoSpaceLeft } => "the disk is full",
        _ => exception.Message,
    };

    private static bool HasTable(SqliteConnection connection, string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = $name";
        command.Parameters.AddWithValue("$name", name);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 1;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
