using Conveyville.Platform.Ui;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    /// <summary>The canvases, the UI draw list and the UI hit test.</summary>
    public UiSystem Ui { get; }
}
