namespace Conveyville.Platform.Storage;

public sealed partial class SaveStore
{
    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey<T>(SaveKey<T> key) => HasKey(Text(key));

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey<T>(SaveKey<T> key) => DeleteKey(Text(key));

    /// <summary>The value of <paramref name="key"/>, or the key's default when none (or one of another type, with a warning) is stored.</summary>
    public T Get<T>(SaveKey<T> key) => Get(key, Key(key).DefaultValue);

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when none (or one of another type, with a warning) is stored.</summary>
    public T Get<T>(SaveKey<T> key, T defaultValue) =>
        Key(key).Json is { } json ? Get(key.Text, json, defaultValue) : Get(key.Text, defaultValue);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> as the key's type.</summary>
    public void Set<T>(SaveKey<T> key, T value)
    {
        if (Key(key).Json is { } json) Set(key.Text, value, json);
        else Set(key.Text, value);
    }

    private static SaveKey<T> Key<T>(SaveKey<T> key) => key ?? throw new ArgumentNullException(nameof(key));

    private static string Text<T>(SaveKey<T> key) => Key(key).Text;
}
