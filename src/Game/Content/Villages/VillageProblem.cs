namespace Conveyville.Game.Content.Villages;

/// <summary>One broken rule of the scene: the rule's name, the village's index and what is wrong.</summary>
public sealed record VillageProblem(string Rule, int Village, string Detail)
{
    /// <inheritdoc />
    public override string ToString() => $"{Rule}: village {Village}: {Detail}";
}
