using System.Numerics;
using Conveyville.Platform.Input;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Input;

/// <summary>
/// Slides its object (a camera or camera rig) along world z with a vertical one-finger drag, within
/// <see cref="_limitZ"/>. A drag that starts on the UI is ignored. The position is worked out from the
/// drag's start every frame, so the object follows the finger without drift.
/// </summary>
public sealed class MoveCam : Component
{
    /// <summary>Not read; kept for scenes that set it.</summary>
    public float _moveSpeed = 5;

    /// <summary>World units of z per pixel of vertical finger travel.</summary>
    public float _mouseSense = 0.05f;

    /// <summary>Pointer y in pixels when the drag began.</summary>
    public float _startY;

    /// <summary>Pointer y in pixels in the latest drag frame.</summary>
    public float _endY;

    /// <summary>The object's world position when the drag began.</summary>
    public Vector3 _startPos;

    /// <summary>The z limits: x is the upper limit, y the lower one.</summary>
    public Vector2 _limitZ;

    /// <summary>A drag is in progress.</summary>
    public bool isClick;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.TouchCount < 1) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                if (EventSystem.Current?.IsPointerOverUi(touch.FingerId) == true) return;
                isClick = true;
                _startY = _endY = input.PointerPosition.Y;
                _startPos = Transform.Position;
                break;
            case TouchPhase.Moved when isClick:
                _endY = input.PointerPosition.Y;
                var position = _startPos + new Vector3(0, 0, (_startY - _endY) * _mouseSense);
                if (position.Z > _limitZ.X) position = new Vector3(0, position.Y, _limitZ.X);
                else if (position.Z < _limitZ.Y) position = new Vector3(0, position.Y, _limitZ.Y);
                Transform.Position = position;
                break;
            // A touch the system takes away ends the drag as lifting the finger does, so no later press
            // that begins on the UI drags on from stale start values.
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                isClick = false;
                break;
        }
    }
}
