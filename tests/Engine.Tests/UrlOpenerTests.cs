/*
 * Checks which addresses UrlOpener accepts and what it hands to the operating system, without
 * starting a process. The constructor puts a recording function in place of the process starter
 * and another in place of the log sink, and the tests then read the two lists. Both hooks are
 * static, so Dispose clears them after each test.
 */
using System.Diagnostics;
using Quorin.Engine.Platform;

namespace Quorin.Engine.Tests;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly List<ProcessStartInfo> _started = [];
    private readonly List<(LogLevel Level, string Message)> _log = [];

    public UrlOpenerTests()
    {
        UrlOpener.ProcessStarter = start =>
        {
            _started.Add(start);
            // Reports a successful start, so OpenUrl returns true for an accepted address.
            return true;
        };
        EngineLog.Sink = (level, message) => _log.Add((level, message));
    }

    public void Dispose()
    {
        UrlOpener.ProcessStarter = null;
        EngineLog.Sink = null;
    }

    [Theory]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("/etc/passwd")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingButAWebAddressIsRefusedAndLogged(string? url)
    {
        Assert.False(UrlOpener.OpenUrl(url));

        Assert.Empty(_started);
        // A refusal leaves exactly one warning and starts nothing; null is refused in the same way
        // and does not throw.
        var (level, message) = Assert.Single(_log);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("only http and https", message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://example.com/help?lang=en&page=2", "https://example.com/help?lang=en&page=2")]
    [InlineData("http://example.com/a b;rm -rf ~", "http://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("HTTPS://Example.com/$(reboot)`id`", "https://example.com/$(reboot)%60id%60")]
    public void AWebAddressGoesToTheOpenerAsOneArgumentWithoutAShell(string url, string argument)
    {
        Assert.True(UrlOpener.OpenUrl(url));

        var start = Assert.Single(_started);
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsLinux() ? "xdg-open" : start.FileName, start.FileName);
        // One list entry and no shell mean that nothing splits the address at & or ; on the way.
        Assert.Equal([argument], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Empty(_log);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsLoggedAsAFailure()
    {
        // Replaces the constructor's recorder. OpenUrl has to catch the exception, return false
        // and log one error.
        UrlOpener.ProcessStarter = _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");

        Assert.False(UrlOpener.OpenUrl("https://example.com/"));

        Assert.Equal(LogLevel.Error, Assert.Single(_log).Level);
    }
}
