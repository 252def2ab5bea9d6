namespace Conveyville.Platform.Sdk.RemoteConfig;

/// <summary>A remote configuration step that failed with an error.</summary>
public sealed class RemoteConfigException : Exception
{
    /// <summary>Creates the error with its message.</summary>
    public RemoteConfigException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
