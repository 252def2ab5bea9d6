using System.Globalization;
using BenchmarkDotNet.Running;

namespace Conveyville.Bench;

/// <summary>
/// The benchmarks: <c>dotnet run -c Release --project bench</c> runs them all; BenchmarkDotNet's own
/// arguments pass through (e.g. <c>-- --filter '*SaveBurst*'</c>).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        // With no filter BenchmarkDotNet would ask on the console which benchmark to run.
        if (!args.Any(a => a.StartsWith("--filter", StringComparison.Ordinal) || a == "-f"))
            args = [.. args, "--filter", "*"];
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
