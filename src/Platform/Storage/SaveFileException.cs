namespace Conveyville.Platform.Storage;

/// <summary>The file is a readable SQLite file but not a save of this app.</summary>
internal sealed class SaveFileException(string message) : Exception(message);
