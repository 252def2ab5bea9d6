using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Ui;
using Raylib_cs;
using Camera = Conveyville.Platform.Rendering.Camera;
using Color = Conveyville.Platform.Rendering.Color;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Everything drawn inside one camera: opaque meshes and video panels, then see-through meshes from far to
/// near, then world canvases, particles and world texts (far to near), all on the camera's culling mask; last
/// the canvases and texts marked to draw over the world, without the depth test.
/// </summary>
internal sealed class WorldPass
{
    private readonly MeshPainter _meshes = new();
    private readonly ParticlePainter _particles = new();
    private readonly WorldTextPainter _texts;
    private readonly UiPainter _ui;
    private readonly List<(float Distance, MeshRenderer Renderer)> _seeThrough = new();
    private readonly List<(float Distance, WorldText Text)> _worldTexts = new();

    public WorldPass(FontCache fonts, UiPainter ui)
    {
        _texts = new WorldTextPainter(fonts);
        _ui = ui;
    }

    /// <summary>Whether world canvases, particles and world texts mark their pixels for the edge smoothing to leave alone.</summary>
    public bool KeepsOverlaysSharp { get; set; }

    /// <summary>Makes the GPU resources.</summary>
    public void Load(Logger log)
    {
        _meshes.Load(log);
        _particles.Load();
    }

