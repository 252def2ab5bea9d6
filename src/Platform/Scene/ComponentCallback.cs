namespace Conveyville.Platform.SceneGraph;

/// <summary>The lifecycle callbacks the engine calls on components.</summary>
public enum ComponentCallback
{
    /// <summary>Creation.</summary>
    Create,
    /// <summary>Enabling.</summary>
    Enable,
    /// <summary>First frame.</summary>
    Start,
    /// <summary>Input phase, before updates.</summary>
    EarlyUpdate,
    /// <summary>Every frame.</summary>
    Update,
    /// <summary>Every frame, after the others.</summary>
    LateUpdate,
    /// <summary>Disabling.</summary>
    Disable,
    /// <summary>Destruction.</summary>
    Destroy,
    /// <summary>Quit.</summary>
    Quit,
}
