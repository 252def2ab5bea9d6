namespace Conveyville.Desktop.Tests.Window;

/// <summary>A test that opens the real window; skipped with the reason when the machine has no screen.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopProcess.WhyNoScreen is { } reason) Skip = reason;
    }
}
