namespace Conveyville.Bench.RawRaylib;

internal static class Program
{
    private static int Main() => 0;
}
