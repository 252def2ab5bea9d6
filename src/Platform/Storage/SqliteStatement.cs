using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Conveyville.Platform.Storage;

/// <summary>
/// A statement prepared once on a connection's native handle and run again and again: binding numbers and
/// texts there neither boxes nor allocates, which keeps the per-frame save write cheap. Errors come out as
/// <see cref="SqliteException"/>, as from the connection's own commands. Main thread only.
/// </summary>
internal sealed class SqliteStatement : IDisposable
{
    private readonly sqlite3 _database;
    private sqlite3_stmt? _statement;

    /// <param name="sql">A constant of the code; values go in through the Bind methods, never into the text.</param>
    public SqliteStatement(SqliteConnection connection, string sql)
    {
        _database = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        var rc = raw.sqlite3_prepare_v3(_database, sql, raw.SQLITE_PREPARE_PERSISTENT, out var statement, out _);
        if (rc != raw.SQLITE_OK)
        {
            statement?.Dispose();
            throw Error(rc);
        }
        _statement = statement;
    }

    public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(Statement, index, value));

    public void Bind(int index, string value) => Check(raw.sqlite3_bind_text(Statement, index, value));

    /// <summary>Binds UTF-8 text; SQLite copies it, so the buffer may be reused at once.</summary>
    public void Bind(int index, ReadOnlySpan<byte> utf8) => Check(raw.sqlite3_bind_text(Statement, index, utf8));

    /// <summary>Runs the statement to its end and resets it for the next run.</summary>
    public void Execute()
    {
        var statement = Statement;
        var rc = raw.sqlite3_step(statement);
        if (rc is raw.SQLITE_DONE or raw.SQLITE_ROW)
        {
            raw.sqlite3_reset(statement);
            return;
        }
        var error = Error(rc);
        raw.sqlite3_reset(statement);
        throw error;
    }

    /// <summary>Runs the statement and answers the first column of its first row as text (null when there is none).</summary>
    public string? ScalarText()
    {
        var statement = Statement;
        var rc = raw.sqlite3_step(statement);
        if (rc is raw.SQLITE_DONE or raw.SQLITE_ROW)
        {
            var text = rc == raw.SQLITE_ROW ? raw.sqlite3_column_text(statement, 0).utf8_to_string() : null;
            raw.sqlite3_reset(statement);
            return text;
        }
        var error = Error(rc);
        raw.sqlite3_reset(statement);
        throw error;
    }

    public void Dispose()
    {
        _statement?.Dispose();
        _statement = null;
    }

    private sqlite3_stmt Statement => _statement ?? throw new ObjectDisposedException(nameof(SqliteStatement));

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
            throw Error(rc);
    }

    private SqliteException Error(int rc) =>
        new($"SQLite Error {rc}: '{raw.sqlite3_errmsg(_database).utf8_to_string()}'.", rc, raw.sqlite3_extended_errcode(_database));
}
