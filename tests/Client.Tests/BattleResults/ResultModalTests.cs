/*
 * Drives the result modal end to end: a battle is opened, an end response is pushed, the result is
 * delivered and the host is stepped until the modal exists. Open and Arrive do this in that order,
 * after which a test advances time, taps the screen and reads the view's parts. Tests that need
 * full master tables load them before Open. Several tests write to static user data, home screen
 * fields or the data manager, and these are restored in finally blocks or in TearDown so that
 * later tests start from a known state.
 */
using Quorin.Client.Tests.BattleScene;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Result = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Quorin.Client.Tests.BattleResults;

/// <summary>
/// The result modal opened by a finished battle of the battle scene on a scripted connection: its
/// fade, its opening when the figures cannot stand, the gauges, the standings, the head-to-head, the
/// taps that move on and the report's targets.
/// </summary>
public sealed class ResultModalTests : BattleSceneTest
{
    private const int UnitWithoutFigure = 101;
    private const int NormalChest = 1;
    private const int DiamondChest = 4;

    /// <summary>
    /// Counts home scene loads, so that repeated taps can be shown to cause a single move.
    /// </summary>
    private int _homeLoads;

    /// <summary>
    /// The three row sets give the base scene a Samurai unit, one unlock box row with four boxes
    /// and two chests of different types. The load handler is attached to a static event, so
    /// TearDown must detach it.
    /// </summary>
    public ResultModalTests()
        : base(new[] { Row<UnitMaster>(UnitWithoutFigure, ("UnitClass", UnitClass.Samurai)) },
            new[] { Row<TreasureChestUnlockBoxMaster>(1, ("NftIndex", 0), ("BoxCount", 4), ("OpenNumLimit", 1)) },
            new[] { Row<TreasureChestMaster>(NormalChest, ("Type", ResultModalController.NormalChestType)), Row<TreasureChestMaster>(DiamondChest, ("Type", 2)) })
    {
        SceneManager.SceneLoaded += CountHome;
    }

    private static long Me => UserDataManager.Ins.Status.UserId;

    /// <summary>
    /// Looked up afresh on each use and null until the modal opens, which is what Arrive waits for.
    /// View dereferences it, so it may be read only after Arrive.
    /// </summary>
    private static ResultModalController? Modal => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    private static ResultModal View => Modal!.PrefabScript!;

    /// <summary>A battle of the type: the local player with one unit, then the opponents; <paramref name="mates"/> adds a second player to each team.</summary>
    private void Open(BattleType type, bool mates = false, string? lastEnemyName = "Second", CharmParameter?[]? ownCharms = null)
    {
        // Ids follow a fixed offset that the tests rely on: Me + 1 is the mate, Me + 2 the first
        // opponent and Me + 3 the second. The mate and second opponent are added only when mates
        // is set, so lastEnemyName has no effect in a solo battle.
        OpenBattle(type, prepare: room =>
        {
            var own = Player(eTeam.Player, false, Me, "Me", UnitWithoutFigure);
            // Index 0 exists because the own player is created with exactly one unit; the other
            // players have none.
            if (ownCharms is not null) own.InitData!.Team!.Formations![0].Charms = ownCharms!;
            room.PlayerDatas.Add(own);
            if (mates) room.PlayerDatas.Add(Player(eTeam.Player, true, Me + 1, "Mate"));
            room.PlayerDatas.Add(Player(eTeam.Enemy, false, Me + 2, "First"));
            if (mates) room.PlayerDatas.Add(Player(eTeam.Enemy, true, Me + 3, lastEnemyName));
        });
        Host.StepSeconds(0.2);
        // The end response goes in before any result, so the modal already finds the battle ended
        // when Arrive delivers the outcome.
        Push(new BattleEndResponce());
    }

