using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.QuestBattleUtil;

namespace Velloran.Quorin;

// The presentation after a quest battle that gave first-clear prizes: the pop-up text, then the rewards.
public sealed partial class QuestBattleViewController
{
    public const int QuestBattleRewardMode = 2;

    public void ShowBattleResultEffect()
    {
        switch (QuestBattleManager.Ins.GetBattleResultType())
        {
            case BattleResultType.FirstWin: ShowWinEffect(null, "QUEST_BATTLE_WIN_TEXT"); break;
            case BattleResultType.FirstNormalComplete: ShowNormalComplete(); break;
            case BattleResultType.FirstHardComplete: ShowWinEffect(null, "QUEST_BATTLE_HARD_COMPLETE_TEXT"); break;
            case BattleResultType.FirstHellComplete: ShowWinEffect(null, "QUEST_BATTLE_HELL_COMPLETE_TEXT"); break;
            default: PrefabScript?.BlockObj?.SetActive(false); break;
        }
    }

    public void ShowNormalComplete() => ShowWinEffect(OnNormalCompleteEffectFinished, "QUEST_BATTLE_NORMAL_COMPLETE_TEXT");

    public void ShowWinEffect(Action? allDone, string popTextKey) => _ = ShowWinEffectAsync(allDone, popTextKey);

    public async Task ShowWinEffectAsync(Action? allDone, string popTextKey)
    {
        PopTextComponentController.Open(popTextKey);
        await Task.Delay(WinEffectMilliseconds).ConfigureAwait(true);
        ShowTreasureEffect(allDone);
    }

    /// <summary>Opens the rewards of the first treasure (or the plain prizes); an NFT box is shown but not opened after.</summary>
    public void ShowTreasureEffect(Action? allDone)
    {
        var manager = QuestBattleManager.Ins;
        var result = manager.ResultDataCache;
        var prizes = IsWinRewardTreasure()
            ? result!.TreasureResult![0]?.PrizeList?.Select(p => new ProtoPrizeCategoryData { Category = p.PrizeCategory, Value = p.PrizeValue, Num = p.PrizeNum, ExValue = p.ExValue }).ToArray()
            : result?.PrizeResult?.Select(p => new ProtoPrizeCategoryData { Category = p.Category, Value = p.Value, Num = p.Num, ExValue = p.ExValue }).ToArray();
        PrefabScript?.BlockObj?.SetActive(false);
        manager.ResultDataCache = null;
        UIUtil.ShowRewardEffectModal(new ProtoPrizeCategoryReceiveData { PrizeCategoryList = prizes }, QuestBattleRewardMode, allDone);
    }

    public bool IsWinRewardTreasure() => QuestBattleManager.Ins.ResultDataCache?.TreasureResult is { Length: > 0 };

    /// <summary>The beginner quest is done: the title logs in again, which opens the arena.</summary>
    public static void OnNormalCompleteEffectFinished() => SceneFactory.MoveScene(SceneKey.Title);
}
