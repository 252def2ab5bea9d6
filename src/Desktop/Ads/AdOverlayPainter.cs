/*
 * Paints one frame of the ad card from what the overlay reports, keeping no ad state of its own.
 * Draw reads the playback, countdown, progress and button, then paints from back to front, so the
 * order of its calls is the layering. Sizes come from the layout's unit, which keeps proportions
 * equal in any window. Text and Rounded do the final drawing for the card's parts, and the strings
 * that carry numbers are cached because the same ones are needed frame after frame.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform.Sdk.Mediation;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Conveyville.Desktop.Ads;

/// <summary>
/// Draws the full-screen ad card in the game's look: the screen dimmed, a rounded white card with a tag, a
/// placeholder creative, the countdown or the reward, a progress bar and one wide rounded button.
/// </summary>
internal sealed class AdOverlayPainter(FontLibrary fonts)
{
    private static readonly Color Backdrop = new(14, 18, 28, 235);
    private static readonly Color CardColor = new(250, 251, 253, 255);
    private static readonly Color Accent = new(255, 166, 28, 255);
    private static readonly Color AccentPressed = new(222, 134, 10, 255);
    private static readonly Color CreativeTop = new(92, 170, 236, 255);
    private static readonly Color CreativeBottom = new(48, 110, 196, 255);
    private static readonly Color Ink = new(38, 44, 58, 255);
    private static readonly Color SoftInk = new(112, 120, 136, 255);
    private static readonly Color Track = new(226, 230, 238, 255);
    private static readonly Color Earned = new(64, 182, 96, 255);
    private static readonly Color Secondary = new(232, 235, 241, 255);
    private static readonly Color SecondaryPressed = new(210, 214, 224, 255);
    private static readonly Color Disabled = new(214, 218, 226, 255);
    /// <summary>
    /// Shared by two kinds of text, kept apart by the sign of the seconds: (3, false) holds "The ad
    /// can be closed in 3 s" and (-3, false) holds "Close (3)". Both are asked for only with
    /// seconds above zero, so the keys cannot meet at 0.
    /// </summary>
    private readonly Dictionary<(int Seconds, bool Rewarded), string> _countdowns = new();
    private string? _rewardText;
    private (string Label, int Amount) _rewardFor;

    /// <summary>Draws <paramref name="overlay"/>'s ad in <paramref name="layout"/>; call in the 2D section, last.</summary>
    public void Draw(FullscreenAdOverlay overlay, AdOverlayLayout layout)
    {
        // Without a playback there is no reward or kind of ad to read, so nothing is drawn, not
        // even the dimming.
        var playback = overlay.Playback;
        if (playback is null) return;
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Backdrop);
        var u = layout.Unit;
        Rounded(layout.Card, 5 * u, CardColor);

        var rewarded = playback.IsRewarded;
        Rounded(layout.Tag, layout.Tag.Height / 2, rewarded ? Earned : Accent);
        Text(rewarded ? "REWARDED" : "AD", layout.Tag, 3.6f * u, true, Color.White);

        DrawCreative(layout.Creative, u);

        // Rounding up keeps the number from reaching 0 while time is left: 0.2 s still reads as 1,
        // and running turns false only when the countdown is at its end.
        var seconds = (int)Math.Ceiling(overlay.SecondsLeft);
        var running = seconds > 0;
        var status = running ? Countdown(seconds, rewarded)
            : rewarded ? RewardText(playback.Session.Request.Reward) : "You can close the ad now";
        Text(status, layout.Status, 4.8f * u, rewarded && !running, rewarded && !running ? Earned : Ink);

        Rounded(layout.Progress, layout.Progress.Height / 2, Track);
        // The fill appears only once it is at least as wide as it is high, because a narrower one
        // could not keep the track's round ends. With a bar of 88 by 2.5 units that is at about 3%
        // progress.
        var fill = layout.Progress with { Width = layout.Progress.Width * (float)overlay.Progress };
        if (fill.Width >= layout.Progress.Height) Rounded(fill, fill.Height / 2, running ? Accent : Earned);

        DrawButton(overlay.Button, overlay.IsButtonHeld, layout.Button, u, seconds);
    }

    private void DrawCreative(RectangleF box, float u)
    {
        // A vertical gradient under a rounded mask is two rounded halves and a gradient band between them.
        Rounded(box, 3.5f * u, CreativeBottom);
        // The upper half stops at 55% of the height, and its lower rounded corners are then
        // covered by the band. The band leaves out 3.5 units, the corner radius, at top and
        // bottom, so its square corners stay inside the rounded outline.
        var top = box with { Height = box.Height * 0.55f };
        Rounded(top, 3.5f * u, CreativeTop);
        var band = new RectangleF(box.X, box.Y + 3.5f * u, box.Width, box.Height - 7f * u);
        Raylib.DrawRectangleGradientV((int)band.X, (int)band.Y, (int)Math.Ceiling(band.Width), (int)band.Height, CreativeTop, CreativeBottom);

        var title = box with { Y = box.Y + box.Height * 0.28f, Height = box.Height * 0.3f };
        Text("Ad", title, 22f * u, true, Color.White);
        var caption = box with { Y = title.Bottom, Height = 8f * u };
        Text("Sample creative", caption, 4.4f * u, false, new Color(230, 240, 252, 255));
    }

    private void DrawButton(AdOverlayButton button, bool held, RectangleF box, float u, int seconds)
    {
        var radius = box.Height / 2;
        switch (button)
        {
            case AdOverlayButton.Close:
                Rounded(box, radius, held ? AccentPressed : Accent);
                Text("Close", box, 6.2f * u, true, Color.White);
                break;
            case AdOverlayButton.Skip:
                Rounded(box, radius, held ? SecondaryPressed : Secondary);
                Text("Skip (no reward)", box, 5.6f * u, true, SoftInk);
                break;
            // Reached for None, while the close delay runs. The grey look tells the player that a
            // press does nothing yet, and the label counts down with the status line.
            default:
                Rounded(box, radius, Disabled);
                Text(seconds > 0 ? CloseIn(seconds) : "Close", box, 5.6f * u, true, CardColor);
                break;
        }
    }

    private string Countdown(int seconds, bool rewarded)
    {
        // The key includes the kind of ad because the same second reads differently for a rewarded
        // ad and an interstitial. An entry is added only for a second not met before, so the
        // dictionary grows no larger than the longest countdowns need.
        if (_countdowns.TryGetValue((seconds, rewarded), out var text)) return text;
        text = rewarded
            ? string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s")
            : string.Create(CultureInfo.InvariantCulture, $"The ad can be closed in {seconds} s");
        _countdowns[(seconds, rewarded)] = text;
        return text;
    }

    private string CloseIn(int seconds)
    {
        if (_countdowns.TryGetValue((-seconds, false), out var text)) return text;
        text = string.Create(CultureInfo.InvariantCulture, $"Close ({seconds})");
        _countdowns[(-seconds, false)] = text;
        return text;
    }

    private string RewardText(AdReward reward)
    {
        // One slot is enough, since one ad shows at a time. It is compared by label and amount, so
        // a later ad with the same reward reuses the string and a different reward rebuilds it.
        if (_rewardText is null || _rewardFor != (reward.Label, reward.Amount))
        {
            _rewardFor = (reward.Label, reward.Amount);
            _rewardText = string.Create(CultureInfo.InvariantCulture, $"Reward earned: +{reward.Amount} {reward.Label}");
        }
        return _rewardText;
    }

    private void Text(string text, RectangleF box, float size, bool bold, Color color)
    {
        // The font is chosen for the size asked for, before any shrinking, so shrunk text is
        // scaled from that same font.
        var font = fonts.Get(null, bold).Get(size);
        var spacing = size / 40f;
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        // Text wider than its box is drawn smaller rather than cut.
        if (measured.X > box.Width && measured.X > 0)
        {
            // Glyphs and spacing scale together, so one pass is enough: text 120 wide at size 12
            // in a box 100 wide becomes size 10. It is measured again because the centring below
            // needs the new width and height.
            size *= box.Width / measured.X;
            spacing = size / 40f;
            measured = Raylib.MeasureTextEx(font, text, size, spacing);
        }
        // Rounded to whole pixels so that glyphs do not start between two pixels and blur.
        var at = new Vector2(MathF.Round(box.X + (box.Width - measured.X) / 2), MathF.Round(box.Y + (box.Height - measured.Y) / 2));
        Raylib.DrawTextEx(font, text, at, size, spacing, color);
    }

    private static void Rounded(RectangleF box, float radius, Color color)
    {
        var shorter = Math.Min(box.Width, box.Height);
        // An empty box has nothing to draw and would make the division below divide by zero.
        if (shorter <= 0) return;
        // Raylib takes the corner radius as a share of half the shorter side. A radius of 5 on a
        // card 100 wide gives 0.1, and a radius of half the height on a wide button gives 1, which
        // makes fully round ends.
        var roundness = Math.Clamp(2 * radius / shorter, 0, 1);
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y, box.Width, box.Height), roundness, 12, color);
    }
}