    /// <summary>
    /// Team and second-player flag are written to both the player and the profile, so code reading
    /// either one sees the same seat. With no units given, Formations is an empty list and not
    /// null.
    /// </summary>
    private static BattleLogic.PlayerData Player(eTeam team, bool second, long userId, string? name, params int[] units) => new()
    {
        Team = team,
        IsSecondPlayerIn2v2 = second,
        Profile = new UserProfile { UserId = userId, UserName = name, Team = team, IsSecondPlayerIn2v2 = second },
        InitData = new PlayerFormInfo { Team = new BattleTeamParameter { Formations = [.. units.Select(u => new BattleFormationParameter { Unit = new UnitParameter(1, u, 1, null, []) })] } },
    };

    /// <summary>The result arrives as the connections deliver it: inside the engine's frame loop.</summary>
    private void Arrive(Result.PlayerResult mine, eBattleUserResult other = eBattleUserResult.Lose)
    {
        // The caller's object is changed: its user id is overwritten so that the modal recognises
        // it as the local player's. The opponent's outcome defaults to Lose, so tests of a loss
        // with a winner, or of a draw, must pass other.
        mine.UserId = Me;
        var result = new Result { PlayerResults = [mine, new Result.PlayerResult { UserId = Me + 2, BattleResult = other }] };
        _ = Host.Run(() =>
        {
            Manager.OnBattleResult(result);
            return Task.CompletedTask;
        });
        // Delivery only starts the opening, so frames are stepped until the controller exists. The
        // panel's animator may still be inactive at this point, which is why most tests step
        // further.
        Host.StepUntil(() => Modal is not null, 60);
    }

    private void TapScreen() => Host.Tap(UITestScreen.Centre(View.TapScreenButton!.SceneObject));

