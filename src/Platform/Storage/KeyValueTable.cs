using Conveyville.Platform.SystemServices;
using Microsoft.Data.Sqlite;

namespace Conveyville.Platform.Storage;

/// <summary>
/// One table of the save file mirrored in memory: reads come from the cache, changes mark keys dirty
/// until the next flush writes them. Main thread only.
/// </summary>
internal sealed class KeyValueTable
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    // Kinds already warned about per key, as bits: one warning per key and asked kind until the key is written.
    private readonly Dictionary<string, int> _warned = new(StringComparer.Ordinal);
    private readonly string _table;
    private readonly string _what;
    private readonly Logger _log;
    private bool _clearAll;
    private SqliteStatement? _upsert;
    private SqliteStatement? _delete;
    private SqliteStatement? _clear;
    private byte[] _text = new byte[64];

    /// <param name="table">The table's name; a constant of the code, never outside input.</param>
    /// <param name="what">How log lines name a value of this table.</param>
    public KeyValueTable(string table, string what, Logger log)
    {
        _table = table;
        _what = what;
        _log = log;
    }

    public string CreateSql => $"CREATE TABLE {_table} (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value) WITHOUT ROWID";

    public string Name => _table;

    public bool HasPendingChanges => _clearAll || _dirty.Count > 0;

    public int Count => _values.Count;

    /// <summary>The keys changed since the last write.</summary>
    public IEnumerable<string> PendingKeys => _dirty;

    /// <summary>Whether a clearing of the whole table waits to be written.</summary>
    public bool ClearPending => _clearAll;

    public IEnumerable<string> Keys => _values.Keys;

    public bool Contains(string key) => _values.ContainsKey(Checked(key));

    public void Set(string key, in StoredValue value)
    {
        Checked(key);
        _values[key] = value;
        _dirty.Add(key);
        _warned.Remove(key);
    }

    /// <summary>Copies <paramref name="value"/> over a stored int array of the same length, so a frequent write makes no new array; false when there is none.</summary>
    public bool TryOverwriteIntArray(string key, int[] value)
    {
        if (!_values.TryGetValue(Checked(key), out var stored) || stored.Kind != SaveValueKind.IntArray
            || stored.Reference is not int[] array || array.Length != value.Length)
            return false;
        value.CopyTo(array, 0);
        _dirty.Add(key);
        _warned.Remove(key);
        return true;
    }

    public void Delete(string key)
    {
        if (_values.Remove(Checked(key)))
            _dirty.Add(key);
        _warned.Remove(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty.Clear();
        _warned.Clear();
        _clearAll = true;
    }

    /// <summary>
    /// The value under <paramref name="key"/> when it has the asked kind. A value of another kind gives one
    /// warning per asked kind (until the key is written again) and false, so the caller answers its default.
    /// </summary>
    public bool TryGet(string key, SaveValueKind kind, out StoredValue value)
    {
        if (!_values.TryGetValue(Checked(key), out value))
            return false;
        if (value.Kind == kind)
            return true;
        _warned.TryGetValue(key, out var warnedKinds);
        var bit = 1 << (int)kind;
        if ((warnedKinds & bit) != 0)
            return false;
        _warned[key] = warnedKinds | bit;
        _log.Warning($"{_what} \"{key}\" holds a {SaveValueCodec.Tag(value.Kind)}, not a {SaveValueCodec.Tag(kind)}; the default is used.");
        return false;
    }

    /// <summary>Fills the cache from the file; rows that cannot be read are skipped with a warning each.</summary>
    public void Load(SqliteConnection connection)
    {
        _values.Clear();
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, type, value FROM {_table}";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetValue(0) as string;
            var tag = reader.IsDBNull(1) ? null : reader.GetValue(1) as string;
            var column = reader.GetValue(2);
            if (key is null)
                continue;
            if (tag is null || !SaveValueCodec.TryParseTag(tag, out var kind) || !SaveValueCodec.TryFromColumn(kind, column, out var value))
            {
                _log.Warning($"{_what} \"{key}\" in the save file is unreadable ({tag ?? "no type"}); it is ignored.");
                continue;
            }
            _values[key] = value;
        }
    }

    /// <summary>Writes every pending change inside the open transaction; the changes stay pending until <see cref="AcceptWritten"/>.</summary>
    public void Write(SqliteConnection connection)
    {
        if (_clearAll)
        {
            _clear ??= new SqliteStatement(connection, $"DELETE FROM {_table}");
            _clear.Execute();
        }

        foreach (var key in _dirty)
        {
            if (_values.TryGetValue(key, out var value))
            {
                // All three columns are given, so replacing the row is the same as updating it, and cheaper.
                _upsert ??= new SqliteStatement(connection, $"INSERT OR REPLACE INTO {_table} (key, type, value) VALUES (?1, ?2, ?3)");
                _upsert.Bind(1, key);
                _upsert.Bind(2, SaveValueCodec.Tag(value.Kind));
                BindValue(_upsert, value);
                _upsert.Execute();
            }
            else
            {
                _delete ??= new SqliteStatement(connection, $"DELETE FROM {_table} WHERE key = ?1");
                _delete.Bind(1, key);
                _delete.Execute();
            }
        }
    }

    /// <summary>Makes the next write replace the whole table with what memory holds (a file that lost or never had it).</summary>
    public void MarkAllPending()
    {
        _clearAll = true;
        _dirty.UnionWith(_values.Keys);
    }

    /// <summary>Forgets the pending changes once their transaction has committed.</summary>
    public void AcceptWritten()
    {
        _dirty.Clear();
        _clearAll = false;
    }

    /// <summary>Drops the prepared statements; call before the connection closes.</summary>
    public void ReleaseCommands()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _clear?.Dispose();
        _upsert = _delete = _clear = null;
    }

    private void BindValue(SqliteStatement statement, in StoredValue value)
    {
        switch (value.Kind)
        {
            case SaveValueKind.Text or SaveValueKind.Json:
                statement.Bind(3, (string)value.Reference!);
                break;
            case SaveValueKind.IntArray:
                statement.Bind(3, SaveValueCodec.FormatIntArray((int[])value.Reference!, ref _text));
                break;
            case SaveValueKind.DateTime:
                statement.Bind(3, SaveValueCodec.FormatDateTime(value.Number));
                break;
            default:
                statement.Bind(3, value.Number);
                break;
        }
    }

    private static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
