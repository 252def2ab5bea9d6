using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Framework;

public static partial class Util
{
    /// <summary>The world point under a screen point (pixels), halfway between the main camera's clip planes.</summary>
    public static Vector3 UiToRealPos(Vector2 uiPos)
    {
        var camera = MainCamera();
        return camera.ScreenToWorldPoint(new Vector3(uiPos.X, uiPos.Y, (camera.NearClip + camera.FarClip) * 0.5f));
    }

    /// <summary>The screen point (pixels) of a world point, without its depth.</summary>
    public static Vector2 RealPosToUi(Vector3 realPos)
    {
        var screen = MainCamera().WorldToScreenPoint(realPos);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Plays every active particle system on and below <paramref name="particle"/>, when it carries one.</summary>
    public static void ParticleStart(SceneObject? particle)
    {
        if (particle?.GetComponent<ParticleSystem>() is { } system) system.PlayAllParticle();
    }

    /// <summary>Stops every active particle system on and below <paramref name="particle"/>, when it carries one.</summary>
    public static void ParticleStop(SceneObject? particle)
    {
        if (particle?.GetComponent<ParticleSystem>() is { } system) system.StopAllParticle();
    }

    private static Camera MainCamera() =>
        Camera.Main ?? throw new InvalidOperationException("the scene has no main camera");
}
