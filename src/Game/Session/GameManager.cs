using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Session;

/// <summary>The game session: money, tickets, villages, order level and play time.</summary>
public sealed class GameManager : Component
{
    /// <summary>The villages in play order (index 0 is the first village).</summary>
    public StageManager[] stageManagers = [];

    /// <summary>The start-up: load the progress and show the village.</summary>
    public void Init() { }

    /// <summary>Does nothing.</summary>
    public void Clear() { }
}
