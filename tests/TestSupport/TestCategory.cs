namespace Conveyville.TestSupport;

/// <summary>
/// Trait values a developer filters on: <c>dotnet test --filter "Category!=Slow"</c> leaves out the tests that
/// play for many seconds of wall time (the crash loop's real processes, the whole game played through).
/// </summary>
public static class TestCategory
{
    /// <summary>The trait's name.</summary>
    public const string Name = "Category";

    /// <summary>Tests that take many seconds of wall time.</summary>
    public const string Slow = "Slow";
}
