/*
 * Checks how guide rows are laid out into lines and what a tap on an entry does. The constructor
 * redirects the static UrlOpener into _opened, so no real process starts, and makes the server
 * answer with missions whose first status comes from _missionStatus. The tap tests set that status
 * where it matters, call Tap, then compare the mission requests with the opened addresses. Dispose
 * removes the redirect again.
 */
using System.Diagnostics;
using Quorin.Client.Tests.Api;
using Quorin.Engine.Platform;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.HomeMenu;

/// <summary>
/// The playing guide's lines from the guide rows, and the taps on its entries: the first visit of an
/// official channel achieves its mission before the page opens; other rows open at once.
/// </summary>
public sealed class PlayingGuideTests : HomeModalTest, IDisposable
{
    private readonly List<string> _opened = [];
    /// <summary>
    /// Read each time the server answers, so changing it between two taps plays the mission's
    /// progress on the server.
    /// </summary>
    private int _missionStatus;

    public PlayingGuideTests(LoopbackApiServer server)
        : base(server)
    {
        UrlOpener.ProcessStarter = start =>
        {
            // The address is taken from the last argument of the process start, whatever comes
            // before it.
            _opened.Add(start.ArgumentList[^1]);
            return true;
        };
        Server.Answer = request => Task.FromResult(new ApiResponse
        {
            ResList = [new MissionResponse
            {
                MissionInfos = [new MissionInfo { MissionDetailId = 40002, MissionStatusId = _missionStatus }, new MissionInfo { MissionDetailId = 40003, MissionStatusId = 1 }],
                ChangedMissionInfos = [],
            }],
        });
    }

    private static PlayingGuideMaster Guide(int id, string lang, int type) =>
        Row<PlayingGuideMaster>(new { PlayingGuideId = id, ImageId = id, Lang = lang, BannerType = type, Url1 = $"https://guide.test/{id}", Text = "row " + id });

    [Fact]
    public void FiveHalfWidthRowsMakeTwoPairsAndALastRowAloneInTheSecondSlot()
    {
        // Type 1 takes a line of its own and type 2 rows are paired, so ids 1 to 5 give (1, 2),
        // (3, 4) and (5, 0). Zero marks an empty slot, and the two English rows must not appear.
        PlayingGuideMaster[] rows = [Guide(9, "jp", 1), .. Enumerable.Range(1, 5).Select(id => Guide(id, "jp", 2)), Guide(20, "en", 2), Guide(21, "en", 1)];

        var lines = PlayingGuideModalController.BuildLines(rows, "jp");

        Assert.Equal(
            [(9, 0, 0), (0, 1, 2), (0, 3, 4), (0, 5, 0)],
            lines.Select(l => (l.playingGuidId1, l.playingGuidId2, l.playingGuidId3)));
        Assert.Equal([null, null, null], lines.Skip(1).Select(l => l.Url1));
        Assert.Null(lines[3].Url3);
        // A language without rows gives no lines; there is no fallback to another language.
        Assert.Empty(PlayingGuideModalController.BuildLines(rows, "kr"));
    }

    /// <summary>
    /// Taps an entry and waits for its outcome. The count is taken before the tap because _opened
    /// keeps earlier addresses; the limit on server calls ends the wait if no page opens.
    /// </summary>
    private void Tap(int guideId)
    {
        var guide = new PlayingGuideComponentController();
        var before = _opened.Count;
        Do(() => guide.OnTap(guideId, $"https://guide.test/{guideId}"));
        RunUntil(() => _opened.Count > before || Server.Calls.Count > 4);
    }

    [Fact]
    public void TheFirstWikiVisitAchievesItsMissionBeforeThePageOpensAndLaterVisitsOnlyAsk()
    {
        _missionStatus = 0;
        Tap(2);
        // ToList takes a copy now, before the second tap adds its own request.
        var first = Received<MissionRequest>().Select(r => (r.RequestBf, r.CompleteMissionDetailId?.Single() ?? 0)).ToList();
        _missionStatus = 1;
        Tap(2);

        // Request kind 1 asks for the missions and kind 4 achieves the one it names. The second
        // visit finds status 1 and adds only another (1, 0).
        Assert.Equal([(1, 0), (4, 40002)], first);
        Assert.Equal([(1, 0), (4, 40002), (1, 0)], Received<MissionRequest>().Select(r => (r.RequestBf, r.CompleteMissionDetailId?.Single() ?? 0)));
        Assert.Equal(["https://guide.test/2", "https://guide.test/2"], _opened);
    }

    /// <summary>
    /// Guide 4 sends no mission request, while guide 1 asks once and sends no achieving request
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(1, 1)]
    public void ARowThatIsNoChannelOpensAtOnceAndAChannelWithoutItsMissionOpensAfterTheList(int guideId, int requests)
    {
        Tap(guideId);

        Assert.Equal(requests, Received<MissionRequest>().Count);
        Assert.Equal([$"https://guide.test/{guideId}"], _opened);
    }

    /// <summary>
    /// Implementing the interface again makes a dispose through IDisposable land here first. The
    /// starter is static, so leaving it set would carry this test's list into later ones; the
    /// base's Dispose then does its own cleanup.
    /// </summary>
    void IDisposable.Dispose()
    {
        UrlOpener.ProcessStarter = null;
        Dispose();
    }
}
