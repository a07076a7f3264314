/*
 * Turns whichever prize sources a Parameter carries into one ResolvedPrize, which UpdateView draws
 * and OpenDetail opens. Resolve starts from the plain item and token, then runs one setter per
 * source present: record, model, shop prize. Each setter switches on the category, writes the
 * matching slot and leaves the others alone, so several slots may end up filled. Which of them
 * counts is decided by the order of tests in Draw and OpenDetail, not here.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Velloran.Quorin;

// Turning the prize sources of a parameter into the one prize the icon draws and opens.
public sealed partial class ItemIconComponentController
{
    /// <summary>The prize as the icon sees it: ten slots, each empty or holding one model.</summary>
    public sealed class ResolvedPrize
    {
        /// <summary>
        /// Being set does not prove the prize is an item: a shop weapon or charm sets it as well.
        /// </summary>
        public ItemModel? Item { get; set; }

        public FungibleTokenModel? Token { get; set; }

        /// <summary>
        /// May hold a unit made from a bare id, without hit points; it can be drawn, but OpenDetail
        /// opens nothing for it.
        /// </summary>
        public UnitModel? Unit { get; set; }

        public CharmModel? Charm { get; set; }

        public WeaponModel? Weapon { get; set; }

        public SkillCardModel? SkillCard { get; set; }

        public MarketMoneyModel? MarketMoney { get; set; }

        public TreasureChestModel? TreasureChest { get; set; }

        public ProfileIconMaster? ProfileIcon { get; set; }

        public ProfileMasterInfo? ProfileItem { get; set; }
    }

    /// <summary>The parameter's item and token, then each prize source present, in order, a later one overwriting slot by slot.</summary>
    public static ResolvedPrize Resolve(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        // Overwriting works per slot. An item record of count 3 followed by an item model of count
        // 10 leaves count 10, but followed by a weapon model it leaves both slots filled, and the
        // weapon wins because Draw and OpenDetail test it before the item.
        var prize = new ResolvedPrize { Item = param.ItemModel, Token = param.TokenModel };
        if (param.PrizeRewardData is { } data) SetPrizeRewardData(data, prize);
        if (param.PrizeRewardModel is { } model) SetPrizeRewardModel(model, prize);
        if (param.ShopPrizeModel is { } shop) SetShopPrizeModel(shop, prize);
        return prize;
    }

    public static void SetPrizeRewardData(ProtoPrizeRewardData data, ResolvedPrize prize)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(prize);
        // The meaning of PrizeValue and ExValue depends on the category, and a category without a
        // case leaves every slot as it was.
        switch ((Category)data.PrizeCategory)
        {
            case Category.Quorin:
                prize.Unit = new UnitModel(data.PrizeValue, null, 0);
                break;
            case Category.Weapon:
                // The prize record names only an id and a count, so the weapon is built from a
                // minimal user record at level 1 and the count is set on the model afterwards.
                // Charms are built the same way.
                prize.Weapon = new WeaponModel(new ProtoUserNftWeaponData { WeaponId = data.PrizeValue, Level = 1 }) { Num = data.PrizeNum };
                break;
            case Category.Charm:
                prize.Charm = new CharmModel(new ProtoUserNftCharmData { CharmId = data.PrizeValue, Level = 1 }) { Num = data.PrizeNum };
                break;
            case Category.SkillCard:
                prize.SkillCard = PrizeCard(new SkillCardModel(data.PrizeValue, 1), data.PrizeNum, data.ExValue);
                break;
            case Category.Item:
                prize.Item = new ItemModel(data.PrizeValue, data.PrizeNum);
                break;
            case Category.TreasureChest:
                prize.TreasureChest = new TreasureChestModel(data.PrizeValue);
                break;
            case Category.Token:
                // Here ExValue carries the token's type, not an amount.
                prize.Token = new FungibleTokenModel(data.PrizeValue, data.PrizeNum, (FungibleTokenModel.TokenType)data.ExValue);
                break;
            case Category.ProfileIcon:
                prize.ProfileIcon = MasterDataManager.GetProfileIconMaster(data.PrizeValue);
                break;
            case Category.MarketMoney:
                // Money has no id: the count alone is the amount.
                prize.MarketMoney = new MarketMoneyModel(data.PrizeNum);
                break;
            case Category.ProfileItem:
                // PrizeValue is the kind of cosmetic and ExValue its id; CosmeticOf reads them the
                // same way, so the two must change together.
                prize.ProfileItem = new ProfileMasterInfo((BattleLogicDefine.ProfileItemType)data.PrizeValue, data.ExValue);
                break;
        }
    }

    public static void SetPrizeRewardModel(PrizeRewardModel model, ResolvedPrize prize)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(prize);
        // Same categories and slots as SetPrizeRewardData, but most models come from the prize
        // model's own getters; a new category needs a case in both.
        switch (model.PrizeCategory)
        {
            case Category.Quorin:
                prize.Unit = model.GetUnitModel();
                break;
            case Category.Weapon:
                prize.Weapon = model.GetWeaponModel();
                break;
            case Category.Charm:
                prize.Charm = model.GetCharmModel();
                break;
            case Category.SkillCard:
                prize.SkillCard = PrizeCard(model.GetSkillCardModel(false), model.PrizeNum, model.ExValue);
                break;
            case Category.Item:
                prize.Item = model.GetItemModel();
                break;
            case Category.TreasureChest:
                prize.TreasureChest = model.GetTreasureChestModel();
                break;
            case Category.Token:
                prize.Token = new FungibleTokenModel(model.PrizeValue, model.PrizeNum, (FungibleTokenModel.TokenType)model.ExValue);
                break;
            case Category.ProfileIcon:
                prize.ProfileIcon = MasterDataManager.GetProfileIconMaster(model.PrizeValue);
                break;
            case Category.MarketMoney:
                prize.MarketMoney = model.GetMarketMoneyModel();
                break;
            case Category.ProfileItem:
                prize.ProfileItem = new ProfileMasterInfo((BattleLogicDefine.ProfileItemType)model.PrizeValue, model.ExValue);
                break;
        }
    }

    /// <summary>A shop prize of a weapon or a charm also fills the item slot; it has no market money or cosmetics.</summary>
    public static void SetShopPrizeModel(ShopPrizeModel shop, ResolvedPrize prize)
    {
        ArgumentNullException.ThrowIfNull(shop);
        ArgumentNullException.ThrowIfNull(prize);
        switch ((Category)shop.PrizeCategoryId)
        {
            case Category.Quorin:
                // With a unit record the prize keeps that unit's own data; without one only the id
                // is known.
                prize.Unit = shop.ProtoShopPrizeData?.NftUnitData is { } record ? new UnitModel(record) : new UnitModel(shop.PrizeValue, null, 0);
                break;
            case Category.Weapon:
                prize.Item = new ItemModel(shop.PrizeValue, shop.PrizeNum);
                // Read ahead of the item slot by Draw and OpenDetail, so the icon shows the weapon
                // and opens its detail.
                prize.Weapon = shop.GetWeaponModel(shop.PrizeNum);
                break;
            case Category.Charm:
                prize.Item = new ItemModel(shop.PrizeValue, shop.PrizeNum);
                prize.Charm = shop.GetCharmModel(shop.PrizeNum);
                break;
            case Category.SkillCard:
                prize.SkillCard = PrizeCard(new SkillCardModel(shop.PrizeValue, 1), shop.PrizeNum, shop.ExValue);
                break;
            case Category.Item:
                prize.Item = new ItemModel(shop.PrizeValue, shop.PrizeNum);
                break;
            case Category.TreasureChest:
                prize.TreasureChest = new TreasureChestModel(shop.PrizeValue);
                break;
            case Category.Token:
                // Unlike the other two sources, the amount comes from PrizeTokenNum and the type
                // is fixed, so ExValue plays no part.
                prize.Token = new FungibleTokenModel(shop.PrizeValue, shop.PrizeTokenNum, FungibleTokenModel.TokenType.EarnBonus);
                break;
        }
    }

    /// <summary>A card at its default level (a rare card 5, an epic one 7) with the prize's count and extra value.</summary>
    private static SkillCardModel PrizeCard(SkillCardModel card, int prizeNum, int exValue)
    {
        // Changes the card it is given and returns that same object. The extra value decides what
        // Draw prints: with count 3 and extra value 5 the icon reads Lv.05, with extra value 0 it
        // shows the count 3.
        card.SetDefaultLevel();
        card.PrizeNum = prizeNum;
        card.ExValue = exValue;
        return card;
    }
}
