using Grpc.Core;
using Quorin.DevServer.Content;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Shop;

/// <summary>
/// The shop's rules over the player's own records: what each entry shows, whether it can be had
/// now (its window, its limit, the player's balance), and the grant of its prizes.
/// </summary>
internal static class ShopRules
{
    public const int ValidateOk = 0;
    public const int ValidateNeedsBirthDate = 1;
    public const int ValidateOverLimit = 2;
    public const int ValidateRefused = 3;

    /// <summary>The status of a token-priced request sent at a rate that is not the current one.</summary>
    public const StatusCode RateMismatch = (StatusCode)111;

    private const int TokenCategory = 7;
    private const int SkillCardCategory = 4;
    private const int GoldItemId = 3;
    private const int DrvToken = 1;
    private const int PassCampaignBonusId = 3;

    /// <summary>A product without a time limit is always on sale; any other inside its own window.</summary>
    public static bool IsOpen(GameCall call, SampleShop.Product product)
    {
        if (product.LimitType == 0) return true;
        var (from, until) = call.Server.Content.Shop.WindowOf(product, call.Now);
        return from <= call.Now.UtcDateTime && call.Now.UtcDateTime < until;
    }

    /// <summary>An arena pack is listed once the player's trophies stand in its class; any other product always.</summary>
    public static bool IsListed(GameCall call, SampleShop.Product product)
    {
        if (product.ArenaClass == 0) return true;
        var trophies = call.Accounts.Trophies(call.UserId);
        var reached = call.Master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies)?.ClassId ?? 0;
        return reached >= product.ArenaClass;
    }

    public static bool IsSoldOut(GameCall call, SampleShop.Product product) => product.LimitMax > 0 && call.Shop.Purchases(product.DisplayId) >= product.LimitMax;

    public static ProtoPurchaseDisplayData Display(GameCall call, SampleShop.Product p)
    {
        var shop = call.Server.Content.Shop;
        var terms = shop.TermsOf(p);
        var (from, until) = shop.WindowOf(p, call.Now);
        var regular = terms.RegularPrice > 0 ? terms.RegularPrice : p.Price;
        return new()
        {
            ProductId = p.ProductId,
            ShopId = p.ShopId,
            Title = p.Title,
            Description = "",
            ImageId = p.DisplayId,
            PurchasePrizeItemId = p.PrizeItemId,
            Priority = p.Priority,
            LimitCountNow = call.Shop.Purchases(p.DisplayId),
            LimitCountMax = p.LimitMax,
            OpenDateTime = from,
            CloseDateTime = until,
            PrizeDataList = [.. p.Prizes.Select(prize => Prize(p.PrizeItemId, prize))],
            PriceValue = regular,
            PriceJp = p.Price,
            // What the sale takes off the regular price: not 0 marks the product as on sale.
            PriceDiscountValue = regular - p.Price,
            ArenaClass = p.ArenaClass,
            LimitType = p.LimitType,
            ResaleType = terms.ResaleType,
            ShopPurchaseDisplayId = p.DisplayId,
            InfoImageId = terms.InfoImageId,
            InfoTitleMessageKey = terms.InfoTitleKey,
            InfoSaleMessageKey = terms.InfoSaleKey,
            YoutubeUrl = terms.YoutubeUrl,
            ListBtnFlg = terms.ListButton ? 1 : 0,
        };
    }

    /// <summary>An exchange entry; <paramref name="taken"/> counts a daily offer's taking in place of the player's exchanges of it.</summary>
    public static ProtoExchengeDisplayData Display(GameCall call, SampleShop.Exchange e, int? taken = null) => new()
    {
        ShopExchangeDisplayId = e.DisplayId,
        ShopId = e.ShopId,
        Title = e.Title,
        Description = "",
        ImageId = e.DisplayId,
        PurchasePrizeItemId = e.PrizeItemId,
        Priority = e.Priority,
        LimitCountNow = taken ?? call.Shop.Exchanges(e.DisplayId),
        LimitCountMax = e.LimitMax,
        CostData = Prize(e.PrizeItemId, e.Cost),
        PrizeData = [.. e.Prizes.Select(prize => Prize(e.PrizeItemId, prize))],
        OpenDateTime = SampleShop.OpenFrom,
        CloseDateTime = SampleShop.OpenUntil,
    };

    /// <summary>The answer's verdict on buying the product now, from the player's records.</summary>
    public static ProtoMessageData Validate(GameCall call, string? productId)
    {
        var shop = call.Server.Content.Shop;
        if (shop.ProductOf(productId) is not { } product) return Message(ValidateRefused, "The product is not sold here.");
        if (!IsListed(call, product) || !IsOpen(call, product) || IsSoldOut(call, product)) return Message(ValidateRefused, "The product is not on sale now.");
        if (shop.IsFree(product.ProductId)) return Message(ValidateOk, "");
        if (call.Shop.BirthDate() is not { } birth) return Message(ValidateNeedsBirthDate, "The birth date is needed.");
        var limit = shop.MonthlyLimits[AgeGroup(birth, call.Now)];
        if (limit > 0 && call.Shop.SpentThisMonth(call.Now) + product.Price > limit) return Message(ValidateOverLimit, "The month's limit of the age group would be passed.");
        return Message(ValidateOk, "");
    }

    /// <summary>0 under 16, 1 from 16 to 17, 2 from 18, by whole years on the day.</summary>
    public static int AgeGroup(DateOnly birth, DateTimeOffset now)
    {
        var today = DateOnly.FromDateTime(now.UtcDateTime);
        var age = today.Year - birth.Year - (today < birth.AddYears(today.Year - birth.Year) ? 1 : 0);
        return age >= 18 ? 2 : age >= 16 ? 1 : 0;
    }

    /// <summary>Grants a product bought: its prizes, its count and, for the login bonus pass, the pass.</summary>
    public static ProtoShopRewardData Grant(GameCall call, SampleShop.Product product)
    {
        if (!IsListed(call, product) || !IsOpen(call, product)) throw Refused("The product is not on sale now.");
        if (IsSoldOut(call, product)) throw Refused("The product's limit is reached.");
        call.Shop.AddPurchase(product.DisplayId, product.Price, call.Now);
        if (product.ShopId == SampleShop.LoginBonusPassShopId) call.Shop.AddPass(PassCampaignBonusId);
        return Give(call, product.Prizes);
    }

    /// <summary>Exchanges the entry: the cost taken from the player's items, the prizes given.</summary>
    public static ProtoShopRewardData Exchange(GameCall call, ShopRequest request)
    {
        var exchange = call.Server.Content.Shop.Exchanges.FirstOrDefault(e => e.DisplayId == request.ShopExchangeDisplayId && e.ShopId == request.ShopId)
            ?? throw GameApiException.Invalid("No such exchange in that shop.");
        if (exchange.LimitMax > 0 && call.Shop.Exchanges(exchange.DisplayId) >= exchange.LimitMax) throw Refused("The exchange's limit is reached.");
        CheckPrizes(call, exchange.Prizes);
        Pay(call, exchange.Cost, request.VirtualCurrencyExchangeRateId);
        call.Shop.AddExchange(exchange.DisplayId);
        return Give(call, exchange.Prizes);
    }

    /// <summary>
    /// Takes a cost from the player's items or tokens; a G-coin cost is priced at the rate and must
    /// carry the current rate's id.
    /// </summary>
    public static void Pay(GameCall call, SampleShop.Prize cost, long rateId)
    {
        if (cost.Category == TokenCategory)
        {
            if (cost.Value == DrvToken && rateId != Handlers.VirtualCurrencyExchangeRateHandler.RateId) throw new GameApiException(RateMismatch, "Rate changed", "The price was shown at another rate.");
            var price = TokenAmount(call, cost);
            if (call.Holdings.Tokens().Find(t => t.TokenId == cost.Value).Amount < price) throw Refused("The player cannot pay the cost.");
            if (price > 0) call.Holdings.AddToken(cost.Value, -price);
            return;
        }
        if (cost.Category != SampleShop.ItemCategory) throw Refused("The cost is of a kind this server does not take.");
        var held = call.Holdings.Items().FirstOrDefault(i => i.ItemId == cost.Value).Count;
        if (held < cost.Num) throw Refused("The player cannot pay the cost.");
        call.Holdings.AddItem(cost.Value, -cost.Num);
    }

    /// <summary>Refuses prizes the player cannot take: gold over its holding limit, a skill card at its highest level.</summary>
    public static void CheckPrizes(GameCall call, IReadOnlyList<SampleShop.Prize> prizes)
    {
        var gold = prizes.Where(p => p.Category == SampleShop.ItemCategory && p.Value == GoldItemId).Sum(p => (long)p.Num);
        if (gold > 0 && call.Master.ItemMasterTable.TryFindByItemId(GoldItemId, out var item) && item.MaxNum > 0
            && call.Holdings.Items().FirstOrDefault(i => i.ItemId == GoldItemId).Count + gold > item.MaxNum)
        {
            throw Refused("The gold would pass its holding limit.");
        }
        foreach (var card in prizes.Where(p => p.Category == SkillCardCategory))
        {
            if (!call.Master.SkillCardMasterTable.TryFindBySkillCardId(card.Value, out var master)) throw Refused("The skill card is unknown.");
            var top = call.Master.SkillCardGrowthMasterTable.FindByGroupId(master.Rarity).Select(g => g.Level).DefaultIfEmpty(1).Max();
            var owned = call.Holdings.SkillCards().Where(c => c.SkillCardId == card.Value).Select(c => c.Level).DefaultIfEmpty(0).Max();
            if (owned >= top) throw Refused("The skill card is at its highest level.");
        }
    }

    /// <summary>The amount of a token prize or cost: the G coin's is a base amount priced at the rate, rounded up.</summary>
    public static decimal TokenAmount(GameCall call, SampleShop.Prize prize) =>
        prize.Value == DrvToken ? decimal.Ceiling(prize.Num * call.Server.Content.Shop.ExchangeRate) : prize.Num;

    public static ProtoUserTokenData[] Tokens(GameCall call) => [.. call.Holdings.Tokens().Select(t => OwnedRecords.Token(t.TokenId, t.Amount))];

    public static ProtoUserItemData[] Items(GameCall call) =>
        [.. call.Holdings.Items().Select(i => new ProtoUserItemData
        {
            ItemId = i.ItemId,
            Num = i.Count,
            LimitNum = call.Master.ItemMasterTable.TryFindByItemId(i.ItemId, out var item) ? item.MaxNum : 0,
        })];

    public static GameApiException Refused(string message) => new(StatusCode.FailedPrecondition, "Not available", message);

    /// <summary>Gives the prizes: items, tokens (priced as <see cref="TokenAmount"/>) and skill-card copies (a new card at level 1 holds the rest as spares).</summary>
    public static ProtoShopRewardData Give(GameCall call, IReadOnlyList<SampleShop.Prize> prizes)
    {
        foreach (var prize in prizes)
        {
            switch (prize.Category)
            {
                case TokenCategory:
                    call.Holdings.AddToken(prize.Value, TokenAmount(call, prize));
                    break;
                case SkillCardCategory:
                    call.Holdings.AddSkillCardCopies(prize.Value, prize.Num);
                    break;
                default:
                    call.Holdings.AddItem(prize.Value, prize.Num);
                    break;
            }
        }
        return new ProtoShopRewardData
        {
            RewardList = [.. prizes.Select(p => new ProtoPrizeRewardData
            {
                PrizeCategory = p.Category,
                PrizeValue = p.Value,
                PrizeNum = p.Category == TokenCategory ? (int)TokenAmount(call, p) : p.Num,
            })],
        };
    }

    private static ProtoShopPrizeData Prize(int prizeItemId, SampleShop.Prize prize) => new()
    {
        PurchasePrizeItemId = prizeItemId,
        PrizeCategoryId = prize.Category,
        PrizeValue = prize.Value,
        PrizeNum = prize.Num,
        PrizeTokenNum = prize.Category == TokenCategory ? prize.Num : 0m,
    };

    private static ProtoMessageData Message(int status, string text) => new() { StatusCode = (short)status, Message = text };
}
