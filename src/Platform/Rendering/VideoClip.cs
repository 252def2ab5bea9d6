namespace Conveyville.Platform.Rendering;

/// <summary>A stand-in for a video: a name, a length and the colour of the panel that shows it.</summary>
public sealed class VideoClip
{
    /// <summary>Creates a clip.</summary>
    public VideoClip(string name, float lengthSeconds, Color? panelColor = null)
    {
        Name = name;
        LengthSeconds = Math.Max(0, lengthSeconds);
        PanelColor = panelColor ?? new Color(0.2f, 0.2f, 0.25f);
    }

    /// <summary>The clip's name, shown on its panel.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float LengthSeconds { get; }

    /// <summary>Colour of the panel the host draws.</summary>
    public Color PanelColor { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
