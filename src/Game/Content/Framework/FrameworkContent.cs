/*
 * Fills the registry with animator controllers and templates, each keyed by a folder prefix plus
 * the Name constant of its class, so changing either changes the path a lookup must use.
 */
using Conveyville.Platform.Resources;

namespace Conveyville.Game.Content.Framework;

/// <summary>Registers the templates the framework loads by name.</summary>
public static class FrameworkContent
{
    /// <summary>Registers every framework template in <paramref name="resources"/>.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // Made once and used twice: the registered controller and the one handed to the transition
        // overlay's template are the same instance.
        var fades = SceneTransitionAnimator.Create();
        resources.Register("Animations/" + SceneTransitionAnimator.Name, fades);
        resources.Register("Animations/" + ButtonAnimation.Name, ButtonAnimation.Create());
        resources.Register("Prefabs/" + SceneTransitionTemplate.Name, SceneTransitionTemplate.Create(fades));
        resources.Register("Prefabs/" + EventSystemTemplate.Name, EventSystemTemplate.Create());
        resources.Register("Prefabs/UI/Popup/" + PopupInternetTemplate.Name, PopupInternetTemplate.Create());
        resources.Register("Prefabs/UI/Popup/" + PopupSettingTemplate.Name, PopupSettingTemplate.Create());
        resources.Register("Prefabs/UI/Popup/" + PopupDemoTemplate.Name, PopupDemoTemplate.Create());
    }
}
