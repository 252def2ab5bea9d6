namespace Conveyville.Kit.CrossPromo;

/// <summary>The cross-promotion list, a settings asset found under the resource name "VideoList".</summary>
public sealed class CPVideoList
{
    /// <summary>Resource name of the list.</summary>
    public const string ResourceName = "VideoList";

    /// <summary>The entries in their authored order.</summary>
    public List<VideoAndUrl> list = new();

    /// <summary>The number of entries.</summary>
    public int count => list.Count;

    /// <summary>The entry at <paramref name="index"/>.</summary>
    public VideoAndUrl this[int index] => list[index];
}
