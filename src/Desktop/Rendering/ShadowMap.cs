using System.Numerics;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The sun's depth map: a square depth texture on a framebuffer of its own, drawn from the sun's side before
/// the camera that uses it. Modest in size, since the rasteriser may be a software one.
/// </summary>
internal sealed class ShadowMap
{
    /// <summary>Texels along each side.</summary>
    public const int Size = 1024;

    private uint _framebuffer;

    /// <summary>The depth texture, or 0 when the map could not be made (no shadows then).</summary>
    public uint Texture { get; private set; }

    /// <summary>Where the last <see cref="Begin"/> pointed the map.</summary>
    public ShadowFit Fit { get; private set; }

    /// <summary>Makes the texture and framebuffer; false when the GL refuses them.</summary>
    public bool Load()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        Texture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (_framebuffer != 0 && Texture != 0 && Rlgl.FramebufferComplete(_framebuffer)) return true;
        Unload();
        return false;
    }

    /// <summary>Points the map at what <paramref name="camera"/> sees and starts drawing depth into it.</summary>
    public void Begin(Conveyville.Platform.Rendering.Camera camera)
    {
        Fit = ShadowFit.For(camera, Size);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Fit.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(Fit.View));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Ends the depth drawing and binds <paramref name="target"/> again (0: the window); the camera pass sets its own viewport.</summary>
    public static void End(uint target)
    {
        Raylib.EndMode3D();
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Frees the framebuffer and its depth texture.</summary>
    public void Unload()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        else if (Texture != 0) Rlgl.UnloadTexture(Texture);
        _framebuffer = 0;
        Texture = 0;
    }
}
