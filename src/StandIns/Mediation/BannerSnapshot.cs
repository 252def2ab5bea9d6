namespace Conveyville.StandIns.Mediation;

/// <summary>The state of one banner of the mediation stand-in, for drawing and for tests.</summary>
/// <param name="AdUnitId">The banner's ad unit.</param>
/// <param name="Position">Where it was created.</param>
/// <param name="IsVisible">Whether it is shown.</param>
/// <param name="IsLoaded">Whether it holds an ad.</param>
/// <param name="Generation">How many times the ad unit's banner has been created so far.</param>
public sealed record BannerSnapshot(string AdUnitId, BannerPosition Position, bool IsVisible, bool IsLoaded, int Generation)
{
    /// <summary>Width of the stand-in's banners, in points.</summary>
    public const int Width = 320;

    /// <summary>Height of the stand-in's banners, in points.</summary>
    public const int Height = 50;
}
