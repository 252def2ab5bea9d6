using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Hud;

/// <summary>
/// The mark on a control that costs a ticket or a video: it shows what a press will spend, the ticket while the
/// player holds one and the video otherwise, following the ticket count whatever changed it.
/// </summary>
public sealed class SpendMark : Component
{
    /// <summary>The picture shown while the player holds no ticket.</summary>
    public Sprite? _video;

    /// <summary>The picture shown while the player holds at least one ticket.</summary>
    public Sprite? _ticket;

    private Image? _image;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _image = GetComponent<Image>();
        Show();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => Show();

    private void Show()
    {
        if (_image is null) return;
        var sprite = Managers.Game is { ticketCount: >= 1 } ? _ticket : _video;
        if (!ReferenceEquals(_image.Sprite, sprite)) _image.Sprite = sprite;
    }
}
