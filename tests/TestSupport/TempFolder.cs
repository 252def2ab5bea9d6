namespace Conveyville.TestSupport;

/// <summary>
/// A fresh folder inside the test run's folder, removed with all it holds when disposed (and with the run's
/// folder at the latest).
/// </summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>Makes the folder under <paramref name="kind"/> in the run's folder.</summary>
    public TempFolder(string kind = "tests")
        : this(Directory.CreateDirectory(TestRunFolder.NewPath(kind)))
    {
    }

    private TempFolder(DirectoryInfo folder) => Path = folder.FullName;

    /// <summary>Takes over <paramref name="path"/>, made by an earlier run of the same test, so this one removes it.</summary>
    public static TempFolder Adopt(string path) => new(Directory.CreateDirectory(path));

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>The path of <paramref name="name"/> inside the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Removes the folder; one still held open by a process that outlived its test stays behind.</summary>
    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
