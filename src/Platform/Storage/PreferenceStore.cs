namespace Conveyville.Platform.Storage;

/// <summary>
/// Small text, int and float settings by key, in their own table of the save file and written with the
/// save's end-of-frame transaction. A value read as another type answers the default with one warning.
/// Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly KeyValueTable _table;
    private bool _closed;

    internal PreferenceStore(KeyValueTable table) => _table = table;

    /// <summary>Whether a preference of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _table.Contains(key);

    /// <summary>Reads a text; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _table.TryGet(key, SaveValueKind.Text, out var value) ? (string)value.Reference! : defaultValue;

    /// <summary>Stores a text (not null).</summary>
    public void SetString(string key, string value) =>
        Set(key, new StoredValue(SaveValueKind.Text, value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>Reads an int; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _table.TryGet(key, SaveValueKind.Int, out var value) ? (int)value.Number : defaultValue;

    /// <summary>Stores an int.</summary>
    public void SetInt(string key, int value) => Set(key, new StoredValue(SaveValueKind.Int, value));

    /// <summary>Reads a float; <paramref name="defaultValue"/> when absent or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        _table.TryGet(key, SaveValueKind.Float, out var value) ? BitConverter.Int32BitsToSingle((int)value.Number) : defaultValue;

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) =>
        Set(key, new StoredValue(SaveValueKind.Float, BitConverter.SingleToInt32Bits(value)));

    /// <summary>Removes the preference under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        ThrowIfClosed();
        _table.Delete(key);
    }

    /// <summary>Removes every preference (the saved values stay).</summary>
    public void DeleteAll()
    {
        ThrowIfClosed();
        _table.DeleteAll();
    }

    internal void Close() => _closed = true;

    private void Set(string key, in StoredValue value)
    {
        ThrowIfClosed();
        _table.Set(key, value);
    }

    private void ThrowIfClosed() => ObjectDisposedException.ThrowIf(_closed, this);
}
