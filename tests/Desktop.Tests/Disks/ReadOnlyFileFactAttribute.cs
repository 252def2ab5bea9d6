namespace Conveyville.Desktop.Tests.Disks;

/// <summary>A test that makes a file read-only; skipped with the reason where that cannot be done (root without mount).</summary>
public sealed class ReadOnlyFileFactAttribute : FactAttribute
{
    public ReadOnlyFileFactAttribute()
    {
        if (ReadOnlyFile.WhyUnavailable is { } reason) Skip = reason;
    }
}
