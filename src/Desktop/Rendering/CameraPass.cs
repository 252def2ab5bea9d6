using System.Numerics;
using Conveyville.Platform.Rendering;
using Raylib_cs;
using Camera = Conveyville.Platform.Rendering.Camera;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Sets Raylib up to draw through one engine camera: its viewport, its clear, and its view and projection
/// (with the camera's own near and far planes) in Raylib's right-handed space.
/// </summary>
internal static class CameraPass
{
    /// <summary>Clears the camera's viewport and begins 3D drawing through it.</summary>
    public static void Begin(Camera camera, int screenWidth, int screenHeight)
    {
        var rect = camera.PixelRect;
        int x = (int)rect.X, y = (int)rect.Y, w = Math.Max(1, (int)rect.Width), h = Math.Max(1, (int)rect.Height);
        var full = x <= 0 && y <= 0 && w >= screenWidth && h >= screenHeight;
        Rlgl.DrawRenderBatchActive();
        if (!full)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
        }
        switch (ClearOf(camera))
        {
            case CameraClearMode.SolidColor:
                Raylib.ClearBackground(RaylibSpace.ToRaylib(camera.ClearColor));
                break;
            case CameraClearMode.DepthOnly:
                // glClear honours the colour mask, so this clears depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        if (!full) Rlgl.DisableScissorTest();

        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Projection(camera, Aspect(camera)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(View(camera));
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// What the camera clears: its own setting, except that an overlay never clears the colour, since it draws
    /// over what its base camera drew.
    /// </summary>
    public static CameraClearMode ClearOf(Camera camera) =>
        camera.Role == CameraRole.Overlay && camera.ClearMode == CameraClearMode.SolidColor ? CameraClearMode.DepthOnly : camera.ClearMode;

    /// <summary>Ends 3D drawing and gives the whole window back to 2D drawing.</summary>
    public static void End(int screenWidth, int screenHeight)
    {
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Width over height of the camera's viewport in whole pixels, as it is drawn.</summary>
    public static float Aspect(Camera camera)
    {
        var rect = camera.PixelRect;
        return (float)Math.Max(1, (int)rect.Width) / Math.Max(1, (int)rect.Height);
    }

    /// <summary>The camera's view matrix in Raylib's space and layout.</summary>
    public static Matrix4x4 View(Camera camera)
    {
        var eye = RaylibSpace.ToRaylib(camera.Transform.Position);
        var forward = RaylibSpace.ToRaylib(camera.Transform.Forward);
        var up = RaylibSpace.ToRaylib(camera.Transform.Up);
        return Raymath.MatrixLookAt(eye, eye + forward, up);
    }

    /// <summary>The camera's projection matrix in Raylib's layout.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float near = Math.Max(0.001f, camera.NearClip), far = Math.Max(near + 0.001f, camera.FarClip);
        if (camera.Projection == ProjectionKind.Orthographic)
        {
            var top = camera.OrthographicSize;
            var right = top * aspect;
            return Raymath.MatrixOrtho(-right, right, -top, top, near, far);
        }
        return Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, aspect, near, far);
    }
}
