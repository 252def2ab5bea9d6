using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Core;

/// <summary>
/// The kit's logger. Every call reads the configured level afresh, so a change applies from the next call;
/// without settings it writes nothing (the failed lookup has written its own error).
/// </summary>
public static class PellwickLogger
{
    /// <summary>The kit's tag.</summary>
    public const string PELLWICK_TAG = "[PELLWICK]";

    /// <summary>Tag of error lines.</summary>
    public const string ERROR_TAG = "[ERROR]";

    /// <summary>Tag of warning lines.</summary>
    public const string WARN_TAG = "[WARN]";

    /// <summary>Tag of information lines.</summary>
    public const string INFO_TAG = "[INFO]";

    /// <summary>Tag of debug lines.</summary>
    public const string DEBUG_TAG = "[DEBUG]";

    internal const string ErrorPrefix = PELLWICK_TAG + ERROR_TAG + " ";
    internal const string WarnPrefix = PELLWICK_TAG + WARN_TAG + " ";
    internal const string InfoPrefix = PELLWICK_TAG + INFO_TAG + " ";
    internal const string DebugPrefix = PELLWICK_TAG + DEBUG_TAG + " ";

    /// <summary>Writes an error line from level <see cref="LogLevel.Error"/>.</summary>
    public static void Error(string message)
    {
        if (IsOn(LogLevel.Error)) Log.Error(ErrorPrefix + message);
    }

    /// <summary>Writes an error line with the text of <paramref name="message"/>.</summary>
    public static void Error(object? message)
    {
        if (IsOn(LogLevel.Error)) Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1} {2}", PELLWICK_TAG, ERROR_TAG, message));
    }

    /// <summary>Writes a warning line from level <see cref="LogLevel.Warning"/>.</summary>
    public static void Warn(string message)
    {
        if (IsOn(LogLevel.Warning)) Log.Warning(WarnPrefix + message);
    }

    /// <summary>Writes an information line from level <see cref="LogLevel.Info"/>.</summary>
    public static void Info(string message)
    {
        if (IsOn(LogLevel.Info)) Log.Info(InfoPrefix + message);
    }

    /// <summary>Writes a debug line, at information severity, from level <see cref="LogLevel.Debug"/>.</summary>
    public static void Debug(string message)
    {
        if (IsOn(LogLevel.Debug)) Log.Info(DebugPrefix + message);
    }

    private static bool IsOn(LogLevel level) => PellwickSettings.Instance is { } settings && settings.logLevel >= level;
}
