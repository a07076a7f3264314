using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// A guest's join of a typed free-battle room: the waiting window while the web server looks the room
/// up, then the matching scene of the room's size with the answer's node, or the match's own error.
/// </summary>
public static class FreeBattleJoin
{
    public static void Start(IVlPrefabController window, string roomId, BattleType type)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        manager.BattleType = type;
        manager.FreeBattleRoomId = roomId;
        VlDataManager.SetData(FreeBattleMatchingModalController.Key.Init, new FreeBattleMatchingModalController.Parameter());
        var waiting = new FreeBattleMatchingModalController();
        VlDataManager.SetData(FreeBattleMatchingModalController.Key.Init, new FreeBattleMatchingModalController.Parameter());
        VlSceneManager.OpenModal(waiting, null);
        var solo = type == BattleType.FreeClient;
        var match = MatchComponent.Create(new APiConnectComponent(isRetry: false), answer =>
        {
            manager.FreeBattleNodeId = answer.nodeId;
            if (solo && answer.battleType != 0) manager.BattleType = (BattleType)answer.battleType;
            VlSceneManager.CloseController(waiting, true);
            SceneFactory.MoveScene(solo ? SceneKey.Matching : SceneKey.TagMatching);
        }, () => VlSceneManager.CloseController(waiting, true));
        match.Match(solo ? MatchComponent.MatchType.Default : MatchComponent.MatchType.TagBattleMatch);
        VlSceneManager.CloseController(window, true);
    }
}
