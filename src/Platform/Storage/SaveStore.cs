using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform.Storage;

/// <summary>
/// Typed values by key in one SQLite file. Reads take a default and come from memory; a set changes memory
/// at once and reaches the file with every other change of the frame in one transaction at <see cref="Flush"/>,
/// which the engine calls at the end of each frame. Every value keeps a type tag: reading it as another type
/// answers the default with one warning. Main thread only: nothing here is locked.
/// </summary>
public sealed partial class SaveStore : IDisposable
{
    /// <summary>Name of the save file inside its folder.</summary>
    public const string DefaultFileName = "save.db";

    /// <summary>Flushes between two tries of a file that cannot be written right now.</summary>
    public const int RetryEveryFlushes = SaveDatabase.RetryEveryFlushes;

    private readonly KeyValueTable _values;
    private readonly SaveDatabase _database;
    private readonly Logger _log;
    private bool _disposed;

    /// <summary>
    /// Opens (or creates) the save file in <paramref name="directory"/>, or in the user's data folder when it is null.
    /// A file that is not a readable save is moved aside to a timestamped backup and a fresh save starts.
    /// </summary>
    public SaveStore(string? directory, Logger log)
        : this(UserDataFolder.Resolve(directory) is { } folder ? Path.Combine(folder, DefaultFileName) : null, log, inMemory: false)
    {
    }

    private SaveStore(string? filePath, Logger log, bool inMemory)
    {
        _log = log;
        _values = new KeyValueTable("save_values", "Save value", log);
        var preferences = new KeyValueTable("preferences", "Preference", log);
        _database = new SaveDatabase(filePath, log, inMemory, _values, preferences);
        Preferences = new PreferenceStore(preferences);
    }

    /// <summary>A store that keeps everything in memory for the run, by the host's choice (it said why), without a line of its own.</summary>
    public static SaveStore InMemory(Logger log) => new(null, log, inMemory: true);

    /// <summary>Full path of the save file.</summary>
    public string FilePath => _database.FilePath;

    /// <summary>
    /// Whether the values reach the file: false for a store in memory, and while the file cannot be written
    /// (the changes then wait in memory and are written once it can be; an error line said so).
    /// </summary>
    public bool IsPersistent => _database.IsPersistent;

    /// <summary>Why the file cannot be written right now ("the disk is full", ...); null while it can.</summary>
    public string? WriteProblem => _database.Problem;

    /// <summary>
    /// After <see cref="Dispose"/>: what never reached the file, in one sentence (how many changed values,
    /// which, since when, and why; for a store in memory, every value it held); null when everything was written.
    /// </summary>
    public string? Unsaved => _database.Unsaved;

    /// <summary>Transactions committed since the store was opened (one per frame that changed something).</summary>
    public long CommittedTransactions => _database.CommittedTransactions;

