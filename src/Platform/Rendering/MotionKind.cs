namespace Conveyville.Platform.Rendering;

/// <summary>The procedural motion an animator state plays on its object.</summary>
public enum MotionKind
{
    /// <summary>No motion; the state only marks time.</summary>
    None,
    /// <summary>Rises by the amplitude along local up and comes back, once per cycle.</summary>
    Bounce,
    /// <summary>Grows by the amplitude (a factor of the rest scale) and shrinks back, once per cycle.</summary>
    Pulse,
    /// <summary>Turns about the state's axis by the amplitude in full turns per cycle.</summary>
    Spin,
    /// <summary>Moves the opacity of the object's alpha targets from one alpha to another over the cycle.</summary>
    Fade,
}
