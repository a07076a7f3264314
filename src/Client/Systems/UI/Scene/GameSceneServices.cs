using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The scenes' neighbours in the game: the error policy's return-to-top statuses and retry limit,
/// the built-in asset list, the title view, the player's penalty, the card reveal of an opened box and
/// the received rewards; the battle connection is that of <see cref="NoSceneServices"/>.
/// </summary>
public sealed class GameSceneServices : NoSceneServices
{
    public override bool IsEnableRetryLimit => UIErrorModal.IsEnableRetryLimit;

    public override int PenaltyLevel => UserDataManager.Exists ? (int)UserDataManager.Ins.Status.PenaltyLevel : 0;

    public override bool IsReturnToTop(VlApiStatusCode status) => UIErrorModal.IsReturnToTop(status);

    public override void ResetRetryLimitCount() => UIErrorModal.ResetRetryLimitCount();

    public override Task ReloadAssetLocationList() => ResourceLocationList.InitializeAsyncForTitleBack();

    public override void StoreTitleParameter(bool isFirstDownload) =>
        VlDataManager.SetData(TitleViewController.Key.Init, new TitleViewController.Parameter { IsFirstDownload = isFirstDownload });

    public override bool IsTitleView(IVlPrefabController? controller) => controller is TitleViewController;

    /// <summary>The card reveal of an opened box; a result without a list still opens it, and it closes at once.</summary>
    public override void OpenNftBoxRewardResult(NftBoxRewardResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        VlDataManager.SetData(NftBoxOpenAnimModalController.Key.Init, new NftBoxOpenAnimModalController.Parameter
        {
            TreasureChestModel = result.TreasureChestModel as TreasureChestModel,
            RewardList = [.. (result.RewardList ?? Array.Empty<PrizeRewardModel>()).OfType<PrizeRewardModel>()],
            BonusList = result.BonusList is { } bonus ? [.. bonus.OfType<PrizeRewardModel>()] : null,
            GachaEffectData = result.GachaEffectData ?? new ProtoGachaEffectData(),
            StartCallBack = result.StartCallBack,
            // Without a list the opener has called the end already; the modal only closes.
            EndCallBack = result.RewardList is null ? null : result.EndCallBack,
        });
        VlSceneManager.OpenModal(new NftBoxOpenAnimModalController(), null);
    }

    /// <summary>
    /// The received prizes in the reward-get modal (a chest reward under the road's title, else the
    /// data's own title), then the openings of the chests they hold; <paramref name="allEndCallback"/>
    /// runs after the last.
    /// </summary>
    public override void OpenRewardGetModal(ProtoPrizeCategoryReceiveData? receiveData, bool isTreasure, int titleMode, Action? allEndCallback)
    {
        var records = receiveData?.PrizeCategoryList ?? [];
        var chests = new Queue<(TreasureChestModel Chest, List<PrizeRewardModel> Contents)>();
        foreach (var chest in records.OfType<ProtoPrizeCategoryData>().Select(static record => record.TreasureChestData).OfType<ProtoTreasureChestData>())
        {
            chests.Enqueue((new TreasureChestModel(chest), [.. (chest.RewardList ?? []).OfType<ProtoTreasureRewardData>().Select(static reward => new PrizeRewardModel(new ProtoPrizeRewardData
            {
                PrizeCategory = reward.PrizeCategory,
                PrizeValue = reward.PrizeValue,
                PrizeNum = reward.PrizeNum,
                ExValue = reward.ExValue,
            }))]));
        }
        var before = new BeforeUserDatas();
        Action chain = () => BattlePassUtil.PlayTreasureOpen(before, chests, null, allEndCallback);
        var parameter = isTreasure && chests.Count > 0
            ? BattlePassRewardGetModalController.CreateParameter(new ProtoBattlePassTreasureData { ImageId = chests.Peek().Chest.Master?.ImageId ?? 0 }, chain, BattlePassRewardGetModalController.Mode.FightingRoad)
            : BattlePassRewardGetModalController.CreateParameter(records, receiveData?.TitleSearchKey ?? "", receiveData?.SubTitleSearchKey ?? "", chain, BattlePassRewardGetModalController.Mode.Common);
        parameter.TitleMode = (BattlePassRewardGetModalController.TitleMode)titleMode;
        BattlePassRewardGetModalController.Open(parameter);
    }
}
