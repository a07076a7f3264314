using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The reward part that the exchange row, its confirmation and its completion share: name, count and the icon slots by category.</summary>
public interface IExchangeRewardView
{
    vlText? ItemName { get; }

    vlText? ItemPrizeNum { get; }

    ExchangeItemComponent.ItemParentInfo[] PrizeItemIconParent { get; }

    /// <summary>The slot of the category; the first slot for a category without one of its own.</summary>
    Transform? SlotOf(int category) =>
        (Array.Find(PrizeItemIconParent, info => (int)info.PrizeCategoryType == category) ?? PrizeItemIconParent[0]).ParentTransform;
}
