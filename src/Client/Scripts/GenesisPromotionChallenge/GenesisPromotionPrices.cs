using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.UISystem;

/// <summary>The prices of one promotion challenge (normal or insured) as the modal shows and pays them.</summary>
public static class GenesisPromotionPrices
{
    public const string CautionBothKey = "QUORIN_GENESIS_RARITY_UP_MODAL_CAUTION_NOTE_TEXT";
    public const string CautionInsuredOnlyKey = "QUORIN_GENESIS_RARITY_UP_MODAL_CAUTION_NOTE_TEXT_TYPE_2";
    public const string CautionNormalOnlyKey = "QUORIN_GENESIS_RARITY_UP_MODAL_CAUTION_NOTE_TEXT_TYPE_3";

    /// <summary>The token price, when the cost names an amount above 0.</summary>
    public static ShopPrizeModel? TokenPrice(ProtoUserTokenData? cost) => cost is { Num: > 0 }
        ? new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = (int)ShopPrizeModel.CategoryType.Token, PrizeValue = cost.TokenId, PrizeTokenNum = cost.Num })
        : null;

    /// <summary>The ticket paid: the second while the player holds enough of it, else the first when it names a count.</summary>
    public static ProtoPrizeCategoryData? Ticket(ProtoPrizeCategoryData? first, ProtoPrizeCategoryData? second)
    {
        if (second is { } two && UserDataManager.Ins.GetItemNum(two.Value) >= two.Num) return two;
        return first is { Num: > 0 } ? first : null;
    }

    public static ShopPrizeModel TicketPrice(ProtoPrizeCategoryData ticket)
    {
        ArgumentNullException.ThrowIfNull(ticket);
        return new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = ticket.Category, PrizeValue = ticket.Value, PrizeNum = ticket.Num, ExValue = ticket.ExValue });
    }

    /// <summary>Whether the player holds enough for the ticket price.</summary>
    public static bool HoldsTicket(ProtoPrizeCategoryData ticket) => UserDataManager.Ins.GetItemNum(ticket.Value) >= ticket.Num;

    /// <summary>The caution note's key for the challenges offered; empty for none.</summary>
    public static string CautionKey(bool normal, bool insured) => (normal, insured) switch
    {
        (true, true) => CautionBothKey,
        (false, true) => CautionInsuredOnlyKey,
        (true, false) => CautionNormalOnlyKey,
        _ => "",
    };

    /// <summary>The chance as the title shows it: one decimal at least.</summary>
    public static string Chance(double percent) => percent.ToString("#,0.0###############", System.Globalization.CultureInfo.InvariantCulture);
}
