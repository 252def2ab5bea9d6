using System.Globalization;
using Conveyville.Platform.SystemServices;
using Microsoft.Data.Sqlite;

namespace Conveyville.Platform.Storage;

/// <summary>
/// The SQLite file behind the save store: opens and checks it, moves an unreadable file aside, and writes
/// the pending changes of its tables in one transaction. Main thread only.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    /// <summary>"CVSV" in the file header marks a save of this app.</summary>
    private const int ApplicationId = 0x43565356;
    private const int FormatVersion = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    private readonly Logger _log;
    private readonly KeyValueTable[] _tables;
    private SqliteConnection? _connection;
    private SqliteStatement? _begin, _commit, _rollback;
    private bool _writeFailing;

    /// <summary>
    /// Opens the file at <paramref name="filePath"/>; with no path the tables live in memory, said in an error
    /// line unless <paramref name="inMemory"/> tells that the host chose it.
    /// </summary>
    public SaveDatabase(string? filePath, Logger log, bool inMemory, params KeyValueTable[] tables)
    {
        FilePath = filePath ?? MemoryPath;
        _log = log;
        _tables = tables;
        if (filePath is not null) _connection = Open();
        else if (inMemory) _connection = OpenInMemory();
        else _connection = OpenInMemory("the user has no data folder");
    }

    /// <summary>What <see cref="FilePath"/> reads for a store kept in memory.</summary>
    public const string MemoryPath = ":memory:";

    public string FilePath { get; }

    /// <summary>False when the file could not be used and changes live in memory only.</summary>
    public bool IsPersistent { get; private set; }

    public long CommittedTransactions { get; private set; }

    /// <summary>Writes every table's pending changes in one transaction; nothing pending, no transaction.</summary>
    public void Flush()
    {
        var connection = _connection ?? throw new ObjectDisposedException(nameof(SaveStore));
        var pending = false;
        foreach (var table in _tables)
            pending |= table.HasPendingChanges;
        if (!pending)
            return;

        try
        {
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
            if (_writeFailing)
                _log.Info("Saving works again; the pending changes are written.");
            _writeFailing = false;
        }
        catch (SqliteException exception)
        {
            // The changes stay pending and are tried again next frame; one line until it works again.
            if (!_writeFailing)
                _log.Error($"Writing the save file \"{FilePath}\" failed ({exception.Message}); the changes are kept and retried.");
            _writeFailing = true;
        }
    }

    public void Dispose()
    {
        if (_connection is null)
            return;
        foreach (var table in _tables)
            table.ReleaseCommands();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _begin = _commit = _rollback = null;
        _connection.Dispose();
        _connection = null;
    }

    /// <summary>Ends a failed write's transaction, if it is still open, so the changes can be tried again whole.</summary>
    private void RollBack(SqliteConnection connection)
    {
        if (connection.Handle is not { } handle || SQLitePCL.raw.sqlite3_get_autocommit(handle) != 0)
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

    private SqliteConnection Open()
    {
        try
        {
            var directory = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return OpenInMemory(exception.Message);
        }

        SqliteConnection? connection = null;
        try
        {
            connection = OpenChecked();
            IsPersistent = true;
            return connection;
        }
        catch (Exception exception) when (IsNotASave(exception))
        {
            connection?.Dispose();
            foreach (var table in _tables)
                table.ReleaseCommands();
            string backup;
            try
            {
                backup = MoveAside();
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                return OpenInMemory($"{Reason(exception)}; moving it aside failed: {moveFailure.Message}");
            }
            _log.Error($"Save file \"{FilePath}\" is not a readable save ({Reason(exception)}); moved it to \"{backup}\" and started a fresh save.");
        }
        catch (SqliteException exception)
        {
            // Locked, read-only, disk full: the file may be a good save, so it is left where it is.
            return OpenInMemory(Reason(exception));
        }

        try
        {
            connection = OpenChecked();
            IsPersistent = true;
            return connection;
        }
        catch (Exception exception) when (exception is SqliteException or SaveFileException)
        {
            return OpenInMemory(Reason(exception));
        }
    }

    private SqliteConnection OpenChecked()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose and block moving a bad file aside.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            var check = Scalar(connection, "PRAGMA quick_check") as string;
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

    private SqliteConnection OpenInMemory(string reason)
    {
        _log.Error($"Save file \"{FilePath}\" cannot be used ({reason}); progress is kept in memory only for this run.");
        return OpenInMemory();
    }

    private SqliteConnection OpenInMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateSchema(connection);
        IsPersistent = false;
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

    private static string Reason(Exception exception) =>
        exception is SqliteException sqlite ? $"SQLite error {sqlite.SqliteErrorCode}: {sqlite.Message}" : exception.Message;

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
