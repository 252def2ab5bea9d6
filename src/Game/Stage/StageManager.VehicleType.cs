namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>The kind of vehicle of a village.</summary>
    public enum VehicleType
    {
        /// <summary>Cars wait in the car queue and leave one at a time.</summary>
        Car = 0,

        /// <summary>A train head followed by its wagons; all leave together, one behind the other.</summary>
        Train = 1,

        /// <summary>No dispatch loop runs; the vehicles stay at the storage exit.</summary>
        Boat = 2,
    }
}
