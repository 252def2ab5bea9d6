namespace Conveyville.Platform.Rendering;

/// <summary>Something whose opacity an animator's fade state drives.</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity from 0 (invisible) to 1.</summary>
    float Alpha { get; set; }
}
