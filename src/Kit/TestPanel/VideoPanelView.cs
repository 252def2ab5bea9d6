using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.TestPanel;

/// <summary>Shows a stand-in video player on the UI: a panel in its clip's colour, the clip's name and a progress bar.</summary>
public sealed class VideoPanelView : Component
{
    private static readonly Color Idle = Color.FromBytes(40, 44, 56);

    /// <summary>The player shown.</summary>
    public VideoPlayer? player;

    /// <summary>The panel, tinted with the clip's colour.</summary>
    public Image? panel;

    /// <summary>The clip's name and state.</summary>
    public Text? caption;

    /// <summary>A horizontally filled bar of the clip's progress.</summary>
    public Image? progress;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var clip = player?.Clip;
        if (panel is not null) panel.Color = clip?.PanelColor ?? Idle;
        if (caption is not null)
            caption.Content = clip is null ? "no video" : clip.Name + (player!.IsPlaying ? "" : " (stopped)");
        if (progress is not null)
            progress.FillAmount = clip is { LengthSeconds: > 0 } ? Math.Clamp(player!.Time / clip.LengthSeconds, 0f, 1f) : 0f;
    }
}
