using System.Numerics;

namespace Conveyville.Platform.Input;

/// <summary>One finger in the current frame; positions are screen pixels from the bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, Vector2 PressPosition, TouchPhase Phase);
