/*
 * Checks the left header partly through its static functions, which take the time or season as
 * arguments, and partly on a shown home view. Show sets the tutorial state, opens the home view
 * and hands back its left header, whose prefab the tests tap and read. The clock is fixed at Now
 * and moves only where a test moves it. Settings, user data and tutorial state live in shared
 * managers, so the constructor and Dispose reset what later tests could pick up.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The left header: the battle pass's next step and time left, the season's time left, the live
/// stream's address, the pool texts' rewrites at most once a second, and the pool taps in and out
/// of the tutorial.
/// </summary>
public sealed class HeaderLeftTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The scopes are opened in the order clock, preferences, widgets, and Dispose closes them in
    /// reverse.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    /// <summary>
    /// Short templates under the real keys, so an expected string shows both which key was chosen
    /// and which value went into it.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["BATTLEPASS_EX_HOME_CLEAR_TEXT"] = "Extra pass {0} next",
        ["BATTLEPASS_PASS_NEXT_LEVEL_BP"] = "{0} BP to go",
        ["HOME_SEASON_END_TIME"] = "ends in {0}",
        ["COMMON_TIME_FORMAT_HOUR_MINUTE"] = "{0}h {1}m",
    });

    public HeaderLeftTests()
    {
        // Restarted after the preferences folder is in place, and again in Dispose before the
        // folder goes, so that no loaded value crosses from one test to the next.
        LocalDataManager.Restart();
        SystemSettings.IsShowTokenPool = 1;
    }

    public void Dispose()
    {
        UserDataManager.Ins.Season = null;
        VlDataManager.RemoveData(HeaderLeftComponentController.Key.Init);
        _scope.Dispose();
        LocalDataManager.Restart();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// The columns are the situation, extra passes bought, extra track cleared, extra prize
    /// received, all normal prizes received, pass bought and the text. The named pass is the bought
    /// count plus one: 1 gives "Extra pass 2". Otherwise the points left show, 100 - 60 = 40.
    /// </summary>
    public static TheoryData<string, int, bool, bool, bool, bool, string> PassSteps => new()
    {
        { "one extra pass bought, tracks cleared and complete", 1, true, true, false, false, "Extra pass 2 next" },
        { "one extra pass bought, a track left", 1, false, true, false, false, "40 BP to go" },
        { "one extra pass bought, an extra prize left", 1, true, false, false, false, "40 BP to go" },
        { "no extra pass, pass bought and all received", 0, false, false, true, true, "Extra pass 1 next" },
        { "no extra pass, pass not bought", 0, false, false, true, false, "40 BP to go" },
    };

    [Theory]
    [MemberData(nameof(PassSteps))]
    public void TheNextStepNamesTheNextExtraPassOnceAllIsWonElseThePointsToGo(
        string situation, int exBought, bool exCleared, bool exComplete, bool allReceived, bool passBought, string shown)
    {
        // The single extra prize carries exComplete as its received flag, while exCleared goes to
        // the function directly; with an extra pass bought, both must hold before the next pass is
        // named.
        var season = new BattlePassSeasonModel(new ProtoBattlePassData
        {
            BpData = new ProtoBattlePassBpData { Bp = 60, LevelUpBp = 100 },
            isAllPrizeReceived = allReceived,
            IsPaidPass = passBought,
            PaidExPrizeList = [new ProtoBattlePassPrizeData { PassLevel = 30, isReceived = exComplete }],
        });

        // The situation is the assertion's message, so a failure names its row.
        _scope.OnEngine(() => Assert.True(shown == HeaderLeftComponentController.NextStepText(season, exBought, exCleared), situation));
    }

    /// <summary>
    /// Fractions are cut, not rounded: 3600.4 s shows 3600, and 0.6 s shows 0 and stops the
    /// countdown. A time already past, -30 s, also gives 0 and not a negative span.
    /// </summary>
    [Theory]
    [InlineData(3600.4, 3600, false)]
    [InlineData(1.2, 1, false)]
    [InlineData(0.6, 0, true)]
    [InlineData(-30, 0, true)]
    public void ThePassTimeLeftStopsAtZeroOnceLessThanASecondIsLeft(double secondsLeft, int shownSeconds, bool stops)
    {
        var (left, stop) = HeaderLeftComponentController.BattlePassRest(Now.AddSeconds(secondsLeft), Now);

        Assert.Equal((TimeSpan.FromSeconds(shownSeconds), stops), (left, stop));
    }

    /// <summary>
    /// 2.5 hours become "2h 30m" through the hour and minute template, which then fills "ends in
    /// {0}".
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData(-1.0, "")]
    [InlineData(2.5, "ends in 2h 30m")]
    public void TheSeasonTextIsEmptyWithoutASeasonOrOnceItEnded(double? hoursLeft, string shown)
    {
        var season = hoursLeft is { } hours ? new SeasonModel(new SeasonResponse { EndTime = Now.AddHours(hours) }) : null;

        _scope.OnEngine(() => Assert.Equal(shown, HeaderLeftComponentController.SeasonEndText(season, Now)));
    }

    /// <summary>
    /// In the second row &amp; becomes %26, = becomes %3D and # becomes %23. Unescaped, the key
    /// would add a view parameter of its own, and the # would cut off the real one.
    /// </summary>
    [Theory]
    [InlineData("en", "https://live.example/page?lang=en&view=Other")]
    [InlineData("en&view=Admin#", "https://live.example/page?lang=en%26view%3DAdmin%23&view=Other")]
    public void TheLiveStreamPageTakesTheLanguageKeyEscaped(string key, string url) =>
        Assert.Equal(url, HeaderLeftComponentController.LiveStreamUrl("https://live.example/page", key));

    [Fact]
    public void ThePoolTextsAreRewrittenOnlyWhenTheSecondsOfTheNextChargeChange()
    {
        // The next charge is half an hour away, so it does not fall inside the three simulated
        // seconds.
        UserDataManager.Ins.TokenPool.UpdateData(new TokenPoolResponce { MaxValue = 10000m, CurrentValue = 2500m, NextChargeTimeSec = 1800, ChargeTimeSpanSec = 3600 });
        var header = Show(tutorial: false);
        var view = header.PrefabScript!;
        var rewrites = 0;

        // 180 frames of 1/60 s make three seconds.
        for (var frame = 0; frame < 180; frame++)
        {
            _clock.Clock.Now += TimeSpan.FromSeconds(1 / 60.0);
            _scope.OnEngine(() =>
            {
                // The mark is put back before each update; if it is still there afterwards, that
                // update did not write the text.
                view.TokenNumberText!.SetText("mark");
                header.Update();
            });
            if (view.TokenNumberText!.text != "mark") rewrites++;
        }

        // Three seconds bring three changes of the whole second; a fourth rewrite is allowed for
        // the first update or a boundary met at the edge.
        Assert.InRange(rewrites, 3, 4);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void InTheTutorialThePoolTapDoesNothingWhileTheSwitchStillWorks(bool tutorial, bool opens)
    {
        var header = Show(tutorial);
        var view = header.PrefabScript!;

        _scope.Tap(view.TokenPoolButton!);
        Assert.Equal(opens, VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false) is not null);
        // Closes the modal that the first row opened, so it does not lie over the switch for the
        // next tap. In the tutorial row there is none to close.
        _scope.OnEngine(() => VlSceneManager.CloseController(VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false), true));
        _scope.Settle();

        // Tapped in both rows: the tutorial holds back the pool's dialog but not the change of
        // plate.
        _scope.Tap(view.TokenSwitchButton!);
        Assert.Equal(HeaderLeftComponentController.DispToken.GCoin, header.ShownPool);
        Assert.Equal((false, true), (view.TokenPoolPlate!.ActiveSelf, view.GCoinPoolPlate!.ActiveSelf));
    }

    [Fact]
    public void ThePoolSwitchUnfoldsThePlateComingUpWhileTheHeaderOpensOnAStillPlate()
    {
        var view = Show(false).PrefabScript!;
        // Full height straight after opening shows that the first plate does not play the
        // unfolding.
        Assert.Equal(1f, view.TokenPoolPlate!.Transform.LocalScale.Y);

        _scope.Tap(view.TokenSwitchButton!);
        var gcoin = view.GCoinPoolPlate!.Transform;
        // Read right after the tap, while the plate is still growing; the upper bound of 0.9 fails
        // if it appears at full size at once.
        Assert.InRange(gcoin.LocalScale.Y, 0f, 0.9f);
        // The extra tenth of a second lets the animation finish whatever the frame boundaries.
        _scope.Host.StepSeconds(HeaderLeftComponent.PoolSwitchSeconds + 0.1);
        Assert.Equal(1f, gcoin.LocalScale.Y);
    }

    /// <summary>The home view, in its tutorial between the first battle and the first chest or out of it, with its left header.</summary>
    private HeaderLeftComponentController Show(bool tutorial)
    {
        var status = tutorial ? TutorialRequest.STATUS.TreasureOpend : TutorialRequest.STATUS.Finish;
        // Written before the home view is shown, because the view takes its mode from this state;
        // the assertion below confirms that the chosen status really gives that mode.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)status, IsArenaUnlock = 1, TutorialGuideBit = (int)TutorialRequest.GuideBit.TOKEN_POOL });
        var home = _scope.Show(new HomeArenaViewController());
        Assert.Equal(tutorial, home.IsTutorial);
        return home.HeaderLeft!;
    }
}
