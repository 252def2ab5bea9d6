using System.Numerics;

namespace Conveyville.Platform.Rendering;

/// <summary>A named state of an <see cref="AnimatorController"/> with the motion it plays.</summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state.</summary>
    public AnimatorState(string name, MotionKind motion = MotionKind.None, float duration = 1f, bool loop = false)
    {
        Name = name;
        Hash = Animator.HashOf(name);
        Motion = motion;
        Duration = duration;
        Loop = loop;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The stable hash of the name (<see cref="Animator.HashOf"/>).</summary>
    public int Hash { get; }

    /// <summary>The motion played.</summary>
    public MotionKind Motion { get; init; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>Whether the state repeats; a state that does not loop ends after one cycle.</summary>
    public bool Loop { get; init; }

    /// <summary>Height of a bounce, growth factor of a pulse, or full turns of a spin per cycle.</summary>
    public float Amplitude { get; init; } = 0.2f;

    /// <summary>The local axis a spin turns about.</summary>
    public Vector3 Axis { get; init; } = Vector3.UnitY;

    /// <summary>Opacity at the start of a fade.</summary>
    public float FromAlpha { get; init; } = 1f;

    /// <summary>Opacity at the end of a fade.</summary>
    public float ToAlpha { get; init; }
}
