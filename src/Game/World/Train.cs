using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.World;

/// <summary>
/// A vehicle of a train village: the head chooses the building of a trip and the wagons follow it there.
/// The head is flagged on its template.
/// </summary>
public sealed class Train : Vehicle
{
    /// <summary>True on the head's template, false on the wagons'.</summary>
    public bool isHead;

    /// <summary>On the head: the building it chose for the current trip.</summary>
    public Transform? _headTarget;
}
