/*
 * Checks the two steps that turn the log paths of a replay answer into addresses.
 * IsRelativeLogPath judges one path by its text alone, and LogAddresses joins a list of them to a
 * base address, giving either the full list in its order or null for all of it. Both are called
 * directly and need no setup.
 */
using Velloran.Quorin.Api.Main;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The replay answer's log paths join the log address only as plain relative paths.</summary>
public sealed class BattleLogPathTests
{
    [Theory]
    [InlineData("room/0", true)]
    [InlineData("2024/05/01/room-1_part.log", true)]
    [InlineData("", false)]
    [InlineData("https://evil.example/log", false)]
    [InlineData("//evil.example/log", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("room//0", false)]
    [InlineData("../secret", false)]
    [InlineData("room/../../secret", false)]
    [InlineData("room/./0", false)]
    [InlineData("room\\..\\0", false)]
    [InlineData("room/0?other=1", false)]
    [InlineData("room/0#top", false)]
    [InlineData("room/%2e%2e/0", false)]
    [InlineData("room/ 0", false)]
    [InlineData("c:log", false)]
    public void APathIsJoinedOnlyWhenItStaysBelowTheLogAddress(string path, bool joined)
    {
        Assert.Equal(joined, BattleReplayRequestGroup.IsRelativeLogPath(path));
    }

    [Fact]
    public void EveryPathIsJoinedInOrderOrNoneWhenOneIsNotPlainOrThePathsAreMissing()
    {
        Assert.Equal(["https://logs.test/a/0", "https://logs.test/a/1"], BattleReplayRequestGroup.LogAddresses("https://logs.test/", ["a/0", "a/1"])!);
        Assert.Null(BattleReplayRequestGroup.LogAddresses("https://logs.test/", ["a/0", "../b"]));
        Assert.Null(BattleReplayRequestGroup.LogAddresses("https://logs.test/", ["a/0", null]));
        Assert.Null(BattleReplayRequestGroup.LogAddresses("https://logs.test/", null));
        // "a/0" to "a/16" make seventeen paths, each plain by itself, so the null here comes from
        // the length of the list and not from a path in it.
        Assert.Null(BattleReplayRequestGroup.LogAddresses("https://logs.test/", [.. Enumerable.Range(0, 17).Select(i => "a/" + i)]));
    }
}
