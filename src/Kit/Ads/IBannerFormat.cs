namespace Conveyville.Kit.Ads;

/// <summary>What the facade asks of the banner format beyond <see cref="AdTypeBase"/>.</summary>
internal interface IBannerFormat
{
    /// <summary>Whether the banner was last shown rather than hidden.</summary>
    bool IsDisplayed();

    /// <summary>Hides the banner.</summary>
    void Hide();
}
