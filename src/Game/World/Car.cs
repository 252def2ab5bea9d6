using Conveyville.Game.Framework;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.World;

/// <summary>
/// The vehicle of a car village: from the storage exit it picks a building, loads for it, drives there,
/// unloads block by block, drives back to "In_Pos" and queues for the next dispatch.
/// </summary>
public sealed class Car : Vehicle
{
    /// <summary>Seconds between two unloaded blocks, and the pause before driving back.</summary>
    public const float UnloadInterval = 0.2f, UnloadPause = 1f;

    /// <summary>Activation step: the vehicle's, then the car's per-frame loop.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Cor_Update());
    }

    /// <summary>The car's per-frame loop.</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        yield return null;
        while (true)
        {
            if (_state == State.Return)
            {
                // Heading home the truck turns along its way as it does heading out, so it never drives sideways.
                TurnTowardsSteering(extraRotationSpeed * Engine.Time.Delta);
                if (DistanceToTarget() <= _minDistance)
                {
                    Managers.Game?.currentStageManager?._vehicleQueue.Enqueue(this);
                    _state = State.Sleep;
                }
            }
            else if (_state == State.Move)
            {
                TurnTowardsSteering(extraRotationSpeed * Engine.Time.Delta);
                if (DistanceToTarget() <= _minDistance)
                {
                    if (_currentCount > 0)
                    {
                        SetDest(Transform, State.Move);
                        while (_currentCount > 0)
                        {
                            PushBlock();
                            yield return Util.WaitGet(UnloadInterval);
                        }
                        ShowCargo(false);
                        yield return Util.WaitGet(UnloadPause);
                        _target = _blockStorage?.InPos;
                        if (_target is not null) SetDest(_target, State.Move);
                        _state = State.Return;
                    }
                    else
                    {
                        ChooseAndLoad();
                    }
                }
            }
            yield return null;
        }
    }

    // At the exit with nothing loaded: the first building that needs blocks, else a completed one.
    private void ChooseAndLoad()
    {
        var village = Managers.Game?.currentStageManager;
        if (village is null) return;
        _target = village.FindBuilding();
        PullBlock();
        if (_currentCount == 0)
        {
            _target = village.ReFindBuilding();
            PullBlock();
        }
        if (_currentCount > 0)
        {
            if (_blockStorage?.OutPos is { } exit) Agent?.Warp(exit.Position);
            if (_target is not null) SetDest(_target, State.Move);
            return;
        }
        village._vehicleQueue.Enqueue(this);
        _state = State.Wait;
    }
}
