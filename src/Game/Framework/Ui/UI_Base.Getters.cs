using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

public abstract partial class UI_Base
{
    /// <summary>The UI text bound in the slot of <paramref name="idx"/>.</summary>
    protected Text? GetText(Enum idx) => Get<Text>(idx);

    /// <summary>The text-mesh text bound in the slot of <paramref name="idx"/>.</summary>
    protected MeshText? GetTextMesh(Enum idx) => Get<MeshText>(idx);

    /// <summary>The button bound in the slot of <paramref name="idx"/>.</summary>
    protected Button? GetButton(Enum idx) => Get<Button>(idx);

    /// <summary>The image bound in the slot of <paramref name="idx"/>.</summary>
    protected Image? GetImage(Enum idx) => Get<Image>(idx);
}
