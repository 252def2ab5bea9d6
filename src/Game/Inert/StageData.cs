using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Inert;

/// <summary>A settings asset of stage tuning that nothing reads.</summary>
public sealed class StageData
{
    /// <summary>Enemies at once.</summary>
    public int _maxEnemyCount = 1;

    /// <summary>Coins for a clear.</summary>
    public float _rewardCoin = 100;

    /// <summary>The boss's template.</summary>
    public Template? _bossPref;

    /// <summary>Other rewards.</summary>
    public float _rewards = 100;
}
