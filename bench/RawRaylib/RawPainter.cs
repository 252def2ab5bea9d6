/*
 * Replays one captured frame through Raylib as often as it is asked to. Open must succeed first,
 * as it makes the window and loads the GPU resources; DrawFrame then draws the cameras and the
 * screen UI, and Dispose frees everything before closing the window. Within a camera the shadow
 * map comes first, then instanced meshes, world quads, particles and world texts. Mesh draws go
 * straight to the GPU while the rest passes through rlgl's batch, so the batch is flushed wherever
 * GPU state changes between them.
 */
using System.Numerics;
using Conveyville.Desktop.Rendering;
using Raylib_cs;

namespace Conveyville.Bench.RawRaylib;

/// <summary>
/// Draws a captured frame with plain Raylib: the same window flags, meshes, shaders (lighting, shadow depth,
/// edge smoothing), shadow map, textures and fonts as the game's renderer, and for each primitive the direct
/// Raylib call (DrawMesh, DrawTexturePro, DrawTextureNPatch, DrawTextEx, rlgl quads for world panels,
/// particles and world glyphs). Where multisampling leaves edges hard, the cameras draw into a texture that
/// is smoothed onto the window before the screen UI, as in the game.
/// </summary>
internal sealed unsafe class RawPainter(CapturedScene scene, string folder) : IDisposable
{
    private const int Quads = 0x0007;

    /// <summary>
    /// 16 floats of model matrix, 4 of colour, 4 of pattern colour and 4 of offset and tiling: 28
    /// floats, or 112 bytes. DrawInstanced writes this layout and DrawRun describes it to the GPU,
    /// so the three must change together.
    /// </summary>
    private const int InstanceFloats = 28;

    /// <summary>
    /// Indexed by MeshDraw.Shape. Offset is applied to the mesh before the part's own model matrix.
    /// </summary>
    private readonly (Mesh Mesh, Matrix4x4 Offset)[] _shapes = new (Mesh, Matrix4x4)[6];
    /// <summary>
    /// Staging array on the CPU side, shared by both passes and refilled by each; it only grows.
    /// </summary>
    private float[] _instanceData = new float[InstanceFloats * 1024];
    // One instance buffer for the lit parts and one for the depth pass, as in the game.
    private readonly uint[] _instanceBuffers = new uint[2];
    /// <summary>
    /// Capacity of each GPU buffer in floats; 0 means not created yet.
    /// </summary>
    private readonly int[] _instanceBufferFloats = new int[2];
    /// <summary>
    /// Keyed by the capture's sprite id; an id that is absent draws with the plain default texture.
    /// </summary>
    private readonly Dictionary<int, Texture2D> _sprites = new();
    private readonly Dictionary<(string, int), Font> _fonts = new();
    /// <summary>
    /// Slot 0 stays empty, since pattern 0 means no pattern.
    /// </summary>
    private readonly Texture2D[] _patterns = new Texture2D[4];
    private Texture2D _dot;
    /// <summary>
    /// Either a font owned by _fonts or Raylib's default, so Dispose does not unload it separately.
    /// </summary>
    private Font _worldFont;
    private Shader _shader, _depthShader, _fxaaShader;
    /// <summary>
    /// Uniform locations, looked up once in Open because they hold for the life of the shader.
    /// </summary>
    private int _viewProjection, _depthViewProjection, _lightViewProjection, _shadowTexel, _shadowBias, _normalOffset, _lightDirection;
    private uint _shadowFramebuffer, _shadowTexture;
    private RenderTexture2D _smoothed;
    private bool _smoothing;
    /// <summary>
    /// Set once the window exists; until then Dispose has nothing to free.
    /// </summary>
    private bool _open;

    /// <summary>
    /// Loading needs the window's graphics context, so nothing is loaded before the window is
    /// ready, and a false result leaves nothing to draw with.
    /// </summary>
    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = MultisampledWindow.Open(scene.Width, scene.Height, "raw Raylib", ConfigFlags.ResizableWindow);
        if (!Raylib.IsWindowReady()) return false;
        _open = true;

