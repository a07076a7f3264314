/*
 * Checks the settings modal in two ways. Its static rules, such as the language order, the turn
 * limit and the choice of give-up messages, are called directly with tables of cases; the rest is
 * driven through an opened modal whose buttons are tapped. OpenSettings fills Key.Init and opens
 * the modal, and results are read from callbacks that count into locals and from which dialogs are
 * still open. The give-up tests first create a BattleLogicManager, whose battle type decides what
 * the button leads to.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>The settings modal: its lists per opening, the language cycle, the give-up rules and confirmations.</summary>
public sealed class SettingModalTests : ModalTest
{
    /// <summary>
    /// Four languages form the loop, with Taiwan leading back to Japanese. The others enter it at a
    /// fixed point: Arabic goes to Chinese, None and Korean to Japanese.
    /// </summary>
    [Theory]
    [InlineData(Language.Japanese, Language.English)]
    [InlineData(Language.English, Language.Chinese)]
    [InlineData(Language.Chinese, Language.Taiwan)]
    [InlineData(Language.Taiwan, Language.Japanese)]
    [InlineData(Language.Arabic, Language.Chinese)]
    [InlineData(Language.None, Language.Japanese)]
    [InlineData(Language.Korean, Language.Japanese)]
    public void TheLanguageButtonCyclesJapaneseEnglishChineseTaiwan(Language from, Language to) => Assert.Equal(to, SettingModalController.NextLanguage(from));

    // With the built-in three turns: the arena-like battles wait, the others allow giving up at once.
    [Theory]
    [InlineData(BattleType.Arena, 1, false)]
    [InlineData(BattleType.Arena, 2, false)]
    [InlineData(BattleType.Arena, 3, true)]
    [InlineData(BattleType.FightingRoad, 1, false)]
    [InlineData(BattleType.Arena_2v2, 1, false)]
    [InlineData(BattleType.ArenaFree, 1, false)]
    [InlineData(BattleType.QuestBattle, 1, true)]
    [InlineData(BattleType.Demo, 1, true)]
    [InlineData(BattleType.FreeHost, 1, true)]
    [InlineData(BattleType.FreeClient, 1, true)]
    [InlineData(BattleType.LimitedFreeHost, 1, true)]
    [InlineData(BattleType.LimitedFreeClient, 1, true)]
    [InlineData(BattleType.FreeHost_2v2, 1, true)]
    [InlineData(BattleType.LimitedFreeClient3_2v2, 1, true)]
    public void GivingUpWaitsForTheTurnLimitOnlyInArenaLikeBattles(BattleType type, int turn, bool allowed)
    {
        // The rows hold for a limit of three, so a changed setting fails here first and not as a
        // puzzling row. The limit counts as reached on its own turn: Arena refuses at 2 and allows
        // at 3.
        Assert.Equal(3, SystemSettings.EnableGiveUpByTurn);
        Assert.Equal(allowed, SettingModalController.IsGiveUpAllowed(type, turn));
    }

    /// <summary>
    /// The inputs are the computer flag, own characters, NFT flag, pool and prize value; the rest
    /// is expected. Three own characters come before the earning check: the second row has an NFT,
    /// a pool of 10 and a prize value of 2, yet shows the penalty alone. With two characters those
    /// same values add the second message, and a missing NFT, a pool of 0 or a prize value of 1 is
    /// enough to drop it.
    /// </summary>
    public static TheoryData<bool, int, bool, decimal, int, string[], bool, bool> ArenaAlerts => new()
    {
        // Against the computer only the alert.
        { true, 3, true, 10m, 2, ["BATTLE_GIVEUP_ALERT_MESSAGE"], false, false },
        // Three own characters: the penalty.
        { false, 3, true, 10m, 2, ["BATTLE_GIVEUP_PENALTY_ALERT_MESSAGE"], true, false },
        // Two: the alert, and with an NFT unit, a pool and a second-token prize no earning.
        { false, 2, false, 10m, 2, ["BATTLE_GIVEUP_ALERT_MESSAGE"], false, false },
        { false, 2, true, 10m, 2, ["BATTLE_GIVEUP_ALERT_MESSAGE", "BATTLE_GIVEUP_ALERT_NOT_EARN_MESSAGE"], false, true },
        { false, 2, true, 0m, 2, ["BATTLE_GIVEUP_ALERT_MESSAGE"], false, false },
        { false, 2, true, 10m, 1, ["BATTLE_GIVEUP_ALERT_MESSAGE"], false, false },
    };

    [Theory]
    [MemberData(nameof(ArenaAlerts))]
    public void AnArenaGiveUpWarnsOfThePenaltyOrOfNoEarning(bool cpu, int own, bool nft, decimal pool, int token, string[] keys, bool penalty, bool noEarning)
    {
        // The prize category stays at 7 in each row; the token column goes into PrizeValue, and 2
        // against 1 decides whether the no-earning message appears.
        var profile = new UserProfile { TokenPoolCurrentValue = pool, PrizeDataList = [new ProtoPrizeData { PrizeCategoryId = 7, PrizeValue = token }] };

        var (shown, p, n) = SettingModalController.ArenaGiveUpAlert(cpu, own, nft, profile);

        Assert.Equal(keys, shown);
        Assert.Equal((penalty, noEarning), (p, n));
    }

    /// <summary>
    /// In Arena a set flag picks the message about that cost. With both flags off the key follows
    /// the battle type, and ArenaFree yields an empty key. The two flags are not tried together,
    /// and the alert table above has no row that sets both.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, true, false, "BATTLE_GIVEUP_PENALTY_ALERT_CONFIRM")]
    [InlineData(BattleType.Arena, false, true, "BATTLE_GIVEUP_NOT_EARN_ALERT_CONFIRM")]
    [InlineData(BattleType.Arena, false, false, "BATTLE_MODAL_ARENA_GIVEUP_CONFIRM_TEXT")]
    [InlineData(BattleType.QuestBattle, false, false, "BATTLE_MODAL_DEMO_GIVEUP_CONFIRM_TEXT")]
    [InlineData(BattleType.FightingRoad, false, false, "BATTLE_MODAL_FREE_GIVEUP_CONFIRM_TEXT")]
    [InlineData(BattleType.Arena_2v2, false, false, "TAG_BATTLE_GIVE_UP_TEXT")]
    [InlineData(BattleType.ArenaFree, false, false, "")]
    public void TheSecondConfirmationNamesWhatTheGiveUpCosts(BattleType type, bool penalty, bool noEarning, string key) =>
        Assert.Equal(key, SettingModalController.SecondConfirmationKey(type, penalty, noEarning));

    [Theory]
    [InlineData(SettingModalController.OpenType.OutGame, true, false)]
    [InlineData(SettingModalController.OpenType.Battle, false, true)]
    [InlineData(SettingModalController.OpenType.Tutorial, false, false)]
    public void EachOpeningShowsItsOwnList(SettingModalController.OpenType type, bool outGame, bool battle)
    {
        var modal = OpenSettings(new SettingModalController.Parameter { OpenType = type });
        var view = modal.PrefabScript!;

        // The tutorial opening expects both lists hidden, while the screen contents around them
        // are shown as in the other two.
        Assert.All(view.OutGameButtons, b => Assert.Equal(outGame, b.ActiveInHierarchy));
        Assert.All(view.BattleButtons, b => Assert.Equal(battle, b.ActiveInHierarchy));
        Assert.True(view.ScreenContents!.ActiveInHierarchy);
        Assert.False(view.NotificationContents!.ActiveInHierarchy);
        modal.Close();
        Host.StepSeconds(ClipSeconds);
    }

    [Fact]
    public void FourLanguagePressesComeBackToJapaneseAndClosingStillReportsTheChange()
    {
        var changed = 0;
        // The language is held by UserDataManager.Ins, outside this test, so the starting point is
        // set here; otherwise the first press might not lead to English.
        UserDataManager.Ins.Language.SaveLanguageType(Language.Japanese);
        var modal = OpenSettings(new SettingModalController.Parameter { OnLanguageChanged = () => changed++ });
        var seen = new List<Language>();

        for (var press = 0; press < 4; press++)
        {
            // Tap steps 0.3 s by itself; a further second passes before the language is read and
            // the next press follows.
            Tap(modal.PrefabScript!.LanguageButton!.SceneObject);
            Host.StepSeconds(1);
            seen.Add(UserDataManager.Ins.Language.Type);
        }
        modal.Close();
        Host.StepSeconds(ClipSeconds);

        Assert.Equal([Language.English, Language.Chinese, Language.Taiwan, Language.Japanese], seen);
        // One report for four presses, and one even though the last language equals the first: the
        // callback neither runs per press nor depends on ending with a different language.
        Assert.Equal(1, changed);
    }

    [Fact]
    public void ClosingWithoutAChangeReportsNoneAndTheDestroyRunsTheSettingChange()
    {
        var (changed, settings) = (0, 0);
        var modal = OpenSettings(new SettingModalController.Parameter { OnLanguageChanged = () => changed++, OnSettingChanged = () => settings++ });

        modal.Close();
        Host.StepSeconds(ClipSeconds);

        // OnSettingChanged runs although no setting was touched, so its handler has to cope with
        // nothing having changed. OnLanguageChanged needs a press of the language button.
        Assert.Equal((0, 1), (changed, settings));
        Assert.Null(VlDataManager.GetData<SettingModalController.Parameter?>(SettingModalController.Key.Init, null));
    }

    [Fact]
    public void TheNotificationTabSwapsTheContents()
    {
        var modal = OpenSettings(new SettingModalController.Parameter());
        var view = modal.PrefabScript!;

        Tap(view.NotificationToggle!.SceneObject);

        // The screen contents are the ones shown after opening, so the tap has to hide them as
        // well as show the notifications.
        Assert.Equal((false, true), (view.ScreenContents!.ActiveInHierarchy, view.NotificationContents!.ActiveInHierarchy));
        modal.Close();
        Host.StepSeconds(ClipSeconds);
    }

    [Fact]
    public void ATapAroundThePanelClosesTheModalAndReportsTheLanguageChange()
    {
        var changed = 0;
        var modal = OpenSettings(new SettingModalController.Parameter { OnLanguageChanged = () => changed++ });
        Tap(modal.PrefabScript!.LanguageButton!.SceneObject);
        // A tap on a text inside the panel has to leave the modal open. Checking this first shows
        // that the later close is owed to the point outside.
        Tap(modal.PrefabScript.SettingText!.SceneObject);
        Assert.NotNull(modal.PrefabObj);

        // The screen's upper left corner lies outside the panel.
        Host.Tap(new System.Numerics.Vector2(8f, 8f));
        Host.StepSeconds(ClipSeconds);

        Assert.Null(modal.PrefabObj);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void TheSecondGiveUpQuestionWaitsForTheFirstToCloseAndItsOkGivesUp()
    {
        // A quest battle allows giving up from turn 1, so no turn has to be set, and its type
        // picks the demo text expected for the second question.
        var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        manager.BattleType = BattleType.QuestBattle;
        var givenUp = 0;
        var modal = OpenSettings(new SettingModalController.Parameter { OpenType = SettingModalController.OpenType.Battle, OnGiveUpConfirmButtonClicked = () => givenUp++ });
        Tap(modal.PrefabScript!.GiveUpButton!.SceneObject);
        var first = Question!;

        // The host is tapped directly, without the clip time that Tap would add, so that the
        // change from one question to the next can be watched step by step. The wait ends when
        // Question is a different controller from first.
        Host.Tap(UITestScreen.Centre(first.PrefabScript!.ButtonRight!));
        Assert.True(Host.StepUntil(() => Question is { } shown && shown != first, 300), "No second question.");

        // Checked at the first moment the second question is found: the first one's view is gone
        // by then, so the two do not overlap.
        Assert.Null(first.PrefabObj);
        Assert.Equal("BATTLE_MODAL_DEMO_GIVEUP_CONFIRM_TEXT", Question!.PrefabScript!.Message!.text);
        // OK on the second question runs the give-up callback once and takes the settings modal
        // away as well.
        Tap(Question.PrefabScript.ButtonRight!);
        Assert.Equal(1, givenUp);
        Assert.Null(modal.PrefabObj);
    }

    [Fact]
    public void InAReplayTheGiveUpButtonLeavesTheReplayWithoutAQuestion()
    {
        var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        // The type and the replay switch are set before the modal opens, as the button's changed
        // text is read right after that.
        manager.BattleType = BattleType.Replay;
        manager.Replay.IsOn = true;
        var left = 0;
        var modal = OpenSettings(new SettingModalController.Parameter { OpenType = SettingModalController.OpenType.Battle, OnReplayModeExitButtonClicked = () => left++ });

        Assert.Equal("SETTING_REPLAY_EXIT", modal.PrefabScript!.GiveUpText!.text);
        Tap(modal.PrefabScript.GiveUpButton!.SceneObject);

        Assert.Equal(1, left);
        Assert.Null(Question);
        Assert.Null(modal.PrefabObj);
    }

    /// <summary>
    /// Looked up afresh at each use, so it moves on from the first question to the second; a test
    /// that still needs the first has to keep it in a local. Null means that no question is open.
    /// </summary>
    private static NoOverlayModalController? Question => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);

    private SettingModalController OpenSettings(SettingModalController.Parameter param)
    {
        VlDataManager.SetData(SettingModalController.Key.Init, param);
        var modal = new SettingModalController();
        Open(modal);
        return modal;
    }
}
