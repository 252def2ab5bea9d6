namespace Conveyville.Platform.SystemServices;

/// <summary>One static call made through the Android bridge.</summary>
/// <param name="ClassName">The platform class called.</param>
/// <param name="Method">The static method's name.</param>
/// <param name="Arguments">The arguments, as passed.</param>
public sealed record BridgeCall(string ClassName, string Method, IReadOnlyList<object?> Arguments);
