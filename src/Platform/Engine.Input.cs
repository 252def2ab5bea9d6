using Conveyville.Platform.Input;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    /// <summary>Pointer, finger and keyboard state; the host feeds it, the input phase applies it first in each frame.</summary>
    public InputState Input { get; }
}
