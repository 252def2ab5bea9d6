namespace Conveyville.Platform.Tweens;

/// <summary>Which property of a transform a transform tween writes.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
}
