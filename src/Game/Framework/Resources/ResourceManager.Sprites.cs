using Conveyville.Platform;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

public sealed partial class ResourceManager
{
    /// <summary>Every sprite of every atlas under "SpriteAtlas", by its name without "(Clone)"; a later sprite of one name wins.</summary>
    public readonly Dictionary<string, Sprite> SpriteInAtlas = new();

    private void BuildSpriteIndex()
    {
        foreach (var atlas in Engine.Current.Resources.LoadAll<SpriteAtlas>("SpriteAtlas"))
            foreach (var sprite in atlas.Sprites)
                SpriteInAtlas[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
    }

    private bool TryAtlasSprite<T>(string name, out T? sprite) where T : class
    {
        sprite = null;
        if (typeof(T) != typeof(Sprite) || !SpriteInAtlas.TryGetValue(name, out var found)) return false;
        sprite = found as T;
        return true;
    }
}
