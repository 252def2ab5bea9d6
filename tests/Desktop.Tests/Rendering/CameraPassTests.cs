/*
 * Checks the clear mode CameraPass.ClearOf derives from a camera's role and setting: a base camera
 * keeps its setting, while an overlay set to SolidColor clears depth only, so the colours beneath
 * it stay.
 */
namespace Conveyville.Desktop.Tests.Rendering;

public sealed class CameraPassTests
{
    /// <summary>
    /// Only the third row expects a mode other than the setting.
    /// </summary>
    [Theory]
    [InlineData(CameraRole.Base, CameraClearMode.SolidColor, CameraClearMode.SolidColor)]
    [InlineData(CameraRole.Base, CameraClearMode.DepthOnly, CameraClearMode.DepthOnly)]
    [InlineData(CameraRole.Overlay, CameraClearMode.SolidColor, CameraClearMode.DepthOnly)]
    [InlineData(CameraRole.Overlay, CameraClearMode.DepthOnly, CameraClearMode.DepthOnly)]
    [InlineData(CameraRole.Overlay, CameraClearMode.Nothing, CameraClearMode.Nothing)]
    public void An_overlay_camera_never_clears_what_its_base_drew(CameraRole role, CameraClearMode setting, CameraClearMode cleared)
    {
        using var engine = new Engine();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Role = role;
        camera.ClearMode = setting;
        Assert.Equal(cleared, CameraPass.ClearOf(camera));
    }
}
