namespace Conveyville.Platform.Tweens;

/// <summary>
/// The easing curves: each maps progress t in [0, 1] to eased progress, 0 at 0 and 1 at 1 (back and elastic
/// curves leave [0, 1] in between).
/// </summary>
public static class Easing
{
    private const double BackOvershoot = 1.70158;
    private const double BackInOut = BackOvershoot * 1.525;
    private const double ElasticPeriod = 2 * Math.PI / 3;
    private const double ElasticInOutPeriod = 2 * Math.PI / 4.5;

    /// <summary>
    /// The eased progress of <paramref name="t"/> for <paramref name="ease"/>; exactly 0 at or below 0 and exactly
    /// 1 at or above 1, so a tween always lands on its end values.
    /// </summary>
    public static double Evaluate(Ease ease, double t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => InSine(t),
            Ease.OutSine => OutSine(t),
            Ease.InOutSine => InOutSine(t),
            Ease.InQuad => InQuad(t),
            Ease.OutQuad => OutQuad(t),
            Ease.InOutQuad => InOutQuad(t),
            Ease.InCubic => InCubic(t),
            Ease.OutCubic => OutCubic(t),
            Ease.InOutCubic => InOutCubic(t),
            Ease.InQuart => InQuart(t),
            Ease.OutQuart => OutQuart(t),
            Ease.InOutQuart => InOutQuart(t),
            Ease.InQuint => InQuint(t),
            Ease.OutQuint => OutQuint(t),
            Ease.InOutQuint => InOutQuint(t),
            Ease.InExpo => InExpo(t),
            Ease.OutExpo => OutExpo(t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => InCirc(t),
            Ease.OutCirc => OutCirc(t),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBack => InBack(t),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InBounce => InBounce(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOutBounce(t),
            _ => t,
        };
    }

    /// <summary>Constant speed.</summary>
    public static double Linear(double t) => t;

    /// <summary>Sine, slow start.</summary>
    public static double InSine(double t) => 1 - Math.Cos(t * Math.PI / 2);

    /// <summary>Sine, slow end.</summary>
    public static double OutSine(double t) => Math.Sin(t * Math.PI / 2);

    /// <summary>Sine, slow start and end.</summary>
    public static double InOutSine(double t) => -(Math.Cos(Math.PI * t) - 1) / 2;

    /// <summary>Quadratic, slow start.</summary>
    public static double InQuad(double t) => t * t;

    /// <summary>Quadratic, slow end.</summary>
    public static double OutQuad(double t) => 1 - (1 - t) * (1 - t);

    /// <summary>Quadratic, slow start and end.</summary>
    public static double InOutQuad(double t) => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2;

    /// <summary>Cubic, slow start.</summary>
    public static double InCubic(double t) => t * t * t;

    /// <summary>Cubic, slow end.</summary>
    public static double OutCubic(double t) => 1 - Math.Pow(1 - t, 3);

    /// <summary>Cubic, slow start and end.</summary>
    public static double InOutCubic(double t) => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2;

    /// <summary>Quartic, slow start.</summary>
    public static double InQuart(double t) => t * t * t * t;

    /// <summary>Quartic, slow end.</summary>
    public static double OutQuart(double t) => 1 - Math.Pow(1 - t, 4);

    /// <summary>Quartic, slow start and end.</summary>
    public static double InOutQuart(double t) => t < 0.5 ? 8 * t * t * t * t : 1 - Math.Pow(-2 * t + 2, 4) / 2;

    /// <summary>Quintic, slow start.</summary>
    public static double InQuint(double t) => t * t * t * t * t;

    /// <summary>Quintic, slow end.</summary>
    public static double OutQuint(double t) => 1 - Math.Pow(1 - t, 5);

    /// <summary>Quintic, slow start and end.</summary>
    public static double InOutQuint(double t) => t < 0.5 ? 16 * t * t * t * t * t : 1 - Math.Pow(-2 * t + 2, 5) / 2;

    /// <summary>Exponential, slow start.</summary>
    public static double InExpo(double t) => t <= 0 ? 0 : Math.Pow(2, 10 * t - 10);

    /// <summary>Exponential, slow end.</summary>
    public static double OutExpo(double t) => t >= 1 ? 1 : 1 - Math.Pow(2, -10 * t);

    /// <summary>Exponential, slow start and end.</summary>
    public static double InOutExpo(double t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2;

    /// <summary>Circular, slow start.</summary>
    public static double InCirc(double t) => 1 - Math.Sqrt(1 - t * t);

    /// <summary>Circular, slow end.</summary>
    public static double OutCirc(double t) => Math.Sqrt(1 - (t - 1) * (t - 1));

    /// <summary>Circular, slow start and end.</summary>
    public static double InOutCirc(double t) =>
        t < 0.5 ? (1 - Math.Sqrt(1 - 4 * t * t)) / 2 : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2;

    /// <summary>Springs away from the start before going.</summary>
    public static double InElastic(double t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * ElasticPeriod);

    /// <summary>Overshoots the end and springs back to it.</summary>
    public static double OutElastic(double t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : Math.Pow(2, -10 * t) * Math.Sin((t * 10 - 0.75) * ElasticPeriod) + 1;

    /// <summary>Springs at both ends.</summary>
    public static double InOutElastic(double t) =>
        t <= 0 ? 0 : t >= 1 ? 1 : t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * ElasticInOutPeriod)) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * ElasticInOutPeriod) / 2 + 1;

    /// <summary>Pulls back below the start, then goes.</summary>
    public static double InBack(double t) => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t;

    /// <summary>Overshoots the end, then settles.</summary>
    public static double OutBack(double t) =>
        1 + (BackOvershoot + 1) * Math.Pow(t - 1, 3) + BackOvershoot * Math.Pow(t - 1, 2);

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    public static double InOutBack(double t) =>
        t < 0.5
            ? Math.Pow(2 * t, 2) * ((BackInOut + 1) * 2 * t - BackInOut) / 2
            : (Math.Pow(2 * t - 2, 2) * ((BackInOut + 1) * (t * 2 - 2) + BackInOut) + 2) / 2;

    /// <summary>Bounces at the start.</summary>
    public static double InBounce(double t) => 1 - OutBounce(1 - t);

    /// <summary>Bounces at the end, like a dropped ball.</summary>
    public static double OutBounce(double t)
    {
        const double n = 7.5625;
        const double d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d) return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }

    /// <summary>Bounces at both ends.</summary>
    public static double InOutBounce(double t) =>
        t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
}
