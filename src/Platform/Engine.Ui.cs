using Conveyville.Platform.Ui;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    private UiSystem? _ui;

    /// <summary>The canvases, the UI draw list and the UI hit test.</summary>
    public UiSystem Ui => _ui ??= new UiSystem(this);
}
