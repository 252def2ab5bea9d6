/*
 * Builds the settings popup as a canvas with a tap-blocking backdrop and a centred panel, whose
 * children are all placed relative to the panel. Neither the toggles' on or off state nor any
 * click action is set here.
 */
using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Framework;

/// <summary>"UI_PopupSetting": the sound and haptics toggles on a panel over a dimmed screen.</summary>
public static class PopupSettingTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = nameof(UI_PopupSetting);

    /// <summary>Makes the template.</summary>
    public static Template Create() => new(Name, static () =>
    {
        var root = UiParts.Canvas(Name);
        UiParts.Backdrop("BackImage", root);
        var panel = UiParts.Panel("Panel", root, new Vector2(860, 760)).SceneObject;
        UiParts.Label("Title_Text", panel, "Settings", 72, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(760, 110), bold: true);
        // Rows are 120 high, so centres at 110 and -40 leave a gap of 30 between them.
        UiParts.Toggle("SoundToggle", panel, "Sound", new Vector2(0, 110), 680);
        UiParts.Toggle("HapticToggle", panel, "Haptic", new Vector2(0, -40), 680);
        UiParts.Button("CloseButton", panel, "Close", UiParts.Calm, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(420, 150));
        return root;
    });
}
