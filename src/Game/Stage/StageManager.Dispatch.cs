using Conveyville.Game.Framework;
using Conveyville.Game.World;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>Distance between train vehicles when they leave, in world units.</summary>
    public const float TrainSpacing = 1.15f;

    /// <summary>Creates one vehicle from <see cref="_vehicle_Pref"/> at the storage exit; on a car village it joins the queue.</summary>
    public void AddVehicle()
    {
        if (_vehicle_Pref is null) return;
        var vehicle = PopVehicle(_vehicle_Pref);
        if (vehicle is null) return;
        _vehicleList.Add(vehicle);
        if (vehicleType == VehicleType.Car) _vehicleQueue.Enqueue(vehicle);
    }

    /// <summary>Gives every vehicle the village's speed and capacity levels.</summary>
    public void AllVehicleSetLevel()
    {
        foreach (var vehicle in _vehicleList) vehicle.SetLevel(_vehicle_Speed_Level, _vehicle_Capacity_Level, isRvVehicleSpeedUp);
    }

    /// <summary>The car dispatch loop: one queued car leaves every <see cref="_vehicleTerm"/> seconds while the storage holds a block.</summary>
    public IEnumerator<Wait?> Cor_Update_Car()
    {
        while (true)
        {
            yield return Util.WaitGet(_vehicleTerm);
            if (_vehicleQueue.Count == 0 || _blockStorage is null || !_blockStorage.HoldsAnyBlock) continue;
            var car = _vehicleQueue.Dequeue();
            car._state = Vehicle.State.Move;
            car._target = ExitPoint;
            if (car._target is not null) car.Agent?.Warp(car._target.Position);
        }
    }

    /// <summary>One train trip: every vehicle leaves from the exit, spaced by <see cref="TrainSpacing"/> at the head's speed.</summary>
    public IEnumerator<Wait?> Cor_Upgrade_Train()
    {
        yield return Util.WaitGet(_vehicleTerm);
        queueCount = _vehicleList.Count;
        for (var i = 0; i < _vehicleList.Count; i++)
        {
            var vehicle = _vehicleList[i];
            if (vehicle._state is Vehicle.State.Sleep or Vehicle.State.Wait) vehicle._state = Vehicle.State.Move;
            vehicle._target = ExitPoint;
            if (vehicle._target is not null) vehicle.Agent?.Warp(vehicle._target.Position);
            yield return Util.WaitGet(TrainSpacing / HeadSpeed()); // a shared wait per spacing: a trip makes none
        }
    }

    /// <summary>A vehicle back from its trip; on a train village the last one back starts the next trip.</summary>
    public void VehicleEnqueue(Vehicle _vehicle)
    {
        _vehicleQueue.Enqueue(_vehicle);
        if (vehicleType != VehicleType.Train || _vehicleQueue.Count < queueCount) return;
        StartRoutine(Cor_Upgrade_Train());
        _vehicleQueue.Clear();
    }

    /// <summary>The first building that still needs blocks; when all are full, any building at random.</summary>
    public Transform? FindBuilding()
    {
        foreach (var building in buildingList)
            if (building._currentCount < building._maxCount) return building.Transform;
        if (buildingList.Count == 0) return null;
        return buildingList[Engine.Random.Range(0, buildingList.Count)].Transform;
    }

    /// <summary>One of the completed buildings at random; the first building when none is complete.</summary>
    public Transform? ReFindBuilding()
    {
        if (buildingList.Count == 0) return null;
        var r = Engine.Random.Range(0, Math.Min(buildingCompleteCount, buildingList.Count));
        return buildingList[r].Transform;
    }

    private void AddTrainHead()
    {
        if (_vehicle_Head_Pref is null) return;
        var head = PopVehicle(_vehicle_Head_Pref);
        if (head is null) return;
        _vehicleList.Add(head);
        _vehicleHead = head as Train;
    }

    private Vehicle? PopVehicle(Template template)
    {
        var copy = Managers.Pool.Pop(template, _vehicleGroup);
        var vehicle = copy.GetComponent<Vehicle>();
        if (vehicle is null)
        {
            Platform.SystemServices.Log.Error($"{Name}: the vehicle template {template.Name} carries no Vehicle");
            return null;
        }
        // A pooled copy may have been enabled first for another village; it serves this one.
        vehicle.ServeStorage(_blockStorage);
        vehicle._state = Vehicle.State.Wait;
        if (ExitPoint is { } exit) vehicle.WarpAndGo(exit.Position);
        vehicle.SetLevel(_vehicle_Speed_Level, _vehicle_Capacity_Level, isRvVehicleSpeedUp);
        return vehicle;
    }

    private float HeadSpeed()
    {
        var speed = _vehicleList.Count > 0 && _vehicleList[0].Agent is NavAgent agent ? agent.Speed : 0f;
        // A head that cannot move would make the spacing endless; the wagons then leave a frame apart.
        return float.IsFinite(speed) && speed > 0.01f ? speed : float.PositiveInfinity;
    }
}
