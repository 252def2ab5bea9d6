using System.Runtime.CompilerServices;
using Conveyville.Game.Stage;
using Conveyville.Platform.Resources;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// What the scene check (<see cref="VillageValidator"/>) found in the villages built from a list of plans, kept
/// for the life of the process: every start builds the same villages from the same plans, so a process that
/// starts the game many times (a test run) checks them at its first start only, and every start logs the same.
/// </summary>
internal static class VillageChecks
{
    private static readonly ConditionalWeakTable<IReadOnlyList<VillagePlan>, VillageProblem[]> Found = new();

    /// <summary>The problems of <paramref name="villages"/>, built from <paramref name="plans"/>: checked now, or as checked before.</summary>
    public static IReadOnlyList<VillageProblem> Of(IReadOnlyList<VillagePlan> plans, IReadOnlyList<StageManager> villages, ResourceRegistry resources) =>
        Found.GetValue(plans, _ => [.. VillageValidator.Validate(villages, resources)]);

    /// <summary>Forgets every check, so the next start checks its villages again.</summary>
    public static void Clear() => Found.Clear();
}
