namespace Conveyville.TestSupport;

/// <summary>
/// Trait values a developer filters on: <c>dotnet test --filter "Category!=Slow"</c> leaves out the tests that
/// play for many seconds of wall time (the crash loop's real processes, the whole game played through);
/// <c>--filter "Category=Program"</c> picks the tests that start the desktop program as a child process.
/// </summary>
public static class TestCategory
{
    /// <summary>The trait's name.</summary>
    public const string Name = "Category";

    /// <summary>Tests that take many seconds of wall time.</summary>
    public const string Slow = "Slow";

    /// <summary>Tests that start the desktop program (the built one, or the executable CONVEYVILLE_EXECUTABLE names).</summary>
    public const string Program = "Program";
}
