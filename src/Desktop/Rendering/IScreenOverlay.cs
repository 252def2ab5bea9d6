using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// A full-screen layer drawn over the game and the UI — the place of the full-screen ad presenter. While
/// one is showing it owns the finger: the game sees the pointer lifted.
/// </summary>
internal interface IScreenOverlay
{
    /// <summary>Whether the overlay is on screen.</summary>
    bool IsShowing { get; }

    /// <summary>Takes the finger for this frame (window pixels, top-left origin).</summary>
    void HandlePointer(Vector2 position, bool down);

    /// <summary>Draws the overlay over the whole window.</summary>
    void Draw(int width, int height);
}
