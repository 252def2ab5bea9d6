using Conveyville.Game.Framework;

namespace Conveyville.Game.World;

/// <summary>The world's analytics events: one entry whose key is the event's own name.</summary>
internal static partial class GameEvents
{
    /// <summary>The test group's name, the first placeholder of every value.</summary>
    public static string GroupName => Managers.Game?.GroupName ?? "A";

    /// <summary>Sends <paramref name="name"/> with the one entry <paramref name="name"/> = <paramref name="value"/>.</summary>
    public static void Send(string name, string value)
    {
        var parameters = new Dictionary<string, object> { [name] = value };
        Forward(name, parameters);
    }

    static partial void Forward(string name, Dictionary<string, object> parameters);
}
