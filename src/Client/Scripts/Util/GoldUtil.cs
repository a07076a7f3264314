using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// Whether the gold the player would hold after taking a prize stays within the gold item's holding
/// limit (reaching it is allowed), showing the limit message when it would not. True means go on.
/// The limit and the gold are read at each comparison.
/// </summary>
public static class GoldUtil
{
    private const string LimitMessage = "COMMON_GOLD_LIMIT_MESSAGE";
    private const string LimitMessage2 = "COMMON_GOLD_LIMIT_MESSAGE2";

    /// <summary>The limit of the gold item's master row; 0 without one, so that any gold passes it.</summary>
    private static int Limit => new ItemModel(ItemModel.GoldItemId, 0).LimitNum;

    private static int Gold => UserDataManager.Ins.GetGold();

    public static bool PossessionGoldExceedsCheck(ShopExchangeDisplayModel? exchangeModel) => PossessionGoldExceedsCheck(exchangeModel?.PrizeDataList);

    /// <summary>Each gold prize of a pack is compared alone with the gold held now.</summary>
    public static bool PossessionGoldExceedsCheck(ShopPrizeModel[]? prizes)
    {
        foreach (var prize in prizes ?? [])
        {
            if (IsGold(prize.PrizeCategoryId, prize.PrizeValue) && Exceeds(prize.PrizeNum))
            {
                ShowLimit(LimitMessage2);
                return false;
            }
        }
        return true;
    }

    /// <summary>A chest is judged by the most gold it can give; the message shows only with <paramref name="popText"/>.</summary>
    public static bool PossessionGoldExceedsCheck(TreasureChestModel? chest, bool popText)
    {
        if (chest is null || (!Exceeds(chest.MinGetGoldNum) && !Exceeds(chest.MaxGetGoldNum))) return true;
        if (popText) ShowLimit(LimitMessage2);
        return false;
    }

    public static bool PossessionGoldExceedsCheck(PrizeRewardModel? reward)
    {
        if (reward is null || !IsGold((int)reward.PrizeCategory, reward.PrizeValue) || !Exceeds(reward.PrizeNum)) return true;
        ShowLimit(LimitMessage);
        return false;
    }

    /// <summary>The gold prizes of the gifts are added up before the comparison.</summary>
    public static bool PossessionGoldExceedsCheck(IList<PresentBoxModel>? presents)
    {
        if (presents is null) return true;
        var sum = presents.Select(present => present.PrizeRewardModel)
            .Where(reward => reward is not null && IsGold((int)reward.PrizeCategory, reward.PrizeValue))
            .Sum(reward => reward!.PrizeNum);
        if (!Exceeds(sum)) return true;
        ShowLimit(LimitMessage);
        return false;
    }

    /// <summary>Fails silently on the first gold item that would pass the limit.</summary>
    public static bool PossessionGoldExceedsCheck(IList<ItemModel>? items) =>
        items is null || !items.Any(item => item.Type == BattleLogicDefine.ItemType.Gold && Exceeds(item.Num));

    /// <summary>
    /// Goes on at once when the chest's gold fits; otherwise asks the player whether to open it
    /// anyway (<paramref name="kaifu"/> picks the unlock texts over the open texts).
    /// </summary>
    public static void PossessionGoldExceedsCheck_Question(TreasureChestModel chest, bool kaifu, Action CallBack, Action? CallBackCancel)
    {
        ArgumentNullException.ThrowIfNull(CallBack);
        if (PossessionGoldExceedsCheck(chest, popText: false))
        {
            CallBack();
            return;
        }
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            Message = vlText.GetTextByKeyFormat(kaifu ? "COMMON_GOLD_LIMIT_CONFIRMATION_OPEN2" : "COMMON_GOLD_LIMIT_CONFIRMATION_OPEN3", LimitText) ?? "",
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL"),
            RightBtnText = vlText.GetTextByKey(kaifu ? "TREASURE_UNLOCK_CONFIRMATION_OPEN" : "TREASURE_BUTTON_OPEN"),
            CallBackOK = () => CallBack(),
            CallBackCancel = () => CallBackCancel?.Invoke(),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private static string LimitText => UIUtil.CommaSeparated(Limit);

    private static bool IsGold(int category, int value) => category == (int)PrizeRewardModel.PrizeCategoryType.Item && value == ItemModel.GoldItemId;

    private static bool Exceeds(int amount) => Limit >= 1 && Gold + amount > Limit;

    private static void ShowLimit(string key) => PopTextComponentController.OpenByFormat(key, [LimitText]);
}
