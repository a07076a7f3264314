/*
 * Plays the quest screens through a scripted window: a test's body runs inside AtHome, presses a
 * button's scene object, and waits with Run until the game reaches a state before it reads or
 * presses again. The helpers follow the road in order: OpenQuestScreen, the battle button,
 * WinQuestBattle or the menu's give-up, TapThroughResult, then CloseRewards and, after the last
 * stage, OpenChest. Expected stages are read from QuestBattleManager, and counts from the labels
 * on the screen. BeginnerQuestWindowTests uses several of these helpers too, so a change to their
 * waits reaches its road as well.
 */
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

namespace Quorin.EndToEnd.Tests.QuestBattle;

/// <summary>
/// A new player against the development server takes the quest road by taps: home's beginner quest
/// button opens the stage screen on the first Normal stage with the later ones locked, its battle
/// button starts the stage's battle on the device, and a win brings the rewards and the next stage,
/// which a visit to the deck editor keeps; the battle menu's give-up leads back to the same stage; the last
/// Normal stage's chest counts its gold up to what the player holds after the battle's prizes. The
/// new player's whole beginner quest is <see cref="BeginnerQuestWindowTests"/>'s.
/// </summary>
public sealed class QuestBattleWindowTests : IDisposable
{
    /// <summary>
    /// The developers' battle speed of the quest and road battles, so that their opening and result take fewer frames.
    /// The setting lives in an engine object, which goes with the test's engine.
    /// </summary>
    internal const float BattleSpeed = 4f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-quest-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing directory throws, and the folder is not made by this class, so a test
        // that ended before anything was written there must not fail here.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null until the view's prefab is there and the scene move is over, so a non-null result is
    /// ready to be read and pressed. It looks up the current controller at each use, which matters
    /// after a battle or a visit to another screen.
    /// </summary>
    internal static QuestBattleViewController? Screen =>
        VlSceneManager.CurrentMainUI is QuestBattleViewController { PrefabScript: not null } screen && !SceneUtil.IsMoveScene ? screen : null;

