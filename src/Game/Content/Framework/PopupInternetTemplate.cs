using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Framework;

/// <summary>"UI_PopupInternet": a dimmed screen that blocks every tap and a panel asking for the connection.</summary>
public static class PopupInternetTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = nameof(UI_PopupInternet);

    /// <summary>Makes the template.</summary>
    public static Template Create() => new(Name, static () =>
    {
        var root = UiParts.Canvas(Name);
        UiParts.Backdrop("BackImage", root);
        var panel = UiParts.Panel("Panel", root, new Vector2(860, 560)).SceneObject;
        UiParts.Label("Title_Text", panel, "No Connection", 72, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(760, 110), bold: true);
        UiParts.Label("Explain_Text", panel, "Check your internet connection.\nThe game goes on as soon as you are back online.", 46,
            new Vector2(0.5f), new Vector2(0, -40), new Vector2(760, 260));
        return root;
    });
}
