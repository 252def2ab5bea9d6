/*
 * Paints placeholder ads over the game, in window pixels measured from the top-left. Draw goes
 * through the mediation banners first and the audio logo units second, so a badge covers a banner
 * it overlaps. Banners and unlinked badges turn an anchor into a corner through Place, while a
 * badge linked to a live RectTransform takes its centre and radius from that rectangle's screen
 * corners. No position is stored between calls, so a moved link or a resized window shows in the
 * next Draw.
 */
using System.Numerics;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Ui;
using Conveyville.StandIns;
using Conveyville.StandIns.AudioLogo;
using Conveyville.StandIns.Mediation;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws what the local ad stand-ins show over the game: each visible banner as a 320×50 placeholder at its
/// position, and each audio logo that plays as a round badge where its logo is placed or linked. Sizes are in
/// points of a phone 360 points wide, scaled to the window.
/// </summary>
internal sealed class StandInAdPainter(FontLibrary fonts, StandInSdks? standIns)
{
    private static readonly Raylib_cs.Color BannerLoaded = new(248, 248, 252, 255);
    private static readonly Raylib_cs.Color BannerLoading = new(92, 98, 112, 255);
    private static readonly Raylib_cs.Color BannerEdge = new(40, 48, 66, 255);
    private static readonly Raylib_cs.Color BannerInk = new(40, 48, 66, 255);
    private static readonly Raylib_cs.Color Badge = new(255, 184, 46, 255);
    private static readonly Raylib_cs.Color BadgeRing = new(255, 255, 255, 235);

    /// <summary>Draws the stand-ins' banners and audio logos; call in the 2D section.</summary>
    public void Draw(int width, int height)
    {
        if (standIns is null) return;
        // The tighter axis decides, so shapes keep their proportions and still fit: 720×1280 gives
        // 2, while 1280×720 gives min(3.56, 1.125) = 1.125.
        var scale = MathF.Min(width / 360f, height / 640f);
        // Indexed, not enumerated: an enumerator of a list seen through its interface is an object per frame.
        var banners = standIns.Mediation.BannerSnapshots;
        for (var i = 0; i < banners.Count; i++)
            if (banners[i].IsVisible) DrawBanner(banners[i], width, height, scale);
        var units = standIns.AudioLogo.AdUnits;
        for (var i = 0; i < units.Count; i++)
        {
            // Read once into a local, so the test and the badge use the same snapshot.
            var snapshot = units[i].Snapshot;
            if (snapshot is { IsPlaying: true, IsDisposed: false }) DrawBadge(snapshot, width, height, scale);
        }
    }

    private void DrawBanner(BannerSnapshot banner, int width, int height, float scale)
    {
        var size = new Vector2(BannerSnapshot.Width, BannerSnapshot.Height) * scale;
        // Each arm is a fraction of the free space, not of the window: in a 720×1280 window a
        // 640×100 box at (0.5, 1) lands at (0.5 × 80, 1180) = (40, 1180). Position 7 and unlisted
        // values share the bottom-centre arm.
        var at = Place((int)banner.Position switch
        {
            0 => new Vector2(0, 0),
            1 => new Vector2(0.5f, 0),
            2 => new Vector2(1, 0),
            3 => new Vector2(0.5f, 0.5f),
            4 => new Vector2(0, 0.5f),
            5 => new Vector2(1, 0.5f),
            6 => new Vector2(0, 1),
            8 => new Vector2(1, 1),
            _ => new Vector2(0.5f, 1),
        }, size, width, height);
        var box = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawRectangleRec(box, banner.IsLoaded ? BannerLoaded : BannerLoading);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1, scale), BannerEdge);
        var text = banner.IsLoaded ? "Test banner 320x50" : "Banner loading...";
        DrawCentred(text, new Vector2(at.X + size.X / 2, at.Y + size.Y / 2), 16 * scale, banner.IsLoaded ? BannerInk : BannerLoaded);
    }

    private void DrawBadge(AudioLogoUnitSnapshot unit, int width, int height, float scale)
    {
        Vector2 centre;
        float radius;
        // The link wins over the unit's own position; when it is absent, dead or yields no
        // corners, the badge falls back to Position and the offsets.
        if (unit.LinkedRectangle is RectTransform rect && rect.IsAlive && Corners(rect, height) is { } linked)
        {
            centre = linked.Centre;
            // The diameter is 80% of the shorter side, so a 100×60 rectangle gets a radius of 24.
            radius = MathF.Min(linked.Size.X, linked.Size.Y) * 0.4f;
        }
        else
        {
            var size = unit.Size * scale;
            var (anchor, down) = Anchor(unit.Position);
            var at = Place(anchor, new Vector2(size), width, height);
            // Multiplying by down makes a positive OffsetY move the badge inwards from the top or
            // the bottom edge. OffsetX has no such sign and moves it right at every anchor.
            at += new Vector2(unit.OffsetX * scale, unit.OffsetY * scale * down);
            centre = at + new Vector2(size / 2);
            radius = size / 2;
        }
        // The ring is a larger disc that the badge then covers, so it has to be drawn first.
        Raylib.DrawCircleV(centre, radius + MathF.Max(2, 2 * scale), BadgeRing);
        Raylib.DrawCircleV(centre, radius, Badge);
        DrawCentred("AD", centre, radius * 0.8f, BannerInk);
    }

    private static (Vector2 Anchor, float Down) Anchor(AudioLogoPosition position) => position switch
    {
        AudioLogoPosition.TopLeft => (new Vector2(0, 0), 1),
        AudioLogoPosition.TopCenter => (new Vector2(0.5f, 0), 1),
        AudioLogoPosition.TopRight => (new Vector2(1, 0), 1),
        AudioLogoPosition.CenterLeft => (new Vector2(0, 0.5f), 1),
        AudioLogoPosition.CenterRight => (new Vector2(1, 0.5f), 1),
        AudioLogoPosition.BottomLeft => (new Vector2(0, 1), -1),
        AudioLogoPosition.BottomCenter => (new Vector2(0.5f, 1), -1),
        AudioLogoPosition.BottomRight => (new Vector2(1, 1), -1),
        _ => (new Vector2(0.5f, 0.5f), 1),
    };

    // The top-left corner of a box of `size` placed at `anchor` (fractions of the window, from the top-left).
    private static Vector2 Place(Vector2 anchor, Vector2 size, int width, int height) =>
        new(anchor.X * (width - size.X), anchor.Y * (height - size.Y));

    /// <summary>
    /// Two opposite corners are enough for centre and size. Screen corners have y up, so the centre
    /// is flipped against the window height; the size needs only its absolute value, as a mirrored
    /// rectangle gives negative differences.
    /// </summary>
    private static (Vector2 Centre, Vector2 Size)? Corners(RectTransform rect, int height)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!rect.TryGetScreenCorners(corners)) return null;
        var size = corners[2] - corners[0];
        var centre = (corners[0] + corners[2]) / 2;
        return (new Vector2(centre.X, height - centre.Y), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)));
    }

    private void DrawCentred(string text, Vector2 centre, float size, Raylib_cs.Color color)
    {
        var font = fonts.Default.Get(size);
        // Measuring and drawing must share font, size and zero spacing, or the text drifts off
        // centre.
        var measured = Raylib.MeasureTextEx(font, text, size, 0);
        Raylib.DrawTextEx(font, text, centre - measured / 2, size, 0, color);
    }
}
