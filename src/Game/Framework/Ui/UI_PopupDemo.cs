/*
 * Opens by scaling the Back image in, and its button closes the popup by scaling the same image
 * out.
 */
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

/// <summary>A sample popup: one button that closes it.</summary>
public sealed class UI_PopupDemo : UI_Popup
{
    public enum Buttons
    {
        test,
    }

    public enum Images
    {
        Back,
    }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Bind<Button>(typeof(Buttons));
        Bind<Image>(typeof(Images));
        var back = GetImage(Images.Back)!.Transform;
        // A press during the 0.3-second opening is ignored, since ClosePop returns while a
        // transition runs.
        GetButton(Buttons.test)?.AddButtonEvent(() => ClosePop(back));
        OpenPop(back);
    }
}
