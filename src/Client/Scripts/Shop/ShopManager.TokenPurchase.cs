using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

// Whether the balances already show what the last purchase or exchange should have left.
public sealed partial class ShopManager
{
    private const int DrvToken = (int)BattleLogicDefine.FungibleTokenId.DrvToken;
    private const int UtToken = (int)BattleLogicDefine.FungibleTokenId.UtToken;

    /// <summary>The check of the last prepared purchase, exchange or re-roll.</summary>
    public TokenPurchase TokenPurchaseData { get; } = new();

    /// <summary>The token balances expected after a transaction, and whether they failed to show.</summary>
    public sealed class TokenPurchase
    {
        /// <summary>The second token's expected total; -1 when it is not expected to change.</summary>
        public decimal ExpectedUtToken { get; private set; } = -1m;

        /// <summary>The first token's expected total; -1 when it is not expected to change.</summary>
        public decimal ExpectedDrvToken { get; private set; } = -1m;

        public bool IsReflectionDelay { get; private set; }

        public bool IsPurchase { get; private set; }

        public bool IsExchange { get; private set; }

        public int PurchasePrizeItemId { get; private set; }

        public decimal PrizeTokenNum { get; private set; }

        public BattleLogicDefine.FungibleTokenId CostToken { get; private set; }

        public void Reset()
        {
            ExpectedUtToken = -1m;
            ExpectedDrvToken = -1m;
            IsReflectionDelay = false;
            IsPurchase = false;
            IsExchange = false;
            PurchasePrizeItemId = 0;
        }

        /// <summary>Prepares the check: the prizes' tokens added to the balances, a token cost taken off; no cost marks a store purchase.</summary>
        public void CheckPrizeData(int purchasePrizeItemId, decimal prizeTokenNum, IReadOnlyList<ShopPrizeModel>? prizes, ShopPrizeModel? cost)
        {
            Reset();
            PurchasePrizeItemId = purchasePrizeItemId;
            PrizeTokenNum = prizeTokenNum;
            var store = UserDataManager.Ins;
            if (prizes is not null)
            {
                if (prizes.Any(p => IsToken(p, UtToken))) ExpectedUtToken = store.GetTokenAllTypeCount(UtToken) + prizes.Where(p => IsToken(p, UtToken)).Sum(p => p.PrizeTokenNum);
                if (prizes.Any(p => IsToken(p, DrvToken))) ExpectedDrvToken = store.GetTokenAllTypeCount(DrvToken) + prizes.Where(p => IsToken(p, DrvToken)).Sum(p => p.PrizeTokenNum);
            }
            if (cost is null)
            {
                IsPurchase = true;
                return;
            }
            IsExchange = true;
            if (cost.PrizeCategoryId != (int)ShopPrizeModel.CategoryType.Token) return;
            if (cost.PrizeValue == DrvToken) ExpectedDrvToken = (ExpectedDrvToken > 0 ? ExpectedDrvToken : store.GetTokenAllTypeCount(DrvToken)) - cost.PrizeTokenNum;
            else if (cost.PrizeValue == UtToken) ExpectedUtToken = (ExpectedUtToken > 0 ? ExpectedUtToken : store.GetTokenAllTypeCount(UtToken)) - cost.PrizeTokenNum;
            CostToken = (BattleLogicDefine.FungibleTokenId)cost.PrizeValue;
        }

        /// <summary>For the kind of transaction prepared: a balance that differs from its expectation marks a delay.</summary>
        public void CheckTokenReflectionDelay(bool isPurchase, bool isExchange)
        {
            if (!(IsPurchase && isPurchase) && !(IsExchange && isExchange)) return;
            var store = UserDataManager.Ins;
            if (ExpectedUtToken >= 0 && store.GetTokenAllTypeCount(UtToken) != ExpectedUtToken) IsReflectionDelay = true;
            if (ExpectedDrvToken >= 0 && store.GetTokenAllTypeCount(DrvToken) != ExpectedDrvToken) IsReflectionDelay = true;
        }

        private static bool IsToken(ShopPrizeModel prize, int tokenId) => prize.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token && prize.PrizeValue == tokenId;
    }
}