    [EngineFact]
    public Task TheBeginnerQuestOpensOnItsFirstNormalStageAndItsBattleButtonStartsTheStage() => AtHome(_folder, (int?)null, (window, host) =>
    {
        DebugManager.Instance.BattleTimeScale = BattleSpeed;
        Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.QuestBattleBegginerButton!.SceneObject);
        var screen = OpenQuestScreen(window, host);
        Assert.Equal(QuestBattleUtil.DifficultyType.Normal, screen.CurrentDifficulty);
        Assert.Equal(101, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
        var view = screen.PrefabScript!;
        Assert.Equal("(0/5)", view.ClearCountTabOnTexts[0].Label.Text);
        // Assert.All passes on an empty sequence, so the lock check below needs filled panels
        // first.
        Assert.True(Run(host, () => screen.Panels.Count(p => p.Param is not null) >= 2), "The stage panels did not fill.");
        Assert.All(screen.Panels.Where(p => p.Param is { } param && param.Master.StageNum > 1), p => Assert.True(p.Param!.IsLock));
        // The Hard tab is still locked for this player; the Hard class test expects the same icon
        // to be hidden.
        Assert.True(view.HardLockIcon!.ActiveInHierarchy);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-first-visit");

        Press(window, host, view.StageInfoView!.m_battleButton!.SceneObject);
        // The end of the scene move is awaited as well, because the battle's type and stage are
        // read from BattleLogicManager right after.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene), "The battle button did not start the battle. " + Log());
        Assert.Equal(BattleType.QuestBattle, BattleLogicManager.Ins!.BattleType);
        Assert.Equal(101, BattleLogicManager.Ins.QuestBattleStageId);

        // The enemy gives up: the first clear's pop-up and rewards follow back on the stage screen, where the next stage is selected.
        WinQuestBattle(window, host);
        Assert.True(Run(host, () => Screen is not null && RewardModalOpen()), "No rewards on the stage screen. " + Log());
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-first-clear-rewards");
        Assert.Equal(102, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
        // By the time the rewards stand open, the battle's result is no longer held in the cache.
        Assert.Null(QuestBattleManager.Ins.ResultDataCache);
        Assert.Equal("(1/5)", Screen!.PrefabScript!.ClearCountTabOnTexts[0].Label.Text);

        // The deck editor's return button brings the same stage back.
        CloseRewards(window, host);
        Screens.Settle(host);
        Press(window, host, Screen!.PrefabScript!.StageInfoView!.m_deckButton!.SceneObject);
        // The property pattern is false when any step on the way to the button is null, so the
        // wait simply goes on until the editor is loaded and its button active.
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is BattleDeckViewController { PrefabScript.ReturnButton.SceneObject.ActiveInHierarchy: true } && !SceneUtil.IsMoveScene), "No deck editor with its return button. " + Log());
        Screens.Settle(host);
        Press(window, host, ((BattleDeckViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.ReturnButton!.SceneObject);
        OpenQuestScreen(window, host);
        Assert.Equal(102, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
        Assert.Equal(QuestBattleUtil.DifficultyType.Normal, Screen!.CurrentDifficulty);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-second-stage");
    });

    [EngineFact]
    public Task TheBattleMenusGiveUpLeadsBackToTheStageScreenOnTheSameStageWithoutRewards() => AtHome(_folder, (int?)null, (window, host) =>
    {
        DebugManager.Instance.BattleTimeScale = BattleSpeed;
        Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.QuestBattleBegginerButton!.SceneObject);
        Press(window, host, OpenQuestScreen(window, host).PrefabScript!.StageInfoView!.m_battleButton!.SceneObject);
        // Turn 1 is the sign that the battle's opening is over. The wait gets its own limit of 100
        // seconds because the opening runs before it.
        Assert.True(Run(host, () => BattleCore_View.Instance is { CurrentTurn: >= 1 }, within: TimeSpan.FromSeconds(100)), "The quest battle did not begin. " + Log());
        Screens.Settle(host);

        Press(window, host, BattleManager.Instance!.BattleUI!._menu!._menuButton!.SceneObject);
        // Comparing with true turns a null from the chain into false, so a menu that is not there
        // yet keeps the wait going.
        Assert.True(Run(host, () => VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, false)?.PrefabObj?.ActiveInHierarchy == true), "The battle menu did not open.");
        Screens.Settle(host);
        var settings = VlSceneManager.GetController<SettingModalController>(VlSceneLayer.Modal, false)!;
        // Single throws when the menu has no button of this name or more than one, so a press
        // cannot land on the wrong one unnoticed.
        Press(window, host, settings.PrefabObj!.GetComponentsInChildren<vlButton>().Single(b => b.SceneObject.Name == "GiveUpButton").SceneObject);
        // Two questions: give up, and really give up.
        foreach (var title in new[] { "BATTLE_MODAL_GIVEUP", "BATTLE_MODAL_GIVEUP_CONFIRM" })
        {
            // Both questions use the same controller type, so the title tells them apart. Without
            // it the second pass could take the first question, still on its way out, for the
            // second one.
            Assert.True(Run(host, () => Question()?.PrefabScript?.ButtonRight?.ActiveInHierarchy == true && Question()!.PrefabScript!.Title?.text == vlText.GetTextByKey(title)), "No question " + title + ".");
            Screens.Settle(host);
            Press(window, host, Question()!.PrefabScript!.ButtonRight!);
        }
        TapThroughResult(window, host);

        var screen = OpenQuestScreen(window, host);
        Assert.Equal(101, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
        Assert.Equal("(0/5)", screen.PrefabScript!.ClearCountTabOnTexts[0].Label.Text);
        // This wait is meant to run out. Rewards would open some time after the stage screen does,
        // so a single look on arrival could miss them.
        Assert.False(Run(host, () => RewardModal() is not null, TimeSpan.FromSeconds(3)), "A give-up brought rewards.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-after-give-up");
    });

    [EngineFact]
    public Task AtTheHardClassTheHardTabShowsItsStagesFromTheLatestAndNormalComesBackOnItsLatest() => AtHome(_folder, 4, (window, host) =>
    {
        var home = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        // Home has two quest buttons: the regular one is taken when it is active, otherwise the
        // beginner one.
        Press(window, host, home.QuestBattleButton is { SceneObject.ActiveInHierarchy: true } quest ? quest.SceneObject : home.QuestBattleBegginerButton!.SceneObject);
        var screen = OpenQuestScreen(window, host);
        var view = screen.PrefabScript!;
        Assert.Equal((QuestBattleUtil.DifficultyType.Normal, 101), (screen.CurrentDifficulty, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId));
        Assert.False(view.HardLockIcon!.ActiveInHierarchy);

        // Hard comes first and Normal second, so the second pass shows that going back selects 101
        // again and does not keep Hard's 201.
        foreach (var (tab, difficulty, stage) in new[] { (1, QuestBattleUtil.DifficultyType.Hard, 201), (0, QuestBattleUtil.DifficultyType.Normal, 101) })
        {
            Press(window, host, view.DifficultyLevelTogles[tab].SceneObject);
            Assert.True(Run(host, () => screen.CurrentDifficulty == difficulty), "The tab did not switch to " + difficulty + ".");
            Screens.Settle(host);
            Assert.Equal(stage, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
            // The manager's selection and the stage in the info view are separate state, so both
            // must follow the tab.
            Assert.Equal(stage, view.StageInfoView!.StageMaster?.QuestBattleStageId);
            var shown = screen.Panels.Where(p => p.Param is not null).Select(p => p.Param!).ToList();
            Assert.All(shown, p => Assert.Equal((int)difficulty, p.Master.Type));
            // The selected stage must be the one open stage of its tab. With 201 selected, the
            // panel for 201 must be unlocked and a panel with any other id locked.
            Assert.All(shown, p => Assert.Equal(p.Master.QuestBattleStageId != stage, p.IsLock));
            if (difficulty == QuestBattleUtil.DifficultyType.Hard)
            {
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "quest-hard-tab");
            }
        }
    });

    /// <summary>
    /// The four earlier clears are written straight into the server's database, one row per stage
    /// for each player. This happens before the quest screen is opened, which then selects 105.
    /// Only the last battle has to be played.
    /// </summary>
    [EngineFact]
    public Task TheLastNormalStagesChestCountsItsGoldUpToWhatThePlayerNowHolds() => AtHome(_folder, 3, (window, host) =>
    {
        // Normal stages 1 to 4 are cleared already; the fifth's first clear gives gold and a chest of gold.
        foreach (var stage in new[] { 101, 102, 103, 104 }) ServerDatabase.Scalar(ServerFolder, $"INSERT INTO quest_clears (user_id, stage_id, cleared_at) SELECT user_id, {stage}, 0 FROM players");
        DebugManager.Instance.BattleTimeScale = BattleSpeed;
        Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.QuestBattleButton!.SceneObject);
        var screen = OpenQuestScreen(window, host);
        Assert.Equal(105, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
        Press(window, host, screen.PrefabScript!.StageInfoView!.m_battleButton!.SceneObject);
        WinQuestBattle(window, host);
        Assert.True(Run(host, () => Screen is not null && RewardModalOpen()), "No rewards on the stage screen. " + Log());
        CloseRewards(window, host);

        // Read after the rewards are closed and before the chest is tapped, so the battle's prizes
        // are already in the count. This number is used as it stands for the held amount; the
        // chest's own gold is not added to it.
        var wallet = int.Parse(ServerDatabase.Scalar(ServerFolder, "SELECT count FROM items WHERE item_id = 3")!, System.Globalization.CultureInfo.InvariantCulture);
        OpenChest(window, host, () =>
        {
            var chest = VlSceneManager.GetController<TreasureOpenModalController>(VlSceneLayer.Modal, false)!;
            // Single requires the chest to hold exactly one reward; a second one would throw here.
            var gold = chest.Param!.RewardList.Single();
            var held = vlText.GetTextByKeyFormat("TREASURE_OPEN_ITEM_NUM_FORMAT", UIUtil.CommaSeparated(wallet), UIUtil.CommaSeparated(gold.PrizeNum));
            // The number runs upwards on the screen, so the text is awaited and not compared once.
            // The message is put together after the wait and so shows the number at which the
            // count stopped.
            Assert.True(Run(host, () => chest.PrefabScript!.GoldView.NumberText2!.text == held), $"The chest's gold did not count up to {held}: {chest.PrefabScript!.GoldView.NumberText2!.text}.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "quest-chest-gold");
        });
    });

    /// <summary>
    /// The SQL statements read and write the server's data here, so the name must match the folder
    /// in which the server under test keeps it.
    /// </summary>
    private string ServerFolder => Path.Combine(_folder, "server");

    /// <summary>
    /// ActiveSelf counts the views that are switched on themselves, whether or not the block around
    /// them is active.
    /// </summary>
    internal static int Shown(QuestBattleStatusInfoView block) => block.m_classBuffViews.Count(v => v.SceneObject.ActiveSelf);

    private static NoOverlayModalController? Question() => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);

    private static BattlePassRewardGetModalController? RewardModal() => VlSceneManager.GetController<BattlePassRewardGetModalController>(VlSceneLayer.Modal, false);

    /// <summary>
    /// A loaded modal is not enough: it must also accept being closed. Callers wait for this before
    /// CloseRewards, whose tap would otherwise come too early.
    /// </summary>
    internal static bool RewardModalOpen() => RewardModal() is { PrefabScript: not null, IsCloseable: true };

    /// <summary>Taps the rewards away and waits until their fade has ended and they have left the screen, as a player waits before the next tap.</summary>
    internal static void CloseRewards(ScriptedWindow window, EngineHost host)
    {
        Screens.Settle(host);
        // The modal must already be open, which callers ensure by waiting for RewardModalOpen.
        // With none there, this line throws.
        Press(window, host, RewardModal()!.PrefabScript!.TapToClose!);
        Assert.True(Run(host, () => RewardModal() is null), "The rewards did not close. " + Log());
    }

    /// <summary>Once the battle's first turn began the enemy gives up; the result and what follows it are tapped through.</summary>
    internal static void WinQuestBattle(ScriptedWindow window, EngineHost host)
    {
        // Needs a battle already created by the battle button, since the manager is used without a
        // null check.
        var manager = BattleLogicManager.Ins!;
        Assert.True(Run(host, () => BattleCore_View.Instance is { CurrentTurn: >= 1 }, within: TimeSpan.FromSeconds(100)), "The quest battle did not begin. " + Log());
        // The battle's logic can be reached because a quest battle runs on a local server in this
        // process; the cast throws for another kind of server.
        var room = ((BattleStreamingLocalServer)manager.LocalServer!).BattleLogic!;
        // The flag is set directly in the battle's data, without any tap, and the battle ends by
        // its own rules in the frames that follow. That yields a win however the turn stands.
        room.PlayerDatas.Find(p => p.Team == Velloran.Quorin.Logic.BattleLogicDefine.eTeam.Enemy)!.IsGiveup = true;
        TapThroughResult(window, host);
    }

    /// <summary>Taps the result and what follows it through until the stage screen is back.</summary>
    private static void TapThroughResult(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Run(host, () => Result?.PrefabScript?.AnimatorObject?.ActiveSelf == true), "No result. " + Log());
        // Up to eight taps, so a result that never leads on fails the test and does not loop
        // forever. A result page followed by a token page, for example, takes two passes.
        for (var tap = 0; tap < 8 && !(VlSceneManager.CurrentScene is SceneQuestBattle); tap++)
        {
            // A pass goes on when the result has faded in fully, when the token sequence has
            // completed, or when the stage scene is already there. A tap during the fade or the
            // sequence would come before the page is ready.
            Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneQuestBattle || Result is { FadeAlpha: >= 1f } || Tokens()?.Sequence?.IsCompleted == true), "The result did not settle. " + Log());
            Screens.Settle(host);
            // The result page goes first when both modals exist. If the wait ended because the
            // stage scene arrived and both are gone, nothing is pressed.
            if (Result is { FadeAlpha: >= 1f } result) Press(window, host, result.PrefabScript!.TapScreenButton!.SceneObject);
            else if (Tokens() is { } tokens) Press(window, host, tokens.PrefabScript!.TapScreenButton!.SceneObject);
            // The answer is ignored on purpose: the wait gives the scene up to two seconds to
            // change, and if it has not, the next pass taps again.
            Run(host, () => VlSceneManager.CurrentScene is SceneQuestBattle, TimeSpan.FromSeconds(2));
        }
        // The loop can also end on its last tap with the scene still on its way, so the verdict is
        // left to this final wait.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneQuestBattle), "The result did not lead back to the stage screen. " + Log());
    }

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    private static ResultWinModalController? Tokens() => VlSceneManager.GetController<ResultWinModalController>(VlSceneLayer.Modal, false);

    /// <summary>Waits for the stage screen and closes its one-time guide when it shows.</summary>
    internal static QuestBattleViewController OpenQuestScreen(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Run(host, () => Screen is not null), "No quest screen. " + Log());
        // The guide shows only once, so its absence is no failure: after three seconds without it
        // the method goes on. A visit without the guide therefore costs the whole wait.
        if (Run(host, () => PlayerRoads.Guide() is not null, TimeSpan.FromSeconds(3)) && PlayerRoads.Guide() is { } guide)
        {
            Screens.Settle(host);
            Press(window, host, guide.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Run(host, () => PlayerRoads.Guide() is null), "The guide did not close.");
        }
        Screens.Settle(host);
        // Looked up again after settling, so the caller gets the controller now on the screen.
        return Screen!;
    }

    /// <summary>Watches the chest opening and taps its next (or skip) button until it has closed; <paramref name="atFirstPage"/> looks at its first page.</summary>
    /// <summary>The summary of what was received, grown to its size, lies below the chest and its glow, which stay whole in sight.</summary>
    private static void AssertTheSummaryLeavesTheChestInSight(TreasureOpenModal chest, EngineHost host)
    {
        // The summary grows into place. Measured earlier, its rectangle would be too small and
        // could miss an overlap.
        Assert.True(Run(host, () => chest.ResultView!.Transform.LocalScale == System.Numerics.Vector3.One), "The summary did not grow to its size.");
        var summary = UIGeometry.ScreenRect(chest.ResultView!.RectTransform!);
        // The chest icon is checked together with its effects. Parts that are not active in the
        // hierarchy are left out, since they are not in sight and cannot be covered.
        var parts = chest.TreasureEffects.Select(effect => effect.EffectObject!).Append(chest.TreasureChestIcon!.SceneObject).Where(part => part.ActiveInHierarchy).ToList();
        Assert.All(parts, part => Assert.False(summary.Overlaps(UIGeometry.ScreenRect(part.RectTransform!)), $"The summary {summary} covers {part.Name} at {UIGeometry.ScreenRect(part.RectTransform!)}."));
    }

    /// <summary>
    /// The chest must be on its way when this is called, as it is once the rewards are closed. Each
    /// pass waits for a button, checks the page and presses. The callback runs once, before the
    /// first tap, while the first page still stands.
    /// </summary>
    internal static void OpenChest(ScriptedWindow window, EngineHost host, Action? atFirstPage = null)
    {
        static TreasureOpenModalController? Chest() => VlSceneManager.GetController<TreasureOpenModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Chest()?.PrefabScript is not null), "The chest did not open. " + Log());
        var first = true;
        for (var tap = 0; tap < 12 && Chest() is not null; tap++)
        {
            // The condition also holds when the chest or its view is gone, so a chest that has
            // closed ends the wait at once and the next line leaves the loop.
            Run(host, () => Chest() is not { PrefabScript: { } view } || view.NextButton!.SceneObject.ActiveInHierarchy || view.SkipButton!.SceneObject.ActiveInHierarchy);
            if (Chest() is not { PrefabScript: { } chest }) break;
            Screens.Settle(host);
            if (first) atFirstPage?.Invoke();
            first = false;
            // Pages without the summary have nothing that could cover the chest, so they are not
            // measured.
            if (chest.ResultView!.ActiveInHierarchy) AssertTheSummaryLeavesTheChestInSight(chest, host);
            // Next wins when both buttons are active; skip is pressed only while next is hidden.
            Press(window, host, (chest.NextButton!.SceneObject.ActiveInHierarchy ? chest.NextButton : chest.SkipButton)!.SceneObject);
            // A tap that only turns the page leaves the chest open, so this wait may run out
            // without harm. It keeps the loop from tapping again while the chest is closing.
            Run(host, () => Chest() is null, TimeSpan.FromSeconds(1));
        }
        // Reached after the twelfth tap as well as after an early close, so a chest still closing
        // gets its time before the test fails.
        Assert.True(Run(host, () => Chest() is null), "The chest opening did not close. " + Log());
    }
}
