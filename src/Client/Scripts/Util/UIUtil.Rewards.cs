using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

public static partial class UIUtil
{
    /// <summary>Flies a burst of the currency's particles from <paramref name="from"/> to <paramref name="target"/>.</summary>
    public static void ShowRewardEffectOverlay(RewardEffectOverlayController.RewardType type, Transform? from, Transform? target, Action? onInit, Action? onStart)
    {
        VlDataManager.SetData(RewardEffectOverlayController.Key.Init, new RewardEffectOverlayController.Parameter(onInit, type, from, target, onStart));
        VlSceneManager.OpenOverlay(new RewardEffectOverlayController(), null);
    }

    /// <summary>Whether a received prize category carries a treasure chest.</summary>
    public static bool IsRewardTreasure(ProtoPrizeCategoryReceiveData? receiveData) =>
        receiveData?.PrizeCategoryList is { } list && list.Any(static category => category?.TreasureChestData is not null);

    /// <summary>Opens the reward-get dialog for received prizes; <paramref name="allEndCallback"/> runs once every chest opening after it has played.</summary>
    public static void ShowRewardEffectModal(ProtoPrizeCategoryReceiveData? receiveData, int TitleMode, Action? allEndCallback) =>
        SceneServices.Current.OpenRewardGetModal(receiveData, IsRewardTreasure(receiveData), TitleMode, allEndCallback);

    /// <summary>Opens the card-reveal dialog; without a reward list <paramref name="endCallBack"/> runs at once and the dialog stays open.</summary>
    public static void OpenNftBoxRewardResult(
        object? treasureChestModel,
        System.Collections.IList? rewardList,
        System.Collections.IList? bonusList,
        ProtoGachaEffectData? gachaEffectData,
        Action? startCallBack,
        Action? endCallBack,
        int count)
    {
        SceneServices.Current.OpenNftBoxRewardResult(new NftBoxRewardResult(treasureChestModel, rewardList, bonusList, gachaEffectData, startCallBack, endCallBack));
        if (rewardList is null) endCallBack?.Invoke();
    }
}
