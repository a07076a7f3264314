using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The purchase's dialogs and the history of what was handed to the store.
public sealed partial class ShopManager
{
    private readonly List<IShopPurchaseItem> _purchasingHistory = [];

    /// <summary>The failure dialog: the title as it stands, the message part of the error (after "@@" when it has a title part) inside "SHOP_PURCHASE_FAILD".</summary>
    public static void ShowPurchaseFaild(string title, string error)
    {
        var pieces = (error ?? "").Split("@@");
        var message = pieces.Length == 2 ? pieces[1] : pieces[0];
        UIUtil.ShowMessage(title, MessageKeyText.Format("SHOP_PURCHASE_FAILD", message), null);
    }

    public static void ShowPurchaseCancel(string title) => UIUtil.ShowMessage(title, MessageKeyText.Get("SHOP_PURCHASE_CANCEL"), null);

    public static void ShowPurchaseDeferred(string title) => UIUtil.ShowMessage(title, MessageKeyText.Get("SHOP_PURCHASE_DEFERRED"), null);

    /// <summary>A granted purchase shows no dialog: the header's right part is asked to redraw.</summary>
    public static void ShowPurchaseEnd(IShopPurchaseItem item) =>
        VlSceneManager.GetController<HeaderRightComponentController>(VlSceneLayer.MainUI, false)?.UpdateView();

    /// <summary>Keeps the item as the history entry of its product, in place of an earlier one.</summary>
    public void SetPurchasingHistory(IShopPurchaseItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var at = _purchasingHistory.FindIndex(entry => entry.Data?.ProductId == item.Data?.ProductId);
        if (at >= 0) _purchasingHistory[at] = item;
        else _purchasingHistory.Add(item);
    }

    /// <summary>The history entry of the product; none, with an error report, when the product was never handed to the store.</summary>
    public IShopPurchaseItem? GetPurchasingHistory(string productId)
    {
        if (_purchasingHistory.Find(entry => entry.Data?.ProductId == productId) is { } found) return found;
        try
        {
            var title = "productId=" + productId + " ";
            if (m_IsPurchaseing && m_PurchaseingItem is { } current) title += "currentPid=" + current.Data?.ProductId + " ";
            title += string.Concat(_purchasingHistory.Select(entry => "pId=" + entry.Data?.ProductId + ","));
            Reporter.ReportError(Reporter.REPORT_ERROR.PURCHASE_ERR, "GetPurchasingHistory_notFound", null, title, null, null, null);
        }
#pragma warning disable CA1031 // the report is a side note: the result stays none whatever it meets
        catch (Exception)
#pragma warning restore CA1031
        {
        }
        return null;
    }

}
