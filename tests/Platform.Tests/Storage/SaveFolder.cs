/*
 * Gives a store test its own folder and a log kept in memory, so it can open, close and reopen
 * stores on one file and then count errors, warnings and backups. The caller disposes the stores
 * it opens, and does so before this folder is removed.
 */
namespace Conveyville.Platform.Tests.Storage;

/// <summary>A temporary save folder and a log that records what the store writes.</summary>
public sealed class SaveFolder : IDisposable
{
    private readonly TempFolder _folder = new("save");

    public SaveFolder()
    {
        Log = new Logger(() => 0);
        Log.AddSink(Sink);
    }

    public string Folder => _folder.Path;

    public string SaveFile => Path.Combine(Folder, SaveStore.DefaultFileName);

    public Logger Log { get; }

    public MemoryLogSink Sink { get; } = new();

    public IReadOnlyList<string> Errors => Sink.Messages(LogSeverity.Error);

    public IReadOnlyList<string> Warnings => Sink.Messages(LogSeverity.Warning);

    /// <summary>
    /// Lists the folder anew at each read, so it reflects backups made since the last one.
    /// </summary>
    public string[] Backups => Directory.GetFiles(Folder, SaveStore.DefaultFileName + ".*.bak");

    public SaveStore Open() => new(Folder, Log);

    public void Dispose() => _folder.Dispose();
}
