using System.Numerics;
using Conveyville.Desktop.Demo;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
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
    private readonly List<DemoBox> _boxes = new();
    private readonly MeshPainter _meshes = new();

    /// <summary>Full-screen layers over everything (the full-screen ad presenter draws here).</summary>
    public ScreenOverlays Overlays { get; } = new();

    /// <summary>Creates the GPU resources that every frame uses.</summary>
    public void Load(Engine engine)
    {
        _meshes.Load(engine.Log);
    }

    /// <summary>Draws one frame; called between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        CollectWorld(engine);
        CollectBaseCameras(engine.RenderRegistry.Cameras);
        if (_baseCameras.Count == 0) Raylib.ClearBackground(NoCameraBackground);
        for (var i = 0; i < _baseCameras.Count; i++)
        {
            var camera = _baseCameras[i];
            DrawThrough(camera, width, height);
            var stack = camera.Stack;
            for (var s = 0; s < stack.Count; s++)
                if (stack[s].IsActiveAndEnabled && stack[s] != camera) DrawThrough(stack[s], width, height);
        }
        Raylib.DrawText("Conveyville", 20, 20, 40, new Raylib_cs.Color(30, 40, 60, 255));
        Overlays.Draw(width, height);
    }

    /// <summary>Frees what <see cref="Load"/> and the frames created.</summary>
    public void Unload()
    {
        _meshes.Unload();
    }

    private void DrawThrough(Camera camera, int width, int height)
    {
        CameraPass.Begin(camera, width, height);
        var mask = camera.CullingMask;
        for (var i = 0; i < _boxes.Count; i++)
        {
            var box = _boxes[i];
            if ((mask & (1 << box.SceneObject.Layer)) == 0) continue;
            _meshes.Draw(box.Shape, box.Transform.LocalToWorld, box.Color, null, Vector2.Zero, Vector2.One);
        }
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

    private void CollectWorld(Engine engine)
    {
        _boxes.Clear();
        Collect(engine.Scenes.ActiveScene.Roots);
        Collect(engine.Scenes.PersistentScene.Roots);
    }

    private void Collect(IReadOnlyList<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<DemoBox>() is { IsActiveAndEnabled: true } box) _boxes.Add(box);
            Collect(o.Children);
        }
    }
}
