namespace Conveyville.Game.Framework;

public sealed partial class ResourceManager
{
    private void BuildSpriteIndex() { }

    private bool TryAtlasSprite<T>(string name, out T? sprite) where T : class
    {
        sprite = null;
        return false;
    }
}
