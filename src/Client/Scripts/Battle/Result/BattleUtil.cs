using Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The one door from a finished battle to its result screens: the screen uncovered, then exactly one
/// of the quest lose-factor modal, the determining-factor modal, the general result modal, or, for a
/// result that does not name the local player, an error dialog that goes home.
/// </summary>
public static class BattleUtil
{
    public const string ErrorTitleKey = "BATTLE_SEVER_DRAW_RESULT_ERROR_TITLE";
    public const string ErrorMessageKey = "BATTLE_SEVER_DRAW_RESULT_ERROR_MESSAGE";

    /// <summary>The kills every player must stay under, or all reach, for the determining factors to show.</summary>
    private const int FactorSoulNum = 3;

    /// <summary>Which screen a result opens.</summary>
    public enum ResultRoute
    {
        Error,
        QuestLoseFactor,
        DeterminingFactor,
        General,
    }

    /// <summary>The local player's result among the players' results; none when there is none.</summary>
    public static BattleResultResponce.PlayerResult? LocalResult(BattleResultResponce? result, long myUserId) =>
        Array.Find(result?.PlayerResults ?? [], r => r.UserId == myUserId);

    /// <summary>The screen of a result: the first of the error, the quest lose factor (details 7, 8), the determining factors, the general modal.</summary>
    public static ResultRoute Route(BattleResultResponce packet, BattleEndResponce? end, long myUserId)
    {
        ArgumentNullException.ThrowIfNull(packet);
        if (LocalResult(packet, myUserId) is not { BattleResult: not eBattleUserResult.None }) return ResultRoute.Error;
        if (end?.PlayerDatas is not { } players) return ResultRoute.General;
        if (end.ResultDetail is eBattleResultDetail.ExceedingTurnLimit or eBattleResultDetail.ProtectedUnitKilled) return ResultRoute.QuestLoseFactor;
        var even = Array.TrueForAll(players, p => p.SoulNum < FactorSoulNum) || Array.TrueForAll(players, p => p.SoulNum == FactorSoulNum);
        return even && end.ResultDetail is eBattleResultDetail.QuorinNum or eBattleResultDetail.QuorinLife or eBattleResultDetail.LastAction
            ? ResultRoute.DeterminingFactor
            : ResultRoute.General;
    }

    /// <summary>Opens the result screen of the battle's result; the end response may be missing, the owner is not used.</summary>
    public static void ShowBattleResult(BattleResultResponce packet, BattleEndResponce? battleEndResponce, object? owner)
    {
        ArgumentNullException.ThrowIfNull(packet);
        GameManager.Instance?.Transition?.FadeIn(0f, null);
        switch (Route(packet, battleEndResponce, BattleLogicManager.Ins?.MyUserId ?? 0))
        {
            case ResultRoute.Error:
                UIUtil.CloseLoadingOverlay();
                var (title, message) = UIErrorModal.CreateMessage(VlApiStatusCode.SilentError, ErrorTitleKey, ErrorMessageKey, null, null);
                UIErrorModal.ShowReturnToHomeModal(title, message, null);
                break;
            case ResultRoute.QuestLoseFactor:
                ResultHandOff.OpenQuestLoseFactor(packet, battleEndResponce!);
                break;
            case ResultRoute.DeterminingFactor:
                ResultHandOff.OpenDeterminingFactor(packet, battleEndResponce!);
                break;
            default:
                OpenResultModal(packet);
                break;
        }
    }

    /// <summary>The general result modal over the result; the factor modals open it the same way when they end.</summary>
    public static void OpenResultModal(BattleResultResponce packet)
    {
        VlDataManager.SetData(ResultModalController.Key.Init, new ResultModalController.Parameter { ResultData = packet });
        VlSceneManager.OpenModal(new ResultModalController(), null);
    }
}
