using System.Globalization;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine.Hosting;
using Velloran.Common;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

namespace Quorin.EndToEnd.Tests.DeveloperTools;

/// <summary>
/// The UI agent with a new player of the first class, as the development server makes one: home holds
/// Training back until the beginner quest is cleared, so the agent plays the quest's Normal stages from the
/// quest screen (a lost one again), taps through each first clear's rewards and the last one's chest, takes
/// the title's road back to home, plays Training there and ends the run back home. The run takes minutes: it
/// starts before the other window tests.
/// </summary>
[RunsLong(290)]
public sealed class BeginnerQuestPilotWindowTests : IDisposable
{
    // Battles at the developer's highest speed, so that the quest's stages and Training fit the run.
    private const float BattleSpeed = 16f;
    private const float RunSeconds = 480f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-autopilot-quest-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task ANewPlayersAgentClearsTheBeginnerQuestThenPlaysTrainingAndEndsBackHome() => DeveloperGame.Started(_folder, new DeveloperRun { BattleSpeed = BattleSpeed }, null, (window, host) =>
    {
        var pilot = AutoPilotManager.Ins;
        (AutoPilotManager.ResultCode Code, List<string> Lines)? ended = null;
        var scenes = new List<string>();
        var battles = new List<BattleType>();
        var started = DateTime.UtcNow;
        var marks = new List<string>();
        var sawRewards = false;
        var sawChest = false;
        pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { AutoPilotTime = RunSeconds, EndCallBack = (code, lines) => ended = (code, [.. lines]) });
        pilot.EnableAutoPilot(true);
        Assert.True(Run(host, () =>
        {
            if (VlSceneManager.CurrentScene?.EngineSceneName is { } name && (scenes.Count == 0 || scenes[^1] != name))
            {
                var afterBattle = scenes.Count > 0 && scenes[^1] == "Battle";
                scenes.Add(name);
                marks.Add(name + "@" + (DateTime.UtcNow - started).TotalSeconds.ToString("F0", CultureInfo.InvariantCulture) + (afterBattle ? " (" + QuestResult() + ")" : ""));
                if (name == "Battle") battles.Add(BattleLogicManager.Ins!.BattleType);
            }
            if (!sawRewards && battles.Count > 0 && OnQuestScreen() && RewardsShown())
            {
                sawRewards = true;
                DeveloperGame.Shoot(_folder, window, host, "autopilot-quest-rewards");
            }
            if (!sawChest && OnQuestScreen() && VlSceneManager.GetController<TreasureOpenModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null })
            {
                sawChest = true;
                DeveloperGame.Shoot(_folder, window, host, "autopilot-quest-chest");
            }
            return ended is not null;
        }, within: TimeSpan.FromSeconds(RunSeconds + 30)) || Shot(window, host, "autopilot-quest-stuck"), "The run did not end: " + Marks(marks) + " " + VlSceneManager.CurrentMainUI?.GetType().Name
            + " on " + pilot.IsWork + " workers " + string.Join(",", pilot.Workers.Select(w => w.AgentName + ":" + w.Worker?.TriggerName + ":" + w.PilotObject.AgentIndex)) + " " + Log()[^Math.Min(Log().Length, 3000)..]);

        DeveloperGame.Shoot(_folder, window, host, "autopilot-quest-end");
        Assert.True(ended!.Value.Code == AutoPilotManager.ResultCode.Success, ended.Value.Code + ": " + string.Join("\n", ended.Value.Lines) + "\n" + Marks(marks) + "\n" + QuestScreen());
        // What the run went through and the agent's own lines, for a failure below.
        var story = Marks(marks) + "\n" + string.Join("\n", ended.Value.Lines);
        // Every Normal stage won (a lost one is played again), the title's road taken after the last, then Training.
        Assert.True(QuestBattleUtil.IsNormalCompleted, story);
        Assert.True(battles.Count(b => b == BattleType.QuestBattle) >= QuestBattleUtil.GetStageNum(QuestBattleUtil.DifficultyType.Normal), story);
        Assert.Equal(BattleType.Demo, battles[^1]);
        Assert.Equal(1, battles.Count(b => b == BattleType.Demo));
        Assert.True(scenes.LastIndexOf("TitleScene") > scenes.IndexOf("Battle"), "No title after the quest: " + story);
        Assert.True(sawRewards, "No rewards on the quest screen after a stage: " + story);
        Assert.True(sawChest, "No chest opened on the quest screen: " + story);
        Assert.Equal(typeof(SceneHomeArena), VlSceneManager.CurrentScene!.GetType());
    });

    private static bool OnQuestScreen() => VlSceneManager.CurrentMainUI is QuestBattleViewController && !SceneUtil.IsMoveScene;

    /// <summary>The last quest battle's result as the quest screen will find it: its prizes, none, or none left to show.</summary>
    private static string QuestResult() => QuestBattleManager.Ins.ResultDataCache switch
    {
        null => "no result",
        { PrizeResult.Length: > 0 } or { TreasureResult.Length: > 0 } => "prizes",
        _ => "no prizes",
    };

    /// <summary>What the quest screen's agent waits on: the scene move, the modals, the screen's block, the result to show and the battle button.</summary>
    private static string QuestScreen() => VlSceneManager.CurrentMainUI is QuestBattleViewController { PrefabScript: { } view }
        ? $"Quest screen: moving {SceneUtil.IsMoveScene}, top modal {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)?.GetType().Name ?? "none"}, "
            + $"block {view.BlockObj?.ActiveInHierarchy}, result {QuestResult()} ({QuestBattleManager.Ins.GetBattleResultType()}), battle button on {view.StageInfoView?.m_battleButton?.IsInteractable}."
        : "Not on the quest screen: " + VlSceneManager.CurrentMainUI?.GetType().Name + ".";

    private static bool RewardsShown() => VlSceneManager.GetController<BattlePassRewardGetModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null, IsCloseable: true };

    private static string Marks(List<string> marks) => string.Join(" > ", marks);

    private bool Shot(ScriptedWindow window, EngineHost host, string name)
    {
        DeveloperGame.Shoot(_folder, window, host, name);
        return false;
    }
}
