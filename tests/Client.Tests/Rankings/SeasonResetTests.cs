/*
 * Checks the notice shown when a new season starts, from its time left to its closing. OpenNotice
 * stores a season model, opens the modal and waits until the inner comparison window is loaded,
 * though still masked. From there a first outside tap or back key widens the mask, and a second
 * one closes the notice and runs the callback. The new season is number 6 with 1300 trophies in
 * class 4 throughout, and only the previous season varies.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Rankings;

/// <summary>The season notice: its time left, the comparison with the last season, and the two taps that reveal it and close it.</summary>
public sealed class SeasonResetTests(LoopbackApiServer server) : RankingsTest(server)
{
    /// <summary>
    /// Both limits belong to the smaller unit: 60 minutes is still minutes and 24 hours still
    /// hours. Past them the count is cut to whole units, so 61 minutes gives 1 hour and 25 hours
    /// gives 1 day.
    /// </summary>
    [Theory]
    [InlineData(60 * 60, "SEASON_RESET_TERM_MINUTES", 60)]
    [InlineData(59 * 60 + 59, "SEASON_RESET_TERM_MINUTES", 59)]
    [InlineData(61 * 60, "SEASON_RESET_TERM_HOURS", 1)]
    [InlineData(24 * 3600, "SEASON_RESET_TERM_HOURS", 24)]
    [InlineData(25 * 3600, "SEASON_RESET_TERM", 1)]
    [InlineData(30 * 86400 + 3600, "SEASON_RESET_TERM", 30)]
    public void TheTimeLeftTakesMinutesUpToAnHourHoursUpToADayThenDays(int seconds, string key, int count) =>
        Assert.Equal((key, count), SeasonResetBannerModalController.Term(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The columns are the previous season, whether it was joined, its three texts, and whether the
    /// non-participation node shows. In the last row class 77 has no master row, so its name falls
    /// back to a dash.
    /// </summary>
    public static TheoryData<ProtoSeasonInfo?, bool, string[], bool> Comparisons => new()
    {
        // No previous record: the number below the new one, "-" for trophies and class.
        { null, false, ["S5", "-", "-"], false },
        { new ProtoSeasonInfo { SeasonId = 5, TrophyCount = 850, ArenaClass = 3 }, true, ["S5", "850", "Gold"], false },
        // Not joined: the class moves into the non-participation node.
        { new ProtoSeasonInfo { SeasonId = 5, TrophyCount = 420, ArenaClass = 2 }, false, ["S5", "420", ""], true },
        { new ProtoSeasonInfo { SeasonId = 5, TrophyCount = 10, ArenaClass = 77 }, true, ["S5", "10", "-"], false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void TheWindowComparesThePreviousSeasonWithTheNewOne(ProtoSeasonInfo? previous, bool joined, string[] before, bool notJoined)
    {
        var window = OpenNotice(previous, joined).Window!.PrefabScript!;
        // A hidden class text is read as empty, so the case passes only if the node is really
        // switched off, whatever text it still holds.
        Assert.Equal(before, new[] { window.SeasonNameBeforeText!.text, window.TrophyBeforeText!.text, window.ArenaBeforeText!.SceneObject.ActiveSelf ? window.ArenaBeforeText.text : "" });
        Assert.Equal(notJoined, window.ArenaNonParticipation!.ActiveSelf);
        // One case reaches this, the one with class 2, hence the fixed "Silver".
        if (notJoined) Assert.Equal(("Silver", "Not joined"), (window.ArenaNonParticipation_ArenaBeforeText!.text, window.ArenaNonParticipationText!.text));
        Assert.Equal(new[] { "S6", "1300", "Gold+" }, new[] { window.SeasonNameAfterText!.text, window.TrophyAfterText!.text, window.ArenaAfterText!.text });
        // The window is already filled in, but the zero mask width keeps it hidden until the first
        // tap.
        Assert.Equal(0f, window.MaskTrans!.SizeDelta.X);
    }

    [Fact]
    public void TheNoticeNamesTheSeasonAndItsTimeLeft()
    {
        var view = OpenNotice(null, false).PrefabScript!;
        // The end is 3 days and 2 hours after Noon, and the 2 hours are cut off.
        Assert.Equal(("Season 6", "3 days"), (view.SeasonNameText!.text, view.SeasonTermText!.text));
    }

    [Fact]
    public void TheFirstOutsideTapRevealsTheWindowOverThreeQuartersOfASecondAndTheSecondCloses()
    {
        var closed = 0;
        var notice = OpenNotice(null, false, () => closed++);
        // Only the tap that reveals has a sound here. The one that closes gives null.
        Assert.Equal(SeasonResetBannerModalController.RevealSe, SeasonResetBannerModalController.OutsideTapSe(isShowWindow: false));
        Assert.Null(SeasonResetBannerModalController.OutsideTapSe(isShowWindow: true));

        TapOutside();
        Host.StepSeconds(0.4);
        var mask = notice.Window!.PrefabScript!.MaskTrans!;
        Assert.True(notice.IsShowWindow);
        // After 0.4 of the 0.75 seconds the mask must be under way, neither still at 0 nor already
        // at its full 2000.
        Assert.InRange(mask.SizeDelta.X, 1f, 1999f);
        Host.StepSeconds(0.4);
        // 0.8 seconds have now passed, just beyond the reveal, so the width must be final and the
        // animation flag down.
        Assert.Equal(2000f, mask.SizeDelta.X);
        Assert.False(notice.Window.IsAnim);
        Assert.Same(notice, Open<SeasonResetBannerModalController>());

        TapOutside();
        RunUntil(() => Open<SeasonResetBannerModalController>() is null && closed > 0);
        // The extra half second would let a second callback come in, so the count of 1 proves it
        // ran once.
        Host.StepSeconds(0.5);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheBackKeyAlsoRevealsFirstAndClosesSecond()
    {
        var notice = OpenNotice(null, false);
        Do(notice.OnBackButton);
        Assert.True(notice.IsShowWindow);
        // A full second outlasts the reveal, so the second key press meets a finished window.
        Host.StepSeconds(1);
        Assert.Same(notice, Open<SeasonResetBannerModalController>());
        Do(notice.OnBackButton);
        RunUntil(() => Open<SeasonResetBannerModalController>() is null);
    }

    /// <summary>
    /// The season has to be stored before the modal opens, since the notice takes its texts from
    /// there.
    /// </summary>
    private SeasonResetBannerModalController OpenNotice(ProtoSeasonInfo? previous, bool joined, Action? onClosed = null)
    {
        Do(() => UserDataManager.Ins.Season = new SeasonModel(new SeasonResponse
        {
            ImageId = 1,
            PreviousJoin = joined,
            SeasonPrevious = previous,
            SeasonNow = new ProtoSeasonInfo { SeasonId = 6, TrophyCount = 1300, ArenaClass = 4 },
            EndTime = Noon.UtcDateTime.AddDays(3).AddHours(2),
        }));
        // The modal can be open before its inner window has loaded, so the wait is for the
        // window's prefab. The 0.3 seconds after it give the opening time to play.
        OpenAndWait(() => SeasonResetBannerModalController.Open(onClosed), () => Open<SeasonResetBannerModalController>()?.Window?.PrefabScript is not null);
        Host.StepSeconds(0.3);
        return Open<SeasonResetBannerModalController>()!;
    }

    /// <summary>
    /// Presses the last blocker found by invoking its button directly, and throws if there is none.
    /// </summary>
    private void TapOutside() => Do(() => EngineObject.FindObjectsOfType<ModalBlockerView>()[^1].button!.Clicked.Invoke());
}
