/*
 * Connects two toggles to the sound and haptics flags in Managers.Data. Init binds the controls,
 * starts the opening transition, copies the flags into the toggles and then listens for changes.
 * The background and the close button share one closing path, which scales the panel away before
 * the popup is destroyed.
 */
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Framework;

/// <summary>The settings popup: a sound toggle and a haptics toggle that show and set the saved settings.</summary>
public sealed class UI_PopupSetting : UI_Popup
{
    public enum Buttons
    {
        CloseButton,
    }

    /// <summary>
    /// Bind searches the children by these names, so a renamed member or child no longer matches.
    /// </summary>
    public enum GameObjects
    {
        BackImage,
        Panel,
        SoundToggle,
        HapticToggle,
    }

    private Toggle? _soundToggle;
    private Toggle? _hapticToggle;

    /// <inheritdoc />
    public override void Init()
    {
        // Has to precede OpenPop: it creates the canvas group that OpenPop fades.
        base.Init();
        Bind<Button>(typeof(Buttons));
        Bind<SceneObject>(typeof(GameObjects));
        var panel = GetObject(GameObjects.Panel)!.Transform;
        OpenPop(panel);
        void Close() => ClosePop(panel);
        if (GetObject(GameObjects.BackImage) is { } back) BindEvent(back, Close);
        if (GetButton(Buttons.CloseButton) is { } close) close.AddButtonEvent(Close);
        _soundToggle = GetObject(GameObjects.SoundToggle)?.GetComponent<Toggle>();
        _hapticToggle = GetObject(GameObjects.HapticToggle)?.GetComponent<Toggle>();
        // Shown before any listener exists, so showing them saves nothing.
        if (_soundToggle is not null) _soundToggle.IsOn = Managers.Data.UseSound;
        if (_hapticToggle is not null) _hapticToggle.IsOn = Managers.Data.UseHaptic;
        _soundToggle?.OnValueChanged.AddListener(on => Managers.Data.UseSound = on);
        _hapticToggle?.OnValueChanged.AddListener(on => Managers.Data.UseHaptic = on);
    }
}
