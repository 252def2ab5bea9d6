using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>The full-screen overlays, drawn last in the order they were added.</summary>
internal sealed class ScreenOverlays
{
    private readonly List<IScreenOverlay> _overlays = new();

    /// <summary>Adds an overlay over the ones added before.</summary>
    public void Add(IScreenOverlay overlay) => _overlays.Add(overlay);

    /// <summary>Whether any overlay is on screen.</summary>
    public bool AnyShowing
    {
        get
        {
            for (var i = 0; i < _overlays.Count; i++)
                if (_overlays[i].IsShowing) return true;
            return false;
        }
    }

    /// <summary>Gives the finger to the top-most overlay on screen; false when none is showing.</summary>
    public bool HandlePointer(Vector2 position, bool down)
    {
        for (var i = _overlays.Count - 1; i >= 0; i--)
        {
            if (!_overlays[i].IsShowing) continue;
            _overlays[i].HandlePointer(position, down);
            return true;
        }
        return false;
    }

    /// <summary>Draws every overlay that is showing.</summary>
    public void Draw(int width, int height)
    {
        for (var i = 0; i < _overlays.Count; i++)
            if (_overlays[i].IsShowing) _overlays[i].Draw(width, height);
    }
}