    /// <summary>Draws the world as <paramref name="camera"/> sees it; the camera pass is already set up.</summary>
    public void Draw(RenderRegistry registry, UiDrawList ui, Camera camera)
    {
        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        var volume = ViewVolume.Of(camera);
        _seeThrough.Clear();
        var renderers = registry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsDrawn || !OnMask(mask, renderer.SceneObject.Layer)) continue;
            if (renderer.Color.A < 0.999f)
            {
                if (renderer.Color.A > 0) InsertByDistance(_seeThrough, Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer);
                continue;
            }
            DrawRenderer(renderer, volume);
        }
        var videos = registry.VideoPlayers;
        for (var i = 0; i < videos.Count; i++)
            if (videos[i].IsActiveAndEnabled && OnMask(mask, videos[i].SceneObject.Layer)) DrawVideoPanel(videos[i]);
        _meshes.Flush();
        // See-through parts blend over what is behind them, so each goes on its own, far to near.
        for (var i = 0; i < _seeThrough.Count; i++)
        {
            DrawRenderer(_seeThrough[i].Renderer, volume);
            _meshes.Flush();
        }

        if (KeepsOverlaysSharp) EdgeSmoothing.BeginSharp();
        _ui.DrawWorld(ui, camera, overWorld: false);
        _particles.Draw(registry.ParticleSystems, camera);
        DrawWorldTexts(registry.WorldTexts, camera, eye, overWorld: false);

        // Labels the player reads come last, over whatever stands in front of them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        _ui.DrawWorld(ui, camera, overWorld: true);
        DrawWorldTexts(registry.WorldTexts, camera, eye, overWorld: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        if (KeepsOverlaysSharp) EdgeSmoothing.EndSharp();
    }

    private void DrawWorldTexts(List<WorldText> texts, Camera camera, Vector3 eye, bool overWorld)
    {
        var mask = camera.CullingMask;
        _worldTexts.Clear();
        for (var i = 0; i < texts.Count; i++)
            if (texts[i].IsDrawn && texts[i].DrawsOverWorld == overWorld && OnMask(mask, texts[i].SceneObject.Layer))
                InsertByDistance(_worldTexts, Vector3.DistanceSquared(eye, texts[i].Transform.Position), texts[i]);
        for (var i = 0; i < _worldTexts.Count; i++) _texts.Draw(_worldTexts[i].Text, camera);
    }

    /// <summary>Whether <see cref="DrawShadowCasters"/> can draw.</summary>
    public bool CanDrawShadows => _meshes.CanDrawShadows;

    /// <summary>The shadow map the following camera passes look up, or none (texture 0).</summary>
    public void UseShadow(uint texture, ShadowFit fit) => _meshes.SetShadow(texture, fit);

    /// <summary>
    /// Draws the depth of the opaque parts on <paramref name="mask"/> that cast shadows into the map pointed by
    /// <paramref name="fit"/>; the shadow map's pass is already set up.
    /// </summary>
    public void DrawShadowCasters(RenderRegistry registry, int mask, in ShadowFit fit)
    {
        var volume = ViewVolume.Of(fit);
        var renderers = registry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.IsDrawn || renderer.Color.A < 0.999f || !OnMask(mask, renderer.SceneObject.Layer)) continue;
            var world = renderer.Transform.LocalToWorld;
            var parts = renderer.Mesh.Parts;
            for (var p = 0; p < parts.Count; p++)
            {
                var part = parts[p];
                var placed = part.LocalMatrix * world;
                if (ShadowCasters.Casts(part.Shape, placed) && volume.MayContain(placed, PrimitiveBounds.HalfExtents(part.Shape)))
                    _meshes.DrawDepth(part.Shape, placed);
            }
        }
        _meshes.FlushDepth();
    }

    /// <summary>Frees the GPU resources.</summary>
    public void Unload()
    {
        _particles.Unload();
        _meshes.Unload();
    }

    private void DrawRenderer(MeshRenderer renderer, in ViewVolume volume)
    {
        var world = renderer.Transform.LocalToWorld;
        var parts = renderer.Mesh.Parts;
        var tint = renderer.Color;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var placed = part.LocalMatrix * world;
            if (!volume.MayContain(placed, PrimitiveBounds.HalfExtents(part.Shape))) continue;
            _meshes.Draw(part.Shape, placed, part.Color * tint,
                renderer.Texture, renderer.TextureColor, renderer.TextureOffset, renderer.TextureTiling);
        }
    }

    // A stand-in video: a panel in the clip's colour, a progress bar along its foot and the clip's name.
    private void DrawVideoPanel(VideoPlayer player)
    {
        var clip = player.Clip;
        var size = player.PanelSize;
        var world = player.Transform.LocalToWorld;
        var panelColor = clip?.PanelColor ?? new Color(0.1f, 0.1f, 0.12f);
        _meshes.Draw(PrimitiveShape.Quad, Matrix4x4.CreateScale(size.X, size.Y, 1) * world, panelColor,
            TextureKind.None, Color.Clear, Vector2.Zero, Vector2.One);
        if (clip is null) return;
        var progress = clip.LengthSeconds > 0 ? Math.Clamp(player.Time / clip.LengthSeconds, 0f, 1f) : 1f;
        if (progress > 0)
        {
            var bar = Matrix4x4.CreateScale(size.X * progress, size.Y * 0.05f, 1)
                      * Matrix4x4.CreateTranslation(-size.X * (1 - progress) * 0.5f, -size.Y * 0.45f, -0.01f);
            _meshes.Draw(PrimitiveShape.Quad, bar * world, Color.White, TextureKind.None, Color.Clear, Vector2.Zero, Vector2.One);
        }
        // The clip's name goes over the panel, so the panel is drawn first.
        _meshes.Flush();
        var transform = player.Transform;
        var scale = transform.LossyScale;
        var front = transform.TransformPoint(new Vector3(0, 0, -0.02f));
        _texts.Draw(clip.Name, RaylibSpace.ToRaylib(front), RaylibSpace.ToRaylib(transform.Right) * scale.X,
            RaylibSpace.ToRaylib(transform.Up) * scale.Y, size.Y * 0.15f, 0.5f, new Raylib_cs.Color(255, 255, 255, 230));
    }

    private static bool OnMask(int mask, int layer) => (mask & (1 << layer)) != 0;

    // Far to near; equal distances keep their registry order.
    private static void InsertByDistance<T>(List<(float Distance, T Item)> list, float distance, T item)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].Distance < distance) at--;
        list.Insert(at, (distance, item));
    }
}
