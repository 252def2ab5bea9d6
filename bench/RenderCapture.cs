/*
 * Turns one frame of the engine into a line-based text scene plus one raw pixel file per sprite
 * used. Write drives it: Frame walks the base cameras and their stacks, then the screen UI, and
 * each step appends records through Line to one shared text buffer. SpriteId also collects the
 * sprites those records refer to, so the sprite records and pixel files can be produced only after
 * all drawing has been walked. Record order carries meaning, because mesh, particle and world text
 * records belong to the camera record before them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Ui;
using Camera = Conveyville.Platform.Rendering.Camera;
using Color = Conveyville.Platform.Rendering.Color;
using Image = Conveyville.Platform.Ui.Image;

namespace Conveyville.Bench;

/// <summary>
/// Writes what one frame of the desktop renderer draws, as plain primitives in Raylib's space and layout, for
/// the raw Raylib loop (bench/RawRaylib) to draw the same things its own way: per camera its matrices and
/// clear and (base cameras) the sun's shadow box, every mesh part with its model matrix, colour, pattern and
/// whether it casts a shadow, world canvas quads, particles and world
/// texts; then the screen UI's images and texts, and the sprites' pixels beside the file.
/// </summary>
internal sealed class RenderCapture
{
    /// <summary>
    /// One record per line: a kind word, then its fields separated by spaces. Fields have no names,
    /// so their order is the format.
    /// </summary>
    private readonly StringBuilder _out = new();
    /// <summary>
    /// Filled by SpriteId while records are written. Keying by id gives a sprite drawn many times a
    /// single record and a single file.
    /// </summary>
    private readonly Dictionary<int, Sprite> _sprites = new();

    /// <summary>Captures the engine's current frame (screen size already set) into <paramref name="folder"/>/scene.txt.</summary>
    public static void Write(Engine engine, string folder)
    {
        Directory.CreateDirectory(folder);
        var capture = new RenderCapture();
        capture.Frame(engine);
        // The pixel bytes are written with no header, so a reader needs the width and height from
        // the matching "sprite" record.
        foreach (var sprite in capture._sprites.Values)
            File.WriteAllBytes(Path.Combine(folder, SpriteFile(sprite)), sprite.Pixels);
        File.WriteAllText(Path.Combine(folder, "scene.txt"), capture._out.ToString());
    }

    /// <summary>
    /// Used both for the file on disk and for the name in the "sprite" record, which keeps the two
    /// in step.
    /// </summary>
    private static string SpriteFile(Sprite sprite) => $"sprite_{sprite.Id.ToString(CultureInfo.InvariantCulture)}.rgba";

    private void Frame(Engine engine)
    {
        int width = engine.Screen.Width, height = engine.Screen.Height;
        Line("screen", width, height);
        // Built once, so every camera section and the screen UI read the same items.
        var ui = engine.Ui.BuildDrawList();
        var registry = engine.RenderRegistry;
        // Other cameras are reached only through a base camera's stack. The sort is stable, so
        // cameras of equal depth keep their registry order.
        var cameras = registry.Cameras.Where(c => c.Role == CameraRole.Base).OrderBy(c => c.Depth).ToList();
        foreach (var camera in cameras)
        {
            CameraSection(registry, ui, camera, width, height);
            foreach (var stacked in camera.Stack)
                if (stacked.IsActiveAndEnabled && stacked != camera) CameraSection(registry, ui, stacked, width, height);
        }
        ScreenUi(ui, height);
        // Has to follow the camera and UI passes, which are what fill the dictionary.
        foreach (var sprite in _sprites.Values)
            Line("sprite", sprite.Id, sprite.Width, sprite.Height, SpriteFile(sprite));
    }

    private void CameraSection(RenderRegistry registry, UiDrawList ui, Camera camera, int width, int height)
    {
        var rect = camera.PixelRect;
        // A viewport under one pixel truncates to 0; raising it to 1 keeps the aspect ratio below
        // from dividing by zero.
        var w = Math.Max(1, (int)rect.Width);
        var h = Math.Max(1, (int)rect.Height);
        var c = RaylibSpace.ToRaylib(camera.ClearColor);
        var fields = new List<object> { (int)rect.X, (int)rect.Y, w, h, (int)CameraPass.ClearOf(camera), c.R, c.G, c.B, c.A };
        fields.AddRange(Floats(CameraPass.Projection(camera, (float)w / h)));
        fields.AddRange(Floats(CameraPass.View(camera)));
        Line("camera", [.. fields]);
        // Stays null for a stacked camera, and Mesh then keeps only the parts in view and writes 0
        // for their cast flag.
        ViewVolume? shadowVolume = null;
        if (camera.Role == CameraRole.Base)
        {
            // The sun's box the renderer fits to a base camera; its overlays keep it.
            var fit = ShadowFit.For(camera, ShadowMap.Size);
            shadowVolume = ViewVolume.Of(fit);
            var shadow = new List<object> { ShadowMap.Size, fit.DepthBias, fit.NormalOffset, SunLight.Direction.X, SunLight.Direction.Y, SunLight.Direction.Z };
            // System.Numerics keeps a view's translation in M41 to M43. After the transpose it
            // sits in M14, M24 and M34, so Floats writes it as the 4th, 8th and 12th numbers.
            shadow.AddRange(Floats(Matrix4x4.Transpose(fit.View)));
            shadow.AddRange(Floats(Matrix4x4.Transpose(fit.Projection)));
            Line("shadow", [.. shadow]);
        }

        var mask = camera.CullingMask;
        var eye = camera.Transform.Position;
        var volume = ViewVolume.Of(camera);
        var seeThrough = new List<(float Distance, MeshRenderer Renderer)>();
        var opaque = new List<(int Bucket, object[] Fields)>();
        foreach (var renderer in registry.MeshRenderers)
        {
            if (!renderer.IsDrawn || !OnMask(mask, renderer.SceneObject.Layer)) continue;
            // Only the renderer's own alpha decides: 1 goes to the opaque list, 0.5 to the sorted
            // see-through list, and 0 is dropped. A part's alpha has no say here.
            if (renderer.Color.A < 0.999f)
            {
                if (renderer.Color.A > 0) seeThrough.Add((Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer));
                continue;
            }
            opaque.AddRange(Mesh(renderer, volume, shadowVolume));
        }
        // In the renderer's order: one instanced draw per bucket, then the see-through parts far to near.
        foreach (var (_, part) in opaque.OrderBy(o => o.Bucket)) Line("mesh", part);
        // Sorting is per renderer, by its position, so one renderer's parts stay together in mesh
        // order. Squared distances give the same order as true ones. Passing null means
        // see-through parts are never marked as casting.
        foreach (var (_, renderer) in seeThrough.OrderByDescending(s => s.Distance))
            foreach (var (_, part) in Mesh(renderer, volume, null)) Line("mesh", part);

        var items = ui.Items;
        foreach (var canvas in ui.Canvases)
        {
            if (!canvas.IsWorldSpace || !OnMask(mask, canvas.Canvas.SceneObject.Layer)) continue;
            // A canvas owns one contiguous run of the shared item list.
            for (var i = canvas.FirstItem; i < canvas.FirstItem + canvas.ItemCount; i++) WorldItem(items[i]);
        }

        var right = RaylibSpace.ToRaylib(camera.Transform.Right);
        var up = RaylibSpace.ToRaylib(camera.Transform.Up);
        foreach (var system in registry.ParticleSystems)
        {
            if (!OnMask(mask, system.SceneObject.Layer) || system.ParticleCount == 0) continue;
            foreach (var p in system.Particles)
            {
                var color = RaylibSpace.ToRaylib(p.Color);
                // Written as a negation so that a NaN size is skipped along with zero and negative
                // ones.
                if (color.A == 0 || !(p.Size > 0)) continue;
                var center = RaylibSpace.ToRaylib(p.Position);
                // The centre is followed by two half-edge vectors along the camera's axes: size
                // 0.2 with right (1, 0, 0) gives (0.1, 0, 0).
                Line("particle", center.X, center.Y, center.Z, right.X * p.Size * 0.5f, right.Y * p.Size * 0.5f, right.Z * p.Size * 0.5f,
                    up.X * p.Size * 0.5f, up.Y * p.Size * 0.5f, up.Z * p.Size * 0.5f, color.R, color.G, color.B, color.A);
            }
        }

        foreach (var text in registry.WorldTexts.Where(t => t.IsDrawn && OnMask(mask, t.SceneObject.Layer))
                     .OrderByDescending(t => Vector3.DistanceSquared(eye, t.Transform.Position)))
        {
            var transform = text.Transform;
            // Text that faces the camera borrows the camera's axes but keeps its own scale, so the
            // length of each vector carries the size.
            var r = RaylibSpace.ToRaylib(text.FacesCamera ? camera.Transform.Right : transform.Right) * transform.LossyScale.X;
            var u = RaylibSpace.ToRaylib(text.FacesCamera ? camera.Transform.Up : transform.Up) * transform.LossyScale.Y;
            var anchor = text.Alignment switch { WorldTextAlignment.Left => 0f, WorldTextAlignment.Right => 1f, _ => 0.5f };
            var o = RaylibSpace.ToRaylib(transform.Position);
            var color = RaylibSpace.ToRaylib(text.Color);
            Line("wtext", text.FontSize, o.X, o.Y, o.Z, r.X, r.Y, r.Z, u.X, u.Y, u.Z, anchor, color.R, color.G, color.B, color.A, "|" + Escape(text.Text));
        }
    }

    // The parts the camera shows or that cast into the shadow box, with their bucket; the last two fields say which.
    private static List<(int Bucket, object[] Fields)> Mesh(MeshRenderer renderer, in ViewVolume volume, ViewVolume? shadowVolume)
    {
        var lines = new List<(int, object[])>();
        var world = renderer.Transform.LocalToWorld;
        var pattern = RaylibSpace.ToRaylib(renderer.TextureColor);
        foreach (var part in renderer.Mesh.Parts)
        {
            // With row vectors the left matrix applies first: part to renderer, then renderer to
            // world.
            var placed = part.LocalMatrix * world;
            var half = PrimitiveBounds.HalfExtents(part.Shape);
            var shown = volume.MayContain(placed, half);
            // A part outside the view is still kept when it casts into the shadow box, since its
            // shadow may fall on something visible.
            var casts = shadowVolume is { } box && ShadowCasters.Casts(part.Shape, placed) && box.MayContain(placed, half);
            if (!shown && !casts) continue;
            var color = RaylibSpace.ToRaylib(part.Color * renderer.Color);
            var fields = new List<object> { (int)part.Shape };
            fields.AddRange(Floats(RaylibSpace.ConjugateZ(placed)));
            fields.AddRange([color.R, color.G, color.B, color.A, (int)renderer.Texture, pattern.R, pattern.G, pattern.B, pattern.A,
                renderer.TextureOffset.X, renderer.TextureOffset.Y, renderer.TextureTiling.X, renderer.TextureTiling.Y,
                casts ? 1 : 0, shown ? 1 : 0]);
            // The bucket depends on whether the part can cast at all, not on the flag above, so a
            // caster outside the shadow box keeps its bucket while its flag is 0.
            lines.Add((MeshBatches.Of(part.Shape, renderer.Texture, ShadowCasters.Casts(part.Shape, placed)), [.. fields]));
        }
        return lines;
    }

    private void WorldItem(in UiDrawItem item)
    {
        var color = RaylibSpace.ToRaylib(item.Color);
        if (color.A == 0) return;
        var toWorld = item.ToWorld;
        Vector3 At(float x, float y) => RaylibSpace.ToRaylib(Vector3.Transform(new Vector3(x, y, 0), toWorld));
        switch (item.Graphic)
        {
            case Image image:
            {
                var r = item.DrawRect;
                var fields = new List<object> { SpriteId(image.Sprite) };
                // Corners run top-left, bottom-left, bottom-right, top-right, with y pointing up.
                foreach (var p in new[] { At(r.X, r.YMax), At(r.X, r.Y), At(r.XMax, r.Y), At(r.XMax, r.YMax) }) fields.AddRange([p.X, p.Y, p.Z]);
                fields.AddRange([color.R, color.G, color.B, color.A]);
                Line("wquad", [.. fields]);
                break;
            }
            case TextGraphic text when text.Content.Length > 0:
            {
                var r = item.Rect;
                var origin = At(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
                // The difference between two transformed points one canvas unit apart drops the
                // translation and keeps rotation and scale. For X 10 and width 40, the points are
                // at x 31 and 30.
                var right = At(r.X + r.Width * 0.5f + 1, r.Y + r.Height * 0.5f) - origin;
                var up = At(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f + 1) - origin;
                Line("wtext", text.FontSize * UiText.LineHeight, origin.X, origin.Y, origin.Z, right.X, right.Y, right.Z, up.X, up.Y, up.Z, 0.5f,
                    color.R, color.G, color.B, color.A, "|" + Escape(text.Content));
                break;
            }
        }
    }

    private void ScreenUi(UiDrawList ui, int screenHeight)
    {
        var items = ui.Items;
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.IsWorldSpace) continue;
            for (var i = canvas.FirstItem; i < canvas.FirstItem + canvas.ItemCount; i++)
            {
                ref readonly var item = ref items[i];
                var color = RaylibSpace.ToRaylib(item.Color);
                if (color.A == 0) continue;
                // Unclipped items still write all five clip fields, keeping the field count fixed;
                // the leading 0 tells the reader to ignore the rest.
                var clip = item.IsClipped ? item.Clip : new UiRect(0, 0, 0, 0);
                // UI y grows upward and the output's grows downward, so the top edge comes from
                // YMax: on a 720-high screen, a YMax of 150 becomes 570.
                object[] clipFields = [item.IsClipped ? 1 : 0, clip.X, screenHeight - clip.YMax, clip.Width, clip.Height];
                switch (item.Graphic)
                {
                    case Image image:
                    {
                        var border = image.Sprite?.Border ?? default;
                        // Scales border widths to screen pixels: a pixel scale of 2 with 50 pixels
                        // per unit gives 2 * 100 / 50 = 4.
                        var unit = item.PixelScale * (image.Sprite is null ? 1f : 100f / image.Sprite.PixelsPerUnit);
                        // Flipping y reverses the sense of rotation, hence the negated angle.
                        Line("image", [SpriteId(image.Sprite), (int)image.Type, item.ScreenCenter.X, screenHeight - item.ScreenCenter.Y,
                            item.ScreenSize.X, item.ScreenSize.Y, -item.RotationDegrees, color.R, color.G, color.B, color.A,
                            border.Left, border.Top, border.Right, border.Bottom, unit, image.FillAmount, .. clipFields]);
                        break;
                    }
                    case TextGraphic text when text.Content.Length > 0:
                    {
                        var size = text.FontSize * item.PixelScale;
                        var topLeft = new Vector2(item.Corner3.X, screenHeight - item.Corner3.Y);
                        Line("text", [UiFonts.PathOf(text.FontName, text.Bold), size, topLeft.X, topLeft.Y,
                            item.Rect.Width * item.PixelScale, color.R, color.G, color.B, color.A, .. clipFields, "|" + Escape(text.Content)]);
                        break;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Returns -1 for an image without a sprite. Any other call also registers the sprite for
    /// output, so ids should be obtained here and not read directly.
    /// </summary>
    private int SpriteId(Sprite? sprite)
    {
        if (sprite is null) return -1;
        _sprites.TryAdd(sprite.Id, sprite);
        return sprite.Id;
    }

    /// <summary>
    /// Layer 3 tests bit value 8, so a mask of 9 includes it. C# uses only the low five bits of the
    /// shift count, so layers must lie in 0 to 31.
    /// </summary>
    private static bool OnMask(int mask, int layer) => (mask & (1 << layer)) != 0;

    private static IEnumerable<object> Floats(Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    /// <summary>
    /// Backslashes are doubled first; in the other order, the backslash added for a line break
    /// would itself be doubled. Escaping line breaks keeps each record on one line.
    /// </summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);

    private void Line(string kind, params object[] fields)
    {
        _out.Append(kind);
        foreach (var field in fields)
        {
            // Free text may contain spaces, so callers prefix it with a bar and pass it last;
            // everything after the bar is the text.
            if (field is string s && s.StartsWith('|'))
            {
                _out.Append(' ').Append(s);
                continue;
            }
            // The invariant culture keeps 0.5 from becoming "0,5" on some machines.
            _out.Append(' ').Append(string.Format(CultureInfo.InvariantCulture, "{0}", field));
        }
        _out.Append('\n');
    }
}
