namespace Conveyville.Platform.Ui;

/// <summary>A named collection of sprites, looked up by sprite name.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> _sprites = new();

    /// <summary>Creates an empty atlas.</summary>
    public SpriteAtlas(string name) => Name = name;

    /// <summary>The atlas's name.</summary>
    public string Name { get; }

    /// <summary>The sprites in the order they were added.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>The number of sprites.</summary>
    public int Count => _sprites.Count;

    /// <summary>Adds a sprite; a sprite of the same name is replaced.</summary>
    public SpriteAtlas Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (_byName.TryGetValue(sprite.Name, out var old)) _sprites[_sprites.IndexOf(old)] = sprite;
        else _sprites.Add(sprite);
        _byName[sprite.Name] = sprite;
        return this;
    }

    /// <summary>The sprite with this name, or null.</summary>
    public Sprite? Get(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Whether a sprite with this name is held, and which.</summary>
    public bool TryGet(string name, out Sprite sprite)
    {
        var found = _byName.TryGetValue(name, out var match);
        sprite = match!;
        return found;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Count} sprites)";
}
