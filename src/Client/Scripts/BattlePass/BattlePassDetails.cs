/*
 * Turns a battle pass prize into the parameter of the matching detail modal and opens that modal.
 * Open picks the modal by category, builds a model from the prize's fields and attaches the level
 * offer unchanged; Show then stores the parameter and opens the modal. PrizeValue and ExValue
 * change their meaning with the category, so each case has to read them in its own way.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The detail modal of a battle pass prize by its category, carrying the level offer; skill cards and unknown categories open nothing.</summary>
public static class BattlePassDetails
{
    public static void Open(BattlePassPrizeModel prize, BattlePassLevelupParameter levelup)
    {
        ArgumentNullException.ThrowIfNull(prize);
        switch ((PrizeRewardModel.PrizeCategoryType)prize.PrizeCategoryId)
        {
            case PrizeRewardModel.PrizeCategoryType.Quorin:
                // The unit is made from the prize's id and not looked up among the user's own, and
                // its up button is turned off.
                Show(CharaDetailModalController.Key.Init, new CharaDetailModalController.Parameter
                {
                    UnitModel = new UnitModel(prize.PrizeValue, null, 0),
                    IsUpButtonEnable = false,
                    BattlePassLevelupParameter = levelup,
                }, new CharaDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.Weapon:
                // The detail gets level 1 explicitly, whereas the column's picture needs only the
                // id. Charms are handled in the same way.
                Show(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
                {
                    WeaponModel = new WeaponModel(new ProtoUserNftWeaponData { WeaponId = prize.PrizeValue, Level = 1 }),
                    BattlePassLevelupParameter = levelup,
                }, new WeaponDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.Charm:
                Show(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
                {
                    CharmModel = new CharmModel(new ProtoUserNftCharmData { CharmId = prize.PrizeValue, Level = 1 }),
                    BattlePassLevelupParameter = levelup,
                }, new CharmDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.Item:
                Show(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter
                {
                    ItemModel = new ItemModel(prize.PrizeValue, prize.PrizeNum),
                    BattlePassLevelupParameter = levelup,
                }, new ItemDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.TreasureChest:
                // Chest data that comes with the prize takes precedence; without it the chest is
                // made from the id in PrizeValue.
                Show(TreasureUnlockConfirmationModalController.Key.Init, new TreasureUnlockConfirmationModalController.Parameter
                {
                    TreasureChestModel = prize.TreasureChestData is { } chest ? new TreasureChestModel(chest) : new TreasureChestModel(prize.PrizeValue),
                    BattlePassLevelupParameter = levelup,
                }, new TreasureUnlockConfirmationModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.Token:
                // The item modal serves items, tokens and cosmetics, and the member that is filled
                // tells it which one to show. For a token, ExValue holds the token type.
                Show(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter
                {
                    TokenModel = new FungibleTokenModel(prize.PrizeValue, prize.PrizeNum, (FungibleTokenModel.TokenType)prize.ExValue),
                    BattlePassLevelupParameter = levelup,
                }, new ItemDetailModalController());
                break;
            case PrizeRewardModel.PrizeCategoryType.ProfileItem:
                // Here PrizeValue is the kind of profile item and ExValue its id, the reverse of
                // what the other cases might suggest.
                Show(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter
                {
                    ProfileItemIconData = new ItemDetailModalController.ProfileItemIconData
                    {
                        ProfileItemId = prize.ExValue,
                        ProfileItemType = (BattleLogicDefine.ProfileItemType)prize.PrizeValue,
                        ProfileItemNum = prize.PrizeNum,
                    },
                    IsShowDetail = false,
                    BattlePassLevelupParameter = levelup,
                }, new ItemDetailModalController());
                break;
        }
    }

    /// <summary>
    /// The parameter has to be stored before the modal opens, since a controller reads it by key
    /// while it initialises. The key must therefore be the Init key of the very modal passed in, as
    /// the compiler cannot check that the two belong together.
    /// </summary>
    private static void Show(Enum key, object parameter, IVlPrefabController modal)
    {
        VlDataManager.SetData(key, parameter);
        VlSceneManager.OpenModal(modal, null);
    }
}
