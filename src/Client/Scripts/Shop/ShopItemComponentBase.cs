using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The base of every shop cell's view: the item's name, price, first prize's amount, the cost's
/// icon and the overlay of a bought item, each of which a cell's layout may leave out. A store
/// product shows its store price without an icon; an exchange its cost with the cost's icon.
/// </summary>
public abstract class ShopItemComponentBase : Behaviour
{
    public vlText? NameText { get; set; }

    public vlText? PriceText { get; set; }

    public vlText? NumText { get; set; }

    public ItemIconComponentController? PriceIcon { get; set; }

    public SceneObject? PurchasedRoot { get; set; }

    /// <summary>The product fill.</summary>
    public void UpdateView(ShopPurchaseDisplayModel purchaseModel)
    {
        ArgumentNullException.ThrowIfNull(purchaseModel);
        SetName(purchaseModel.Title);
        var first = purchaseModel.PrizeData is { Length: > 0 } prizes ? prizes[0] : null;
        NumText.SetActive(first is not null);
        if (first is not null) ShopUtil.SetPrizeNum(NumText, first);
        if (SetPurchased(purchaseModel.IsPurchased)) return;
        PriceText?.SetText(purchaseModel.PriceString);
        PriceIcon?.PrefabObj.SetActiveSafe(false);
    }

    /// <summary>The exchange fill; the amount is written only with <paramref name="showNum"/>, and only for an item or token prize.</summary>
    public void UpdateView(ShopExchangeDisplayModel exchangeModel, bool showNum)
    {
        ArgumentNullException.ThrowIfNull(exchangeModel);
        SetName(exchangeModel.Title);
        if (showNum)
        {
            var first = exchangeModel.PrizeDataList is { Length: > 0 } prizes ? prizes[0] : null;
            var counted = first?.PrizeCategoryId is (int)ShopPrizeModel.CategoryType.Token or (int)ShopPrizeModel.CategoryType.Item;
            NumText.SetActive(counted);
            if (counted) ShopUtil.SetPrizeNum(NumText, first);
        }
        if (SetPurchased(exchangeModel.IsExchanged)) return;
        ShopUtil.SetPriceText(PriceText, exchangeModel.CostData, false);
        ShopUtil.SetPriceIcon(PriceIcon, exchangeModel.CostData);
    }

    private void SetName(string? title)
    {
        NameText.SetActive(!string.IsNullOrEmpty(title));
        if (!string.IsNullOrEmpty(title)) NameText?.SetText(title);
    }

    /// <summary>Shows the price or the bought overlay; true when bought.</summary>
    private bool SetPurchased(bool purchased)
    {
        PriceText.SetActive(!purchased);
        PriceIcon?.PrefabObj.SetActiveSafe(!purchased);
        PurchasedRoot.SetActiveSafe(purchased);
        return purchased;
    }
}
