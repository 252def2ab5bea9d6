using Conveyville.Platform;
using Conveyville.Platform.Storage;

namespace Conveyville.Game.Framework;

/// <summary>The save store of the running engine: the one place the game reaches it through.</summary>
public static class GameSave
{
    /// <summary>The save store of the current engine.</summary>
    public static SaveStore Store => Engine.Current.SaveStore;
}
