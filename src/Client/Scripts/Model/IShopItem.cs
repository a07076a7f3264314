namespace Velloran.Quorin;

/// <summary>A shop entry of either kind, as the shop tabs list, filter and order them.</summary>
public interface IShopItem
{
    int PurchasePrizeItemId { get; }

    int LimitCountNow { get; }

    int LimitCountMax { get; }

    int Priority { get; }

    /// <summary>The entry is bought with real money through the store.</summary>
    bool IsPurchase { get; }

    bool IsFree { get; }

    bool IsOpen { get; }

    bool IsPurchaseCondition { get; }
}