        _shapes[0] = (Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        _shapes[1] = (MeshUpload.ToGpu(PrimitiveGeometry.Sphere()), Matrix4x4.Identity);
        _shapes[2] = (MeshUpload.ToGpu(PrimitiveGeometry.Cylinder()), Matrix4x4.Identity);
        _shapes[3] = (MeshUpload.ToGpu(PrimitiveGeometry.Capsule()), Matrix4x4.Identity);
        _shapes[4] = (Raylib.GenMeshPlane(10, 10, 1, 1), Matrix4x4.Identity);
        // GenMeshPlane lies flat facing +Y; a quarter turn about X stands it in the XY plane
        // facing +Z.
        _shapes[5] = (Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.CreateRotationX(MathF.PI / 2));

        _shader = Raylib.LoadShaderFromMemory(ShaderText("lit.vert"), ShaderText("lit.frag"));
        _viewProjection = Raylib.GetShaderLocation(_shader, "viewProjection");
        // Texture slots the samplers read: DrawRun binds the pattern to slot 0 and DrawInstanced
        // binds the shadow map to slot 1.
        int patternUnit = 0, shadowUnit = 1;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "texture0"), &patternUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "shadowMap"), &shadowUnit, ShaderUniformDataType.Int);
        _lightViewProjection = Raylib.GetShaderLocation(_shader, "lightViewProjection");
        _shadowTexel = Raylib.GetShaderLocation(_shader, "shadowTexel");
        _shadowBias = Raylib.GetShaderLocation(_shader, "shadowBias");
        _normalOffset = Raylib.GetShaderLocation(_shader, "shadowNormalOffset");
        _lightDirection = Raylib.GetShaderLocation(_shader, "lightDirection");
        _depthShader = Raylib.LoadShaderFromMemory(ShaderText("shadow.vert"), ShaderText("shadow.frag"));
        _depthViewProjection = Raylib.GetShaderLocation(_depthShader, "viewProjection");
        // One shadow map serves all cameras, sized by the first that has a shadow. With none, a
        // 1×1 map still gives the lit shader something to bind.
        var size = scene.Cameras.FirstOrDefault(c => c.Shadow is not null)?.Shadow?.Size ?? 1;
        _shadowFramebuffer = Rlgl.LoadFramebuffer();
        // false asks for a texture instead of a render buffer, because the lit shader has to
        // sample the depth.
        _shadowTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_shadowFramebuffer, _shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);

        _smoothing = !multisampled;
        if (_smoothing)
        {
            _fxaaShader = Raylib.LoadShaderFromMemory(null, ShaderText("fxaa.frag"));
            // Sized in render pixels, which can outnumber screen units on a high-density display.
            _smoothed = Raylib.LoadRenderTexture(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.SetTextureFilter(_smoothed.Texture, TextureFilter.Bilinear);
            // The size of one pixel in texture coordinates: 1/540 across for a 540-pixel target.
            var texel = new Vector2(1f / _smoothed.Texture.Width, 1f / _smoothed.Texture.Height);
            Raylib.SetShaderValue(_fxaaShader, Raylib.GetShaderLocation(_fxaaShader, "texelSize"), &texel, ShaderUniformDataType.Vec2);
        }

        for (var i = 1; i < _patterns.Length; i++)
        {
            // Checker squares of 8, 16 and 24 pixels for patterns 1, 2 and 3. The image can be
            // freed after the upload, as the texture has its own copy.
            var image = Raylib.GenImageChecked(64, 64, 8 * i, 8 * i, Color.White, Color.Black);
            _patterns[i] = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.GenTextureMipmaps(ref _patterns[i]);
        }
        // White fading to transparent, so a particle's vertex colour tints it directly.
        var dot = Raylib.GenImageGradientRadial(64, 64, 0.6f, Color.White, Color.Blank);
        _dot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);

        foreach (var sprite in scene.Sprites)
        {
            var pixels = File.ReadAllBytes(Path.Combine(folder, sprite.File));
            // The image only borrows the pinned managed array, so it must not go to UnloadImage,
            // and it is used only inside this block. The file has to hold at least width × height
            // × 4 bytes.
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                _sprites[sprite.Id] = texture;
            }
        }
        // World texts carry no font path, so they share the first screen text's font at 64 pixels,
        // or Raylib's default when there is no screen text.
        var fontPath = scene.Texts.Count > 0 ? scene.Texts[0].FontPath : null;
        _worldFont = fontPath is null ? Raylib.GetFontDefault() : FontFor(fontPath, 64);
        // Builds the screen fonts now, so that the first timed frame does not pay for making their
        // glyph atlases.
        foreach (var text in scene.Texts) FontFor(text.FontPath, text.Place.Size);
        return true;
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        if (_smoothing) Raylib.BeginTextureMode(_smoothed);
        foreach (var camera in scene.Cameras) DrawCamera(camera);
        if (_smoothing)
        {
            Raylib.EndTextureMode();
            Raylib.BeginShaderMode(_fxaaShader);
            // A render texture is stored bottom row first; the negative source height turns it
            // upright.
            Raylib.DrawTexturePro(_smoothed.Texture, new Rectangle(0, 0, _smoothed.Texture.Width, -_smoothed.Texture.Height),
                new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
        }
        DrawScreenUi();
        Raylib.EndDrawing();
    }

    /// <summary>Saves what the window shows as a PNG, to compare with the game's screenshot.</summary>
    public void SaveScreen(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// The order matters at the end: the resources belong to the window's context, so CloseWindow
    /// comes last.
    /// </summary>
    public void Dispose()
    {
        if (!_open) return;
        foreach (var (mesh, _) in _shapes) Raylib.UnloadMesh(mesh);
        foreach (var buffer in _instanceBuffers) if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        foreach (var texture in _sprites.Values) Raylib.UnloadTexture(texture);
        // A missing font file leaves Raylib's default font in this cache; UnloadFont ignores that
        // one.
        foreach (var font in _fonts.Values) Raylib.UnloadFont(font);
        for (var i = 1; i < _patterns.Length; i++) Raylib.UnloadTexture(_patterns[i]);
        Raylib.UnloadTexture(_dot);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_depthShader);
        // rlgl also deletes the depth texture attached to the framebuffer, so _shadowTexture needs
        // no unload of its own.
        Rlgl.UnloadFramebuffer(_shadowFramebuffer);
        if (_smoothing)
        {
            Raylib.UnloadRenderTexture(_smoothed);
            Raylib.UnloadShader(_fxaaShader);
        }
        Raylib.CloseWindow();
    }

    private void DrawCamera(CameraPass camera)
    {
        // Runs before the clear and viewport below, because it binds its own framebuffer and
        // viewport and then returns to the frame's target.
        if (camera.Shadow is { } shadow) DrawShadowMap(camera, shadow);
        Rlgl.DrawRenderBatchActive();
        // ClearBackground wipes depth as well as colour. In mode 1 the colour writes are masked
        // off during the clear, so the picture of earlier cameras stays and only depth starts
        // afresh.
        if (camera.ClearMode == 0) Raylib.ClearBackground(camera.Clear);
        else if (camera.ClearMode == 1)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.Viewport(camera.X, camera.Y, camera.Width, camera.Height);
        Begin3D(camera.Projection, camera.View);

        DrawInstanced(camera.Meshes, depth: false);
        Rlgl.ActiveTextureSlot(0);
        if (_smoothing)
        {
            // World panels, particles and glyphs take their coverage out of the alpha, so the smoothing keeps them sharp.
            Rlgl.DrawRenderBatchActive();
            // The factors are only stored here and take effect when BeginBlendMode selects the
            // custom mode, so this call must come first. A panel of alpha 0.75 over a target alpha
            // of 1 leaves 0.25 there.
            Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 0, 0x0303, 0x8006, 0x8006);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        }

        if (camera.Quads.Count > 0)
        {
            // Batched vertices are drawn with the state in force at the flush, so pending ones go
            // out before culling and depth writes change, and these quads go out before both are
            // restored.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            // Panels are still tested against the meshes' depth but leave none of their own, so
            // see-through panels do not cut holes in what is drawn after them.
            Rlgl.DisableDepthMask();
            foreach (var quad in camera.Quads)
            {
                // Without a sprite the default white texture lets the quad's colour show
                // unchanged.
                Rlgl.SetTexture(quad.Sprite >= 0 && _sprites.TryGetValue(quad.Sprite, out var t) ? t.Id : Rlgl.GetTextureIdDefault());
                Rlgl.Begin(Quads);
                Rlgl.Color4ub(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A);
                Vertex(quad.A, 0, 0);
                Vertex(quad.B, 0, 1);
                Vertex(quad.C, 1, 1);
                Vertex(quad.D, 1, 0);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }

        if (camera.Particles.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            // Particles share one texture, so they fit in a single Begin and End, with only the
            // colour changing between quads.
            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin(Quads);
            foreach (var p in camera.Particles)
            {
                Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
                // Corners run counter-clockwise as seen from the front. Backface culling stays on
                // here, so another order would make the particles vanish.
                Vertex(p.Center - p.HalfRight + p.HalfUp, 0, 0);
                Vertex(p.Center - p.HalfRight - p.HalfUp, 0, 1);
                Vertex(p.Center + p.HalfRight - p.HalfUp, 1, 1);
                Vertex(p.Center + p.HalfRight + p.HalfUp, 1, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        foreach (var text in camera.Texts) DrawWorldText(text);
        if (_smoothing) Raylib.EndBlendMode();
        // Flushes the batch, pops the projection that Begin3D pushed and turns the depth test off.
        Raylib.EndMode3D();
        // Gives the screen UI the whole target again after this camera's own rectangle.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private void DrawShadowMap(CameraPass camera, ShadowBox shadow)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_shadowFramebuffer);
        Rlgl.Viewport(0, 0, shadow.Size, shadow.Size);
        // Clearing respects the depth mask, so with depth writes off the last frame's shadows
        // would stay in the map.
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Begin3D(shadow.Projection, shadow.View);
        DrawInstanced(camera.Meshes, depth: true);
        Raylib.EndMode3D();
        // Returns to where the frame is being drawn: the smoothing texture, or the window itself
        // as framebuffer 0.
        Rlgl.EnableFramebuffer(_smoothing ? _smoothed.Id : 0);

        // In Raylib's layout the right-hand factor applies first, so this takes a point through
        // the view and then the projection.
        var lightViewProjection = shadow.Projection * shadow.View;
        Raylib.SetShaderValueMatrix(_shader, _lightViewProjection, lightViewProjection);
        // Fills both components with the width of one shadow map pixel: 1/1024 for a map of 1024.
        var texel = new Vector2(1f / shadow.Size);
        float bias = shadow.DepthBias, offset = shadow.NormalOffset;
        var direction = shadow.Direction;
        Raylib.SetShaderValue(_shader, _shadowTexel, &texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _shadowBias, &bias, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _normalOffset, &offset, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _lightDirection, &direction, ShaderUniformDataType.Vec3);
    }

    // The shown parts (or, for the depth pass, the casting ones) as instanced draws: each run of parts with
    // the same shape and pattern is one draw, the capture listing them in the renderer's order.
    private void DrawInstanced(List<MeshDraw> meshes, bool depth)
    {
        // The first pass over the list packs the accepted parts and the second cuts them into
        // runs. Both must filter alike, because the second finds a part's data only by counting.
        var count = 0;
        foreach (var mesh in meshes)
        {
            if (!(depth ? mesh.Casts : mesh.Shown)) continue;
            // The starting array holds exactly 1,024 parts; the 1,025th doubles it from 28,672 to
            // 57,344 floats. One doubling is enough, since a part adds just 28.
            if ((count + 1) * InstanceFloats > _instanceData.Length) Array.Resize(ref _instanceData, _instanceData.Length * 2);
            var at = count++ * InstanceFloats;
            // System.Numerics applies the left factor first, so the shape is turned before the
            // part places it.
            var model = _shapes[mesh.Shape].Offset * mesh.Model;
            new ReadOnlySpan<float>(&model, 16).CopyTo(_instanceData.AsSpan(at));
            var patterned = !depth && mesh.Pattern > 0 && mesh.Pattern < _patterns.Length;
            Put(at + 16, new Vector4(mesh.Color.R, mesh.Color.G, mesh.Color.B, mesh.Color.A) / 255f);
            Put(at + 20, patterned ? new Vector4(mesh.PatternColor.R, mesh.PatternColor.G, mesh.PatternColor.B, mesh.PatternColor.A) / 255f : Vector4.Zero);
            Put(at + 24, new Vector4(mesh.Offset, mesh.Tiling.X, mesh.Tiling.Y));
        }
        // Without parts there may be no GPU buffer yet, and runStart would be null at the last
        // draw.
        if (count == 0) return;
        fixed (float* data = _instanceData)
        {
            var which = depth ? 1 : 0;
            // A buffer that is too small is replaced by one as long as the staging array, so it
            // also grows by doubling. Otherwise only the part in use is uploaded.
            if (count * InstanceFloats > _instanceBufferFloats[which])
            {
                if (_instanceBuffers[which] != 0) Rlgl.UnloadVertexBuffer(_instanceBuffers[which]);
                _instanceBufferFloats[which] = _instanceData.Length;
                _instanceBuffers[which] = Rlgl.LoadVertexBuffer(data, _instanceData.Length * sizeof(float), true);
            }
            else Rlgl.UpdateVertexBuffer(_instanceBuffers[which], data, count * InstanceFloats * sizeof(float), 0);
        }

        // Reads back the matrices that Begin3D set, so this method must run between Begin3D and
        // EndMode3D.
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(depth ? _depthShader.Id : _shader.Id);
        Rlgl.SetUniformMatrix(depth ? _depthViewProjection : _viewProjection, viewProjection);
        // Bound for the lit pass alone: in the depth pass this texture is the one being written.
        if (!depth)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowTexture);
        }
        // first is the run's first instance and index the number seen so far. Shapes 0, 0, 2, 2, 2
        // with equal patterns give two draws: start 0 with count 2, then start 2 with count 3.
        var first = 0;
        var index = 0;
        MeshDraw? runStart = null;
        foreach (var mesh in meshes)
        {
            if (!(depth ? mesh.Casts : mesh.Shown)) continue;
            if (runStart is not null && !SameRun(runStart, mesh, depth))
            {
                DrawRun(runStart, first, index - first, depth);
                first = index;
            }
            if (index == first) runStart = mesh;
            index++;
        }
        // The last run has no following part to close it, so it is drawn after the loop.
        DrawRun(runStart!, first, index - first, depth);
        // Leaves slot 0 active with both slots unbound, as the batched drawing that follows binds
        // its textures there.
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>
    /// The depth pass uses no pattern texture, so there a change of pattern does not split a run.
    /// </summary>
    private bool SameRun(MeshDraw a, MeshDraw b, bool depth) =>
        a.Shape == b.Shape && (depth || PatternOf(a) == PatternOf(b));

    /// <summary>
    /// A pattern outside 1 to 3 counts as none, so it can neither index past the array nor split a
    /// run of plain parts.
    /// </summary>
    private int PatternOf(MeshDraw mesh) => mesh.Pattern > 0 && mesh.Pattern < _patterns.Length ? mesh.Pattern : 0;

    private void DrawRun(MeshDraw first, int start, int count, bool depth)
    {
        var pattern = PatternOf(first);
        if (!depth)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(pattern > 0 ? _patterns[pattern].Id : Rlgl.GetTextureIdDefault());
        }
        var mesh = _shapes[first.Shape].Mesh;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_instanceBuffers[depth ? 1 : 0]);
        // A run starts inside the shared buffer through its byte offset: instance 10 begins at 10
        // × 112 = 1,120.
        var offset = start * InstanceFloats * sizeof(float);
        // Seven four-float attributes, 16 bytes apart: 9 to 12 are the model matrix, 13 the
        // colour, 14 the pattern colour, 15 offset and tiling. The vertex shaders must use the
        // same locations.
        for (uint location = 9; location <= 15; location++)
        {
            Rlgl.SetVertexAttribute(location, 4, 0x1406, false, InstanceFloats * sizeof(float), offset + (int)(location - 9) * 16);
            Rlgl.EnableVertexAttribute(location);
            // A divisor of 1 moves these attributes on once per instance instead of once per
            // vertex.
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        // Counts indices, three to a triangle, so the meshes need an index buffer.
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private void Put(int at, Vector4 value)
    {
        _instanceData[at] = value.X;
        _instanceData[at + 1] = value.Y;
        _instanceData[at + 2] = value.Z;
        _instanceData[at + 3] = value.W;
    }

    /// <summary>
    /// Stands in for BeginMode3D with the captured matrices instead of a Raylib camera. Callers
    /// flush the batch beforehand and finish with EndMode3D, which pops the matrix pushed here.
    /// </summary>
    private static void Begin3D(Matrix4x4 projection, Matrix4x4 view)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Reads a shader embedded in this assembly; an unknown name throws.
    /// </summary>
    private static string ShaderText(string name)
    {
        using var stream = typeof(RawPainter).Assembly.GetManifestResourceStream("Shaders/" + name)!;
        return new StreamReader(stream).ReadToEnd();
    }

    // Glyph quads along the text's right and up vectors: Raylib has no 3D text call of its own.
    private void DrawWorldText(WorldText text)
    {
        var font = _worldFont;
        // World units per font pixel, with a line taken as 1.2 times the font's base size: a line
        // height of 1.2 at base size 64 gives 1.2 / 76.8 = 1/64.
        var unit = text.LineHeight / (font.BaseSize * 1.2f);
        var width = 0f;
        foreach (var c in text.Text) width += Advance(font, Raylib.GetGlyphIndex(font, c)) * unit;
        // The text was measured first so the pen can start back by the anchored share: width 4
        // with anchor 0.5 starts at -2. Half a line upwards then centres the line on the origin.
        var x = -width * text.Anchor;
        var y = text.LineHeight * 0.5f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(text.Color.R, text.Color.G, text.Color.B, text.Color.A);
        float tw = font.Texture.Width, th = font.Texture.Height;
        foreach (var c in text.Text)
        {
            var index = Raylib.GetGlyphIndex(font, c);
            var rec = font.Recs[index];
            var glyph = font.Glyphs[index];
            // Spaces and control characters draw no quad but still move the pen; a line break does
            // not start a new line.
            if (c > 32)
            {
                // Glyph offsets count downwards from the top of the line, so the vertical one is
                // subtracted along Up.
                var topLeft = text.Origin + text.Right * (x + glyph.OffsetX * unit) + text.Up * (y - glyph.OffsetY * unit);
                Vector3 right = text.Right * (rec.Width * unit), down = text.Up * (rec.Height * unit);
                Vertex(topLeft, rec.X / tw, rec.Y / th);
                Vertex(topLeft - down, rec.X / tw, (rec.Y + rec.Height) / th);
                Vertex(topLeft - down + right, (rec.X + rec.Width) / tw, (rec.Y + rec.Height) / th);
                Vertex(topLeft + right, (rec.X + rec.Width) / tw, rec.Y / th);
            }
            x += Advance(font, index) * unit;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Draws the images in capture order and then the texts over them. Called after the smoothing,
    /// so it goes straight to the window.
    /// </summary>
    private void DrawScreenUi()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var clip = new Clip(false, 0, 0, 0, 0);
        foreach (var image in scene.Images)
        {
            SetClip(ref clip, image.Clip);
            var texture = image.Sprite >= 0 && _sprites.TryGetValue(image.Sprite, out var t) ? t : DefaultTexture;
            // Raylib puts the origin point at the rectangle's position, so the centre with half
            // the size as origin makes the image turn about its middle.
            var dest = new Rectangle(image.Center.X, image.Center.Y, image.Size.X, image.Size.Y);
            var origin = image.Size / 2;
            if (image.Type == 1 && image.Border != Vector4.Zero) DrawSliced(texture, image);
            else
            {
                // Source and target shrink by the same share while the origin stays at half the
                // full size, so the left edge holds still: a width of 100 at fill 0.25 covers -50
                // to -25 from the centre.
                var fill = image.Type == 2 ? Math.Clamp(image.Fill, 0, 1) : 1;
                var source = new Rectangle(0, 0, texture.Width * fill, texture.Height);
                dest.Width *= fill;
                Raylib.DrawTexturePro(texture, source, dest, origin, image.Rotation, image.Color);
            }
        }
        foreach (var text in scene.Texts)
        {
            SetClip(ref clip, text.Place.Clip);
            var font = FontFor(text.FontPath, text.Place.Size);
            var width = Raylib.MeasureTextEx(font, text.Text, text.Place.Size, 0).X;
            // Centres the text in its box: 120 wide in 200 moves 40 to the right. A text wider
            // than the box starts at its left edge.
            var at = text.Place.TopLeft + new Vector2(MathF.Max(0, (text.Place.Width - width) * 0.5f), 0);
            Raylib.DrawTextEx(font, text.Text, at, text.Place.Size, 0, text.Place.Color);
        }
        // The last item's clip may still be open.
        if (clip.On) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Nine DrawTexturePro calls: corners at the image's scale, edges and centre stretched.
    private static void DrawSliced(Texture2D texture, ScreenImage image)
    {
        float left = image.Border.X, top = image.Border.Y, right = image.Border.Z, bottom = image.Border.W;
        float x0 = image.Center.X - image.Size.X / 2, y0 = image.Center.Y - image.Size.Y / 2;
        float dl = left * image.Unit, dt = top * image.Unit, dr = right * image.Unit, db = bottom * image.Unit;
        // Borders too large for the image shrink together: 30 + 30 on a width of 40 scale by 2/3
        // to 20 + 20, leaving no middle. This keeps the slices from overlapping.
        var fitX = dl + dr > image.Size.X ? image.Size.X / (dl + dr) : 1f;
        var fitY = dt + db > image.Size.Y ? image.Size.Y / (dt + db) : 1f;
        dl *= fitX; dr *= fitX; dt *= fitY; db *= fitY;
        // Four cut lines per axis bound three slices: a 64-pixel texture with borders of 16 is cut
        // at 0, 16, 48 and 64.
        Span<float> sx = [0, left, texture.Width - right, texture.Width];
        Span<float> sy = [0, top, texture.Height - bottom, texture.Height];
        Span<float> dx = [x0, x0 + dl, x0 + image.Size.X - dr, x0 + image.Size.X];
        Span<float> dy = [y0, y0 + dt, y0 + image.Size.Y - db, y0 + image.Size.Y];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
                Raylib.DrawTexturePro(texture, new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]),
                    new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]), Vector2.Zero, 0, image.Color);
    }

    /// <summary>
    /// current mirrors the scissor state Raylib is in, so the scissor changes only when the next
    /// item's clip differs; a change ends the running batch.
    /// </summary>
    private static void SetClip(ref Clip current, Clip wanted)
    {
        if (current == wanted) return;
        if (current.On) Raylib.EndScissorMode();
        current = wanted;
        // Sizes round up, so a width of 100.2 becomes 101 and a partly covered last pixel is kept.
        if (wanted.On) Raylib.BeginScissorMode((int)wanted.X, (int)wanted.Y, (int)MathF.Ceiling(wanted.Width), (int)MathF.Ceiling(wanted.Height));
    }

    /// <summary>
    /// Rounds the size up to a step so that near sizes share one atlas: 30 becomes 32, 50 becomes
    /// 56, 100 becomes 112. Callers still draw at the size they asked for, and Raylib scales the
    /// glyphs.
    /// </summary>
    private Font FontFor(string path, float pixelSize)
    {
        var size = (int)MathF.Ceiling(Math.Clamp(pixelSize, 8f, 256f));
        var step = size <= 32 ? 4 : size <= 96 ? 8 : 16;
        size = (size + step - 1) / step * step;
        if (_fonts.TryGetValue((path, size), out var font)) return font;
        // Code points 32 to 126 and 160 to 255, 191 in all; other characters get Raylib's fallback
        // glyph.
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
        // The default font is cached under the missing path too, so the disk is not asked again in
        // later frames.
        font = File.Exists(path) ? Raylib.LoadFontEx(path, size, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[(path, size)] = font;
        return font;
    }

    /// <summary>
    /// In font pixels. A glyph without an advance of its own moves the pen by the width of its
    /// atlas rectangle.
    /// </summary>
    private static float Advance(Font font, int index) => font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    private static void Vertex(Vector3 v, float s, float t)
    {
        // Must come before the position, because rlgl stores the current texture coordinate with
        // the vertex when Vertex3f is called.
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Describes rlgl's built-in white pixel as a texture, so an image without a sprite draws as a
    /// plain rectangle in its colour.
    /// </summary>
    private static Texture2D DefaultTexture =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
