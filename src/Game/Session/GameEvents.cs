using Conveyville.Game.Framework;
using Conveyville.Kit.Analytics;

namespace Conveyville.Game.Session;

/// <summary>The game's analytics events: one entry whose key is the event's own name.</summary>
internal static class GameEvents
{
    /// <summary>The test group's name, the first placeholder of every value ("A" before the session exists).</summary>
    public static string GroupName => Managers.Game?.GroupName ?? "A";

    /// <summary>Sends <paramref name="name"/> with the one entry <paramref name="name"/> = <paramref name="value"/>.</summary>
    public static void Send(string name, string value) =>
        EventTracker.LogEvent(name, new Dictionary<string, object> { [name] = value });
}
