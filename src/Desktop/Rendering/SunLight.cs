using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The one directional light of every scene: the direction its rays travel in Raylib's space. The sun stands
/// high on the left, a little on the player's side, so the faces the player sees are lit and every shadow
/// falls to the right and slightly away, beside its object where it reads. Its colour and the sky fill are
/// in the lighting shader.
/// </summary>
internal static class SunLight
{
    /// <summary>Unit direction of the sun's rays (Raylib space: +Z points at a camera looking down the engine's +Z).</summary>
    public static readonly Vector3 Direction = Vector3.Normalize(new Vector3(0.6f, -1f, -0.2f));
}
