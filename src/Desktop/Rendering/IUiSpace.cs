using System.Numerics;

namespace Conveyville.Desktop.Rendering;

/// <summary>Where UI geometry made in a graphic's own space (y up) ends up: the window or the 3D world.</summary>
internal interface IUiSpace
{
    /// <summary>The output vertex of a point in the graphic's own space.</summary>
    Vector3 Map(Vector2 local);

    /// <summary>Whether glyphs are snapped to whole pixels (upright screen text stays crisp).</summary>
    bool SnapsGlyphs { get; }
}
