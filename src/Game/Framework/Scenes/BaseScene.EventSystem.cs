using Conveyville.Platform.Input;

namespace Conveyville.Game.Framework;

public abstract partial class BaseScene
{
    // Without an event system no control of the user interface reacts.
    private void EnsureEventSystem()
    {
        if (Engine.FindObjectOfType<EventSystem>() is { } existing)
        {
            existing.SceneObject.SetActive(true);
            existing.Enabled = true;
            return;
        }
        Managers.Resource.Instantiate("EventSystem");
    }
}
