using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Demos;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.BattleField;

/// <summary>
/// The battle that plays itself (--scene battle-cpu) in a window over the shipped content: from the first turn
/// through the hits (and the finish flash when a team is wiped) to the result modal, which shows what the on-device room decided.
/// </summary>
public sealed class BattleCpuWindowTests
{
    [RunsLong(65)]
    [EngineFact]
    public void TheBattlePlaysItselfToTheResultTheRoomDecided()
    {
        using var demo = new BattleDemo("quorin-cpu-", TimeSpan.FromSeconds(1d / 30), BattleCpuScene.Name);
        Assert.True(demo.RunUntil(() => demo.OpeningOver), "the battle did not start");
        var driver = BattleCore_View.Instance!;
        var hits = 0;
        var heardBefore = driver.OnTakeEffect;
        driver.OnTakeEffect = (packet, effect, isFirst, reaction) =>
        {
            heardBefore?.Invoke(packet, effect, isFirst, reaction);
            if (effect is { EffectType: EffectType.Damage }) hits++;
        };
        Assert.True(demo.RunUntil(() => driver.CurrentTurn >= 1), "the first turn did not begin");
        demo.Shoot("turn1.png");
        Assert.True(demo.RunUntil(() => hits > 0), "no blow landed");
        demo.Shoot("hit.png");

        Velloran.Quorin.Api.BattleStreaming.Shared.BattleEndResponce? end = null;
        var flashed = false;
        Assert.True(demo.RunUntil(() =>
        {
            if (BattleLogicManager.Ins?.LocalServer is BattleStreamingLocalServer { BattleLogic: { IsBattleEnd: true } room }) end ??= room.GetBattleEndResponce();
            if (!flashed && FinishFlashPlays())
            {
                flashed = true;
                demo.Shoot("flash.png");
            }
            return Result()?.PrefabScript?.AnimatorObject?.ActiveSelf == true;
        }, TimeSpan.FromSeconds(300)), "the battle did not reach its result");
        Assert.True(demo.RunUntil(() => Result()?.PrefabScript is { CanvasGroup.Alpha: > 0.99f }), "the result did not fade in");
        demo.Shoot("result.png");

        // A battle decided by a wiped team (a knock-out) ends with the flash; one decided at the turn limit has
        // no last blow, even when the unit count decides it.
        Assert.Equal(end?.ResultType is eBattleResultType.KO, flashed);
        var view = Result()!.PrefabScript!;
        Assert.Equal(end?.WinTeam == eTeam.Player, view.WinObjects.All(o => o.ActiveSelf));
        Assert.Equal(end?.WinTeam != eTeam.Player, view.LoseObjects.All(o => o.ActiveSelf));
    }

    private static bool FinishFlashPlays()
    {
        var parent = EventTimelineController.Instance?.TimelineParent;
        if (parent is null) return false;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == BattleCore_View.FinishFlashTimeline) return true;
        }
        return false;
    }

    private static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);
}
