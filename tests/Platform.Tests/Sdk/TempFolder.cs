/*
 * Creates its folder on construction and deletes it with its contents on Dispose, where an
 * IOException is swallowed so that a file still in use does not fail the test.
 */
namespace Conveyville.Platform.Tests.Sdk;

/// <summary>A fresh folder under the temporary directory, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = TestRunFolder.NewPath("sdk");

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
