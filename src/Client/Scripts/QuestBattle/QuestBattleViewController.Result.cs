using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.QuestBattleUtil;

namespace Velloran.Quorin;

// The presentation after a quest battle that gave first-clear prizes: the pop-up text, then the rewards.
public sealed partial class QuestBattleViewController
{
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

    /// <summary>
    /// Opens the rewards: the first treasure as its chest (or the plain prizes), whose opening follows
    /// the modal's close unless it is an NFT box; <paramref name="allDone"/> runs after the last.
    /// </summary>
    public void ShowTreasureEffect(Action? allDone)
    {
        var manager = QuestBattleManager.Ins;
        var result = manager.ResultDataCache;
        var treasure = IsWinRewardTreasure() ? result!.TreasureResult![0] : null;
        var chests = new Queue<(TreasureChestModel Chest, List<PrizeRewardModel> Contents)>();
        if (treasure is not null && MasterDataManager.GetTreasureChestMasterByImageId(treasure.ImageId) is { } master)
        {
            var chest = new TreasureChestModel(master.TreasureChestId);
            if (!chest.IsNftBox) chests.Enqueue((chest, Contents(treasure)));
        }
        // Mended: the scene's data request brought the holdings up to date with the battle's prizes, the chest's
        // contents among them; its opening counts them up from what was held before them.
        var before = new BeforeUserDatas();
        foreach (var (_, contents) in chests) before.RemoveDataFromRewardList(contents);
        void OpenChests() => BattlePassUtil.PlayTreasureOpen(before, chests, null, allDone);
        BattlePassRewardGetModalController.Open(treasure is not null
            ? BattlePassRewardGetModalController.CreateParameter(treasure, OpenChests, BattlePassRewardGetModalController.Mode.QuestBattle)
            : BattlePassRewardGetModalController.CreateParameter(result?.PrizeResult, OpenChests, BattlePassRewardGetModalController.Mode.QuestBattle));
        PrefabScript?.BlockObj?.SetActive(false);
        manager.ResultDataCache = null;
    }

    private static List<PrizeRewardModel> Contents(BattleResultResponce.ProtoBattlePassTreasureData treasure) =>
        [.. (treasure.PrizeList ?? []).OfType<BattleResultResponce.ProtoPrizeRewardData>().Select(static p => new PrizeRewardModel(new ProtoPrizeRewardData
        {
            PrizeCategory = p.PrizeCategory,
            PrizeValue = p.PrizeValue,
            PrizeNum = p.PrizeNum,
            ExValue = p.ExValue,
        }))];

    public bool IsWinRewardTreasure() => QuestBattleManager.Ins.ResultDataCache?.TreasureResult is { Length: > 0 };

    /// <summary>The beginner quest is done: the title logs in again, which opens the arena.</summary>
    public static void OnNormalCompleteEffectFinished() => SceneFactory.MoveScene(SceneKey.Title);
}
