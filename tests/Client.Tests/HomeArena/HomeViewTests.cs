/*
 * Checks home by building it over hand-made player data and then tapping its widgets or calling
 * its handlers. The constructor fills the shared managers with a finished tutorial, three units
 * and 500 trophies; a test overrides what it needs, then shows the view, since much of what is
 * checked is decided while home opens. Show passes the start callbacks through VlDataManager, and
 * these write to _starts, which tells whether a mode really began. Pop-ups are looked up on the
 * modal layer, and time moves only when the test steps the host. The managers are static, so tests
 * that add further data take it out again in a finally block or leave it to Dispose.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.Logging;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Purchase;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The home view on the headless engine over a player of the fixture's figures: its mode buttons
/// by the arena rules, the stage, the background, the tutorial's dead buttons and the penalty
/// messages. Classes 1 to 3 start at 0, 200 and 500 trophies; a quest battle (stage group 1, its
/// one normal stage 101) is open; backgrounds 101 to 103 and 900 exist.
/// </summary>
public sealed class HomeViewTests : IDisposable
{
    /// <summary>
    /// The quest battle's period and the time sale's hours are set around this instant, so moving
    /// it keeps them open as long as the clock scope uses it too.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initializers run from top to bottom, so the clock is fixed before the widget scope
    /// below is built with periods that depend on it.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    /// <summary>
    /// Only the texts a test reads as words are given here. A key that is missing shows as the key
    /// itself, which is why other tests expect strings such as STEP_1 or
    /// SYSTEM_SETTINGS_INVALID_TITLE. The two caution texts begin with a space because they are
    /// appended to the sentence before them. Class 6, from 2000 trophies, serves the case of the
    /// ended fighting road.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["ARENA_UNLOCK_TITLE"] = "Arena locked",
        ["ARENA_UNLOCK_TEXT"] = "Clear the beginner quests.",
        ["CHAMPIONSHIP_MATCHING_ERROR_NO_DATA_PERIOD"] = "No championship now.",
        ["BATTLE_INVALID_MATCH_TITLE"] = "Invalid match",
        ["BATTLE_SPECIFIC_CONDITION_INVALID_MATCH"] = "Judged invalid.",
        ["BATTLE_DISCONNECTION_FIRST_PENALTY_CAUTION"] = " First.",
        ["BATTLE_DISCONNECTION_SECOND_PENALTY_CAUTION"] = " Second.",
        ["BATTLE_PENALTY_ASSIGNMENT_NEXT_REWARD_TOKEN"] = "Next {0} reduced.",
        ["HOME_MODAL_SKIP_TEXT"] = "Skip the rest of the tutorial?",
    }, null,
        ("arena_class_setting_m", Body(
            Row<ArenaClassSettingMaster>(1, ("ClassId", 1), ("MinRate", 0), ("BattleBgId", 101)),
            Row<ArenaClassSettingMaster>(2, ("ClassId", 2), ("MinRate", 200), ("BattleBgId", 102)),
            Row<ArenaClassSettingMaster>(3, ("ClassId", 3), ("MinRate", 500), ("BattleBgId", 103)),
            Row<ArenaClassSettingMaster>(6, ("ClassId", 6), ("MinRate", 2000), ("BattleBgId", 103)))),
        ("quest_battle_m", Body(Row<QuestBattleMaster>(1, ("QuestBattleStageGroupId", 1), ("OpenTime", Now.AddDays(-1)), ("CloseTime", Now.AddDays(1))))),
        ("quest_battle_stage_m", Body(Row<QuestBattleStageMaster>(101, ("QuestBattleStageGroupId", 1), ("Type", 1)))));

    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    private readonly List<string> _starts = [];

    public HomeViewTests()
    {
        // The D8 format pads the id to eight digits, so 101 is registered as
        // BackGround/background_00000101. The sprite's name keeps the short id, which lets a test
        // tell by name which background was chosen.
        foreach (var id in new[] { 101, 102, 103, 900 })
        {
            _scope.Figures.Assets.Assets[$"BackGround/background_{id:D8}"] = new Sprite(new Texture2D(4, 4, "bg-" + id), name: "bg-" + id);
        }
        // These managers outlive a single test, so the collaboration, quest progress and
        // championship list are emptied here and not taken as empty. Unit ids 1 to 3 are the ones
        // the team below refers to.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
        ArenaManager.Ins.ArenaCpuCollabo.UpdateData(null);
        QuestBattleManager.Ins.UpdateData(null);
        ChampionshipManager.Ins.DataList = [];
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData([Unit(1, FigureScope.IdleTwoUnit), Unit(2, FigureScope.IdleOnlyUnit), Unit(3, FigureScope.CollaboUnit)]);
        Team(1, 2, 3);
        Arena(500);
    }

    /// <summary>
    /// The start parameter and the arena figures live in static managers and are cleared before the
    /// scopes go. The clock is released last, having been the first to be set up.
    /// </summary>
    public void Dispose()
    {
        VlDataManager.RemoveData(HomeArenaViewController.Key.Init);
        ArenaManager.Ins.ArenaCpuCollabo.UpdateData(null);
        Arena(0);
        _scope.Dispose();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// The columns are the situation, the trophies, whether normal stage 101 is cleared, and
    /// whether the arena modes are open. Either condition is enough: 500 trophies reach class 3 and
    /// open them with nothing cleared, while 0 trophies open them once stage 101 is cleared. 200
    /// trophies reach only class 2 and, with the stage uncleared, leave them locked.
    /// </summary>
    public static TheoryData<string, int, bool, bool> ArenaRules => new()
    {
        { "class 3 with the quest still open", 500, false, true },
        { "class 1 before the quest's normal stages are cleared", 0, false, false },
        { "class 2 below the threshold", 200, false, false },
        { "class 1 with the normal stages cleared", 0, true, true },
    };

    [Theory]
    [MemberData(nameof(ArenaRules))]
    public void TheArenaModesOpenWithTheArenaAndTheBeginnerQuestShowsUntilThen(string situation, int trophies, bool normalCleared, bool open)
    {
        Arena(trophies);
        if (normalCleared) QuestBattleManager.Ins.UpdateData(new QuestBattleHomeResponse { ClearedQuestBattleStageIdList = [101] });

        var view = Show().PrefabScript!;

        // The four arena modes must agree on lock and on tint. The ordinary quest button and the
        // beginner's one exclude each other, so exactly one of the pair is active; the
        // championship stays locked in all four rows because its list is empty.
        HomeBattleButtonView[] arenaModes = [view.ArenaButton!, view.ArenaRankButton!, view.MatchButton!, view.TrainingButton!];
        Assert.All(arenaModes, button => Assert.True(open != button.IsLock(), situation + ": " + button.SceneObject.Name));
        Assert.All(arenaModes, button => Assert.Equal(!open, button._buttonImage!.Image.Color == HomeBattleButtonView.LockColor));
        Assert.Equal((open, !open), (view.QuestBattleButton!.SceneObject.ActiveSelf, view.QuestBattleBegginerButton!.SceneObject.ActiveSelf));
        Assert.True(view.ChampionshipButton!.IsLock(), "no championship is to be shown");
    }

    /// <summary>
    /// The same championship button is tapped in both rows, so the rows show which reason comes
    /// first. At 0 trophies the arena lock answers, with its own title; at 500 that lock is gone
    /// and the missing championship answers, with an empty title.
    /// </summary>
    [Theory]
    [InlineData(500, "", "No championship now.")]
    [InlineData(0, "Arena locked", "Clear the beginner quests.")]
    public void ALockedModeTellsWhyInsteadOfOpening(int trophies, string title, string message)
    {
        Arena(trophies);
        var view = Show().PrefabScript!;

        _scope.Tap(view.ChampionshipButton!._button!);

        var dialog = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)!.PrefabScript!;
        Assert.Equal((title, message), (dialog.Title!.text, dialog.Message!.text));
        Assert.Empty(_starts);
    }

    /// <summary>
    /// None of these keys has a text in the scope, so the expected values are the keys themselves.
    /// At 500 trophies the button's face and the message use different keys, at 2000 both use the
    /// same one, and the dialog's title does not change between them.
    /// </summary>
    [Theory]
    [InlineData(500, "FIGHTING_ROAD_ARENA_LOCK", "FIGHTING_ROAD_ARNENA_LOCK_MODAL_TEXT")]
    [InlineData(2000, "FIGHTING_ROAD_BUTTON_END", "FIGHTING_ROAD_BUTTON_END")]
    public void TheClosedFightingRoadsTapSaysWhyUnderOneTitle(int trophies, string face, string message)
    {
        Arena(trophies);
        var button = Show().PrefabScript!.FightingRoadCloseButton!;
        Assert.Equal(face, button._buttonText!.text);

        _scope.Tap(button._button!);

        var dialog = Notice()!.PrefabScript!;
        Assert.Equal(("FIGHTING_ROAD_ARNENA_LOCK_MODAL_TITLE", message), (dialog.Title!.text, dialog.Message!.text));
    }

    [Fact]
    public void OpeningDeletesTheSkillCardUnitWeaponAndCharmFilterGroups()
    {
        string[] keys =
        [
            "SkillCardFileterClass", "SkillCardFileterRarity", "SkillCardFileterCategory", "UnitListFilterClass", "UnitListFilterQuorin", "UnitListFilterPassive",
            "WeaponFilterClass", "WeaponFilterRarity", "CharmFilterParts", "CharmFilterRarity", "CharmFilterCharmSet", "CharmSetFilterKey",
        ];
        // Each key gets a value first, because a key that was never written would be absent
        // afterwards whatever home did.
        foreach (var key in keys) EnginePrefs.SetString(key, "[1]");
        // The exchange's equipment groups outlive the home.
        EnginePrefs.SetString(EquipFilterModalController.EquipWeaponFilterRarity, "[1]");

        Show();

        Assert.All(keys, key => Assert.False(EnginePrefs.HasKey(key), key));
        Assert.True(EnginePrefs.HasKey(EquipFilterModalController.EquipWeaponFilterRarity));
    }

    [Fact]
    public void TwoMembersOnThreePlacesLeaveTheThirdEmptyWithItsShadowHidden()
    {
        // Replaces the constructor's team of three. The two units take positions 0 and 1, so the
        // place at index 2 has no member: it must have no child under its root and no visible
        // shadow.
        Team(1, 2);

        var home = Show();

        Assert.Equal(2, home.OutGameUnits.Count);
        Assert.Equal([true, true, false], home.PrefabScript!.QuorinPositions.Select(p => p.Shadow.SceneObject.ActiveSelf));
        Assert.Equal(0, home.PrefabScript.QuorinPositions[2].Root.ChildCount);
    }

    /// <summary>
    /// A collaboration background of 0 counts as none, so the class decides: the constructor's 500
    /// trophies give class 3, whose background is 103. With 900 the class is passed over.
    /// </summary>
    [Theory]
    [InlineData(0, "bg-103")]
    [InlineData(900, "bg-900")]
    public void ACollaborationBackgroundTakesThePlaceOfTheClassBackground(int collaboBg, string shown)
    {
        ArenaManager.Ins.ArenaCpuCollabo.UpdateData(new ArenaCpuCollaboResponse { BgId = collaboBg });

        var view = Show().PrefabScript!;

        Assert.Equal(shown, view.BackGroundImage!.Image.Sprite?.Name);
    }

    [Fact]
    public void ASecondTapOnTheQuestWhileItsSceneLoadsMovesOnceAndLogsNoError()
    {
        var home = Show();
        var errors = new List<string>();
        void Heard(string message, string stackTrace, LogType type)
        {
            // Anything other than a plain log or a warning is collected, so a failed second move
            // would show here even if it threw nothing into the test.
            if (type != LogType.Log && type != LogType.Warning) errors.Add(message);
        }

        LogMessages.Received += Heard;
        // Both calls sit in one engine action, so no step of the host comes between them and the
        // second meets a scene move that has only just begun.
        _scope.OnEngine(() =>
        {
            home.QuestBattleStartButton();
            home.QuestBattleStartButton();
        });
        LogMessages.Received -= Heard;

        Assert.True(SceneUtil.IsMoveScene);
        Assert.Empty(errors);
    }

    /// <summary>
    /// The step number is set by hand, so the handlers are checked without the guide. At step 3 the
    /// arena button raises no event; at step 4 the same call raises it once. Training and match
    /// would have left "demo" or "free" in _starts, and the quest would have changed the current
    /// scene.
    /// </summary>
    [Fact]
    public void InTheTutorialTrainingMatchAndQuestDoNothingAndTheArenaWaitsForTheFourthStep()
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.TreasureOpend, IsArenaUnlock = 1 });
        var home = Show();
        var arena = 0;
        home.OnClickArenaBattleButton += () => arena++;
        Assert.True(home.IsTutorial);

        _scope.OnEngine(() =>
        {
            home.DemoBattleStartButton();
            home.FreeBattleStartButton();
            home.QuestBattleStartButton();
            home.TutorialSequence = 3;
            home.BattleStartButton();
        });
        Assert.Empty(_starts);
        Assert.Equal(0, arena);
        Assert.IsNotType<SceneQuestBattle>(VlSceneManager.CurrentScene);

        _scope.OnEngine(() =>
        {
            home.TutorialSequence = 4;
            home.BattleStartButton();
        });
        Assert.Equal(1, arena);
    }

    [Fact]
    public void TheWalletShowsTheEarnTotalAndDuringTheTutorialOnlyItsEarnButtonOpensAPage()
    {
        // The total is held in hundredths of what the wallet shows, so 1250 reads as 12.5. It has
        // to be set before home is shown, because the text is checked with no later refresh.
        UserDataManager.Ins.TotalEarnLot = 1250;
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.TreasureOpend, IsArenaUnlock = 1 });
        try
        {
            var home = Show();
            var wallet = home.HeaderLeft!.WalletInfo!;
            Assert.True(home.IsTutorial);
            Assert.Equal("12.5", wallet.EarnText!.text);

            // The gold button is tapped first, while no modal is open, so the missing information
            // modal can only mean that the tap was ignored. The earn button then opens the web
            // view in the same state.
            _scope.Tap(wallet.GoldButton!);
            Assert.Null(VlSceneManager.GetController<CommonInfoModalController>(VlSceneLayer.Modal, false));
            _scope.Tap(wallet.EarnInfoButton!);
            Assert.NotNull(VlSceneManager.GetController<WebViewModalController>(VlSceneLayer.Modal, false));
        }
        finally
        {
            UserDataManager.Ins.TotalEarnLot = 0;
        }
    }

    /// <summary>
    /// With 0 trophies and no unlock flag the ordinary rules would lock all arena modes. The
    /// tutorial lifts the lock from the arena button alone, and its tap must raise the event
    /// without the lock message.
    /// </summary>
    [Fact]
    public void AtTheChestsEndABeginnersArenaButtonTakesTheArenaStepWhileTheOtherArenaModesStayLocked()
    {
        Arena(0);
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.TreasureOpend });
        var home = Show();
        // The second gives home time to reach the arena step before the step number and the locks
        // are read.
        _scope.Host.StepSeconds(1);
        var arena = 0;
        home.OnClickArenaBattleButton += () => arena++;
        var view = home.PrefabScript!;

        Assert.Equal(HomeArenaViewController.TutorialArenaStep, home.TutorialSequence);
        Assert.False(view.ArenaButton!.IsLock());
        Assert.All<HomeBattleButtonView>([view.TrainingButton!, view.MatchButton!], button => Assert.True(button.IsLock(), button.SceneObject.Name));
        _scope.Tap(view.ArenaButton._button!);
        Assert.Equal(1, arena);
        Assert.Null(VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void AtTheChestsEndTheHomeTutorialAttachesWithoutBannersShowsTheArenaStepOverHomeAndItsSkipButtonAsks()
    {
        // The steps must be registered before home is shown; the tutorial component is looked up
        // on home's own object soon afterwards.
        AttachTutorialSteps();
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.TreasureOpend, IsArenaUnlock = 1 });
        var home = Show();
        _scope.Host.StepSeconds(1);
        var tutorial = home.PrefabObj!.GetComponent<HomeTutorial>()!;

        Assert.NotNull(tutorial);
        Assert.Equal(0, home.HomeBannerList!._bannerRoot!.ChildCount);
        Assert.False(home.HomeBannerList.SceneObject.ActiveSelf, "The carousel's arrows show without banners.");
        // Steps count from 0 while the message keys count from 1, so step 4 carries STEP_5. Home
        // and the tutorial component each hold the number, and the two have to agree.
        Assert.Equal((4, 4, "STEP_5"), (tutorial.TutorialSequence, home.TutorialSequence, tutorial.CurrentGuide!.MessageText!.text));
        _scope.Host.Tap(new System.Numerics.Vector2(270f, 480f));
        _scope.Host.StepSeconds(0.5);
        Assert.Equal(4, tutorial.TutorialSequence);
        Assert.Null(Notice());

        // A tap beside the arena button changes nothing; the guide's own skip button asks whether to skip.
        _scope.Tap(tutorial.CurrentGuide.SkipButton!);
        _scope.Settle();
        var question = Notice()?.PrefabScript;
        // An active left button marks this as a question with two answers, unlike the plain
        // notice, which hides it.
        Assert.Equal(("Skip the rest of the tutorial?", true), (question?.Message?.text, question?.ButtonLeft?.ActiveSelf));

        // The question is still open here, so the handler is called directly and not through a
        // tap. Step 5 lies past the last of the five entries, hence no guide is left.
        _scope.OnEngine(home.BattleStartButton);
        Assert.Equal((5, null), (tutorial.TutorialSequence, tutorial.CurrentGuide));
    }

    /// <summary>
    /// Walks a beginner through all five steps in order, each part starting from the state the one
    /// before it left. The pauses between them let guides and modals settle, so reordering or
    /// shortening them changes what the later checks see.
    /// </summary>
    [Fact]
    public void ABeginnersChestStepsLeadFromTheFramedChestOverItsModalToTheArenaStepEachMessageClearOfWhatItAsksFor()
    {
        AttachTutorialSteps();
        Arena(0);
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Battle1Completed });
        // The two ids differ on purpose of lookup: 9 names the chest this player holds, 1 names
        // the kind of chest.
        UserDataManager.Ins.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 9, TreasureChestId = 1 }]);
        try
        {
            var home = Show();
            _scope.Host.StepSeconds(1);
            var view = home.PrefabScript!;
            var tutorial = home.PrefabObj!.GetComponent<HomeTutorial>()!;
            var arena = 0;
            home.OnClickArenaBattleButton += () => arena++;
            Assert.Equal((0, "STEP_1"), (tutorial.TutorialSequence, tutorial.CurrentGuide?.MessageText?.text));
            // The arena's lock does not hold back the button the tutorial leads to.
            Assert.False(view.ArenaButton!.IsLock());
            // The first step frames the first chest.
            var slot = Assert.Single(home.TreasureButtons).PrefabScript!.Button!;
            var frame = tutorial.CurrentGuide!.Highlight!;
            Assert.True(frame.SceneObject.ActiveSelf, "The first step frames nothing.");
            // Equal centres alone would also fit a frame hidden behind the button, so the frame
            // must be larger in both directions too.
            var (framed, button) = (frame.WorldRect, ((RectTransform)slot.Transform).WorldRect);
            Assert.Equal(button.Center, framed.Center);
            Assert.True(framed.Width > button.Width && framed.Height > button.Height, $"The frame {framed} does not stand round the chest {button}.");
            AssertClear(tutorial.CurrentGuide, slot);

            // The second step shows over the chest's modal, clear of its open buttons.
            _scope.Tap(slot);
            _scope.Host.StepSeconds(1);
            var modal = VlSceneManager.GetController<TreasureUnlockConfirmationModalController>(VlSceneLayer.Modal, false)!;
            Assert.Equal((1, "STEP_2"), (tutorial.TutorialSequence, tutorial.CurrentGuide?.MessageText?.text));
            // The guide moves to the modal's own object for this step and back to home's for the
            // next, so CurrentGuide has to be read again after each step and not kept from an
            // earlier one.
            Assert.Same(modal.PrefabObj!.Transform, tutorial.CurrentGuide!.Transform.Parent);
            Assert.False(tutorial.CurrentGuide.Highlight!.SceneObject.ActiveSelf, "The second step frames the chest too.");
            AssertClear(tutorial.CurrentGuide, modal.PrefabScript!.ItemOpenButton!);
            AssertClear(tutorial.CurrentGuide, modal.PrefabScript.TokenOpenButton!);

            // The modal's free open closes it and hands the chest back to home; the words on the chest wait for the
            // player's taps after its presentation has folded away.
            _scope.OnEngine(() =>
            {
                // The modal is closed before its callback runs, so the callback finds home without
                // the chest's modal over it. The null argument stands for a free open with no
                // result handed over.
                VlSceneManager.CloseController(modal, true);
                modal.Param!.OkButtonCallback!(null);
            });
            _scope.Host.StepSeconds(1);
            Assert.Equal((2, "STEP_3"), (tutorial.TutorialSequence, tutorial.CurrentGuide?.MessageText?.text));
            Assert.Same(home.PrefabObj.Transform, tutorial.CurrentGuide!.Transform.Parent);
            // A tap on a locked button under the cover goes to the guide alone: no unlock message.
            _scope.Tap(view.TrainingButton!._button!);
            _scope.Host.StepSeconds(1);
            Assert.Null(Notice());
            Assert.Equal((3, "STEP_4"), (tutorial.TutorialSequence, tutorial.CurrentGuide?.MessageText?.text));
            // This time the message box itself is tapped, which must advance the guide just as a
            // tap elsewhere on the cover does.
            _scope.Tap(tutorial.CurrentGuide!.MessageBox!.SceneObject.GetComponent<Image>()!);
            _scope.Host.StepSeconds(0.5);

            // The chest's presentation still plays, and the arena step waits for its end with home covered and no message:
            // neither the arena button nor a locked one acts.
            Assert.Equal((HomeArenaViewController.TutorialArenaStep, false, false),
                (tutorial.TutorialSequence, tutorial.IsStepProgressible, tutorial.CurrentGuide?.MessageBox?.SceneObject.ActiveSelf));
            // The step number already equals the arena step here, so the number alone does not
            // permit the tap; IsStepProgressible is what differs. Both taps must leave the count
            // at 0 and open no notice.
            _scope.Tap(view.ArenaButton._button!);
            _scope.Tap(view.TrainingButton._button!);
            _scope.Host.StepSeconds(0.5);
            Assert.Equal(0, arena);
            Assert.Null(Notice());
            // Long enough for the chest's presentation to end, after which the message appears and
            // the same arena button works.
            _scope.Host.StepSeconds(10);

            Assert.Equal((HomeArenaViewController.TutorialArenaStep, "STEP_5"), (tutorial.TutorialSequence, tutorial.CurrentGuide?.MessageText?.text));
            AssertClear(tutorial.CurrentGuide!, view.ArenaButton._button!);
            _scope.Tap(view.ArenaButton._button!);
            Assert.Equal(1, arena);
            Assert.Null(Notice());
        }
        finally
        {
            UserDataManager.Ins.TreasureChestList.UpdateData([]);
            VlDataManager.RemoveData(TreasureUnlockConfirmationModalController.Key.Init);
        }
    }

    /// <summary>The guide's message box lies clear of the widget, which stays whole in sight and within reach.</summary>
    private static void AssertClear(HomeTutorialGuideView guide, Component widget)
    {
        // Both rectangles are taken in world space, so they can be compared although the guide and
        // the widget may hang under different parents.
        var (box, target) = (guide.MessageBox!.WorldRect, ((RectTransform)widget.Transform).WorldRect);
        Assert.False(box.Overlaps(target), $"The message box {box} lies over {widget.SceneObject.Name} at {target}.");
    }

    /// <summary>
    /// The second value is the step handed to the chest's modal: -1 once the tutorial is finished,
    /// the chest step while it is still running. The same tap therefore opens the modal in two
    /// different ways.
    /// </summary>
    [Theory]
    [InlineData(TutorialRequest.STATUS.Finish, -1)]
    [InlineData(TutorialRequest.STATUS.Battle1Completed, HomeArenaViewController.TutorialChestStep)]
    public void TheChestRowHoldsTheHeldChestsAndATapOpensTheChestsModalForFreeInTheTutorial(TutorialRequest.STATUS status, int modalStep)
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)status, IsArenaUnlock = 1 });
        UserDataManager.Ins.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 9, TreasureChestId = 1 }]);
        try
        {
            var home = Show();
            var slots = 0;
            home.OnClickTreasureSlot += () => slots++;
            var slot = Assert.Single(home.TreasureButtons);

            Assert.Equal(TreasureButtonComponentController.ViewType.Open, slot.CurrentViewType);
            Assert.Same(home.PrefabScript!.TreasureButtonList!.Content, slot.PrefabObject!.Transform.Parent);
            _scope.Tap(slot.PrefabScript!.Button!);
            _scope.Settle();

            var modal = VlSceneManager.GetController<TreasureUnlockConfirmationModalController>(VlSceneLayer.Modal, false);
            // The id compared is the held chest's 9, not the kind's 1. The null-conditional chain
            // makes a modal that never opened fail the comparison and not throw.
            Assert.Equal((9L, modalStep), (modal?.Param?.TreasureChestModel?.UserTreasureChestId, modal?.Param?.tutorial));
            Assert.Equal(1, slots);
            // Only the tutorial case has a component that remembers the tapped chest, and it must
            // be the very slot from the row, not an equal one.
            if (modalStep >= 0) Assert.Same(slot, home.PrefabObj!.GetComponent<HomeTutorial>()?.TreasureButton);
        }
        finally
        {
            UserDataManager.Ins.TreasureChestList.UpdateData([]);
            VlDataManager.RemoveData(TreasureUnlockConfirmationModalController.Key.Init);
        }
    }

    /// <summary>
    /// One row has the arena open and the other has it locked, since the lock state must not bring
    /// these two buttons back. ActiveInHierarchy is checked so that hiding a parent counts as well.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(0)]
    public void HomeLeavesTheTagButtonsItGivesNoActionOffTheScreen(int trophies)
    {
        Arena(trophies);
        var view = Show().PrefabScript!;

        Assert.All<HomeBattleButtonView>([view.TagBattleButton!, view.TagFriendBattleButton!],
            button => Assert.False(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " shows without an action."));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AControllerOfAnotherComponentIsCreatedAsAChildOfTheScreenUnderTheGivenParentAndGoesWithIt(bool modeScreen)
    {
        // Exactly one of home and mode is set, so each later use picks the one that is not null.
        // Both screens offer the same way of adding a child but under different roots.
        var home = modeScreen ? null : Show();
        var mode = modeScreen ? _scope.Show(new TagBattleViewController()) : null;
        var parent = home?.PrefabScript!.BattleRoot ?? mode!.PrefabScript!.TreasureRoot!;
        // The child reads its parameter under its own Init key, so this is stored before the child
        // is created on the screen.
        VlDataManager.SetData(TreasureButtonComponentController.Key.Init, new TreasureButtonComponentController.Parameter());
        var child = new TreasureButtonComponentController();

        _scope.OnEngine(() =>
        {
            if (home is not null) home.CreateChildByOther(parent, child);
            else mode!.CreateChildByOther(parent, child);
        });

        Assert.Contains(child, home?.ChildList ?? mode!.ChildList);
        Assert.Same(parent, child.PrefabObject!.Transform.Parent);
        // The child is not destroyed by name; it has to go with its screen. One step of the host
        // follows before the check, so that the removal can take effect.
        _scope.OnEngine(() => ((IVlPrefabController?)home ?? mode!).Destroy(true));
        _scope.Host.Step();
        Assert.True(child.PrefabObject == null, "The child outlived the screen.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChestPresentationsPrizeIconsAreTheScreensChildrenInTheirRewardsRoots(bool modeScreen)
    {
        var treasure = new HomeArenaViewController.TreasureParameter
        {
            Model = new TreasureChestModel(1),
            RewardList = [new(new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 50 }), new(new ProtoPrizeRewardData { PrizeCategory = 2, PrizeValue = 7, PrizeNum = 1 })],
        };
        IReadOnlyList<IVlPrefabController> children;
        HomeTreasureOpenUIView presentation;
        // The two screens are fed in a different order. The tag battle screen gets the treasure
        // before it is shown and builds the prize icons on its way up; home is shown first, then
        // given the treasure and told to play the animation.
        if (modeScreen)
        {
            var mode = new TagBattleViewController();
            mode.SetTreasureParameter(treasure);
            children = _scope.Show(mode).ChildList;
            presentation = mode.ChildList.OfType<ArenaTopRightComponentController>().Single().PrefabScript!.HomeTreasureOpenUI!;
        }
        else
        {
            var home = Show();
            home.SetTreasureParameter(treasure);
            _scope.OnEngine(home.PlayTreasureAnimation);
            children = home.ChildList;
            presentation = home.HeaderRight!.PrefabScript!.HomeTreasureOpenUI!;
        }

        var prizes = children.OfType<ItemIconComponentController>();
        // The two sequences are compared in order, so the first prize must sit in the first icon's
        // root and the second in the second. The count of 2 afterwards keeps two empty sequences
        // from passing.
        Assert.Equal(presentation.Icons.Select(icon => icon.ItemRoot), prizes.Select(prize => prize.PrefabObj!.Transform.Parent));
        Assert.Equal(2, presentation.Icons.Count);
    }

    [Fact]
    public void OutsideTheTutorialTrainingAndMatchRunTheScenesStarts()
    {
        var view = Show().PrefabScript!;

        // The order of the taps matters, because _starts records the callbacks in the order they
        // run.
        _scope.Tap(view.TrainingButton!._button!);
        _scope.Tap(view.MatchButton!._button!);

        Assert.Equal(["demo", "free"], _starts);
    }

    /// <summary>
    /// With borders 1, 2 and 0, a count of 1 meets the first border and is told unless 1 is already
    /// stored. A count of 3 meets none and leaves the store at 0. A count of 0 opens nothing
    /// although the third border is 0, so a border of 0 is off, and it takes the stored 2 back to
    /// 0. With the first border off, a count of 1 meets nothing.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, int> Warnings => new()
    {
        // (situation, today's count, stored count, first border, shown, stored afterwards)
        { "first border reached", 1, 0, 1, true, 1 },
        { "told already", 1, 1, 1, false, 1 },
        { "on no border", 3, 0, 1, false, 0 },
        { "back to none", 0, 2, 1, false, 0 },
        { "the border off", 1, 0, 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void ThePenaltyWarningOpensAndStoresOnlyOnABorder(string situation, int today, int stored, int firstBorder, bool shown, int after)
    {
        SystemSettings.PenaltyWarningBorder1st = firstBorder;
        SystemSettings.PenaltyWarningBorder2nd = 2;
        SystemSettings.PenaltyWarningBorder3rd = 0;
        Arena(500, today: today);
        // The stored count must be in place before the call, as the warning depends on how it
        // compares with today's count.
        SetInt(DATA_KEY.TODAY_PENALTY_COUNT, stored, immediate: true);

        _scope.OnEngine(HomeArenaViewController.ShowPenaltyWarning);
        _scope.Settle();

        var dialog = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);
        Assert.True(shown == dialog is not null, situation);
        // The message is the invalid-match sentence followed by the first border's caution, whose
        // leading space separates the two.
        if (shown) Assert.Equal("Judged invalid. First.", dialog!.PrefabScript!.Message!.text);
        Assert.Equal(after, GetDataInt(DATA_KEY.TODAY_PENALTY_COUNT));
    }

    /// <summary>
    /// Going from 0 to 2 is a rise, so it is told and 2 is stored. From 2 to 2 nothing changes.
    /// From 3 to 1 is a fall, which is stored as 1 without a message, so that a later rise is
    /// measured from 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, 2)]
    [InlineData(2, 2, false, 2)]
    [InlineData(1, 3, false, 1)]
    public void ARiseOfThePenaltysRemainingCountIsToldOnceAndEveryChangeStored(int remaining, int stored, bool shown, int after)
    {
        Arena(500, remaining: remaining);
        SetInt(DATA_KEY.PENALTY_REMAIN_COUNT, stored, immediate: true);

        var told = false;
        _scope.OnEngine(() => told = HomeArenaViewController.ShowPenaltyRemainingMessage());
        _scope.Settle();

        Assert.Equal(shown, told);
        Assert.Equal(shown, VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false) is not null);
        Assert.Equal(after, GetDataInt(DATA_KEY.PENALTY_REMAIN_COUNT));
    }

    [Fact]
    public void AfterARewardFlyInTheNextPopUpWaitsOneAndAHalfSecondsWithInputOffForTwo()
    {
        // This empty result serves as a marker: it counts as present until its pop-up opens, so
        // Result.IsEmpty tells when the queue has moved past the fly-in.
        ChampionshipManager.Ins.UpdateResult(new ProtoChampionshipResult());
        VlDataManager.SetData(HomeArenaViewController.Key.Reward, HomeArenaViewController.RewardParameter.MakeGold(100));
        try
        {
            var home = Show();
            var input = Quorin.Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<Quorin.Engine.EventSystems.EventSystem>()).Single(found => found != null)!;
            // The moment input goes off is time zero for the checks below. The result is still
            // there at 1.4 seconds and gone at 1.6, with input off at both points; at 2.1 seconds
            // input is on again.
            Assert.True(_scope.Host.StepUntil(() => home.StartupPlan is not null && !input.Enabled), "The fly-in did not start.");
            Assert.Equal(
                [HomeStartupRow.HomeTutorialGuide, HomeStartupRow.RewardFlyIn, HomeStartupRow.ChampionshipResult, HomeStartupRow.GuildOffer],
                home.StartupPlan!.Rows);

            // The championship result opens next: without a championship to show it closes at once and drops the result.
            _scope.Host.StepSeconds(1.4);
            Assert.False(ChampionshipManager.Ins.Result.IsEmpty);
            Assert.False(input.Enabled);
            _scope.Host.StepSeconds(0.2);
            Assert.True(ChampionshipManager.Ins.Result.IsEmpty);
            Assert.False(input.Enabled);
            _scope.Host.StepSeconds(0.5);
            Assert.True(input.Enabled);
        }
        finally
        {
            ChampionshipManager.Ins.UpdateResult(null);
        }
    }

    /// <summary>
    /// Destroying home in the middle of the fly-in has to undo two things: input, which would
    /// otherwise stay off, and the waiting queue.
    /// </summary>
    [Fact]
    public void AHomeLeftBeforeItsRewardFlyInGivesInputBackAtOnceAndOpensNoMorePopUps()
    {
        ChampionshipManager.Ins.UpdateResult(new ProtoChampionshipResult());
        VlDataManager.SetData(HomeArenaViewController.Key.Reward, HomeArenaViewController.RewardParameter.MakeGold(100));
        try
        {
            var home = Show();
            var input = Quorin.Engine.Scenes.SceneManager.ActiveScene.RootObjects.Select(root => root.GetComponent<Quorin.Engine.EventSystems.EventSystem>()).Single(found => found != null)!;
            Assert.True(_scope.Host.StepUntil(() => home.StartupPlan is not null && !input.Enabled), "The fly-in did not start.");

            // A tap that got in first moved on: the home view goes with the scene.
            _scope.OnEngine(() => home.Destroy(true));
            _scope.Host.Step();
            Assert.True(input.Enabled);
            // 2.5 seconds is past both the 1.5 at which the next pop-up would open and the 2 at
            // which input would return, so a leftover timer would show here. A result that is
            // still present means the championship pop-up never ran.
            _scope.Host.StepSeconds(2.5);
            Assert.True(input.Enabled);
            Assert.False(ChampionshipManager.Ins.Result.IsEmpty);
        }
        finally
        {
            ChampionshipManager.Ins.UpdateResult(null);
        }
    }

    [Fact]
    public void AHomeSceneLeftWhileItsPopUpsRunOpensNoneOfTheRest()
    {
        ChampionshipManager.Ins.UpdateResult(new ProtoChampionshipResult());
        VlDataManager.SetData(HomeArenaViewController.Key.Reward, HomeArenaViewController.RewardParameter.MakeGold(100));
        try
        {
            // The view is taken from the scene's own list and not built by Show, because leaving
            // goes through the scene's OnFinal and that scene must own the view.
            var scene = new SceneHomeArena();
            var home = _scope.Show((HomeArenaViewController)scene.MainPrefabList[0]);
            Assert.True(_scope.Host.StepUntil(() => home.StartupPlan is not null), "The pop-ups did not start.");

            // The player leaves home while the fly-in plays: the championship result, next in the queue, is not opened.
            _scope.OnEngine(scene.OnFinal);
            _scope.Host.StepSeconds(2.5);
            Assert.False(ChampionshipManager.Ins.Result.IsEmpty);
        }
        finally
        {
            ChampionshipManager.Ins.UpdateResult(null);
        }
    }

    [Theory]
    [InlineData(RewardEffectOverlayController.RewardType.UtToken, 2)]
    [InlineData(RewardEffectOverlayController.RewardType.DrvToken, 1)]
    public void TheRewardFlyInShowsTheWalletLessTheGainAndCountsItUpOnArrival(RewardEffectOverlayController.RewardType type, int tokenId)
    {
        // The stored balance of 1000 already contains the gain of 250. The wallet therefore drops
        // to 750 when the fly-in starts and counts back up to 1,000, while the balance itself is
        // not touched.
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = tokenId, Num = 1000, Type = (int)FungibleTokenModel.TokenType.EarnBonus }]);
        VlDataManager.SetData(HomeArenaViewController.Key.Reward, new HomeArenaViewController.RewardParameter { Type = type, AddValue = 250 });
        try
        {
            var home = Show();
            var wallet = home.HeaderLeft!.WalletInfo!;
            var figure = type == RewardEffectOverlayController.RewardType.UtToken ? wallet.UtTokenText! : wallet.DrvTokenText!;
            Assert.Equal("1,000", figure.text);

            Assert.True(_scope.Host.StepUntil(() => VlSceneManager.GetController<RewardEffectOverlayController>(VlSceneLayer.Overlay, false) is not null), "The fly-in did not start.");
            Assert.Equal("750", figure.text);
            // The effect arrives within its second and the count-up takes another.
            Assert.True(_scope.Host.StepUntil(() => figure.text == "1,000", 150), "The figure did not count up to the balance: " + figure.text);
        }
        finally
        {
            UserDataManager.Ins.FungibleTokenList.UpdateData([]);
        }
    }

    [Fact]
    public void AnArenaPackOfANewClassQueuesTheRankUpSaleOnceTheStoreHasStarted()
    {
        // The store must have started, with the same product id and item 5012 as the shop's list
        // below, before home works out its queue. The failing-store test shows the other outcome.
        Shop.ScriptedStore.Start(("pack-6", 5012, 980m));
        ShopManager.Ins.UpdateShopItemList(new ShopResponse
        {
            PurchaseDisplayList = [new ProtoPurchaseDisplayData { ProductId = "pack-6", ShopId = 10, PurchasePrizeItemId = 5012, ArenaClass = 6, LimitType = 0 }],
        });

        var home = Show();
        Assert.True(_scope.Host.StepUntil(() => home.StartupPlan is not null), "The pop-ups were not queued.");
        Assert.Contains(HomeStartupRow.RankupSale, home.StartupPlan!.Rows);
        // Queuing the sale also stores the pack's class, 6, so a fresh reading of the startup
        // state no longer reports a sale and the offer is not queued twice.
        Assert.Equal("6", GetDataString(DATA_KEY.ARENA_RANKUP_SALE_DISPLAY_ARENA_CLASS));
        Assert.False(home.ReadStartupState().HasRankupSale);
    }

    [Fact]
    public void TheMissionsOpenedOnArrivalRefreshTheHeadersMissionLinesWhenARewardIsTaken()
    {
        UserDataManager.Ins.MissionInfoList.HomeMission = new MissionInfo { TitleMessageKey = "BEFORE" };
        VlDataManager.SetData(HomeArenaViewController.Key.Mission, new HomeArenaViewController.MissonParameter { isMissionOpen = true });
        try
        {
            var home = Show();
            Assert.True(_scope.Host.StepUntil(() => VlSceneManager.GetController<MissionModalController>(VlSceneLayer.Modal, false) is not null), "The missions did not open.");
            var line = home.HeaderLeft!.PrefabScript!.HomeMissionController!._contentMissionText!;
            Assert.StartsWith("BEFORE", line.text, StringComparison.Ordinal);

            // A reward taken in the modal: its answer brings the next home mission, and the modal calls back.
            UserDataManager.Ins.MissionInfoList.HomeMission = new MissionInfo { TitleMessageKey = "AFTER" };
            // The modal's parameter is fetched from the data manager to reach the callback home
            // put there. The new mission is set before the callback runs, since the callback
            // redraws the header from the current data.
            var modal = VlDataManager.GetData<MissionModalController.Parameter?>(MissionModalController.Key.Init, null);
            _scope.OnEngine(() => modal!.MissionGetRewardCallback!.Invoke());

            Assert.StartsWith("AFTER", line.text, StringComparison.Ordinal);
        }
        finally
        {
            UserDataManager.Ins.MissionInfoList.HomeMission = new MissionInfo();
        }
    }

    [Theory]
    [InlineData("a rank-up sale on offer", true, false)]
    [InlineData("time-sale notices pending", false, true)]
    public void AStoreThatFailedToStartWithASaleWaitingTellsTheSettingsErrorWhoseCloseReturnsToTheTitle(string situation, bool rankUpSale, bool timeSale)
    {
        var store = new Shop.ScriptedStore { FailInitialization = true };
        var scenes = new List<string>();
        // The failing store and the recording scenes are installed before the purchase manager is
        // initialised, so that it meets this store. The factory hands out the same instance on
        // each call.
        GameServices.Install(GameServices.Current with { Store = () => store, Scenes = new UISystem.Scenes.RecordingSceneServices(scenes.Add) });
        _scope.OnEngine(() => PurchaseManager.Ins.Initialize([new PurchaseProductDefinition("pack-6", PurchaseProductType.Consumable)], [5012]));
        // Each row fills one of the two lists and leaves the other empty, which shows that either
        // kind of sale is enough to bring up the error.
        ShopManager.Ins.UpdateShopItemList(new ShopResponse
        {
            PurchaseDisplayList = rankUpSale ? [new ProtoPurchaseDisplayData { ProductId = "pack-6", ShopId = 10, PurchasePrizeItemId = 5012, ArenaClass = 6, LimitType = 0 }] : [],
        });
        ShopManager.Ins.ShopTimeSaleList.UpdateData(new ShopTimeSaleResponse
        {
            ShopTimeSaleDataList = timeSale ? [new ProtoShopTimeSaleData { ShopPurchaseDisplayId = 1, OpenDateTime = Now.AddHours(-1), CloseDateTime = Now.AddHours(1) }] : [],
        });
        try
        {
            var home = Show();
            Assert.True(_scope.Host.StepUntil(() => home.StartupPlan is not null), situation);

            // The error comes as an immediate, ahead of the queued rows, and the sales that depend
            // on the store are missing from those rows.
            Assert.Equal([HomeStartupImmediate.ArenaRankUp, HomeStartupImmediate.SettingsInvalid], home.StartupPlan!.Immediates);
            var error = Notice()!;
            Assert.Equal("SYSTEM_SETTINGS_INVALID_TITLE", error.PrefabScript!.Title!.text);
            // A notice with its one button: no way to stay on a home whose store did not start.
            Assert.False(error.PrefabScript.ButtonLeft!.ActiveSelf, situation);
            Assert.DoesNotContain(HomeStartupRow.RankupSale, home.StartupPlan.Rows);
            Assert.DoesNotContain(HomeStartupRow.TimeSaleNotices, home.StartupPlan.Rows);

            _scope.OnEngine(error.Close);
            Assert.True(_scope.Host.StepUntil(() => scenes.Contains("leave battle")), "The close did not start the return to the title.");
        }
        finally
        {
            ShopManager.Ins.ShopTimeSaleList.UpdateData(null);
        }
    }

    [Fact]
    public void ClosingTheAchievementsOfTheRightHeaderRedrawsHome()
    {
        var home = Show();
        var present = home.HeaderLeft!.PrefabScript!.PresentButton!.SceneObject;
        // The gift button is hidden while the box is empty, so its appearance after the close
        // shows that home was drawn again with the new count of 1.
        Assert.False(present.ActiveSelf);
        // An achievement's reward went to the gift box while the achievements were open.
        _scope.Tap(home.HeaderRight!.PrefabScript!.AchievementButton!);
        var achievements = VlSceneManager.GetController<AchievementModalController>(VlSceneLayer.Modal, false)!;
        UserDataManager.Ins.PresentBoxList.UpdateData(new PrizeRecieveResponse { Count = 1 }, isHomeRequest: true);
        try
        {
            _scope.OnEngine(achievements.Close);

            Assert.True(_scope.Host.StepUntil(() => present.ActiveSelf), "Home kept its old figures once the achievements closed.");
        }
        finally
        {
            UserDataManager.Ins.PresentBoxList.UpdateData(new PrizeRecieveResponse(), isHomeRequest: false);
        }
    }

    [Fact]
    public void AfterAReplayTheHomeOpensTheReplayListOnceAndClearsTheFlag()
    {
        // The flag is static and is read when home starts, so it is set before Show. Home clears
        // it on opening the list; the finally block clears it too, in case the test stops before
        // that.
        BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome = true;
        try
        {
            var home = Show();
            Assert.True(_scope.Host.StepUntil(() => VlSceneManager.GetController<BattleReplayListModalController>(VlSceneLayer.Modal, false) is not null, TimeSpan.FromSeconds(5)), "The replay list did not open.");

            Assert.Contains(HomeStartupRow.ReplayList, home.StartupPlan!.Rows);
            Assert.False(BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome);
        }
        finally
        {
            BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome = false;
        }
    }

    /// <summary>
    /// Gives null when no message modal is open, which tests use to show that a tap had no effect.
    /// </summary>
    private static MessageModalController? Notice() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);

    /// <summary>The content's steps: tap the first chest, open it, two taps, then (where the chest's end leads) the arena button.</summary>
    private void AttachTutorialSteps() => _scope.Figures.Assets.Assets[HomeTutorialSettings.Address] = new TextAsset(HomeTutorialSettings.Address, """
        { "_tutorialDatas": [
          { "_eventTimelieName": "UI/Home/HomeTutorialGuide", "_messageKey": "STEP_1", "_startType": 1, "_completeType": 2, "_maskTarget": 1 },
          { "_eventTimelieName": "UI/Home/HomeTutorialGuide", "_messageKey": "STEP_2", "_startType": 0, "_completeType": 3, "_maskTarget": 0 },
          { "_eventTimelieName": "UI/Home/HomeTutorialGuide", "_messageKey": "STEP_3", "_startType": 0, "_completeType": 1, "_maskTarget": 0 },
          { "_eventTimelieName": "UI/Home/HomeTutorialGuide", "_messageKey": "STEP_4", "_startType": 0, "_completeType": 1, "_maskTarget": 0 },
          { "_eventTimelieName": "UI/Home/HomeTutorialGuide", "_messageKey": "STEP_5", "_startType": 2, "_completeType": 4, "_maskTarget": 0 } ] }
        """);

    /// <summary>
    /// The parameter is stored first because home looks it up under this key while it loads. Only
    /// training and match get a callback here; the arena is watched through the view's own event
    /// instead.
    /// </summary>
    private HomeArenaViewController Show()
    {
        VlDataManager.SetData(HomeArenaViewController.Key.Init, new HomeArenaViewController.Parameter
        {
            DemoBattleStartCallback = () => _starts.Add("demo"),
            FreeBattleStartCallback = () => _starts.Add("free"),
        });
        return _scope.Show(new HomeArenaViewController());
    }

    /// <summary>
    /// Each call sends a complete set of figures, so leaving out the penalty counts sets them to 0
    /// and does not keep earlier ones.
    /// </summary>
    private static void Arena(int trophies, int today = 0, int remaining = 0) =>
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse
        {
            UserArenaData = new ProtoUserArenaData { TrophyNum = trophies, TodayPenaltyCount = today, PenaltyRemainingCount = remaining },
        });

    /// <summary>
    /// A unit's place in the argument list becomes its position, so Team(1, 2) fills positions 0
    /// and 1 and leaves the third place free.
    /// </summary>
    private static void Team(params long[] units) =>
        UserDataManager.Ins.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1,
            Type = 1,
            TeamName = "Team",
            TeamMemberList = [.. units.Select((unit, i) => new ProtoUserTeamMemberData { UserNftUnitId = unit, Position = i })],
        }]);

    /// <summary>
    /// The first id is the player's own copy, which Team refers to; the second selects the figure
    /// that is shown.
    /// </summary>
    private static ProtoUserNftUnitData Unit(long id, int unitId) => new() { NftUnitId = id, UnitId = unitId, Level = 1, PassiveSkills = [] };
}
