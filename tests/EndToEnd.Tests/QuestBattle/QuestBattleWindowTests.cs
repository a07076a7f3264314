using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine.Hosting;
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
/// button opens the stage screen on the first Normal stage with the later ones locked, and its battle
/// button starts the stage's battle on the device.
/// </summary>
public sealed class QuestBattleWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-quest-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static QuestBattleViewController? Screen =>
        VlSceneManager.CurrentMainUI is QuestBattleViewController { PrefabScript: not null } screen && !SceneUtil.IsMoveScene ? screen : null;

    [EngineFact]
    public Task TheBeginnerQuestOpensOnItsFirstNormalStageAndItsBattleButtonStartsTheStage() => AtHome(_folder, (int?)null, (window, host) =>
    {
        Press(window, host, ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!.QuestBattleBegginerButton!.SceneObject);
        var screen = OpenQuestScreen(window, host);
        Assert.Equal(QuestBattleUtil.DifficultyType.Normal, screen.CurrentDifficulty);
        Assert.Equal(101, QuestBattleManager.Ins.SelectStageMasterCache?.QuestBattleStageId);
        var view = screen.PrefabScript!;
        Assert.Equal("(0/3)", view.ClearCountTabOnTexts[0].Label.Text);
        Assert.True(Run(host, () => screen.Panels.Count(p => p.Param is not null) >= 2), "The stage panels did not fill.");
        Assert.All(screen.Panels.Where(p => p.Param is { } param && param.Master.StageNum > 1), p => Assert.True(p.Param!.IsLock));
        Assert.True(view.HardLockIcon!.ActiveInHierarchy);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "quest-first-visit");

        Press(window, host, view.StageInfoView!.m_battleButton!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene), "The battle button did not start the battle. " + Log());
        Assert.Equal(BattleType.QuestBattle, BattleLogicManager.Ins!.BattleType);
        Assert.Equal(101, BattleLogicManager.Ins.QuestBattleStageId);
    });

    /// <summary>Waits for the stage screen and closes its one-time guide when it shows.</summary>
    internal static QuestBattleViewController OpenQuestScreen(ScriptedWindow window, EngineHost host)
    {
        Assert.True(Run(host, () => Screen is not null), "No quest screen. " + Log());
        if (Run(host, () => PlayerRoads.Guide() is not null, TimeSpan.FromSeconds(3)) && PlayerRoads.Guide() is { } guide)
        {
            Screens.Settle(host);
            Press(window, host, guide.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Run(host, () => PlayerRoads.Guide() is null), "The guide did not close.");
        }
        Screens.Settle(host);
        return Screen!;
    }
}
