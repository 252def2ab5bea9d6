namespace Conveyville.Desktop.Hosting;

/// <summary>A command line the program cannot run with.</summary>
internal sealed class HostOptionsException(string message) : Exception(message);
