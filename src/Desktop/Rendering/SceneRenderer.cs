using System.Numerics;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Sdk;
using Conveyville.Platform.Ui;
using Raylib_cs;
using Camera = Conveyville.Platform.Rendering.Camera;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene each frame in Raylib's sections: the 3D world through every base camera in depth
/// order (each followed by its overlay stack), then the UI canvases, then the full-screen overlays. Load and
/// unload are symmetric and need the window's GL context. A steady frame allocates nothing: the lists and
/// GPU resources are kept from frame to frame.
/// </summary>
internal sealed class SceneRenderer
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(24, 28, 36, 255);
    private readonly List<Camera> _baseCameras = new();
    private readonly FontLibrary _fonts;
    private readonly UiPainter _ui;
    private readonly WorldPass _world;
    private readonly StandInAdPainter _ads;

    /// <summary>A renderer that logs to <paramref name="log"/> and draws what <paramref name="standIns"/> show, if given.</summary>
    public SceneRenderer(Conveyville.Platform.SystemServices.Logger log, StandInSdks? standIns = null)
    {
        _fonts = new FontLibrary(log);
        _ui = new UiPainter(_fonts);
        _world = new WorldPass(_fonts.Default, _ui);
        _ads = new StandInAdPainter(_fonts, standIns);
    }

    /// <summary>The shipped fonts, shared with the overlays that draw text.</summary>
    public FontLibrary Fonts => _fonts;

    /// <summary>Full-screen layers over everything (the full-screen ad presenter draws here).</summary>
    public ScreenOverlays Overlays { get; } = new();

    /// <summary>Creates the GPU resources that every frame uses.</summary>
    public void Load(Engine engine)
    {
        _world.Load(engine.Log);
    }

    /// <summary>Draws one frame; called between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var ui = engine.Ui.BuildDrawList();
        CollectBaseCameras(engine.RenderRegistry.Cameras);
        if (_baseCameras.Count == 0) Raylib.ClearBackground(NoCameraBackground);
        for (var i = 0; i < _baseCameras.Count; i++)
        {
            var camera = _baseCameras[i];
            DrawThrough(engine.RenderRegistry, ui, camera, width, height);
            var stack = camera.Stack;
            for (var s = 0; s < stack.Count; s++)
                if (stack[s].IsActiveAndEnabled && stack[s] != camera) DrawThrough(engine.RenderRegistry, ui, stack[s], width, height);
        }
        _ui.DrawScreen(ui, height);
        _ads.Draw(width, height);
        Overlays.Draw(width, height);
    }

    /// <summary>Frees what <see cref="Load"/> and the frames created.</summary>
    public void Unload()
    {
        _world.Unload();
        _ui.Unload();
        _fonts.Unload();
    }

    private void DrawThrough(RenderRegistry registry, UiDrawList ui, Camera camera, int width, int height)
    {
        CameraPass.Begin(camera, width, height);
        _world.Draw(registry, ui, camera);
        CameraPass.End(width, height);
    }

    private void CollectBaseCameras(List<Camera> cameras)
    {
        _baseCameras.Clear();
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.Role != CameraRole.Base) continue;
            // Stable insertion by depth: equal depths keep the order they were enabled in.
            var at = _baseCameras.Count;
            while (at > 0 && _baseCameras[at - 1].Depth > camera.Depth) at--;
            _baseCameras.Insert(at, camera);
        }
    }
}
