using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The price of a weapon's or charm's rarity-up or rarity update, whether the player can pay it,
// and the message shown when something is missing.
public static partial class EquipModelUtil
{
    /// <summary>The price of one rarity-up or rarity update: gold, the two tokens (the first at the shop's rate) and an item.</summary>
    public sealed class RarityUpCost
    {
        /// <summary>The item id of gold.</summary>
        public int CoinItemMasterId { get; init; }

        public int Coin { get; init; }

        /// <summary>The amount of the second token.</summary>
        public int MRV { get; init; }

        /// <summary>The first token's amount before the shop's rate.</summary>
        public int BaseDRV { get; init; }

        /// <summary>The first token's amount at the shop's current rate.</summary>
        public int DRV { get; init; }

        /// <summary>The item to pay; 0 for none.</summary>
        public int ItemId { get; init; }

        public int ItemNum { get; init; }

        public bool EnoughCoin => Coin < 1 || UserDataManager.Ins.GetItemNum(CoinItemMasterId) >= Coin;

        public bool EnoughMRV => MRV < 1 || UserDataManager.Ins.GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.UtToken) >= MRV;

        public bool EnoughDRV => DRV < 1 || UserDataManager.Ins.GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.DrvToken) >= DRV;

        /// <summary>The item held, the free and paid counts together for a paired item.</summary>
        public bool EnoughItem
        {
            get
            {
                var model = new ItemModel(ItemId, ItemNum);
                var have = model.Master is not null && model.IsPaidType ? model.TotalNum : UserDataManager.Ins.GetItemNum(ItemId);
                return ItemNum < 1 || have >= ItemNum;
            }
        }

        /// <summary>Paid by the item when <paramref name="isItem"/> and there is one; else by gold and both tokens.</summary>
        public bool Enough(bool isItem) => isItem ? ItemId != 0 && EnoughItem : EnoughCoin && EnoughMRV && EnoughDRV;
    }

    /// <summary>
    /// The price of the next rarity. A rarity-up that is not an NFT one of an exhibitable item is
    /// priced by its first material that cannot be exhibited, when there is one.
    /// </summary>
    public static RarityUpCost? GetNextRarityUpCost(EquipModel? self, IList<EquipModel>? materials, bool isNftRarityUp)
    {
        if (self is null) return null;
        var subject = self;
        if (!isNftRarityUp && self.CanBeExhibited)
        {
            ArgumentNullException.ThrowIfNull(materials);
            subject = materials.FirstOrDefault(m => !m.CanBeExhibited) ?? self;
        }
        return Cost(subject, GrowthGroupId(subject), isNftRarityUp ? NftSaleStatus.Sale : NftSaleStatus.NotSale);
    }

    /// <summary>The price of the item's own NFT rarity-up.</summary>
    public static RarityUpCost? GetNextRarityUpCost(EquipModel? self) => self is null ? null : Cost(self, GrowthGroupId(self), NftSaleStatus.Sale);

    /// <summary>The price of the item's rarity update, from its upper growth group.</summary>
    public static RarityUpCost? GetNextRarityUpdateCost(EquipModel? self) => self switch
    {
        WeaponModel weapon => Cost(weapon, weapon.UpperEquipGrowthGroupId, NftSaleStatus.Sale),
        CharmModel charm => Cost(charm, charm.UpperEquipGrowthGroupId, NftSaleStatus.Sale),
        _ => null,
    };

    /// <summary>
    /// The message of a rarity-up the player cannot start: with <paramref name="equip"/> (the
    /// materials are short) a finished text of the kind's shortage key with the arguments 4 and the
    /// missing count; otherwise a finished item text, the bare key of the short currency, or the empty text.
    /// </summary>
    public static string GetNotEnoughMessageKey(EquipType type, bool equip, int? feedableCount, bool isEnoughItemCost1, bool isEnoughItemCost2,
        bool isEnoughTokenCost1, bool isEnoughTokenCost2, RarityUpCost costData, IList<object>? costList)
    {
        ArgumentNullException.ThrowIfNull(costData);
        var coinOk = costData.EnoughCoin;
        var mrvOk = costData.EnoughMRV;
        var drvOk = costData.EnoughDRV || (isEnoughTokenCost1 && isEnoughTokenCost2);
        var item = isEnoughItemCost1 || costData.ItemId < 1 ? null : new ItemModel(costData.ItemId, 0);
        if (item?.Master is null) item = null;
        const string four = "4";
        var missing = (3 - (feedableCount ?? 0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var kind = type == EquipType.Weapon ? "WEAPON" : "CHARM";
        if (equip)
        {
            if (item is not null) return MessageKeyText.Format($"RARITYUP_NOTENOUGH_{kind}_ITEM", four, missing, item.Name);
            var shortage = (!mrvOk && !drvOk) ? "_UGCOIN" : !coinOk ? "_GOLD" : !mrvOk ? "_UCOIN" : !drvOk ? "_GCOIN" : "";
            return MessageKeyText.Format($"RARITYUP_NOTENOUGH_{kind}{shortage}_VER2", four, missing);
        }
        if (item is not null) return MessageKeyText.Format("RARITYUP_NOTENOUGH_ITEM", item.Name);
        if (!drvOk && !mrvOk) return "RARITYUP_NOTENOUGH_UGCOIN";
        if (!drvOk) return "RARITYUP_NOTENOUGH_GCOIN";
        if (!mrvOk) return "RARITYUP_NOTENOUGH_UCOIN";
        return !coinOk ? "RARITYUP_NOTENOUGH_GOLD" : "";
    }

    private static int? GrowthGroupId(EquipModel model) => model switch
    {
        WeaponModel weapon => weapon.GrowthGroupId,
        CharmModel charm => charm.GrowthGroupId,
        _ => null,
    };

    private static RarityUpCost? Cost(EquipModel subject, int? groupId, NftSaleStatus status)
    {
        if (groupId is not { } group) return null;
        var coin = MasterDataManager.GetItemMasters().FirstOrDefault(item => item.Type == BattleLogicDefine.ItemType.Gold);
        if (MasterDataManager.GetEquipmentGrowthMaster(group, subject.Rarity + 1, status) is not { } row) return null;
        return new RarityUpCost
        {
            CoinItemMasterId = coin?.ItemId ?? 0,
            Coin = row.CostGold,
            MRV = row.CostMrv,
            BaseDRV = row.CostDrv,
            DRV = ShopManager.Ins.PriceCalculatedByDrvRate(row.CostDrv),
            ItemId = row.CostItemId,
            ItemNum = row.CostItemNum,
        };
    }
}
