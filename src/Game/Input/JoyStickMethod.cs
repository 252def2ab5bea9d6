namespace Conveyville.Game.Input;

/// <summary>How the on-screen joystick reacts to the pointer.</summary>
public enum JoyStickMethod
{
    /// <summary>The ring is deactivated; no pointer handling.</summary>
    DoNotUse = 0,
    /// <summary>The ring appears where the pointer goes down and stays there.</summary>
    Fixed = 1,
    /// <summary>The ring is always shown at its scene position; only the handle moves.</summary>
    HardFixed = 2,
    /// <summary>As <see cref="Fixed"/>, and the ring jumps so the pointer stays on its rim.</summary>
    Follow = 3,
    /// <summary>As <see cref="Follow"/>, but the ring eases toward that place.</summary>
    SlowFollow = 4,
    /// <summary>No joystick: sideways pointer travel steers a body that runs forward.</summary>
    RunningGame = 5,
}
