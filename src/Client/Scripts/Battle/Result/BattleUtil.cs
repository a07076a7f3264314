using Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The battle's result as the local player sees it: the screen uncovered, then a dialog of the battle's
/// outcome (win, lose or draw) whose OK goes home, or, without a result of the player's, an error dialog
/// that goes home.
/// </summary>
public static class BattleUtil
{
    public const string ErrorTitleKey = "BATTLE_UNKNOWN_ERROR_TITLE";
    public const string ErrorMessageKey = "BATTLE_UNKNOWN_ERROR_MESSAGE";
    public const string ResultTitleKey = "BATTLE_RESULT_TITLE";
    public const string WinKey = "BATTLE_RESULT_WIN";
    public const string LoseKey = "BATTLE_RESULT_LOSE";
    public const string DrawKey = "BATTLE_RESULT_DRAW";

    /// <summary>The local player's result among the players' results; <see cref="eBattleUserResult.None"/> when there is none.</summary>
    public static eBattleUserResult LocalResult(BattleResultResponce? result, long myUserId) =>
        Array.Find(result?.PlayerResults ?? [], r => r.UserId == myUserId)?.BattleResult ?? eBattleUserResult.None;

    /// <summary>Opens the result presentation of the local player's result; the end response and the owner are what the presentation may read.</summary>
    public static void ShowBattleResult(BattleResultResponce? result, BattleEndResponce? end, object? owner)
    {
        UIUtil.CloseLoadingOverlay();
        GameManager.Instance?.Transition?.FadeIn(0f, null);
        var outcome = LocalResult(result, BattleLogicManager.Ins?.MyUserId ?? 0);
        var messageKey = outcome switch
        {
            eBattleUserResult.Win => WinKey,
            eBattleUserResult.Lose => LoseKey,
            eBattleUserResult.Draw or eBattleUserResult.DrawPenalty => DrawKey,
            _ => null,
        };
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = vlText.GetTextByKey(messageKey is null ? ErrorTitleKey : ResultTitleKey),
            Message = vlText.GetTextByKey(messageKey ?? ErrorMessageKey),
            Type = MessageModalController.ModalType.Confirm,
            CallBackOK = GoHome,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private static void GoHome() => SceneUtil.MoveScene(SceneFactory.Create(SceneKey.HomeArena)!);
}
