namespace Conveyville.Platform.Rendering;

/// <summary>An asset of named states and the transitions between them, shared by animators.</summary>
public sealed class AnimatorController
{
    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The states; the first is entered when no default is named.</summary>
    public List<AnimatorState> States { get; } = new();

    /// <summary>The transitions, tried in order.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The state entered first, or null for the first state.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a state and answers the controller, for building in one expression.</summary>
    public AnimatorController With(AnimatorState state)
    {
        States.Add(state);
        return this;
    }

    /// <summary>Adds a transition and answers the controller.</summary>
    public AnimatorController With(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    /// <summary>The state with the name, or null.</summary>
    public AnimatorState? Find(string name)
    {
        foreach (var state in States) if (state.Name == name) return state;
        return null;
    }

    /// <summary>The state with the name hash, or null.</summary>
    public AnimatorState? Find(int hash)
    {
        foreach (var state in States) if (state.Hash == hash) return state;
        return null;
    }

    /// <summary>The state entered first, or null when there are no states.</summary>
    public AnimatorState? Entry => DefaultState is { } name ? Find(name) : States.Count > 0 ? States[0] : null;

    /// <inheritdoc />
    public override string ToString() => Name;
}