    [Fact]
    public void TheFadeRisesWithTheEaseAndEndsAtFullAlpha()
    {
        Open(BattleType.Demo);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win });

        Host.StepSeconds(0.5);
        var midway = View.CanvasGroup!.Alpha;
        Host.StepSeconds(0.7);

        // Half a second in, the alpha must be under way but not finished, so a range is used.
        // After 1.2 seconds in total it must be exactly 1, with no remainder left by the easing.
        Assert.InRange(midway, 0.6f, 0.9f);
        Assert.Equal(1f, View.CanvasGroup.Alpha);
    }

    [Fact]
    public void AUnitWhoseFigureCannotLoadStillLetsThePanelOpenWithItsGauge()
    {
        Open(BattleType.Arena);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Lose, AddRate = -20, UnitClassTrophyList = [new() { UnitClass = (int)UnitClass.Samurai, AddClassTrophy = -5 }] });

        // Long enough for the panel to open and the rating to finish counting, so the label reads
        // the final "-20".
        Host.StepSeconds(1.5);

        Assert.True(View.AnimatorObject!.ActiveSelf);
        // One trophy change was sent, so the first gauge is active and the other two are hidden.
        Assert.Equal([true, false, false], View.UnitClassTrophyGauges.Select(g => g.SceneObject.ActiveSelf));
        Assert.Equal("-20", View.LoseGetRatingNumberText!.Label.Text);
    }

    [Fact]
    public void AnEmptyCharmSlotOfTheOwnUnitStillLetsThePanelOpen()
    {
        // The unit's master row comes with the tables, which only a full load reads.
        var load = Host.Run(() => MasterDataManager.TryLoad(true));
        Assert.True(Host.StepUntil(() => load.IsCompleted, MasterData.MasterLoad.Patience));
        // The null comes before a real charm, so an empty slot must neither stop the opening nor
        // keep the later charm from being handled.
        Open(BattleType.Arena, ownCharms: [null, new CharmParameter { CharmId = 7 }]);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win, DropBoxes = [] });

        Assert.True(Host.StepUntil(() => View.AnimatorObject!.ActiveSelf, TimeSpan.FromSeconds(30)), "The panel never opened.");
    }

    [Theory]
    [InlineData(BattleType.Demo)]
    [InlineData(BattleType.FreeHost)]
    [InlineData(BattleType.QuestBattle)]
    public void FreeAndQuestBattlesHideEveryGauge(BattleType type)
    {
        Open(type);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win });

        Assert.All(View.UnitClassTrophyGauges, g => Assert.False(g.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The label first shows one less than the total and reaches it when the clip's event fires.
    /// With 100 wins it goes from "99" to "100"; with none it starts at "-01" and ends at "00", as
    /// numbers are padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "-01", "00")]
    [InlineData(100, "99", "100")]
    public void TheScoringSideCountsUpAtItsClipsEvent(int wins, string before, string after)
    {
        Open(BattleType.Arena);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win, SeasonOpponentWinTotal = wins, SeasonOpponentLoseTotal = 4, DropBoxes = [] });

        var showDown = View.WinShowDown!;
        // The enemy side shows its final "04" straight away, because only the side that scored
        // counts up.
        Assert.Equal((before, "04"), (showDown.PlayerShowDown!.numberText!.Label.Text, showDown.EnemyShowDown!.numberText!.Label.Text));
        Host.StepSeconds(1.5);
        Assert.True(View.AnimatorObject!.ActiveSelf, "panel not open");
        Assert.True(showDown.ParentObj!.ActiveInHierarchy, "showdown hidden");
        Assert.Equal(after, showDown.PlayerShowDown.numberText.Label.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void AWinWithoutAChestSaysTheSlotsAreFullOnlyWhenTheyAre(int held, bool full)
    {
        // The stock of four chests comes with the tables, which only a full load reads.
        var load = Host.Run(() => MasterDataManager.TryLoad(true));
        Assert.True(Host.StepUntil(() => load.IsCompleted, MasterData.MasterLoad.Patience));
        var chests = UserDataManager.Ins.TreasureChestList.List;
        // Ids start at 1 and are distinct, so each pass fills another slot. Three held chests
        // leave one of four free and the notice stays hidden; the fourth fills the stock.
        for (var i = 0; i < held; i++) chests.Add(new TreasureChestModel(new Velloran.Quorin.Api.Main.Shared.ProtoUserTreasureChestData { UserTreasureChestId = i + 1 }));
        try
        {
            Open(BattleType.Arena);
            Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win, DropBoxes = [] });

            Assert.Equal(full, View.TreasureSlotFull!.ActiveSelf);
        }
        finally
        {
            // The list belongs to the shared user data, so chests left behind would fill the slots
            // for later tests.
            chests.Clear();
        }
    }

    [Theory]
    [InlineData(NormalChest, true)]
    [InlineData(DiamondChest, false)]
    public void OnlyANormalChestWonIsLeftForTheNextArrivalToOpen(int chestId, bool leftForHome)
    {
        var load = Host.Run(() => MasterDataManager.TryLoad(true));
        Assert.True(Host.StepUntil(() => load.IsCompleted, MasterData.MasterLoad.Patience));
        HomeArenaViewController.NomalTreasureGet = false;
        // 99 is a marker that no chest in this test uses. If it is gone afterwards the list was
        // taken afresh, and if it remains the list was left alone.
        HomeArenaViewController._oldUserTreasureChestIdList.Add(99);
        try
        {
            Open(BattleType.Arena);
            Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win, DropBoxes = [new() { TreasureId = chestId }] });

            Assert.Equal(leftForHome, HomeArenaViewController.NomalTreasureGet);
            // The list of chests held is taken afresh only for the chest home opens.
            Assert.Equal(leftForHome, !HomeArenaViewController._oldUserTreasureChestIdList.Contains(99));
        }
        finally
        {
            HomeArenaViewController.NomalTreasureGet = false;
            HomeArenaViewController._oldUserTreasureChestIdList.Clear();
        }
    }

    /// <summary>
    /// Rank 0 stands for no rank and is written as "-". Rank 5 is past the lower limit, which is 0
    /// here, so the text names the limit and not the rank. Only the first row hides the line about
    /// the next prize.
    /// </summary>
    [Theory]
    [InlineData(1, "No. 1", false)]
    [InlineData(0, "-", true)]
    [InlineData(5, "Below No. 0", true)]
    public void TheChampionshipStandingCountsTheRankFromAThousand(long rank, string shown, bool rewardLine)
    {
        Open(BattleType.Championship);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win, MyRank = rank, MyScore = 3, NextRankUpScore = 2 });

        // The standing is given longer to appear than the 1.5 seconds used for the ordinary panel.
        Host.StepSeconds(2.5);

        Assert.True(View.ChampInfo!.ActiveSelf);
        Assert.Equal(("3 wins", shown), (View.ChampWinNumberText!.Label.Text, View.ChampRankNumberText!.Label.Text));
        Assert.Equal(rewardLine, View.ChampNextRewardText!.SceneObject.ActiveSelf);
        if (rewardLine) Assert.Equal(("To the prizes", "2 more wins"), (View.ChampNextRewardText.Label.Text, View.ChampNextRewardNumberText!.Label.Text));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheFestivalLineShowsOnlyForAFaction(int faction, bool shown)
    {
        Open(BattleType.Demo);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Win, FesEventData = new Result.ProtoFesEventData { FesEventFactionId = faction, TotalAddPoint = 18, BattleAddPoint = 10, DeckBonusExtraPoint = 5, HaveBonusExtraPoint = 3 } });
        // Read before the panel opens, since the festival line changes this height. Without a
        // faction the height must stay at this value; with one it becomes UI_HEIGHT.
        var templateHeight = View.ToropyUIRect!.SizeDelta.Y;

        Host.StepSeconds(1.5);

        Assert.Equal(shown, View.FesEventPointRoot!.ActiveSelf);
        Assert.Equal(shown ? ResultModalController.UI_HEIGHT : templateHeight, View.ToropyUIRect.SizeDelta.Y);
        // The total comes first and its parts follow: 10 for the battle, 5 for the deck and 3 for
        // what is held make 18.
        if (shown) Assert.Equal(" +18(10+5+3)", View.FesEventPointText!.Label.Text);
    }

    /// <summary>
    /// The first tap is spent on showing the rare drop and must not start the move. The second sets
    /// IsNextScene, and the two after it arrive while the scene is already changing.
    /// </summary>
    [Fact]
    public void ARareDropTakesTwoTapsAndATapWhileLeavingIsIgnored()
    {
        Open(BattleType.Demo);
        Arrive(new Result.PlayerResult
        {
            BattleResult = eBattleUserResult.Win,
            BattleResultRewardList = [new Result.ProtoBattleResultRewardData { BattleResultRewardType = 1, BattleResultRewardData = new ProtoPrizeData { PrizeCategoryId = 5, PrizeValue = 15, PrizeNum = 1 } }],
        });
        Host.StepSeconds(1.5);

        TapScreen();
        Host.StepSeconds(0.3);
        Assert.True(Modal!.IsRareDropAlreadyShown);
        Assert.False(Modal.IsNextScene);
        Assert.True(View.RareDropFrame!.ActiveSelf);
        Assert.True(View.RareDropAnimator!.GetBool("Play"));

        TapScreen();
        Assert.True(Modal!.IsNextScene);
        TapScreen();
        TapScreen();
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene, 600));
        Host.StepSeconds(0.5);
        // The extra half second gives a wrongly queued second load time to happen before the count
        // is checked.
        Assert.Equal(1, _homeLoads);
    }

    /// <summary>
    /// The back key must neither close the modal nor count as the tap that moves on. The closing
    /// tap proves that the key press did not leave the screen unresponsive.
    /// </summary>
    [Fact]
    public void TheBackKeyLeavesTheResultInPlaceAndItsTapStillMovesOn()
    {
        Open(BattleType.Demo);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Lose }, other: eBattleUserResult.Win);
        Host.StepSeconds(1.5);

        ScreenGestures.PressBack(Host.Input, Host.Step);
        Host.StepSeconds(1);
        Assert.True(Modal?.PrefabObj?.ActiveInHierarchy == true, "The back key closed the result.");
        Assert.False(Modal!.IsNextScene);

        TapScreen();
        Assert.True(Modal!.IsNextScene);
    }

    /// <summary>
    /// The amount handed to home is the sum of the tokens less what the pool limit took: 120.7 -
    /// 0.5 + 30 = 150.2. It is stored under a static key, which TearDown removes.
    /// </summary>
    [Fact]
    public void ALossWithAJackpotRunsItAndLeavesItsTokensForTheHomeFlyIn()
    {
        Open(BattleType.Arena);
        Arrive(new Result.PlayerResult
        {
            BattleResult = eBattleUserResult.Lose,
            JackpotResult = new Result.ProtoJackpotResult { Result = 1, QuorinResults = [new() { AddToken = 120.7m, PoolLimitLostToken = 0.5m }, new() { AddToken = 30m }] },
        }, other: eBattleUserResult.Win);
        Host.StepSeconds(1.5);

        TapScreen();

        var reward = VlDataManager.GetData<HomeArenaViewController.RewardParameter?>(HomeArenaViewController.Key.Reward, null);
        Assert.Equal((RewardEffectOverlayController.RewardType.UtToken, 150.2m), (reward!.Type, reward.AddValue));
        // A single tap is enough here, as this result carries no rare drop to show first.
        Assert.True(Modal!.IsNextScene);
    }

    [Fact]
    public void AnArenaDrawHidesTheTapUntilTheNoticeCloses()
    {
        Open(BattleType.Arena);
        Arrive(new Result.PlayerResult { BattleResult = eBattleUserResult.Draw }, other: eBattleUserResult.Draw);
        Host.StepSeconds(1.5);

        Assert.False(View.TapScreenButton!.SceneObject.ActiveSelf);
        Assert.Equal("Their connection was cut.", Dialog!.PrefabScript!.Message!.text);
        // Closing the dialog is what brings the tap button back, so the player has to dismiss the
        // notice before leaving.
        Host.Tap(UITestScreen.Centre(Dialog.PrefabScript.ButtonRight!));
        Host.StepSeconds(0.5);
        Assert.True(View.TapScreenButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// BuildReport takes its targets from the battle's players, so no result has to arrive. The
    /// second opponent has no name: its id stays in the list but no name is added, leaving three
    /// ids and two names, so the two lists cannot be paired by index.
    /// </summary>
    [Fact]
    public void ATagBattleReportNamesTheMateAndBothOpponentsWithTheNamesThatExist()
    {
        Open(BattleType.Arena_2v2, mates: true, lastEnemyName: null);

        var report = ResultModalController.BuildReport(() => { })!;

        Assert.True(report.IsTagBattle);
        Assert.Equal([Me + 1, Me + 2, Me + 3], report.TargetUserIds!);
        Assert.Equal(["Mate", "First"], report.TargetUserNames!);
    }

    [Fact]
    public void ASoloReportNamesTheOpponent()
    {
        Open(BattleType.Arena);

        var report = ResultModalController.BuildReport(() => { })!;

        Assert.Equal((false, Me + 2, "First"), (report.IsTagBattle, report.TargetUserId, report.TargetPlayerName));
    }

    /// <summary>
    /// The handler is detached and the stored reward removed before the base class tears down the
    /// scene, so scene changes during that teardown are no longer counted.
    /// </summary>
    protected override void TearDown()
    {
        SceneManager.SceneLoaded -= CountHome;
        VlDataManager.RemoveData(HomeArenaViewController.Key.Reward);
        base.TearDown();
    }

    /// <summary>
    /// Either condition suffices, because the current scene or the loaded scene's name may identify
    /// home.
    /// </summary>
    private void CountHome(Scene scene, LoadSceneMode mode)
    {
        if (VlSceneManager.CurrentScene is SceneHomeArena || scene.Name.Contains("Home", StringComparison.Ordinal)) _homeLoads++;
    }
}
