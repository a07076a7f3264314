using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

using static Quorin.EndToEnd.Tests.QuestBattle.QuestBattleWindowTests;

namespace Quorin.EndToEnd.Tests.QuestBattle;

/// <summary>
/// A new player who clears the five Normal stages of the beginner quest by mouse logs in again and
/// finds home's arena open, whose button starts an arena battle. The road takes minutes: it starts before
/// the other window tests.
/// </summary>
[RunsLong(105)]
public sealed class BeginnerQuestWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-quest-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task ANewPlayerClearsTheBeginnerQuestByMouseAndHomeOpensTheArenaWhoseButtonStartsABattle() => AtHome(_folder, (int?)null, (window, host) =>
    {
        DebugManager.Instance.BattleTimeScale = QuestBattleWindowTests.BattleSpeed;
        Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.QuestBattleBegginerButton!.SceneObject);
        OpenQuestScreen(window, host);
        foreach (var stage in new[] { 101, 102, 103, 104, 105 })
        {
            Assert.Equal(stage, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
            Screens.Settle(host);
            if (stage == 104)
            {
                // Its team passive raises Ninja and Samurai units and poisons Gunslinger ones.
                var info = QuestBattleWindowTests.Screen!.PrefabScript!.StageInfoView!;
                Assert.Equal((2, 1), (Shown(info.m_statusUpView!), Shown(info.m_statusDownView!)));
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, "quest-stage-buffs");
            }
            Press(window, host, QuestBattleWindowTests.Screen!.PrefabScript!.StageInfoView!.m_battleButton!.SceneObject);
            Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle"), "Stage " + stage + "'s battle did not start. " + Dialog()?.PrefabScript?.Message?.text);
            WinQuestBattle(window, host);
            Assert.True(Run(host, () => QuestBattleWindowTests.Screen is not null && RewardModalOpen()), "No rewards for stage " + stage + ". " + Log());
            CloseRewards(window, host);
        }
        // The last Normal stage gave a chest: it opens after the rewards, and the title follows its opening.
        OpenChest(window, host, () => WindowShots.Take(window, host, _folder, "quest-last-normal-chest"));

        // The beginner quest is done: the game logs in again through the title and home opens the arena.
        var hands = new WindowHands(window, host);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title after the quest. " + Log());
        Press(window, host, PlayerRoads.StartButton()!.SceneObject);
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle);
        PlayerRoads.ArriveHome(hands);
        var home = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        HomeBattleButtonView[] open = [home.ArenaButton!, home.MatchButton!, home.TrainingButton!];
        Assert.All(open, button => Assert.False(button.IsLock(), button.SceneObject.Name + " is still locked."));
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-arena-unlocked");
        Press(window, host, home.ArenaButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is TagBattleViewController { PrefabScript: not null } && !SceneUtil.IsMoveScene), "The arena button did not open the battle modes. " + Log());
        Screens.Settle(host);
        Press(window, host, ((TagBattleViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.SoloButton!.SceneObject);
        // A full chest row asks first; the answer starts the battle all the same.
        if (Run(host, () => Dialog()?.PrefabScript is not null || VlSceneManager.CurrentScene is SceneMatching, TimeSpan.FromSeconds(5)) && Dialog() is { } question)
        {
            Screens.Settle(host);
            Press(window, host, question.PrefabScript!.ButtonRight!);
        }
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneMatching), "The solo button did not start an arena battle. " + Dialog()?.PrefabScript?.Message?.text);
        Assert.Equal(BattleType.Arena, BattleLogicManager.Ins!.BattleType);
    });

    /// <summary>Watches the chest opening and taps its next (or skip) button until it has closed; <paramref name="atFirstPage"/> looks at its first page.</summary>
    internal static void OpenChest(ScriptedWindow window, EngineHost host, Action? atFirstPage = null)
    {
        static TreasureOpenModalController? Chest() => VlSceneManager.GetController<TreasureOpenModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Chest()?.PrefabScript is not null), "The chest did not open. " + Log());
        var first = true;
        for (var tap = 0; tap < 12 && Chest() is not null; tap++)
        {
            Run(host, () => Chest() is not { PrefabScript: { } view } || view.NextButton!.SceneObject.ActiveInHierarchy || view.SkipButton!.SceneObject.ActiveInHierarchy);
            if (Chest() is not { PrefabScript: { } chest }) break;
            Screens.Settle(host);
            if (first) atFirstPage?.Invoke();
            first = false;
            Press(window, host, (chest.NextButton!.SceneObject.ActiveInHierarchy ? chest.NextButton : chest.SkipButton)!.SceneObject);
            Run(host, () => Chest() is null, TimeSpan.FromSeconds(1));
        }
        Assert.True(Run(host, () => Chest() is null), "The chest opening did not close. " + Log());
    }
}
