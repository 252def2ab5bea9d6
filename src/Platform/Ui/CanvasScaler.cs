using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>Sets the scale factor of the screen canvas on its object: screen pixels per canvas unit.</summary>
public sealed class CanvasScaler : Component
{
    private float _match;
    private float _constantFactor = 1f;
    private Vector2 _referenceResolution = new(1080, 1920);

    /// <summary>Fixed factor or follow the screen size.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout was made for; values below one become one.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = new Vector2(MathF.Max(1, value.X), MathF.Max(1, value.Y));
    }

    /// <summary>How a different aspect is matched.</summary>
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between blend (clamped to 0–1).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _match;
    }

    /// <summary>The factor used by <see cref="CanvasScaleMode.ConstantPixelSize"/> (above zero).</summary>
    public float ConstantScaleFactor
    {
        get => _constantFactor;
        set => _constantFactor = float.IsFinite(value) && value > 0 ? value : _constantFactor;
    }

    /// <summary>The scale factor for a screen of the given size in pixels.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return _constantFactor;
        var w = MathF.Max(1, screenWidth) / _referenceResolution.X;
        var h = MathF.Max(1, screenHeight) / _referenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            // Blend in log space so a half match treats doubling and halving alike.
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(w), MathF.Log2(h), _match)),
        };
    }

    /// <summary>Follows the screen size from <paramref name="referenceResolution"/>, blending width and height by <paramref name="match"/>.</summary>
    public CanvasScaler ScaleWithScreen(Vector2 referenceResolution, float match)
    {
        ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        ReferenceResolution = referenceResolution;
        MatchMode = ScreenMatchMode.MatchWidthOrHeight;
        MatchWidthOrHeight = match;
        return this;
    }

    /// <summary>Takes the mode, reference resolution, match mode and match value of another scaler; the constant factor stays this scaler's own.</summary>
    public void CopySettingsFrom(CanvasScaler other)
    {
        ScaleMode = other.ScaleMode;
        ReferenceResolution = other.ReferenceResolution;
        MatchMode = other.MatchMode;
        MatchWidthOrHeight = other.MatchWidthOrHeight;
    }
}
