/*
 * Checks the axis-aligned world box that BoxCollider and NavObstacle derive from a local centre
 * and size and the object's transform. One theory puts both components on the same object with the
 * same values, compares the collider with hand-worked corners, and then compares the obstacle with
 * the collider.
 */
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;

namespace Conveyville.Platform.Tests.Physics;

public sealed class WorldBoundsTests : EngineTest
{
    /// <summary>
    /// Second case: the centre is 10 + 0.5 * 2 = 11 in x and the half width 1 * 2 / 2 = 1, giving
    /// 10 to 12. Last case: yaw 90 carries the local centre (1, 0, 0) to (0, 0, -1), and the length
    /// of 4 runs along z from -3 to 1.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, Vector3, Vector3, Vector3, Vector3> Cases => new()
    {
        // case, position, yaw (degrees), scale, centre, size, expected min, expected max
        { "unit box at the origin", Vector3.Zero, 0, Vector3.One, Vector3.Zero, Vector3.One, new(-0.5f), new(0.5f) },
        { "moved, scaled, off-centre", new(10, 0, -4), 0, new(2, 1, 4), new(0.5f, 1, 0), new(1, 2, 0.5f), new(10, 0, -5), new(12, 2, -3) },
        { "a negative size counts as its length", Vector3.Zero, 0, Vector3.One, Vector3.Zero, new(-2, 2, 2), new(-1), new(1) },
        { "a quarter turn swaps x and z", new(0, 1, 0), 90, Vector3.One, new(1, 0, 0), new(4, 2, 2), new(-1, 0, -3), new(1, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_box_collider_and_an_obstacle_give_the_world_box_around_their_corners(
        string scenario, Vector3 position, float yawDegrees, Vector3 scale, Vector3 center, Vector3 size, Vector3 min, Vector3 max)
    {
        var o = new SceneObject("box");
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        o.Transform.LocalScale = scale;
        var collider = o.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        var obstacle = o.AddComponent<NavObstacle>();
        obstacle.Center = center;
        obstacle.Size = size;

        AssertNear(min, collider.WorldBounds.Min, scenario);
        AssertNear(max, collider.WorldBounds.Max, scenario);
        // This comparison is exact, so both components must reach the same floats, not merely
        // close ones.
        Assert.Equal(collider.WorldBounds, obstacle.WorldBounds);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string scenario) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{scenario}: expected {expected}, got {actual}");
}
