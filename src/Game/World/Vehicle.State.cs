namespace Conveyville.Game.World;

public partial class Vehicle
{
    /// <summary>A vehicle's state, set by the vehicles and by the village's dispatch.</summary>
    public enum State
    {
        /// <summary>Parked and waiting to be sent out.</summary>
        Wait = 0,

        /// <summary>Sent out: to the exit, choosing a building, driving to it and (a car) unloading there.</summary>
        Move = 1,

        /// <summary>Defined; nothing sets it.</summary>
        PickUp = 2,

        /// <summary>A train driving to its building.</summary>
        PickDown = 3,

        /// <summary>Driving back to the storage's "In_Pos".</summary>
        Return = 4,

        /// <summary>A train on its way from "In_Pos2" to "Out_Pos".</summary>
        Return2 = 5,

        /// <summary>Back at the storage and queued for the next dispatch.</summary>
        Sleep = 6,
    }
}
