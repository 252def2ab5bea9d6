namespace Conveyville.Platform.SystemServices;

/// <summary>Runs callbacks so that one exception gives one log line and the frame goes on.</summary>
public static class Guard
{
    /// <summary>Runs <paramref name="action"/>; an exception is logged with <paramref name="context"/>.</summary>
    public static bool Run(Action action, string context)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
            return false;
        }
    }

    /// <summary>Runs <paramref name="action"/> with an argument, without a closure.</summary>
    public static bool Run<T>(Action<T> action, T argument, string context)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, context);
            return false;
        }
    }
}
