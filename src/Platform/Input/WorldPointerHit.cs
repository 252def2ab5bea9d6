using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Input;

/// <summary>A world object under the pointer: the object, the hit point and its distance from the camera.</summary>
public readonly record struct WorldPointerHit(SceneObject Target, Vector3 Point, float Distance);
