namespace Conveyville.Platform.Sdk.Analytics;

/// <summary>One named parameter of an analytics event: a text, a 64-bit integer or a double.</summary>
public sealed record AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, object value)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Kind = kind;
        Value = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>Which of the three types it carries.</summary>
    public AnalyticsParameterKind Kind { get; }

    /// <summary>The value: a <see cref="string"/>, <see cref="long"/> or <see cref="double"/>.</summary>
    public object Value { get; }

    /// <summary>A text parameter.</summary>
    public static AnalyticsParameter Text(string name, string value) => new(name, AnalyticsParameterKind.Text, value ?? "");

    /// <summary>A 64-bit integer parameter.</summary>
    public static AnalyticsParameter Long(string name, long value) => new(name, AnalyticsParameterKind.Long, value);

    /// <summary>A double parameter.</summary>
    public static AnalyticsParameter Double(string name, double value) => new(name, AnalyticsParameterKind.Double, value);
}
