namespace Conveyville.Platform.Resources;

/// <summary>
/// Assets registered by the content builders under a path ("Prefabs/UI/Popup/UI_PopupSetting"); the last
/// segment is the asset's name. Loaded by path, by name, by folder or by type; nothing searches files.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly List<(string Path, object Asset)> _entries = new();
    private readonly Dictionary<string, int> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers an asset under a path; a second registration under the same path replaces the first.</summary>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        path = Normalize(path);
        if (_byPath.TryGetValue(path, out var index))
        {
            _entries[index] = (path, asset);
            return;
        }
        _byPath[path] = _entries.Count;
        _entries.Add((path, asset));
    }

    /// <summary>The asset at exactly this path that is a <typeparamref name="T"/>, or null.</summary>
    public T? Load<T>(string path) where T : class =>
        _byPath.TryGetValue(Normalize(path), out var index) ? _entries[index].Asset as T : null;

    /// <summary>The asset at exactly this path, of any type, or null.</summary>
    public object? Load(string path) => _byPath.TryGetValue(Normalize(path), out var index) ? _entries[index].Asset : null;

    /// <summary>The first asset of type <typeparamref name="T"/> whose name (last path segment) matches.</summary>
    public T? LoadByName<T>(string name) where T : class
    {
        foreach (var (path, asset) in _entries)
            if (asset is T match && NameOf(path) == name) return match;
        return null;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> under a folder (and its subfolders), in registration order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalize(folder);
        prefix = prefix.Length == 0 ? "" : prefix + "/";
        var result = new List<T>();
        foreach (var (path, asset) in _entries)
            if (asset is T match && path.StartsWith(prefix, StringComparison.Ordinal)) result.Add(match);
        return result;
    }

    /// <summary>Every asset of type <typeparamref name="T"/> anywhere.</summary>
    public List<T> FindAll<T>() where T : class => LoadAll<T>("");

    /// <summary>The paths of every registered asset.</summary>
    public IEnumerable<string> GetAvailableResources() => _entries.Select(e => e.Path);

    /// <summary>The last segment of a path.</summary>
    public static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
