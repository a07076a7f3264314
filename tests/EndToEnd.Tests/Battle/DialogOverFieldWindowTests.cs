using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Battle.BattleWindow;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// Dialogs stand over the battle in a real window: once the turn has ended and the opponent of the battle demo gives up, the result modal
/// covers the field, and the units standing there show through its veil at most dimly, never over it: with the
/// units taken off, the screen changes little where they stood.
/// </summary>
public sealed class DialogOverFieldWindowTests
{
    /// <summary>How much a pixel may change where a unit stood: what the veil lets through of it.</summary>
    private const int ThroughTheVeil = 48;

    [EngineFact]
    public void TheResultModalCoversTheUnitsOfTheField()
    {
        using var battle = new BattleWindow("quorin-over-", BattleScene.Name);
        var room = ((BattleStreamingLocalServer)BattleLogicManager.Ins!.LocalServer!).BattleLogic!;
        // The room ends the battle at its next step after a give-up, whatever the turn: the turn ends first, so that
        // no result comes up under the turn end's question.
        battle.EndEmptyTurn();
        room.PlayerDatas.Find(p => p.Team == eTeam.Enemy)!.IsGiveup = true;
        var got = battle.Run(() => Result()?.PrefabScript is { AnimatorObject.ActiveSelf: true, CanvasGroup.Alpha: > 0.99f });
        Assert.True(got, $"no result: room end {room.IsBattleEnd}, step {BattleCore_View.Instance!.Step}, turn {BattleCore_View.Instance.CurrentTurn}, result {Result()}, top {VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)}, alpha {Result()?.PrefabScript?.CanvasGroup?.Alpha}");

        var units = BattleCore_View.Instance!.BattleUnits.Values.Where(u => u.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(units);
        var camera = BattleManager.Instance!.CameraCtrl!;
        var bodies = units.Select(u => camera.WorldToScreenPoint(u.WorldPosition + new Vector3(0f, 0.6f, 0f))).ToList();
        var shown = battle.Shoot("result.png");
        foreach (var unit in units) unit.SceneObject.SetActive(false);
        var bare = battle.Shoot("result-without-units.png");

        foreach (var body in bodies)
        {
            var (r, g, b) = At(shown, body);
            var (r0, g0, b0) = At(bare, body);
            var change = Math.Max(Math.Abs(r - r0), Math.Max(Math.Abs(g - g0), Math.Abs(b - b0)));
            Assert.True(change <= ThroughTheVeil, $"a unit at {body} shows over the result: ({r}, {g}, {b}) where the bare field is ({r0}, {g0}, {b0})");
        }
    }

    private static ResultModalController? Result() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);
}
