namespace Conveyville.Platform.SystemServices;

/// <summary>A call through the Android bridge failed: a class missing from the build, or a released object used.</summary>
public sealed class BridgeException(string message) : Exception(message);
