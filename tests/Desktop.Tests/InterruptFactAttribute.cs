namespace Conveyville.Desktop.Tests;

/// <summary>
/// A test that interrupts the real program with SIGINT; skipped with the reason when this test process was
/// started with SIGINT ignored (a background job of a shell without job control), since every program it
/// starts inherits that and rightly goes on running.
/// </summary>
public sealed class InterruptFactAttribute : FactAttribute
{
    public InterruptFactAttribute()
    {
        if (InterruptIgnoredHere()) Skip = "SIGINT is ignored by the environment that started the tests, and the program inherits that";
    }

    private static bool InterruptIgnoredHere()
    {
        const int sigint = 2;
        var status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null
            && ulong.TryParse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var ignored)
            && (ignored & (1UL << (sigint - 1))) != 0;
    }
}
