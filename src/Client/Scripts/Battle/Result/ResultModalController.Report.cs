/*
 * Opens the report modal for the other players of the battle. ReportButton checks that the screen
 * is ready, has BuildReport collect the players from BattleLogicManager, stores the parameter
 * under the modal's Init key and then opens the modal. A null from BuildReport means there is no
 * battle to report, and the button does nothing.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The report button: the opponent (or, in a 2-versus-2 battle, the mate and both opponents) reported
// through the report modal; a sent report hides the button.
public sealed partial class ResultModalController
{
    private void ReportButton()
    {
        // BuildReport stands last so that it runs only when the other checks pass. Its callback
        // runs later, so it checks the view again before hiding the button.
        if (!IsCloseable || PrefabScript is not { } view || _isNextScene || BuildReport(() =>
        {
            if (view != null) view.ReportButton?.SceneObject.SetActive(false);
        }) is not { } param)
        {
            return;
        }
        VlDataManager.SetData(ReportModalController.Key.Init, param);
        VlSceneManager.OpenModal(new ReportModalController(), null);
    }

    /// <summary>The report of the battle's other players as the room knows them; none without a battle.</summary>
    public static ReportModalController.Parameter? BuildReport(Action onSent)
    {
        if (BattleLogicManager.Ins is not { } manager) return null;
        var room = manager.BattleLogic;
        var param = new ReportModalController.Parameter
        {
            ReportType = ReportFraudRequestGroup.ReportType.Battle,
            MyUserId = manager.MyUserId,
            BattleType = manager.BattleType,
            RoomID = manager.CurrentRoomName,
            SuccessCallback = onSent,
            CancelCallback = static () => { },
        };
        if (manager.Is2v2Battle)
        {
            // The mate is the second player when the user hosts, and the first otherwise. An id is
            // 0 when no room is there.
            long[] ids =
            [
                room?.GetUserId(eTeam.Player, isSecondPlayerIn2v2: manager.Is2v2HostPlayer) ?? 0,
                room?.GetUserId(eTeam.Enemy, isSecondPlayerIn2v2: false) ?? 0,
                room?.GetUserId(eTeam.Enemy, isSecondPlayerIn2v2: true) ?? 0,
            ];
            param.IsTagBattle = true;
            param.TargetUserIds = ids;
            // Players without a known name are dropped, so three ids can come with two names; the
            // two lists must not be matched by index.
            param.TargetUserNames = [.. ids.Select(id => room?.GetPlayerData(id)?.Profile?.UserName).OfType<string>()];
            return param;
        }
        var enemy = room?.GetUserId(eTeam.Enemy, isSecondPlayerIn2v2: false) ?? 0;
        param.TargetUserId = enemy;
        param.TargetPlayerName = room?.GetPlayerData(enemy)?.Profile?.UserName ?? "";
        return param;
    }
}
