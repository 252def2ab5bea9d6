using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tasks;

namespace Conveyville.Kit.Splash;

/// <summary>Ends the splash's presentation: after <see cref="seconds"/> of real time it asks the splash screen to hand over.</summary>
public sealed class SplashHandOver : Component
{
    /// <summary>How long the splash is shown, in real seconds (it runs on while the game's time is stopped).</summary>
    public float seconds = 2.5f;

    /// <summary>The splash screen to hand over.</summary>
    public SplashScreen? _splash;

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(HandOver());

    private IEnumerator<Wait?> HandOver()
    {
        yield return Wait.RealSeconds(seconds);
        _splash?.TransferToGameScene();
    }
}
