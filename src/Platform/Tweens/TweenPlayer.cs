using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// A component that holds one tween configured by its template (a reaction, a pulse) and plays it again from
/// its beginning on request. The tween is built on first play, kept after it completes, and dies with the
/// component.
/// </summary>
public sealed class TweenPlayer : Component
{
    /// <summary>Builds the tween to play; set by the template that places the component.</summary>
    public Func<TweenPlayer, Tween>? Build { get; set; }

    /// <summary>Whether the tween plays from its beginning each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The tween built so far, or null before the first play.</summary>
    public Tween? Tween { get; private set; }

    /// <summary>Plays the tween from its beginning, building it the first time.</summary>
    public void Restart()
    {
        if (Tween is { IsActive: true } tween)
        {
            tween.Restart();
            return;
        }
        if (Build is null) return;
        Tween = Build(this).SetAutoKill(false).SetLink(this);
    }

    /// <summary>Kills the tween, optionally jumping to its end first.</summary>
    public void Kill(bool complete = false)
    {
        Tween?.Kill(complete);
        Tween = null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }
}
