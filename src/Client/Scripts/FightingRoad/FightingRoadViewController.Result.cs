using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.FightingRoadManager;

namespace Velloran.Quorin;

// After a road battle: the loss, win or completion pop-up, and for a first win the stage's rewards.
public sealed partial class FightingRoadViewController
{
    public const int WinEffectMilliseconds = 2000;

    public void ShowBattleResultEffect()
    {
        switch (FightingRoadManager.Ins.GetBattleResultType())
        {
            case BattleResultType.Lose:
                PrefabScript?.BlockObj?.SetActive(false);
                ShowLoseEffect();
                break;
            case BattleResultType.Win: ShowWinEffect(false); break;
            case BattleResultType.Complete: ShowCompleteEffect(); break;
            default: PrefabScript?.BlockObj?.SetActive(false); break;
        }
    }

    public void ShowWinEffect(bool isComplete) => _ = ShowWinEffectAsync(isComplete);

    public void ShowCompleteEffect() => ShowWinEffect(true);

    public static void ShowLoseEffect() => PopTextComponentController.Open("FIGHTING_ROAD_LOSE_TEXT");

    public async Task ShowWinEffectAsync(bool isComplete)
    {
        PopTextComponentController.Open(isComplete ? "FIGHTING_ROAD_COMPLETE_TEXT" : "FIGHTING_ROAD_WIN_TEXT");
        if (!FightingRoadManager.Ins.IsFirstWin())
        {
            PrefabScript?.BlockObj?.SetActive(false);
            return;
        }
        await Task.Delay(WinEffectMilliseconds).ConfigureAwait(true);
        PrefabScript?.BlockObj?.SetActive(false);
        ShowTreasureEffect();
    }

    /// <summary>
    /// The rewards of the first chest (queued to open after, unless it is an NFT box), or else the
    /// stage prizes, in the reward-get modal of the road.
    /// </summary>
    public void ShowTreasureEffect()
    {
        var manager = FightingRoadManager.Ins;
        var result = manager.ResultDataCache;
        var chests = new Queue<(TreasureChestModel Chest, List<PrizeRewardModel> Contents)>();
        BattlePassRewardGetModalController.Parameter parameter;
        // The scene's data request brought the holdings up to date with the battle's prizes, the chest's
        // contents among them (as the quest's does); its opening counts them up from what was held before them.
        var before = new BeforeUserDatas();
        Action opened = () => BattlePassUtil.PlayTreasureOpen(before, chests, null, null);
        if (IsWinRewardTreasure() && result!.FightingRoadTreasureResult![0] is { } first)
        {
            var treasure = new ProtoBattlePassTreasureData
            {
                ImageId = first.ImageId,
                PrizeList = [.. (first.PrizeList ?? []).Select(p => new ProtoPrizeRewardData { PrizeCategory = p.PrizeCategory, PrizeValue = p.PrizeValue, PrizeNum = p.PrizeNum, ExValue = p.ExValue })],
            };
            var chest = ChestOf(first.ImageId);
            if (!chest.IsNftBox) chests.Enqueue((chest, [.. treasure.PrizeList.Select(p => new PrizeRewardModel(p))]));
            parameter = BattlePassRewardGetModalController.CreateParameter(treasure, opened, BattlePassRewardGetModalController.Mode.FightingRoad);
        }
        else
        {
            parameter = BattlePassRewardGetModalController.CreateParameter(result?.FightingRoadPrizeResult, opened, BattlePassRewardGetModalController.Mode.FightingRoad);
        }
        foreach (var (_, contents) in chests) before.RemoveDataFromRewardList(contents);
        BattlePassRewardGetModalController.Open(parameter);
        manager.ResultDataCache = null;
    }

    public bool IsWinRewardTreasure() => FightingRoadManager.Ins.ResultDataCache?.FightingRoadTreasureResult is { Length: > 0 };

    /// <summary>The chest of the picture the answer names; an unknown picture gives a chest without a master row.</summary>
    private static TreasureChestModel ChestOf(int imageId) =>
        MasterDataManager.GetTreasureChestMasterByImageId(imageId) is { } row ? new TreasureChestModel(row.TreasureChestId) : new TreasureChestModel();
}
