/*
 * Checks which links the opener passes to its launcher and what it logs when it does not. Each
 * test gets a fresh opener wired to a recording launcher and an in-memory log, so no browser
 * starts. An accepted link is launched once in its normalized form and logs nothing, while a
 * refused or failed one returns false and leaves a warning.
 */
using System.ComponentModel;

namespace Conveyville.Platform.Tests.SystemServices;

public sealed class UrlOpenerTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly RecordingUrlLauncher _launcher = new();
    private readonly UrlOpener _opener;

    public UrlOpenerTests()
    {
        var log = new Logger(() => 0);
        log.AddSink(_sink);
        _opener = new UrlOpener(_launcher, log);
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.other.game", "https://play.example.com/store/apps/details?id=com.other.game")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    [InlineData("https://example.com/a b\"c", "https://example.com/a%20b%22c")]
    public void Http_and_https_links_are_launched_as_one_escaped_address(string url, string launched)
    {
        Assert.True(_opener.Open(url));
        // The launched address is compared in its escaped form: scheme and host become lower case,
        // the path keeps its case, and a space or quote is percent-encoded, so the address cannot
        // split into several arguments.
        Assert.Equal(launched, Assert.Single(_launcher.Launched).AbsoluteUri);
        Assert.Empty(_sink.Entries);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.other.game")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("store/apps/details?id=x")]
    [InlineData("/store/apps/details")]
    [InlineData("//example.com/path")]
    [InlineData("https://")]
    [InlineData("https:example.com")]
    [InlineData("xdg-open; rm -rf ~")]
    public void Anything_else_is_refused_with_one_warning_and_not_launched(string? url)
    {
        Assert.False(_opener.Open(url));
        Assert.Empty(_launcher.Launched);
        var warning = Assert.Single(_sink.Messages(LogSeverity.Warning));
        Assert.StartsWith("Refused to open the link", warning);
        // Counts entries of every severity, so a refusal may not log anything besides its warning.
        Assert.Single(_sink.Entries);
    }

    [Fact]
    public void A_refused_link_with_line_breaks_stays_on_one_log_line()
    {
        // The line break is part of the refused text. Copied raw into the warning, it would let
        // the link write what looks like a log line of its own.
        _opener.Open("javascript:x\nfake line");
        Assert.DoesNotContain('\n', Assert.Single(_sink.Messages(LogSeverity.Warning)));
    }

    [Fact]
    public void A_launch_that_fails_is_a_warning_not_a_crash()
    {
        _opener.Launcher = new FailingLauncher();
        Assert.False(_opener.Open("https://example.com/"));
        Assert.Contains("failed", Assert.Single(_sink.Messages(LogSeverity.Warning)));
    }

    private sealed class FailingLauncher : IUrlLauncher
    {
        /// <summary>
        /// Process.Start throws this exception type when the system cannot start a program, and the
        /// opener has to turn it into a false result.
        /// </summary>
        public void Launch(Uri url) => throw new Win32Exception(2, "No such file or directory");
    }
}
