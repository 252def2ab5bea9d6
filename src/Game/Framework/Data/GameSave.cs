using System.Runtime.CompilerServices;
using Conveyville.Platform;
using Conveyville.Platform.Storage;

namespace Conveyville.Game.Framework;

/// <summary>The save store of the running engine: the one place the game reaches it through.</summary>
public static class GameSave
{
    private static readonly ConditionalWeakTable<Engine, SaveStore> Stores = new();

    /// <summary>The save store of the current engine.</summary>
    public static SaveStore Store => Of(Engine.Current);

    /// <summary>The save store of <paramref name="engine"/>.</summary>
    public static SaveStore Of(Engine engine) => Stores.GetValue(engine, Open);

    private static SaveStore Open(Engine engine)
    {
        var store = new SaveStore(engine.Options.SaveDirectory, engine.Log);
        engine.AddSystem(FramePhase.EndOfFrame, new FlushSystem(store));
        return store;
    }

    private sealed class FlushSystem(SaveStore store) : IFrameSystem
    {
        public void Tick(Engine engine) => store.Flush();
    }
}
