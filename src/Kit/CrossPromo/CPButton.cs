using Conveyville.Kit.Core;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.CrossPromo;

/// <summary>
/// A cross-promotion button: plays a promotional video of another app, picked by weight from the
/// cross-promotion list each time it is enabled or the app regains focus, and opens that app's store page
/// when tapped. It stops the video when disabled or when the app loses focus.
/// </summary>
public sealed class CPButton : Component
{
    /// <summary>The video player; the one on the same object when not set.</summary>
    public VideoPlayer? _vp;

    /// <summary>The list; the resource "VideoList" when not set.</summary>
    public CPVideoList? _videoList;

    /// <summary>The position of the entry on show.</summary>
    public int _mediaIndex;

    private bool _hasEntries;

    /// <summary>Picks an entry by weight and plays its clip.</summary>
    public void ShuffleVideo()
    {
        if (!_hasEntries) return;
        var list = _videoList!.list;
        var total = 0f;
        foreach (var entry in list) total += entry.weight;
        _mediaIndex = PickIndex(list, Engine.Random.Range(0f, total), _mediaIndex);
        if (_vp is null) return;
        _vp.Clip = list[_mediaIndex].videoClip;
        _vp.Play();
    }

    /// <summary>Stops the video player.</summary>
    public void StopPlayback() => _vp?.Stop();

    /// <summary>Opens the store page of the entry on show, once the link has been checked.</summary>
    public void LinkToStore()
    {
        if (!_hasEntries) return;
        var link = _videoList!.list[_mediaIndex].androidUrl;
        if (StoreLink.ToOpenable(link) is { } page)
        {
            Engine.Urls.Open(page);
            return;
        }
        PellwickLogger.Warn("Refused to open the store link \"" + OneLine(link) + "\": only https pages and market://details?id= links are opened");
    }

    /// <summary>The first entry, in list order, whose weight is above what is left of <paramref name="draw"/>; <paramref name="current"/> when none is.</summary>
    internal static int PickIndex(IReadOnlyList<VideoAndUrl> list, float draw, int current)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (draw < list[i].weight) return i;
            draw -= list[i].weight;
        }
        return current;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (_videoList is null && Engine.Resources.Load(CPVideoList.ResourceName) is CPVideoList found) _videoList = found;
        _vp ??= GetComponent<VideoPlayer>();
        if (_videoList is { } videos)
        {
            Filter(videos.list, Engine.AppInfo.Identifier);
            videos.list.Sort(static (a, b) => (int)MathF.Ceiling(b.weight - a.weight));
        }
        if (_videoList is not { count: > 0 })
        {
            PellwickLogger.Error("No CP video and url found!");
            SceneObject.Destroy();
            return;
        }
        _hasEntries = true;
        FirstActiveButton()?.OnClick.AddListener(LinkToStore);
    }

    /// <inheritdoc />
    protected override void OnEnable() => ShuffleVideo();

    /// <inheritdoc />
    protected override void OnDisable() => StopPlayback();

    /// <inheritdoc />
    protected override void OnFocus(bool hasFocus)
    {
        // The engine tells disabled components too; a disabled button stays stopped.
        if (hasFocus && IsActiveAndEnabled) ShuffleVideo();
        else if (!hasFocus) StopPlayback();
    }

    // From the last entry to the first, so that removals skip nothing; the asset's list changes for the run.
    private static void Filter(List<VideoAndUrl> list, string appIdentifier)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry.bundleID is { } id && id == appIdentifier)
            {
                PellwickLogger.Warn("Removing " + entry.name + " because it is targeting this game");
                list.RemoveAt(i);
            }
            else if (string.IsNullOrEmpty(entry.androidUrl) || entry.videoClip is null)
            {
                PellwickLogger.Warn("Removing " + entry.name + " because it does not contain store url or video");
                list.RemoveAt(i);
            }
        }
    }

    // While the scene is still being made its objects are not active yet, so activity is read from their own flags.
    private Button? FirstActiveButton()
    {
        foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var active = button.Enabled;
            for (var o = button.SceneObject; active && o is not null && o != SceneObject.Parent; o = o.Parent) active = o.ActiveSelf;
            if (active) return button;
        }
        return null;
    }

    private static string OneLine(string? text) =>
        text is null ? "" : text.Replace("\r", "\\r", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
}
