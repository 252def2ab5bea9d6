/*
 * Builds a small modal tree: a canvas, a full-screen backdrop that takes taps, and a centred panel
 * holding the title, text and button. Only layout is set up here, with no click action on the
 * button.
 */
using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Framework;

/// <summary>"UI_PopupDemo": a sample panel with one button that closes it.</summary>
public static class PopupDemoTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = nameof(UI_PopupDemo);

    /// <summary>Makes the template.</summary>
    public static Template Create() => new(Name, static () =>
    {
        var root = UiParts.Canvas(Name);
        UiParts.Backdrop("Backdrop", root);
        var back = UiParts.Panel("Back", root, new Vector2(820, 520)).SceneObject;
        UiParts.Label("Title_Text", back, "Demo", 72, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(720, 110), bold: true);
        UiParts.Label("Explain_Text", back, "A sample popup.", 48, new Vector2(0.5f), new Vector2(0, 10), new Vector2(720, 120));
        // The object name also names the button's face sprite, "test_Face", so renaming it changes
        // both.
        UiParts.Button("test", back, "OK", UiParts.Accent, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(380, 150));
        return root;
    });
}
