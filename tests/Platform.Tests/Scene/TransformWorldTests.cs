/*
 * Compares the world matrix and rotation that transforms report with values computed from scratch
 * by walking up the parents. The constructor builds a chain of root, middle and leaf plus a
 * separate object to move the leaf to. A test reads all transforms first so that they hold values,
 * makes one change, and then calls AssertWorldsFresh. The expected side uses only local values and
 * Parent links, so it cannot share a stale result with the code under test.
 */
using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tests.Scene;

/// <summary>
/// A transform keeps its world matrix and rotation between reads: every change above it or to it must show in the next
/// read, which is compared with the chain of local matrices multiplied out afresh.
/// </summary>
public sealed class TransformWorldTests : EngineTest
{
    private readonly SceneObject _root, _middle, _leaf, _other;

    /// <summary>
    /// The chain mixes offsets, turns and a scale of 2, so a level left out or multiplied in the
    /// wrong order changes the result. The other object has its own offset and turn, which makes a
    /// change of parent visible.
    /// </summary>
    public TransformWorldTests()
    {
        _root = new SceneObject("root");
        _middle = new SceneObject("middle", _root);
        _leaf = new SceneObject("leaf", _middle);
        _other = new SceneObject("other");
        _root.Transform.LocalPosition = new Vector3(1, 2, 3);
        _root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0);
        _middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        _middle.Transform.LocalScale = new Vector3(2, 2, 2);
        _leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
        _other.Transform.LocalPosition = new Vector3(-5, 0, 0);
        _other.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0);
    }

    /// <summary>
    /// A name added here needs a case of its own in the switch below, since a name without one
    /// would change nothing.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "root moved", "root turned", "root scaled", "middle moved", "middle placed in the world", "middle turned in the world",
        "leaf moved", "leaf under another parent", "leaf under another parent keeping its pose", "middle made a root",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_or_at_a_transform_shows_in_its_next_world_read(string change)
    {
        // Without this first read nothing would be held yet, the reads after the change would be
        // computed anew, and a missed invalidation could not show.
        ReadAll();

        switch (change)
        {
            case "root moved": _root.Transform.LocalPosition += new Vector3(4, 0, 0); break;
            case "root turned": _root.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.7f, 0, 0.2f); break;
            case "root scaled": _root.Transform.LocalScale = new Vector3(1, 3, 1); break;
            case "middle moved": _middle.Transform.LocalPosition = new Vector3(2, 0, 2); break;
            // The world setters have to work out a local value through the parent, which is turned
            // and offset here, and must then refresh both the middle and the leaf below it.
            case "middle placed in the world": _middle.Transform.Position = new Vector3(9, 9, 9); break;
            case "middle turned in the world": _middle.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, 0.5f, 0); break;
            case "leaf moved": _leaf.Transform.LocalPosition = new Vector3(1, 1, 1); break;
            // With keepWorldPose false the local values stay and the world pose changes with the
            // new parent. The default does the reverse and rewrites the local values.
            case "leaf under another parent": _leaf.SetParent(_other, keepWorldPose: false); break;
            case "leaf under another parent keeping its pose": _leaf.SetParent(_other); break;
            case "middle made a root": _middle.SetParent(null, keepWorldPose: false); break;
        }

        AssertWorldsFresh();
    }

    [Fact]
    public void A_destroyed_object_still_follows_what_it_was_under()
    {
        // Destruction takes effect in the step, so the values are read after it and the root is
        // moved last. The expected side follows whatever Parent links the destroyed objects still
        // report.
        _middle.Destroy();
        Fx.Step();
        ReadAll();

        _root.Transform.LocalPosition = new Vector3(-3, 0, 7);

        AssertWorldsFresh();
    }

    private void ReadAll()
    {
        // Matrix and rotation are both read because both are kept. The tuple is discarded; only
        // the reading matters.
        foreach (var o in new[] { _root, _middle, _leaf, _other }) _ = (o.Transform.LocalToWorld, o.Transform.Rotation);
    }

    private void AssertWorldsFresh()
    {
        foreach (var o in new[] { _root, _middle, _leaf, _other })
        {
            var expected = Fresh(o.Transform);
            var actual = o.Transform.LocalToWorld;
            // Elements are compared one by one with a tolerance, because the two sides may round
            // differently.
            for (var row = 0; row < 4; row++)
                for (var column = 0; column < 4; column++)
                    Assert.True(Math.Abs(expected[row, column] - actual[row, column]) < 1e-5f,
                        $"{o.Name}: [{row},{column}] is {actual[row, column]}, not {expected[row, column]}");
            var rotation = FreshRotation(o.Transform);
            // A quaternion and its negative describe the same rotation, so the sign of the dot
            // product is dropped before it is compared with 1.
            Assert.True(Math.Abs(Quaternion.Dot(rotation, o.Transform.Rotation)) > 1 - 1e-5f, $"{o.Name}: rotation {o.Transform.Rotation}, not {rotation}");
        }
    }

    /// <summary>
    /// The parent stands on the left because quaternion products in System.Numerics apply the right
    /// factor first. Scale plays no part, so a stretched parent must not alter the reported
    /// rotation.
    /// </summary>
    private static Quaternion FreshRotation(Transform t) => t.Parent is { } parent ? FreshRotation(parent) * t.LocalRotation : t.LocalRotation;

    private static Matrix4x4 Fresh(Transform t)
    {
        // System.Numerics treats vectors as rows, so the leftmost factor applies first: scale,
        // then turn, then move, and after that the parent's matrix. Any other order gives a
        // different world matrix.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is { } parent ? local * Fresh(parent) : local;
    }
}
