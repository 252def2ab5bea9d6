using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Input;

public sealed partial class JoyStickController
{
    private const float ProbeHeight = 50f;
    private const float ProbeLength = 100f;

    /// <summary>
    /// Turns the body to face <paramref name="dir"/> and moves it that way over walkable ground; a direction
    /// component with no ground beyond the body's edge is dropped (the rest keeps only its own share of speed).
    /// </summary>
    public void Move(Vector3 dir)
    {
        if (MoveObjectRig is not { } body) return;
        var length = dir.Length();
        newDir = length <= 1e-5f ? Vector3.Zero : dir / length;
        if (newDir != Vector3.Zero) body.Rotation = Transform.LookRotation(newDir, Vector3.UnitY);
        CheckMoveDir();
        var dt = Engine.Time.Delta;
        if (!UseAccelerate) body.Position += newDir * dt * Speed;
        else _curSpeed = Math.Min(Speed, _curSpeed + dt * Accelerate);
    }

    /// <summary>
    /// Casts four rays straight down just ahead, behind, right and left of the body (world axes) and drops the
    /// direction components that lead off the walkable ground.
    /// </summary>
    public void CheckMoveDir()
    {
        if (MoveObjectRig is not { } body) return;
        var p = body.Position;
        var mask = Physics.MaskOf(_walkableMask);
        var forward = HasGround(p, Vector3.UnitZ, mask);
        var back = HasGround(p, -Vector3.UnitZ, mask);
        var right = HasGround(p, Vector3.UnitX, mask);
        var left = HasGround(p, -Vector3.UnitX, mask);
        if (!forward && newDir.Z >= 0) newDir.Z = 0;
        if (!back && newDir.Z < 0) newDir.Z = 0;
        if (!right && newDir.X >= 0) newDir.X = 0;
        if (!left && newDir.X < 0) newDir.X = 0;
    }

    /// <summary>Makes the body dynamic and heavy, upright and at a fixed height.</summary>
    public void SetRigidBody()
    {
        if (MoveObjectRig is not { } body) return;
        body.IsKinematic = false;
        body.Mass = 100;
        body.Drag = 100;
        body.AngularDrag = 100;
        body.Constraints = (BodyConstraints)116;
    }

    private static bool HasGround(Vector3 position, Vector3 side, int mask) =>
        Physics.Raycast(position + side * Define.BOUND + Vector3.UnitY * ProbeHeight, -Vector3.UnitY, ProbeLength, mask);

    // With acceleration the body moves here, on the direction and speed left by the last frame; released, it glides to a stop.
    private void Glide(float dt)
    {
        if (!UseAccelerate || MoveObjectRig is not { } body) return;
        if (!isMouseDown)
        {
            _curSpeed = Math.Max(0, _curSpeed - Accelerate * dt);
            CheckMoveDir();
        }
        body.Position += newDir * dt * _curSpeed;
    }

    private void RunningGameFrame(float dt)
    {
        if (MoveObjectRig is not { } body) return;
        var input = Engine.Input;
        var pointerX = input.PointerPosition.X;
        if (input.WasButtonPressed(0))
        {
            _oriXPos = pointerX;
            _oriPos = body.Position;
            DownAction?.Invoke();
        }
        else if (input.IsButtonHeld(0))
        {
            if (_oriXPos == 0) _oriXPos = pointerX;
            var width = _canvasRect?.Size.X ?? 0;
            // A rectangle without width gives no steering rather than a position of NaN.
            var travel = width > 0 && float.IsFinite(width) ? (pointerX - _oriXPos) / width * X_Sensitivity : 0;
            var bound = MathF.Abs(XBound);
            var targetX = Math.Clamp(_oriPos.X + travel, -bound, bound);
            var position = body.Position;
            body.Position = Vector3.Lerp(position, new Vector3(targetX, position.Y, position.Z), Math.Clamp(dt * X_Acceletor, 0f, 1f));
            if (!AutoRun) body.MovePosition(body.Position + Vector3.UnitZ * Speed * dt);
            JoystickMoveAction?.Invoke(_joystickHandle!.AnchoredPosition);
        }
        else if (input.WasButtonReleased(0))
        {
            ShowImages(false);
            UpAction?.Invoke();
        }
        if (AutoRun) body.MovePosition(body.Position + Vector3.UnitZ * Speed * dt);
    }
}
