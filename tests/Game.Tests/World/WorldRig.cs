using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.World;

/// <summary>Short ways to wait on the game clock and to build fixture villages of rails and blocks.</summary>
internal static class WorldRig
{
    /// <summary>Steps until the game clock has moved <paramref name="seconds"/> past <paramref name="since"/>.</summary>
    public static void StepTo(this GameHarness game, double since, double seconds)
    {
        while (game.Engine.Time.GameSeconds < since + seconds - 1e-9) game.StepFrames(1);
    }

    /// <summary>A fixture village under the scene: inactive children built by <paramref name="build"/>, then activated.</summary>
    public static StageManager Fixture(Action<SceneObject, StageManager> build)
    {
        var root = new SceneObject("Fixture");
        root.SetActive(false);
        var village = root.AddComponent<StageManager>();
        foreach (var name in new[] { "2.BlockPool", "3.RailGroup", "4.Floating_Group", "5.Vehicle_Group" }) new SceneObject(name, root);
        build(root, village);
        root.SetActive(true);
        return village;
    }

    /// <summary>A rail at <paramref name="position"/> taking from <paramref name="preds"/>.</summary>
    public static Rail Rail(SceneObject parent, string name, Vector3 position, params Transform[] preds)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        var rail = o.AddComponent<Rail>();
        rail._prevNodes = preds.ToArray<Transform?>();
        return rail;
    }

    /// <summary>A block of <paramref name="colour"/> from the pool, placed at <paramref name="position"/>.</summary>
    public static Transform Block(Block.BlockType colour, Vector3 position)
    {
        var template = Managers.Resource.Load<Template>(TemplateNames.Block)!;
        var copy = Managers.Pool.Pop(template).SceneObject;
        copy.GetComponent<Block>()!.SetInit(colour);
        copy.Transform.Position = position;
        return copy.Transform;
    }
}
