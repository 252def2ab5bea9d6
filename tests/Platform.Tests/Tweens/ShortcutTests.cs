/*
 * Checks the shortcut methods that animate a property of a scene object or component, such as
 * DoMove, DoFade or DoCounter. Start maps a case name to a tween on a fresh object, the target it
 * should be registered under, and a function that reads the animated value. Cases lists the
 * expected value of each at the middle and at the end. One theory plays a case to both points,
 * then starts it again on a second object and kills it by its target.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class ShortcutTests : EngineTest
{
    // Each case starts a 1 s linear tween on a fresh object and reads the animated value.
    private static (Tween Tween, object Target, Func<object> Read) Start(string kind, SceneObject o) => kind switch
    {
        "move" => (o.Transform.DoMove(new Vector3(2, 4, 6), 1), o.Transform, () => o.Transform.Position),
        "local move z" => (o.Transform.DoLocalMoveZ(2, 1), o.Transform, () => o.Transform.LocalPosition),
        "move y" => (o.Transform.DoMoveY(-2, 1), o.Transform, () => o.Transform.Position),
        "scale" => (o.Transform.DoScale(new Vector3(3, 1, 0), 1), o.Transform, () => o.Transform.LocalScale),
        "local rotate euler" => (o.Transform.DoLocalRotate(new Vector3(0, 180, 0), 1, RotateMode.Euler), o.Transform,
            () => MathF.Round(o.Transform.LocalEulerAngles.Y, 3)),
        "image fade" => Fade(o.AddComponent<Image>(), 0f),
        "text fade" => Fade(o.AddComponent<Text>(), 0f),
        "canvas group fade" => Fade(o.AddComponent<CanvasGroup>(), 0f),
        "mesh renderer fade" => Fade(o.AddComponent<MeshRenderer>(), 0f),
        "image colour" => Colour(o.AddComponent<Image>()),
        "fill" => Fill(o.AddComponent<Image>()),
        "anchor pos" => Rect(o.AddComponent<RectTransform>(), r => (r.DoAnchorPos(new Vector2(10, -20), 1), () => r.AnchoredPosition)),
        "anchor pos x" => Rect(o.AddComponent<RectTransform>(), r => (r.DoAnchorPosX(10, 1), () => r.AnchoredPosition)),
        "size delta" => Rect(o.AddComponent<RectTransform>(), r => (r.DoSizeDelta(new Vector2(300, 0), 1), () => r.SizeDelta)),
        "offset" => Offset(o.AddComponent<MeshRenderer>()),
        "counter" => Counter(o.AddComponent<Text>()),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Serves all component types with an alpha. It relies on a new component having an alpha of 1,
    /// so a fade to 0 is at 0.5 halfway.
    /// </summary>
    private static (Tween, object, Func<object>) Fade<T>(T target, float end) where T : class, IAlphaTarget =>
        (target.DoFade(end, 1), target, () => target.Alpha);

    /// <summary>
    /// All four channels move together, from white to (1, 0, 0, 0), so red stays at 1 while the
    /// others pass 0.5.
    /// </summary>
    private static (Tween, object, Func<object>) Colour(Image image) =>
        (image.DoColor(new Color(1, 0, 0, 0), 1), image, () => image.Color);

    private static (Tween, object, Func<object>) Fill(Image image) => (image.DoFillAmount(0, 1), image, () => image.FillAmount);

    /// <summary>
    /// Takes a function because these cases differ only in the tween and the property read. The
    /// anchored position is set to zero before the tween is made, so that a midpoint is simply half
    /// of the end value.
    /// </summary>
    private static (Tween, object, Func<object>) Rect(RectTransform rect, Func<RectTransform, (Tween, Func<object>)> make)
    {
        rect.AnchoredPosition = Vector2.Zero;
        var (tween, read) = make(rect);
        return (tween, rect, read);
    }

    private static (Tween, object, Func<object>) Offset(MeshRenderer renderer) =>
        (renderer.DoOffset(new Vector2(1, 0), 1), renderer, () => renderer.TextureOffset);

    /// <summary>
    /// The range crosses 1000 on purpose: the midpoint must show the separator, as "1,000".
    /// </summary>
    private static (Tween, object, Func<object>) Counter(Text text) =>
        (text.DoCounter(998, 1002, 1), text, () => text.Content);

    /// <summary>
    /// The names must match those in Start, which throws on an unknown one. Midpoints depend on the
    /// start values of a new object: a scale of (1, 1, 1) going to (3, 1, 0) is at (2, 1, 0.5), and
    /// a size of (100, 100) going to (300, 0) is at (200, 50).
    /// </summary>
    public static TheoryData<string, object, object> Cases() => new()
    {
        { "move", new Vector3(1, 2, 3), new Vector3(2, 4, 6) },
        { "local move z", new Vector3(0, 0, 1), new Vector3(0, 0, 2) },
        { "move y", new Vector3(0, -1, 0), new Vector3(0, -2, 0) },
        { "scale", new Vector3(2, 1, 0.5f), new Vector3(3, 1, 0) },
        { "local rotate euler", 90f, 180f },
        { "image fade", 0.5f, 0f },
        { "text fade", 0.5f, 0f },
        { "canvas group fade", 0.5f, 0f },
        { "mesh renderer fade", 0.5f, 0f },
        { "image colour", new Color(1, 0.5f, 0.5f, 0.5f), new Color(1, 0, 0, 0) },
        { "fill", 0.5f, 0f },
        { "anchor pos", new Vector2(5, -10), new Vector2(10, -20) },
        { "anchor pos x", new Vector2(5, 0), new Vector2(10, 0) },
        { "size delta", new Vector2(200, 50), new Vector2(300, 0) },
        { "offset", new Vector2(0.5f, 0), new Vector2(1, 0) },
        { "counter", "1,000", "1,002" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_shortcut_reaches_its_midpoint_and_end_and_can_be_killed_by_its_target(string kind, object middle, object end)
    {
        var o = new SceneObject(kind);
        var (tween, target, read) = Start(kind, o);
        // The shortcuts are made with their default ease. Setting it here still takes effect
        // because no frame has been stepped yet.
        tween.SetEase(Ease.Linear);
        Fx.StepSeconds(0.5);
        Assert.Equal(middle, read());
        Fx.StepSeconds(0.5);
        Assert.Equal(end, read());

        // Uses a second object because the first tween has already ended, and a kill by target
        // needs one that is still running.
        var (again, sameTarget, _) = Start(kind, new SceneObject(kind));
        Fx.Step();
        Assert.True(Tweening.IsTweening(sameTarget));
        // A result of exactly 1 shows that the shortcut registered its tween under the object a
        // caller would pass, such as the Image and not its transform.
        Assert.Equal(1, Tweening.Kill(sameTarget));
        Assert.False(again.IsActive);
        Assert.NotSame(target, sameTarget);
    }

    [Fact]
    public void A_counter_without_separators_counts_in_whole_numbers_after_its_delay()
    {
        var text = new SceneObject("TargetCountText").AddComponent<Text>();
        var writes = new List<string>();
        // The update callback records a text only when it differs from the last one, so the list
        // holds each number once however many frames show it.
        text.DoCounter(1200, 1203, 0.5, thousandsSeparator: false).SetEase(Ease.Linear).SetDelay(1)
            .OnUpdate(() => { if (writes.Count == 0 || writes[^1] != text.Content) writes.Add(text.Content); });
        Fx.StepSeconds(0.5);
        // Still within the 1 s delay, so nothing has been written, not even the start number.
        Assert.Equal("", text.Content);
        // Brings the total to 1.5 s, the delay plus the whole count. The steps are small enough
        // that each whole number from 1200 to 1203 is shown.
        Fx.StepSeconds(1);
        Assert.Equal(new[] { "1200", "1201", "1202", "1203" }, writes);
    }
}
