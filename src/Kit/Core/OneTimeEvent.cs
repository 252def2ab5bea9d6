using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Core;

/// <summary>Raises an event whose handlers run once: the list is taken and cleared first, then each handler runs in its own guard.</summary>
internal static class OneTimeEvent
{
    /// <summary>
    /// Takes <paramref name="handlers"/> (leaving it empty, so a handler added from now on waits for a later
    /// raise) and runs each; one that throws is logged with <paramref name="context"/> and the rest still run.
    /// </summary>
    public static void Raise(ref Action? handlers, string context)
    {
        var taken = Interlocked.Exchange(ref handlers, null);
        if (taken is null) return;
        foreach (var handler in taken.GetInvocationList())
            Guard.Run((Action)handler, context);
    }
}
