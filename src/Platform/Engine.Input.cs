using Conveyville.Platform.Input;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    private InputState? _input;

    /// <summary>Pointer, finger and keyboard state; the host feeds it, the input phase applies it each frame.</summary>
    public InputState Input
    {
        get
        {
            if (_input is not null) return _input;
            _input = new InputState();
            AddSystem(FramePhase.Input, new InputFrameSystem(_input));
            return _input;
        }
    }
}
