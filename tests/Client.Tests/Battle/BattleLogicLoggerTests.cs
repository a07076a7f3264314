/*
 * Checks that the battle logic's logger passes on errors alone, with a coloured prefix, and leaves
 * out the exception given with them. Standard error is redirected in the constructor, before a
 * logger exists, and the data folder's log text is read as a second output.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.Client.Tests.Battle;

public sealed class BattleLogicLoggerTests : IDisposable
{
    private readonly DataFolderScope _folder = new();
    private readonly StringWriter _stderr = new();

    public BattleLogicLoggerTests() => StandardError.CaptureInto(_stderr);

    public void Dispose()
    {
        _folder.Dispose();
    }

    [Fact]
    public void Only_errors_are_logged_in_cyan_and_an_error_s_exception_is_dropped()
    {
        var logger = new BattleLogicLogger();

        logger.LogDebug("debug");
        logger.LogInformation("info");
        logger.LogWarning("warning");
        logger.LogError("abc");
        // The exception's text "inner" must reach neither output: the exact two-line comparison
        // rules it out on standard error, and the last assertion in the log text.
        logger.LogError(new InvalidOperationException("inner"), "roomId=7:failed");

        Assert.Equal(
            ["error: <color=cyan>BattleLogicLogError</color>::abc", "error: <color=cyan>BattleLogicLogError</color>::roomId=7:failed"],
            _stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("inner", _folder.LogText, StringComparison.Ordinal);
    }
}
