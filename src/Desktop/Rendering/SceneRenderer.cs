using System.Numerics;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;
using Conveyville.StandIns;
using Raylib_cs;
using Camera = Conveyville.Platform.Rendering.Camera;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene each frame in Raylib's sections: the 3D world through every base camera in depth
/// order (each after its shadow map and followed by its overlay stack), smoothed after drawing where the
/// window's multisampling does nothing, then the UI canvases, then the full-screen overlays. Load and unload
/// are symmetric and need the window's GL context. A steady frame allocates nothing: the lists and GPU
/// resources are kept from frame to frame.
/// </summary>
internal sealed class SceneRenderer
{
    private static readonly Raylib_cs.Color NoCameraBackground = new(24, 28, 36, 255);
    private readonly List<Camera> _baseCameras = new();
    private readonly FontLibrary _fonts;
    private readonly UiPainter _ui;
    private readonly WorldPass _world;
    private readonly StandInAdPainter _ads;
    private readonly ShadowMap _shadows = new();
    private EdgeSmoothing? _smoothing;
    private bool _shadowsOn;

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

    /// <summary>
    /// Creates the GPU resources that every frame uses; <paramref name="multisampled"/> tells whether the
    /// window's multisampling smooths edges (<see cref="MultisampledWindow"/>), else the renderer smooths them.
    /// </summary>
    public void Load(Engine engine, bool multisampled)
    {
        _world.Load(engine.Log);
        _shadowsOn = _world.CanDrawShadows && _shadows.Load();
        if (_world.CanDrawShadows && !_shadowsOn) engine.Log.Warning("The GL gave no depth texture for the shadow map; meshes are drawn without shadows");
        if (multisampled)
        {
            engine.Log.Info("Edges are smoothed by the window's multisampling");
            return;
        }
        _smoothing = new EdgeSmoothing();
        if (_smoothing.Load())
        {
            engine.Log.Info("Multisampling leaves edges hard on this GL; they are smoothed after drawing");
            _world.KeepsOverlaysSharp = true;
        }
        else
        {
            engine.Log.Warning("Multisampling leaves edges hard on this GL and the smoothing shader did not compile");
            _smoothing = null;
        }
    }

    /// <summary>Draws one frame; called between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var ui = engine.Ui.BuildDrawList();
        CollectBaseCameras(engine.RenderRegistry.Cameras);
        _smoothing?.Begin(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (_baseCameras.Count == 0) Raylib.ClearBackground(NoCameraBackground);
        for (var i = 0; i < _baseCameras.Count; i++)
        {
            var camera = _baseCameras[i];
            DrawShadowMap(engine.RenderRegistry, camera);
            DrawThrough(engine.RenderRegistry, ui, camera, width, height);
            var stack = camera.Stack;
            for (var s = 0; s < stack.Count; s++)
                if (stack[s].IsActiveAndEnabled && stack[s] != camera) DrawThrough(engine.RenderRegistry, ui, stack[s], width, height);
        }
        _smoothing?.End(width, height);
        _ui.DrawScreen(ui, height);
        _ads.Draw(width, height);
        Overlays.Draw(width, height);
    }

    /// <summary>Frees what <see cref="Load"/> and the frames created.</summary>
    public void Unload()
    {
        _smoothing?.Unload();
        _shadows.Unload();
        _world.Unload();
        _ui.Unload();
        _fonts.Unload();
    }

    // The sun's view of what this camera (and its overlays) will show; the world pass then looks it up.
    private void DrawShadowMap(RenderRegistry registry, Camera camera)
    {
        if (!_shadowsOn) return;
        _shadows.Begin(camera);
        _world.DrawShadowCasters(registry, camera.CullingMask, _shadows.Fit);
        ShadowMap.End(_smoothing?.Framebuffer ?? 0);
        _world.UseShadow(_shadows.Texture, _shadows.Fit);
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
