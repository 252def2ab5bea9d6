namespace Conveyville.Platform.SystemServices;

/// <summary>Keeps the addresses it was asked to show instead of showing them; for tests and headless runs.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<Uri> _launched = new();

    /// <summary>The addresses launched so far, in order.</summary>
    public IReadOnlyList<Uri> Launched
    {
        get { lock (_launched) return _launched.ToArray(); }
    }

    /// <inheritdoc />
    public void Launch(Uri url)
    {
        lock (_launched) _launched.Add(url);
    }
}
