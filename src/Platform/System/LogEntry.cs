namespace Conveyville.Platform.SystemServices;

/// <summary>One line of the log.</summary>
/// <param name="Severity">How serious the line is.</param>
/// <param name="Message">The text, exactly as written.</param>
/// <param name="Exception">The exception for <see cref="LogSeverity.Exception"/> lines.</param>
/// <param name="RealSeconds">Real time of the engine when the line was written.</param>
/// <param name="ThreadId">Managed thread that wrote the line.</param>
public sealed record LogEntry(LogSeverity Severity, string Message, Exception? Exception, double RealSeconds, int ThreadId);
