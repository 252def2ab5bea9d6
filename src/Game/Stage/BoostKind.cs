namespace Conveyville.Game.Stage;

/// <summary>
/// The village's three timed boosts, numbered as the HUD's boost buttons (children of its boost panel), the
/// free-boost popup's pictures and the village's <c>popUpType</c> number them.
/// </summary>
public enum BoostKind
{
    DoubleSpawn = 0,
    RailSpeed = 1,
    VehicleSpeed = 2,
}
