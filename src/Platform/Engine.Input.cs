namespace Conveyville.Platform;

public sealed partial class Engine
{
    private global::Conveyville.Platform.Input.InputState? _input;

    /// <summary>Pointer, finger and keyboard state; the host feeds it, the input phase applies it each frame.</summary>
    public global::Conveyville.Platform.Input.InputState Input
    {
        get
        {
            if (_input is not null) return _input;
            _input = new global::Conveyville.Platform.Input.InputState();
            AddSystem(FramePhase.Input, new global::Conveyville.Platform.Input.InputFrameSystem(_input));
            return _input;
        }
    }
}
