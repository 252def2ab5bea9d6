namespace Conveyville.Platform;

public sealed partial class Engine
{
    private global::Conveyville.Platform.Ui.UiSystem? _ui;

    /// <summary>The canvases, the UI draw list and the UI hit test.</summary>
    public global::Conveyville.Platform.Ui.UiSystem Ui => _ui ??= new global::Conveyville.Platform.Ui.UiSystem(this);
}
