using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

/// <summary>
/// Answers what a template's root carries without running any of its callbacks: a probe copy is built once
/// under an inactive holder (so nothing is created or enabled) and removed at the end of the frame.
/// </summary>
internal static class TemplateTraits
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Template, Dictionary<Type, bool>> Answers = new();

    public static bool RootCarries<T>(Template template) where T : Component
    {
        var answers = Answers.GetOrCreateValue(template);
        if (answers.TryGetValue(typeof(T), out var known)) return known;
        var holder = new SceneObject("@TemplateProbe");
        holder.SetActive(false);
        var probe = template.Instantiate(holder);
        var carries = probe.GetComponent<T>() is not null;
        holder.Destroy();
        answers[typeof(T)] = carries;
        return carries;
    }
}
