using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>Helpers that act on the object given as their first argument.</summary>
public static partial class Extension
{
    /// <summary>The same as <see cref="Util.GetOrAddComponent{T}"/>.</summary>
    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component, new() => Util.GetOrAddComponent<T>(go);

    /// <summary>Runs <paramref name="action"/> once <paramref name="task"/> has finished; failures are logged, never raised to the caller.</summary>
    public static void OnComplete<T>(this Task<T> task, Action action) => _ = Continue(task, _ => action());

    /// <summary>Runs <paramref name="action"/> with the result once <paramref name="task"/> has finished; failures are logged.</summary>
    public static void OnComplete<T>(this Task<T> task, Action<T> action) => _ = Continue(task, action);

    /// <summary>Does nothing: lets a caller drop a task it does not wait for.</summary>
    public static void Forget<T>(this Task<T> task) { }

    /// <summary>The sum in sequence order; wraps around on overflow.</summary>
    public static int Sum(this IEnumerable<int> values)
    {
        var sum = 0;
        foreach (var value in values) sum = unchecked(sum + value);
        return sum;
    }

    /// <summary>The sum in sequence order.</summary>
    public static float Sum(this IEnumerable<float> values)
    {
        var sum = 0f;
        foreach (var value in values) sum += value;
        return sum;
    }

    /// <summary>The sum in sequence order.</summary>
    public static double Sum(this IEnumerable<double> values)
    {
        var sum = 0.0;
        foreach (var value in values) sum += value;
        return sum;
    }

    /// <summary>The wrapping integer sum divided by the count, in float; NaN when empty.</summary>
    public static float Average(this IEnumerable<int> values)
    {
        var sum = 0;
        var count = 0;
        foreach (var value in values)
        {
            sum = unchecked(sum + value);
            count++;
        }
        return (float)sum / count;
    }

    /// <summary>The float sum divided by the count; NaN when empty.</summary>
    public static float Average(this IEnumerable<float> values)
    {
        var sum = 0f;
        var count = 0;
        foreach (var value in values)
        {
            sum += value;
            count++;
        }
        return sum / count;
    }

    /// <summary>The double sum divided by the count; NaN when empty.</summary>
    public static double Average(this IEnumerable<double> values)
    {
        var sum = 0.0;
        var count = 0;
        foreach (var value in values)
        {
            sum += value;
            count++;
        }
        return sum / count;
    }

    /// <summary>Sets the world x and keeps y and z.</summary>
    public static void SetPositionX(this Transform tr, float value) => tr.Position = tr.Position with { X = value };

    /// <summary>Sets the world y and keeps x and z.</summary>
    public static void SetPositionY(this Transform tr, float value) => tr.Position = tr.Position with { Y = value };

    /// <summary>Sets the world z and keeps x and y.</summary>
    public static void SetPositionZ(this Transform tr, float value) => tr.Position = tr.Position with { Z = value };

    /// <summary>Sets the local x and keeps y and z.</summary>
    public static void SetLocalPositionX(this Transform tr, float value) => tr.LocalPosition = tr.LocalPosition with { X = value };

    /// <summary>Sets the local y and keeps x and z.</summary>
    public static void SetLocalPositionY(this Transform tr, float value) => tr.LocalPosition = tr.LocalPosition with { Y = value };

    /// <summary>Sets the local z and keeps x and y.</summary>
    public static void SetLocalPositionZ(this Transform tr, float value) => tr.LocalPosition = tr.LocalPosition with { Z = value };

    private static async Task Continue<T>(Task<T> task, Action<T> action)
    {
        try
        {
            var result = await task;
            action(result);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "task continuation");
        }
    }
}
