using Conveyville.Platform.Rendering;

namespace Conveyville.Kit.CrossPromo;

/// <summary>One entry of the cross-promotion list: another app's promotional video, its weight and its store page.</summary>
public sealed class VideoAndUrl
{
    private const string IdMarker = "?id=";

    /// <summary>The entry's name, used only in log lines.</summary>
    public string name = "";

    /// <summary>The promotional video.</summary>
    public VideoClip? videoClip;

    /// <summary>Relative chance of being picked.</summary>
    public float weight = 1.0f;

    /// <summary>Store page for the other mobile platform; not used.</summary>
    public string iosUrl = "";

    /// <summary>Store page opened by a tap.</summary>
    public string androidUrl = "";

    /// <summary>The store page opened by a tap.</summary>
    public string url => androidUrl;

    /// <summary>Everything after the first "?id=" of the store page (further parameters included), or null.</summary>
    public string? bundleID
    {
        get
        {
            var at = string.IsNullOrEmpty(androidUrl) ? -1 : androidUrl.IndexOf(IdMarker, StringComparison.Ordinal);
            return at < 0 ? null : androidUrl[(at + IdMarker.Length)..];
        }
    }
}