    /// <summary>The preference store kept in the same file; flushed with the save.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.Contains(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        _values.Delete(key);
    }

    /// <summary>Removes every saved value (the preferences stay).</summary>
    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.DeleteAll();
    }

    /// <summary>Reads an int; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGet(key, SaveValueKind.Int, out var value) ? (int)value.Number : defaultValue;

    /// <summary>Stores an int.</summary>
    public void SetInt(string key, int value) => Set(key, new StoredValue(SaveValueKind.Int, value));

    /// <summary>Reads a long; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public long GetLong(string key, long defaultValue = 0) =>
        _values.TryGet(key, SaveValueKind.Long, out var value) ? value.Number : defaultValue;

    /// <summary>Stores a long.</summary>
    public void SetLong(string key, long value) => Set(key, new StoredValue(SaveValueKind.Long, value));

    /// <summary>Reads a float, bit for bit as stored; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGet(key, SaveValueKind.Float, out var value) ? BitConverter.Int32BitsToSingle((int)value.Number) : defaultValue;

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) =>
        Set(key, new StoredValue(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value)));

    /// <summary>Reads a double, bit for bit as stored; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public double GetDouble(string key, double defaultValue = 0) =>
        _values.TryGet(key, SaveValueKind.Double, out var value) ? BitConverter.Int64BitsToDouble(value.Number) : defaultValue;

    /// <summary>Stores a double.</summary>
    public void SetDouble(string key, double value) =>
        Set(key, new StoredValue(SaveValueKind.Double, BitConverter.DoubleToInt64Bits(value)));

    /// <summary>Reads a bool; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        _values.TryGet(key, SaveValueKind.Bool, out var value) ? value.Number != 0 : defaultValue;

    /// <summary>Stores a bool.</summary>
    public void SetBool(string key, bool value) => Set(key, new StoredValue(SaveValueKind.Bool, value ? 1 : 0));

    /// <summary>Reads a text; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGet(key, SaveValueKind.Text, out var value) ? (string)value.Reference! : defaultValue;

    /// <summary>Stores a text (not null).</summary>
    public void SetString(string key, string value) =>
        Set(key, new StoredValue(SaveValueKind.Text, value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>Reads a date and time with its kind (UTC, local or unspecified); <paramref name="defaultValue"/> when absent or of another type.</summary>
    public DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        _values.TryGet(key, SaveValueKind.DateTime, out var value) ? DateTime.FromBinary(value.Number) : defaultValue;

    /// <summary>Stores a date and time; the file keeps it as round-trip text, never in a culture's format.</summary>
    public void SetDateTime(string key, DateTime value) => Set(key, new StoredValue(SaveValueKind.DateTime, value.ToBinary()));

    /// <summary>Reads a copy of an int array; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int[] GetIntArray(string key, int[] defaultValue) =>
        _values.TryGet(key, SaveValueKind.IntArray, out var value) ? (int[])((int[])value.Reference!).Clone() : defaultValue;

    /// <summary>Stores a copy of an int array (not null).</summary>
    public void SetIntArray(string key, int[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ThrowIfDisposed();
        // The stored copy is never handed out (reads clone it), so one of the same length can take the new values.
        if (!_values.TryOverwriteIntArray(key, value)) Set(key, new StoredValue(SaveValueKind.IntArray, value.Clone()));
    }

    /// <summary>
    /// Reads a value of any type: the types above use their own tag, anything else (records, structs, enums,
    /// lists) is read from JSON. A value that does not fit <typeparamref name="T"/> answers the default with one warning.
    /// Where the reflection-based serializer is switched off (the desktop program, native or not) such a type
    /// throws, and is read through the overload that takes its generated metadata.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Behind the serializer's reflection switch, which the native build turns off.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Behind the serializer's reflection switch, which the native build turns off.")]
    public T Get<T>(string key, T defaultValue = default!)
    {
        if (typeof(T) == typeof(int)) return As<int, T>(GetInt(key, As<T, int>(defaultValue)));
        if (typeof(T) == typeof(long)) return As<long, T>(GetLong(key, As<T, long>(defaultValue)));
        if (typeof(T) == typeof(float)) return As<float, T>(GetFloat(key, As<T, float>(defaultValue)));
        if (typeof(T) == typeof(double)) return As<double, T>(GetDouble(key, As<T, double>(defaultValue)));
        if (typeof(T) == typeof(bool)) return As<bool, T>(GetBool(key, As<T, bool>(defaultValue)));
        if (typeof(T) == typeof(DateTime)) return As<DateTime, T>(GetDateTime(key, As<T, DateTime>(defaultValue)));
        if (typeof(T) == typeof(string))
            return _values.TryGet(key, SaveValueKind.Text, out var text) ? (T)text.Reference! : defaultValue;
        if (typeof(T) == typeof(int[]))
            return _values.TryGet(key, SaveValueKind.IntArray, out var array) ? (T)((int[])array.Reference!).Clone() : defaultValue;

        if (!JsonSerializer.IsReflectionEnabledByDefault) throw SaveValueCodec.NeedsTypeInfo(typeof(T));
        if (!_values.TryGet(key, SaveValueKind.Json, out var json))
            return defaultValue;
        try
        {
            var result = JsonSerializer.Deserialize<T>((string)json.Reference!, SaveValueCodec.JsonOptions);
            return result is null ? defaultValue : result;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            _log.Warning($"Save value \"{key}\" cannot be read as {typeof(T).Name} ({exception.Message}); the default is used.");
            return defaultValue;
        }
    }

    /// <summary>
    /// Reads a record stored as JSON through its generated serializer metadata, without the reflection-based
    /// serializer. A value that does not fit answers the default with one warning.
    /// </summary>
    public T Get<T>(string key, JsonTypeInfo<T> typeInfo, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(typeInfo);
        if (!_values.TryGet(key, SaveValueKind.Json, out var json))
            return defaultValue;
        try
        {
            var result = JsonSerializer.Deserialize((string)json.Reference!, typeInfo);
            return result is null ? defaultValue : result;
        }
        catch (JsonException exception)
        {
            _log.Warning($"Save value \"{key}\" cannot be read as {typeof(T).Name} ({exception.Message}); the default is used.");
            return defaultValue;
        }
    }

    /// <summary>Stores a record (not null) as JSON through its generated serializer metadata.</summary>
    public void Set<T>(string key, T value, JsonTypeInfo<T> typeInfo)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(typeInfo);
        Set(key, new StoredValue(SaveValueKind.Json, JsonSerializer.Serialize(value, typeInfo)));
    }

    /// <summary>
    /// Stores a value of any type (not null): the types above under their own tag, anything else as JSON of its
    /// public fields and properties (where the reflection-based serializer is off, only through the overload that
    /// takes its generated metadata).
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Behind the serializer's reflection switch, which the native build turns off.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Behind the serializer's reflection switch, which the native build turns off.")]
    public void Set<T>(string key, T value)
    {
        if (typeof(T) == typeof(int)) SetInt(key, As<T, int>(value));
        else if (typeof(T) == typeof(long)) SetLong(key, As<T, long>(value));
        else if (typeof(T) == typeof(float)) SetFloat(key, As<T, float>(value));
        else if (typeof(T) == typeof(double)) SetDouble(key, As<T, double>(value));
        else if (typeof(T) == typeof(bool)) SetBool(key, As<T, bool>(value));
        else if (typeof(T) == typeof(DateTime)) SetDateTime(key, As<T, DateTime>(value));
        else if (typeof(T) == typeof(string)) SetString(key, (string)(object)value!);
        else if (typeof(T) == typeof(int[])) SetIntArray(key, (int[])(object)value!);
        else
        {
            if (value is null)
                throw new ArgumentNullException(nameof(value));
            if (!JsonSerializer.IsReflectionEnabledByDefault) throw SaveValueCodec.NeedsTypeInfo(typeof(T));
            Set(key, new StoredValue(SaveValueKind.Json, JsonSerializer.Serialize(value, SaveValueCodec.JsonOptions)));
        }
    }

    /// <summary>Writes this frame's changes (values and preferences) in one transaction; does nothing when there are none.</summary>
    public void Flush() => _database.Flush();

    /// <summary>Writes what is pending and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _database.Dispose();
        _disposed = true;
        Preferences.Close();
    }

    private void Set(string key, in StoredValue value)
    {
        ThrowIfDisposed();
        _values.Set(key, value);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    private static TTo As<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
}
