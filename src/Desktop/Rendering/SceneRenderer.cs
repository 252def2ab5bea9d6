using System.Numerics;
using Conveyville.Desktop.Demo;
using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene each frame: the 3D world through its cameras, then the UI canvases, then the
/// full-screen overlays. Load and unload are symmetric and need the window's GL context.
/// </summary>
internal sealed class SceneRenderer
{
    private static readonly Color Background = new(176, 214, 240, 255);
    private readonly List<DemoBox> _boxes = new();

    /// <summary>Creates the GPU resources that every frame uses.</summary>
    public void Load()
    {
    }

    /// <summary>Draws one frame; called between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine)
    {
        Raylib.ClearBackground(Background);
        _boxes.Clear();
        Collect(engine.Scenes.ActiveScene.Roots);
        Collect(engine.Scenes.PersistentScene.Roots);

        var camera = new Camera3D(new Vector3(0, 6, 10), new Vector3(0, 0.5f, 0), Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(14, 14), new Color(120, 180, 100, 255));
        foreach (var box in _boxes)
        {
            var p = box.Transform.Position;
            var c = box.Color;
            var color = new Color((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));
            Raylib.DrawCube(new Vector3(p.X, p.Y, -p.Z), 1.2f, 1.2f, 1.2f, color);
            Raylib.DrawCubeWires(new Vector3(p.X, p.Y, -p.Z), 1.2f, 1.2f, 1.2f, new Color(40, 40, 40, 255));
        }
        Raylib.EndMode3D();
        Raylib.DrawText("Conveyville", 20, 20, 40, new Color(30, 40, 60, 255));
    }

    /// <summary>Frees what <see cref="Load"/> and the frames created.</summary>
    public void Unload()
    {
    }

    private void Collect(IReadOnlyList<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<DemoBox>() is { } box) _boxes.Add(box);
            Collect(o.Children);
        }
    }
}
