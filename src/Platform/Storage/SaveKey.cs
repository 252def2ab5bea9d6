using System.Text.Json.Serialization.Metadata;

namespace Conveyville.Platform.Storage;

/// <summary>
/// A key of the save store with the type of its value and the value read when it is absent: the store reads
/// and writes it as that type only (<see cref="SaveStore.Get{T}(SaveKey{T})"/>,
/// <see cref="SaveStore.Set{T}(SaveKey{T}, T)"/>), so reading a key as another type does not compile.
/// </summary>
public sealed class SaveKey<T>
{
    /// <summary>
    /// A key of one of the store's own types: int, long, float, double, bool, text, date-time or int array.
    /// Records need their serializer metadata (the other constructor).
    /// </summary>
    public SaveKey(string text, T defaultValue = default!)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        if (!IsTagged)
            throw new ArgumentException($"save key \"{text}\": {typeof(T).Name} is stored as JSON and needs its serializer metadata", nameof(text));
        Text = text;
        DefaultValue = defaultValue;
    }

    /// <summary>A key whose value is stored as JSON through its generated serializer metadata.</summary>
    public SaveKey(string text, JsonTypeInfo<T> json, T defaultValue = default!)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        ArgumentNullException.ThrowIfNull(json);
        Text = text;
        Json = json;
        DefaultValue = defaultValue;
    }

    /// <summary>The key as the stored file knows it.</summary>
    public string Text { get; }

    /// <summary>What a read answers when nothing is stored under the key.</summary>
    public T DefaultValue { get; }

    /// <summary>The serializer metadata of a value stored as JSON; null for the store's own types.</summary>
    public JsonTypeInfo<T>? Json { get; }

    private static bool IsTagged =>
        typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(float) || typeof(T) == typeof(double)
        || typeof(T) == typeof(bool) || typeof(T) == typeof(DateTime) || typeof(T) == typeof(string) || typeof(T) == typeof(int[]);

    /// <inheritdoc />
    public override string ToString() => Text;
}
