using System.Numerics;
using Conveyville.Platform.Ui;
using Raylib_cs;
using Camera = Conveyville.Platform.Rendering.Camera;
using Image = Conveyville.Platform.Ui.Image;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws the UI draw list: screen canvases in the 2D section (sorting order, then hierarchy order; rect
/// masks as scissor rects), and world canvases inside each camera's 3D pass. Images are textured with their
/// code-drawn sprites (simple, sliced or filled), texts with the shipped TrueType fonts.
/// </summary>
internal sealed class UiPainter(FontLibrary fonts)
{
    private readonly SpriteTextures _sprites = new();
    private readonly UiText _text = new();
    private readonly Dictionary<TextGraphic, (int Version, UiRect Box, float Size, float MinSize, float Fitted)> _fits = new();

    /// <summary>Draws the screen canvases; call in the 2D section, after the cameras.</summary>
    public void DrawScreen(UiDrawList list, int screenHeight)
    {
        var canvases = list.Canvases;
        if (canvases.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var scissor = false;
        var current = default(UiRect);
        var items = list.Items;
        for (var c = 0; c < canvases.Length; c++)
        {
            ref readonly var canvas = ref canvases[c];
            if (canvas.IsWorldSpace) continue;
            for (var i = canvas.FirstItem; i < canvas.FirstItem + canvas.ItemCount; i++)
            {
                ref readonly var item = ref items[i];
                if (item.IsClipped != scissor || (scissor && item.Clip != current))
                {
                    if (scissor) Raylib.EndScissorMode();
                    scissor = item.IsClipped;
                    current = item.Clip;
                    if (scissor)
                    {
                        var clip = item.Clip;
                        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(screenHeight - clip.YMax),
                            (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                    }
                }
                DrawItem(new ScreenUiSpace(item.ToScreen, screenHeight), item, item.PixelScale);
            }
        }
        if (scissor) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws the world canvases on the camera's culling mask that are (or are not) marked to draw over the
    /// world; call inside the camera's 3D pass.
    /// </summary>
    public void DrawWorld(UiDrawList list, Camera camera, bool overWorld)
    {
        var canvases = list.Canvases;
        var any = false;
        var items = list.Items;
        for (var c = 0; c < canvases.Length; c++)
        {
            ref readonly var canvas = ref canvases[c];
            if (!canvas.IsWorldSpace || (camera.CullingMask & (1 << canvas.Canvas.SceneObject.Layer)) == 0) continue;
            if (canvas.Canvas.RootCanvas.DrawsOverWorld != overWorld) continue;
            if (!any)
            {
                any = true;
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
            }
            for (var i = canvas.FirstItem; i < canvas.FirstItem + canvas.ItemCount; i++)
            {
                ref readonly var item = ref items[i];
                DrawItem(new WorldUiSpace(item.ToWorld), item, 0);
            }
        }
        if (!any) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Frees the sprite textures (fonts belong to the library).</summary>
    public void Unload() => _sprites.Unload();

    // pixelScale: screen pixels per unit of the graphic's space; 0 on a world canvas (a fixed atlas size is used).
    private void DrawItem<TSpace>(in TSpace space, in UiDrawItem item, float pixelScale) where TSpace : struct, IUiSpace
    {
        var color = RaylibSpace.ToRaylib(item.Color);
        if (color.A == 0) return;
        switch (item.Graphic)
        {
            case Image image:
            {
                var sprite = image.Sprite;
                Rlgl.SetTexture(sprite is null ? Rlgl.GetTextureIdDefault() : _sprites.Get(sprite).Id);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                UiGeometry.Image(space, image, item.DrawRect, sprite is null ? 1f : 100f / sprite.PixelsPerUnit);
                Rlgl.SetTexture(0);
                break;
            }
            case TextGraphic text when text.ContentSpan.Length > 0:
            {
                var cache = fonts.Get(text.FontName, text.Bold);
                var size = text.FontSize;
                var atlas = cache.Get(pixelScale > 0 ? size * pixelScale : WorldTextPainter.AtlasPixels);
                if (text.BestFit) size = Fitted(text, atlas, item.Rect);
                if (pixelScale > 0 && size != text.FontSize) atlas = cache.Get(size * pixelScale);
                _text.Draw(space, atlas, text.ContentSpan, size, text.LineSpacing, item.Rect, text.Alignment.ToFraction(), text.Wrap, color);
                break;
            }
        }
    }

    private float Fitted(TextGraphic text, Font font, UiRect box)
    {
        var min = Math.Min(text.MinFontSize, text.FontSize);
        if (_fits.TryGetValue(text, out var fit) && fit.Version == text.ContentVersion && fit.Box == box
            && fit.Size == text.FontSize && fit.MinSize == min)
            return fit.Fitted;
        var size = _text.FitSize(font, text, text.FontSize, min, box);
        // Texts of scenes long gone are dropped now and then; the live ones are fitted again once.
        if (_fits.Count >= 1024) _fits.Clear();
        _fits[text] = (text.ContentVersion, box, text.FontSize, min, size);
        return size;
    }
}
