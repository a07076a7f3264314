using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The screens the result flow hands over to, one method each: the two factor modals, the token
/// screen of an arena win, the jackpot, the jackpot lottery inside the result, and the move to the
/// scene after the battle.
/// </summary>
public static class ResultHandOff
{
    /// <summary>The determining-factor modal, which opens the general result modal when it ends.</summary>
    public static void OpenDeterminingFactor(BattleResultResponce result, BattleEndResponce end)
    {
        VlDataManager.SetData(ResultDeterminingFactorModalController.Key.Init, new ResultDeterminingFactorModalController.Parameter { ResultData = result, EndResponce = end });
        VlSceneManager.OpenModal(new ResultDeterminingFactorModalController(), null);
    }

    /// <summary>The quest lose-factor modal, which opens the general result modal when it ends.</summary>
    public static void OpenQuestLoseFactor(BattleResultResponce result, BattleEndResponce end)
    {
        VlDataManager.SetData(QuestBattleResultLoseFactorModalController.Key.Init, new QuestBattleResultLoseFactorModalController.Parameter { ResultData = result, EndResponce = end });
        VlSceneManager.OpenModal(new QuestBattleResultLoseFactorModalController(), null);
    }

    /// <summary>Opens the token screen of an arena win over the result; false when there is none to open, and the result goes on.</summary>
    public static bool OpenWinModal(BattleResultResponce result)
    {
        VlDataManager.SetData(ResultWinModalController.Key.Init, new ResultWinModalController.Parameter { ResultData = result });
        VlSceneManager.OpenModal(new ResultWinModalController(), null);
        return true;
    }

    /// <summary>The jackpot presentation of a hit; <paramref name="endJackpot"/> runs once when it ends.</summary>
    public static void RunJackpot(BattleResultResponce.ProtoJackpotResult jackpot, Action endJackpot)
    {
        VlDataManager.SetData(JackpotModalController.Key.Init, new JackpotModalController.Parameter { JackpotResultData = jackpot, EndJackpot = endJackpot, IsDebugPlay = false });
        VlSceneManager.OpenModal(new JackpotModalController(), null);
    }

    /// <summary>The jackpot lottery the result view plays after an arena win; <paramref name="isHit"/> when the jackpot hit.</summary>
    public static void StartJackpotLottery(ResultModal view, bool isHit)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.BattleResultJackpotController ??= BattleResultJackpotLook.Attach(view.JackpotParent);
        view.BattleResultJackpotController?.JackpotLottery(isHit);
    }

    /// <summary>Leaves the battle for the screen that follows it, as the battle menu decides.</summary>
    public static void MoveNextScene(Action? completion) => global::Quorin.BattleUiMenu.MoveNextScene(completion);
}
