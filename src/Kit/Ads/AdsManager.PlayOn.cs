using Conveyville.Kit.Core;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Ads;

public static partial class AdsManager
{
    /// <summary>Shows the audio logo ad when it is ready; false with an information line while it does not exist.</summary>
    public static bool ShowPlayOn()
    {
        if (_playOn is { } playOn) return playOn.IsReady() && playOn.Show();
        PellwickLogger.Info("ShowPlayOn is called but PlayOn is not created or has been destroyed");
        return false;
    }

    /// <summary>Closes the audio logo ad when it is ready.</summary>
    public static void HidePlayOn()
    {
        if (_playOn is { } playOn)
        {
            if (playOn.IsReady()) (playOn as IAudioLogoFormat)?.Hide();
            return;
        }
        PellwickLogger.Info("HidePlayOn is called but PlayOn is not created or has been destroyed");
    }

    /// <summary>Whether the audio logo service is up; false with an information line while the format does not exist.</summary>
    public static bool IsPlayOnReady()
    {
        if (_playOn is { } playOn) return playOn.IsReady();
        PellwickLogger.Info("IsPlayOnReady is called but PlayOn is not created or has been destroyed");
        return false;
    }

    /// <summary>Ties the audio logo to a UI rectangle; refused while it does not exist or uses screen positioning.</summary>
    public static bool LinkLogoToRectTransform(AudioLogoPosition position, RectTransform rectTransform, Canvas? canvas)
    {
        if (_playOn is not { } playOn) return false;
        if (Settings?.playOnPosition.useScreenPositioning == true)
        {
            PellwickLogger.Warn("PlayOn is using screen positioning. LinkLogoToRectTransform will not work.");
            return false;
        }
        return playOn is IAudioLogoFormat format && format.LinkLogoToRectTransform(position, rectTransform, canvas);
    }

    /// <summary>Creates the in-game ads on <paramref name="camera"/> when the settings leave that to the app.</summary>
    public static bool InitializeAdverty(Camera? camera)
    {
        if (Settings?.initializeAdvertyOnAwake != false)
        {
            PellwickLogger.Warn("Adverty was initialized upon Awake! If you want to change camera, use 'ChangeAdvertyCamera()'.");
            return false;
        }
        if (_adverty is not null)
        {
            PellwickLogger.Warn("Adverty was already initialized!");
            return false;
        }
        CreateAdverty(camera);
        // An empty key skips the creation, and that is not a success.
        return _adverty is not null;
    }

    /// <summary>Hands the in-game ad service another camera.</summary>
    public static void ChangeAdvertyCamera(Camera? camera)
    {
        if (camera is not { IsAlive: true })
        {
            PellwickLogger.Error("Cannot set null as a Adverty main camera!");
            return;
        }
        PellwickLogger.Info(camera.SceneObject.Name + " is set to Adverty main camera");
        KitServices.Services.InGameAds.SetMainCamera(camera);
    }
}
