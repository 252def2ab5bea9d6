/*
 * Pins down the curves behind Easing.Evaluate by calling it directly, with no engine or tween
 * involved. One theory runs over all values of Ease and checks the ends, so a newly added ease is
 * covered at once. The other two check chosen points and the overshoot of the curves that go past
 * 1.
 */
namespace Conveyville.Platform.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1_and_is_continuous_near_the_ends(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
        // Input outside 0..1 is clamped to the nearest end, so a progress that runs past the end
        // of a tween still gives exactly 0 or 1.
        Assert.Equal(0, Easing.Evaluate(ease, -0.5));
        Assert.Equal(1, Easing.Evaluate(ease, 1.5));
        // No jump at either end: the curve itself approaches its end points.
        Assert.InRange(Easing.Evaluate(ease, 1e-6), -0.01, 0.01);
        Assert.InRange(Easing.Evaluate(ease, 1 - 1e-6), 0.99, 1.01);
    }

    /// <summary>
    /// The In and Out forms mirror each other, Out(t) = 1 - In(1 - t), so their midpoints add up to
    /// 1: InBounce 0.234375 and OutBounce 0.765625. Results are compared to six decimal places.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25, 0.25)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutQuad, 0.75, 0.875)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.OutCubic, 0.5, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5, 0.5)]
    [InlineData(Ease.InQuart, 0.5, 0.0625)]
    [InlineData(Ease.InQuint, 0.5, 0.03125)]
    [InlineData(Ease.InSine, 0.5, 0.29289321881345254)]
    [InlineData(Ease.OutSine, 0.5, 0.70710678118654757)]
    [InlineData(Ease.InOutSine, 0.5, 0.5)]
    [InlineData(Ease.OutExpo, 0.5, 0.96875)]
    [InlineData(Ease.InExpo, 0.5, 0.03125)]
    [InlineData(Ease.OutCirc, 0.5, 0.8660254037844386)]
    [InlineData(Ease.InBack, 0.5, -0.0876975)]
    [InlineData(Ease.OutBack, 0.5, 1.0876975)]
    [InlineData(Ease.OutBounce, 0.5, 0.765625)]
    [InlineData(Ease.InBounce, 0.5, 0.234375)]
    [InlineData(Ease.InOutBounce, 0.5, 0.5)]
    [InlineData(Ease.OutElastic, 0.5, 1.015625)]
    [InlineData(Ease.InElastic, 0.5, -0.015625)]
    public void Midpoints_follow_each_curve(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 6);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_eases_pass_the_end_before_settling(Ease ease)
    {
        var peak = 0.0;
        // Samples 0.01 to 0.99 and leaves out both ends, where the value is fixed and could not
        // show an overshoot.
        for (var i = 1; i < 100; i++) peak = Math.Max(peak, Easing.Evaluate(ease, i / 100.0));
        Assert.True(peak > 1.0, $"{ease} peaks at {peak}");
    }
}
