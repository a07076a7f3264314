/*
 * Opens the detail modal for the prize an icon stands for. OpenDetail resolves the parameter
 * afresh, takes the first slot that has a detail, and hands over to Open, which stores the modal's
 * parameter and opens it. Items take a further turn through OpenWalletInfo or OpenItemDetail,
 * depending on the parameter. Market money, tokens, treasure chests and profile icons have no
 * branch, so they open nothing.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Velloran.Quorin;

// The detail a tap or a long press opens: the modal that fits the resolved prize.
public sealed partial class ItemIconComponentController
{
    public void OpenDetail()
    {
        if (_param is not { } param) return;
        var prize = Resolve(param);
        // The order matters because several slots can be filled at once: a shop weapon or charm
        // also fills the item slot, so those branches must stay ahead of the item one. A cosmetic
        // without a master row falls through to the slots below.
        if (prize.ProfileItem is { } cosmetic && HasRow(cosmetic) && CosmeticOf(param) is { } data)
        {
            Open<ItemDetailModalController>(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter { ProfileItemIconData = data, IsShowDetail = true });
        }
        else if (prize.SkillCard is { } card)
        {
            Open<CardDetailModalController>(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter { SkillCardModel = card, IsShowLevelUpButton = false, IsShowIconExp = false });
        }
        else if (prize.Weapon is { } weapon)
        {
            Open<WeaponDetailModalController>(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter { WeaponModel = weapon, IsShowLevelUpButton = false, IsDetailOnly = true });
        }
        else if (prize.Charm is { } charm)
        {
            Open<CharmDetailModalController>(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter { CharmModel = charm, IsDetailOnly = true });
        }
        else if (prize.Unit is { } unit)
        {
            // A unit of a shop prize shows the prize's own record; one made from a bare unit id has no hit points and opens nothing.
            var shown = param.ShopPrizeModel?.ProtoShopPrizeData?.NftUnitData is { } record && (Category)param.ShopPrizeModel.PrizeCategoryId == Category.Quorin
                ? new UnitModel(record)
                : unit.Hp != 0 ? unit : null;
            if (shown is not null) Open<CharaDetailModalController>(CharaDetailModalController.Key.Init, new CharaDetailModalController.Parameter { UnitModel = shown, IsUpButtonEnable = false });
        }
        else if (prize.Item is { } item)
        {
            if (param.IsWalletInfoMode) OpenWalletInfo(item);
            else OpenItemDetail(item);
        }
    }

    /// <summary>The cosmetic of the prize record or prize model that made it, the model winning.</summary>
    private static ItemDetailModalController.ProfileItemIconData? CosmeticOf(Parameter param)
    {
        ItemDetailModalController.ProfileItemIconData? Of(int category, int value, int exValue, int num) =>
            (Category)category == Category.ProfileItem ? new() { ProfileItemType = (BattleLogicDefine.ProfileItemType)value, ProfileItemId = exValue, ProfileItemNum = num } : null;
        // Mirrors the overwriting order in Resolve, so the data matches the cosmetic in the slot.
        // If the model is of another category, Of gives null and the prize record is tried.
        return (param.PrizeRewardModel is { } model ? Of((int)model.PrizeCategory, model.PrizeValue, model.ExValue, model.PrizeNum) : null)
            ?? (param.PrizeRewardData is { } data ? Of(data.PrizeCategory, data.PrizeValue, data.ExValue, data.PrizeNum) : null);
    }

    /// <summary>
    /// Tests the same four rows as DrawCosmetic; a new kind of cosmetic has to be added in both, or
    /// it would be drawn but open no detail.
    /// </summary>
    private static bool HasRow(ProfileMasterInfo cosmetic) =>
        cosmetic.ProfileBgMaster is not null || cosmetic.ProfileBannerMaster is not null || cosmetic.ProfileQuorinFrameMaster is not null || cosmetic.ProfileBadgeMaster is not null;

    /// <summary>The wallet's explanation of gacha tickets, keys, hammers and smelting stones, with the free and paid counts; the item detail for others.</summary>
    private static void OpenWalletInfo(ItemModel item)
    {
        // Tickets have an explanation of their own and leave before the key, hammer and stone
        // lookup.
        if (item.IsGachaTicket)
        {
            WalletInfoComponent.GachaTicketInfo();
            return;
        }
        var store = UserDataManager.Ins;
        // The arms are tried from the top and only the matching one reads its counts from the
        // store. The empty key of the last arm marks an item without a wallet explanation.
        var (key, free, paid) = item switch
        {
            { IsGoldKey: true } => ("COMMON_INFO_MODAL_GOLD_KEY_INFO_MESSAGE", store.GetFreeGoldKey(), store.GetPaidGoldKey()),
            { IsSilverKey: true } => ("COMMON_INFO_MODAL_SILVER_KEY_INFO_MESSAGE", store.GetFreeSilverKey(), store.GetPaidSilverKey()),
            { IsHammer: true } => ("COMMON_INFO_MODAL_HAMMER_INFO_MESSAGE", store.GetFreeHammer(), store.GetPaidHammer()),
            { IsSmeltingStoneType: true } => ("COMMON_INFO_MODAL_SMELTING_STONE_KEY_INFO_MESSAGE", store.GetFreeSmeltingStone(), store.GetPaidSmeltingStone()),
            _ => ("", 0, 0),
        };
        if (key.Length == 0)
        {
            OpenItemDetail(item);
            return;
        }
        // The message's placeholders take the free count first and the paid count second, so 1200
        // free and 30 paid fill {0} and {1} in that order.
        var message = vlText.GetTextByKeyFormat(key, UIUtil.CommaSeparated(free), UIUtil.CommaSeparated(paid)) ?? "";
        Open<CommonInfoModalController>(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter { Message = message, IsMeesageAlignLeft = true });
    }

    private static void OpenItemDetail(ItemModel item) =>
        Open<ItemDetailModalController>(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter { ItemModel = item, IsShowDetail = true });

    private static void Open<T>(Enum key, object parameter) where T : IVlPrefabController, new()
    {
        // The parameter is stored before the modal is opened, so that it is there when the
        // controller reads its Init key, as PresentHistoryBoxModalController does in Initialize.
        VlDataManager.SetData(key, parameter);
        VlSceneManager.OpenModal(new T(), null);
    }
}
