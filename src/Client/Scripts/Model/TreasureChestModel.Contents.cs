using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// What opening the chest costs and gives: its token and item costs, its gold and its skill-card ranges.
public sealed partial class TreasureChestModel
{
    private const int _tenThousandPercent = 10000;
    private const float _minCoefficient = 0.9f;
    private const float _maxCoefficient = 1.1f;

    /// <summary>
    /// The amount of the token that opening takes; the first token's amount is priced at the shop's
    /// current rate and rounded up. 0 when the chest needs none of it.
    /// </summary>
    public decimal GetTokenNum(int tokenId)
    {
        var amount = TokenEntry(tokenId)?.Num ?? 0;
        return tokenId == (int)BattleLogicDefine.FungibleTokenId.DrvToken ? ShopManager.Ins.PriceCalculatedByDrvRate(amount) : amount;
    }

    public string GetTokenNumString(int tokenId) => UIUtil.CommaSeparated(GetTokenNum(tokenId));

    public decimal GetDrvTokenBaseNum => TokenEntry((int)BattleLogicDefine.FungibleTokenId.DrvToken)?.Num ?? 0;

    /// <summary>One opening item per chest.</summary>
    public int GetItemCostNum => 1;

    public string GetItemCostNumString => UIUtil.CommaSeparated(GetItemCostNum);

    /// <summary>The card-kind setting rows of the chest's content; empty without content or settings.</summary>
    public List<TreasureChestSettingMaster> SettingMasters
    {
        get
        {
            var groupId = TreasureChestData?.SettingGroupId ?? 0;
            if (groupId <= 0) return [];
            try
            {
                return [.. MasterDataManager.GetTreasureChestSettingMasters(groupId).Where(s => s is not null)];
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.LogError("TreasureChestSettingMasterに該当のGroupIDのデータはありません！！:" + groupId);
                return [];
            }
        }
    }

    public int MinGetGoldNum => GoldReward?.MinNum ?? 0;

    public int MaxGetGoldNum => GoldReward?.MaxNum ?? 0;

    public bool IsGoldEmpty => MinGetGoldNum < 1 && MaxGetGoldNum < 1;

    /// <summary>The fewest cards the chest gives: its kinds filled from the smallest stacks.</summary>
    public int MinGetSkillCardNum
    {
        get
        {
            if (TreasureChestData is not { } content) return 0;
            var rows = SettingMasters;
            var kinds = content.TypeNum;
            var certainKinds = rows.Where(IsCertain).Sum(r => r.TypeMin);
            var (taken, cards) = (0, 0);
            foreach (var row in rows.OrderBy(r => r.BaseNum))
            {
                if (taken >= kinds) break;
                if (certainKinds < kinds && !IsCertain(row)) continue;
                var n = row.TypeMax < 1 || row.TypeMax + taken > kinds ? kinds - taken : row.TypeMax;
                cards += n * PerKind(row, _minCoefficient);
                taken += n;
            }
            return cards;
        }
    }

    /// <summary>The most cards the chest gives: the certain kinds by rarity first, then the biggest stacks.</summary>
    public int MaxGetSkillCardNum
    {
        get
        {
            if (TreasureChestData is not { } content) return 0;
            var rows = SettingMasters;
            var kinds = content.TypeNum;
            var used = new HashSet<TreasureChestSettingMaster>();
            var (taken, cards) = (0, 0);
            foreach (var row in rows.Where(r => IsCertain(r) && r.TypeMax >= 1).OrderByDescending(r => r.Rarity))
            {
                if (taken >= kinds) break;
                var n = Math.Min(row.TypeMax, kinds - taken);
                cards += n * PerKind(row, _maxCoefficient);
                taken += n;
                used.Add(row);
            }
            foreach (var row in rows.OrderByDescending(r => r.BaseNum))
            {
                if (taken >= kinds) break;
                int n;
                if (row.TypeMax < 1) n = kinds - taken;
                else if (!used.Contains(row)) n = Math.Min(row.TypeMax, kinds - taken);
                else continue;
                cards += n * PerKind(row, _maxCoefficient);
                taken += n;
            }
            return cards;
        }
    }

    /// <summary>The cards of rarity Rare or above that the chest gives for certain.</summary>
    public int GetConfirmRareSkillCardNum
    {
        get
        {
            if (TreasureChestData is not { } content) return 0;
            var kinds = content.TypeNum;
            var (taken, cards) = (0, 0);
            foreach (var row in SettingMasters.Where(IsCertain))
            {
                if (taken >= kinds) break;
                var n = Math.Min(row.TypeMin, kinds - taken);
                if (row.Rarity >= (int)Rarity.Rare) cards += n * PerKind(row, _maxCoefficient);
                taken += n;
            }
            return cards;
        }
    }

    private ProtoTreasureRewardData? GoldReward =>
        TreasureChestData?.RewardList?.FirstOrDefault(r => r is { PrizeCategory: (int)ShopPrizeModel.CategoryType.Item, PrizeValue: ItemModel.GoldItemId });

    private ProtoUserTokenData? TokenEntry(int tokenId) => NeedTokenList?.FirstOrDefault(t => t?.TokenId == tokenId);

    private static bool IsCertain(TreasureChestSettingMaster row) => row.Lot >= _tenThousandPercent;

    /// <summary>Cards per kind of a row: its base number scaled, in single precision, never below one.</summary>
    private static int PerKind(TreasureChestSettingMaster row, float coefficient) => Math.Max(1, (int)MathF.Floor(row.BaseNum * coefficient));
}
