using System.Text.RegularExpressions;

namespace Conveyville.Kit.CrossPromo;

/// <summary>
/// Which store links a tap may open. The list is authored text, so it is checked: https pages are opened,
/// store links of the form "market://details?id=X" become the store's https page of X, and nothing else.
/// </summary>
internal static partial class StoreLink
{
    /// <summary>The store's https page of an app, without the app's id.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=";

    /// <summary>The https address to open for <paramref name="link"/>, or null when it is refused.</summary>
    public static string? ToOpenable(string? link)
    {
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme == Uri.UriSchemeHttps) return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
        if (uri.Scheme != "market" || !string.Equals(uri.Host, "details", StringComparison.OrdinalIgnoreCase)) return null;
        var id = IdOf(uri.Query);
        return id is not null && PackageName().IsMatch(id) ? StorePage + id : null;
    }

    private static string? IdOf(string query)
    {
        foreach (var pair in query.TrimStart('?').Split('&'))
            if (pair.StartsWith("id=", StringComparison.Ordinal)) return Uri.UnescapeDataString(pair[3..]);
        return null;
    }

    // An app's package name: dot-separated parts of letters, digits and underscores, each starting with a letter.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackageName();
}
