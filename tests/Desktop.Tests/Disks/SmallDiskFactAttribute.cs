namespace Conveyville.Desktop.Tests.Disks;

/// <summary>A test on a real small disk; skipped with the reason where no tmpfs can be mounted (not root).</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyUnavailable is { } reason) Skip = reason;
    }
}
