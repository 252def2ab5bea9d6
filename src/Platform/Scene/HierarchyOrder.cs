namespace Conveyville.Platform.SceneGraph;

/// <summary>
/// Compares objects by their place in a pre-order walk of the loaded scenes (active scene first): an
/// ancestor comes before its descendants, and earlier siblings before later ones. Allocates nothing.
/// </summary>
public static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes first, positive when <paramref name="b"/> does, 0 for the same object.</summary>
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB) { x = x.Parent!; depthA--; }
        while (depthB > depthA) { y = y.Parent!; depthB--; }
        if (x == y) return Depth(a) > Depth(b) ? 1 : -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is { } parent)
        {
            var children = parent.ChildList;
            return children.IndexOf(x).CompareTo(children.IndexOf(y));
        }
        if (x.Scene != y.Scene) return SceneRank(x).CompareTo(SceneRank(y));
        return x.Scene.IndexOfRoot(x).CompareTo(x.Scene.IndexOfRoot(y));
    }

    private static int SceneRank(SceneObject root) => root.Scene == root.Engine.Scenes.ActiveScene ? 0 : 1;

    private static int Depth(SceneObject o)
    {
        var depth = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}
