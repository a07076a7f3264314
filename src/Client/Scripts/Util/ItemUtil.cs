/*
 * Maps a prize's raw category number to a detail modal and opens it. ShowItemDetailModal picks the
 * case, builds the model that modal displays and hands key, parameter and controller to Open. Open
 * puts the parameter in the shared data registry under the key and then opens the modal. Nothing
 * is returned, so a caller can't tell whether a modal opened.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Velloran.Quorin;

/// <summary>Opens the detail modal that fits a prize given by its category and value.</summary>
public static class ItemUtil
{
    /// <summary>
    /// A unit (from its record), a weapon, charm or card (its kind at level 1, a card at its default
    /// level), an item, a chest (from its content description) or a token; any other prize opens nothing.
    /// </summary>
    public static void ShowItemDetailModal(int categoryId, int prizeValue, int prizeNum, int exValue,
        ProtoTreasureChestData? treasureChestData = null, ProtoUserNftUnitData? nftUnitData = null)
    {
        // The cast is unchecked: a number that names no category matches no case, and nothing
        // opens.
        switch ((Category)categoryId)
        {
            // The guard makes a unit prize without its record skip the switch silently; prizeValue
            // plays no part here.
            case Category.Quorin when nftUnitData is not null:
                Open(CharaDetailModalController.Key.Init, new CharaDetailModalController.Parameter { UnitModel = new UnitModel(nftUnitData), IsUpButtonEnable = false },
                    new CharaDetailModalController());
                break;
            case Category.Weapon:
                Open(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter { WeaponModel = new WeaponModel(prizeValue), IsShopItem = true },
                    new WeaponDetailModalController());
                break;
            case Category.Charm:
                Open(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter { CharmModel = new CharmModel(prizeValue), IsShopItem = true },
                    new CharmDetailModalController());
                break;
            case Category.SkillCard:
                // Level 1 is only the constructor's argument; SetDefaultLevel runs before the card
                // goes into the parameter, so the modal gets the default level.
                var card = new SkillCardModel(prizeValue, 1);
                card.SetDefaultLevel();
                Open(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter { SkillCardModel = card, IsShowLevelUpButton = false, IsShowIconExp = false },
                    new CardDetailModalController());
                break;
            case Category.Item:
                Open(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter { ItemModel = new ItemModel(prizeValue, prizeNum) },
                    new ItemDetailModalController());
                break;
            case Category.TreasureChest:
                // Without chest data an empty model is passed, so the modal still opens.
                Open(TreasureUnlockConfirmationModalController.Key.Init, new TreasureUnlockConfirmationModalController.Parameter
                {
                    TreasureChestModel = treasureChestData is null ? new TreasureChestModel() : new TreasureChestModel(treasureChestData),
                    ShowDetail = true,
                }, new TreasureUnlockConfirmationModalController());
                break;
            case Category.Token:
                // Tokens share the item modal but fill TokenModel instead of ItemModel; only this
                // case reads exValue, as the token type.
                Open(ItemDetailModalController.Key.Init, new ItemDetailModalController.Parameter
                {
                    TokenModel = new FungibleTokenModel(prizeValue, prizeNum, (FungibleTokenModel.TokenType)exValue),
                }, new ItemDetailModalController());
                break;
        }
    }

    private static void Open(Enum key, object parameter, IVlPrefabController modal)
    {
        // Stored before the modal opens, because the controller is handed no parameter directly.
        VlDataManager.SetData(key, parameter);
        VlSceneManager.OpenModal(modal, null);
    }
}
