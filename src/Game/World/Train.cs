using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.World;

/// <summary>
/// A vehicle of a train village: the head chooses the building of a trip and the wagons follow it there,
/// each unloading its whole cargo in one jump; all come back by the return track and queue at the exit.
/// The head is flagged on its template.
/// </summary>
public sealed class Train : Vehicle
{
    /// <summary>Distance to "In_Pos" and back to "Out_Pos" that counts as arrived on the return track.</summary>
    public const float ReturnDistance = 1.0f;

    /// <summary>How much faster than a car a train turns towards its steering target.</summary>
    public const float TurnBoost = 10f;

    /// <summary>Seconds a train stands at the building after unloading.</summary>
    public const float UnloadPause = 1f;

    /// <summary>True on the head's template, false on the wagons'.</summary>
    public bool isHead;

    /// <summary>On the head: the building it chose for the current trip.</summary>
    public Transform? _headTarget;

    /// <summary>Activation step: the vehicle's, then the train's per-frame loop.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Cor_Update());
    }

    /// <summary>The train's per-frame loop: exit, building, the return track and back to the exit.</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        yield return null;
        while (true)
        {
            // Clamped: a slow frame would otherwise turn past the target and jitter.
            TurnTowardsSteering(Math.Min(1f, extraRotationSpeed * Engine.Time.Delta * TurnBoost));
            var storage = _blockStorage;
            switch (_state)
            {
                case State.Move when DistanceToTarget() <= _minDistance:
                    LeaveExit();
                    break;
                case State.PickDown when DistanceToTarget() <= _minDistance:
                    if (!isHead && _currentCount > 0) PushBlock2(_currentCount);
                    ShowCargo(false);
                    if (storage?.InPos is { } back) Agent?.SetDestination(back.Position);
                    yield return Util.WaitGet(UnloadPause);
                    _target = storage?.InPos;
                    if (_target is not null) SetDest(_target, State.Return);
                    break;
                case State.Return when DistanceToTarget() <= ReturnDistance:
                    _target = storage?.OutPos;
                    if (storage?.InPos2 is { } track) Agent?.Warp(track.Position);
                    if (_target is not null) SetDest(_target, State.Return2);
                    break;
                case State.Return2 when DistanceToTarget() <= ReturnDistance:
                    Managers.Game?.currentStageManager?.VehicleEnqueue(this);
                    if (storage?.OutPos is { } exit)
                    {
                        SetDest(exit, State.Sleep);
                        Agent?.Warp(exit.Position);
                    }
                    else
                    {
                        _state = State.Sleep;
                    }
                    break;
            }
            yield return null;
        }
    }

    /// <summary>Writes where the train heads and where its agent drives.</summary>
    public void DebugPosition()
    {
        var target = _target?.Position ?? Vector3.Zero;
        var destination = Agent?.Destination ?? Vector3.Zero;
        Log.Info($"TargetPos : {target} / DestPos : {destination}");
    }

    // At the exit: the head picks the trip's building, a wagon takes the head's and loads for it.
    private void LeaveExit()
    {
        var village = Managers.Game?.currentStageManager;
        if (isHead)
        {
            _target = village?.FindBuilding();
            _headTarget = _target;
        }
        else
        {
            // The head chooses on its own pass; a wagon that comes first waits for the choice.
            if (village?._vehicleHead?._headTarget is not { } building) return;
            _target = building;
            PullBlock();
        }
        if (_blockStorage?.OutPos is { } exit) Agent?.Warp(exit.Position);
        if (_target is not null) SetDest(_target, State.PickDown);
    }
}
