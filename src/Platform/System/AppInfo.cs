namespace Conveyville.Platform.SystemServices;

/// <summary>Facts about the running app that the game and the kit ask for.</summary>
public sealed class AppInfo
{
    /// <summary>The package identifier used when the host gives none.</summary>
    public const string DefaultIdentifier = "com.conveyville.game";

    /// <summary>Creates the facts for the app with package identifier <paramref name="identifier"/>.</summary>
    public AppInfo(string identifier)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(identifier);
        Identifier = identifier;
    }

    /// <summary>The app's package identifier (compared exactly, case-sensitive).</summary>
    public string Identifier { get; }
}
