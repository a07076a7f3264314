using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.Purchase;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The one entry for buying: store products through validation, the age check and the store;
// exchanges through the shop request.
public sealed partial class ShopManager
{
    private bool m_IsPurchaseing;
    private IShopPurchaseItem? m_PurchaseingItem;
    private Action? m_PurchaseSuccessCallBack;

    /// <summary>A store purchase is running, or a receipt is still on its way to the server.</summary>
    public bool IsPurchaseing => m_IsPurchaseing || PurchaseManager.Ins.ConnectCount > 0;

    /// <summary>The item of the purchase under way.</summary>
    public IShopPurchaseItem? PurchaseingItem => m_PurchaseingItem;

    /// <summary>The player's gold at the start of the last purchase, exchange or re-roll.</summary>
    public int CurrentGold { get; private set; }

    /// <summary>A gold reward effect has used the gold from before the purchase.</summary>
    public void ClearCurrentGold() => CurrentGold = 0;

    /// <summary>
    /// Buys or exchanges the entry. Nothing happens while a scene move runs. An exchange goes out
    /// as a shop request; a store product that the store sells at a price goes through validation
    /// and the store; any other opens the not-for-sale dialog. <paramref name="onSuccess"/> runs
    /// after the success chain, the home reload included.
    /// </summary>
    public void PurchaseProcess(IShopItem item, Action? onSuccess, int dailySaleIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (SceneUtil.IsMoveScene) return;
        CurrentGold = UserDataManager.Ins.GetGold();
        if (!item.IsPurchase)
        {
            if (item is not ShopExchangeDisplayModel exchange) return;
            TokenPurchaseData.CheckPrizeData(exchange.PurchasePrizeItemId, exchange.CostData?.PrizeTokenNum ?? 0m, exchange.PrizeDataList, exchange.CostData);
            Exchange(exchange, dailySaleIndex, () =>
            {
                if ((ShopId)exchange.ShopId is not (ShopId.Treature or ShopId.QuorinBox or ShopId.EquipBox)) TokenPurchaseData.CheckTokenReflectionDelay(false, true);
                onSuccess?.Invoke();
            });
            return;
        }
        if (item is not ShopPurchaseDisplayModel product) return;
        if (!product.IsLockForNotSaleProduct && product.Product is not null && product.Price > 0)
        {
            TokenPurchaseData.CheckPrizeData(product.PurchasePrizeItemId, product.Price, product.PrizeData, null);
            Purchase(product, () =>
            {
                TokenPurchaseData.CheckTokenReflectionDelay(true, false);
                onSuccess?.Invoke();
            });
            return;
        }
        ShowNotSaleDialog();
    }

    /// <summary>The store sells no such product: the one-button notice, which quits the game however it is closed.</summary>
    private static void ShowNotSaleDialog()
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            TitleKey = "SHOP_NOT_SALE_DIALOG_TITLE",
            MessageKey = "SHOP_NOT_SALE_DIALOG_MESSAGE",
            CallBackOK = UIUtil.QuitApp,
            CallBackCancel = UIUtil.QuitApp,
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    /// <summary>Starts a store purchase: the entry must still be listed and open; the server validates it first.</summary>
    public void Purchase(IShopPurchaseItem? item, Action? onSuccess)
    {
        if (IsPurchaseing) return;
        if (item is null)
        {
            ShowPurchaseFaild("Purchase", "purchase item is null.");
            return;
        }
        var title = item.Data?.Title ?? "";
        var listed = GetShopItemList((ShopId)(item.Data?.ShopId ?? 0)).OfType<ShopPurchaseDisplayModel>().Any(p => p.ProductId == item.Data?.ProductId);
        if (!listed || !item.IsOpen)
        {
            ShowPurchaseFaild(title, MessageKeyText.Get("SHOP_SOLD_OUT"));
            return;
        }
        m_IsPurchaseing = true;
        m_PurchaseingItem = item;
        m_PurchaseSuccessCallBack = onSuccess;
        RequestValidate(item.Data?.ProductId, title);
    }

    /// <summary>The server's verdict on the purchase under way: go on to the store, ask the age, or fail.</summary>
    public void CheckValidate(ProtoMessageData? message)
    {
        var title = m_PurchaseingItem?.Data?.Title ?? "";
        switch (message?.StatusCode)
        {
            case null:
                FailPurchase(title, "ShopValidateResponse is null.");
                break;
            case 0:
                PurchaseEx();
                break;
            case 1:
                var productId = m_PurchaseingItem?.Data?.ProductId;
                VlDataManager.SetData(AgeVerificationModalController.Key.Init, new AgeVerificationModalController.Parameter
                {
                    SuccessCallback = () => RequestValidate(productId, title),
                    CancelCallback = EndPurchase,
                });
                VlSceneManager.OpenModal(new AgeVerificationModalController(), null);
                break;
            case 2:
                FailPurchase(MessageKeyText.Get("SHOP_PURCHASE_ERROR_OVER_TITLE"), MessageKeyText.Get("SHOP_PURCHASE_ERROR_OVER_MESSAGE"));
                break;
            default:
                FailPurchase(title, string.Format(System.Globalization.CultureInfo.InvariantCulture, "ShopValidateResponse StatusCode is {0}.", message.StatusCode));
                break;
        }
    }

    /// <summary>The store step of the validated purchase: the purchasing modal, the history, the store, then the result.</summary>
    public void PurchaseEx()
    {
        if (!m_IsPurchaseing || m_PurchaseingItem is not { } item)
        {
            ShowPurchaseFaild("PurchaseEx", "mismatch datas.");
            return;
        }
        VlDataManager.SetData(PurchasingModalController.Key.Init, new PurchasingModalController.Parameter { Spinner = Api.SpinnerType.Center });
        var modal = new PurchasingModalController();
        VlSceneManager.OpenModal(modal, null);
        SetPurchasingHistory(item);
        PurchaseManager.Ins.Purchase(item.Data?.ProductId ?? "", (status, productId) =>
        {
            modal.Close();
            if (GetPurchasingHistory(productId) is not { } bought) return;
            m_IsPurchaseing = false;
            var onSuccess = m_PurchaseSuccessCallBack;
            OnStoreResult(status, bought, onSuccess);
            m_PurchaseingItem = null;
            m_PurchaseSuccessCallBack = null;
        });
    }

    private void OnStoreResult(PurchaseStatus status, IShopPurchaseItem item, Action? onSuccess)
    {
        var title = item.Data?.Title ?? "";
        switch (status.StatusCode)
        {
            case PurchaseStatus.Code.Success when PurchaseManager.Ins.PurchaseResponse is null:
                ShowPurchaseFaild(title, "response is null");
                break;
            case PurchaseStatus.Code.Success:
                ShowPurchaseEnd(item);
                VlApiManager.Access(ShopRequestGroup.Request, new ShopRequestGroup.Parameter { ShopId = 0, RequestBf = PurchaseAndExchangeLists },
                    _ => VlApiManager.Access(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ => onSuccess?.Invoke(), null), null);
                break;
            case PurchaseStatus.Code.UserCancelled:
                ShowPurchaseCancel(title);
                break;
            case PurchaseStatus.Code.ErrorSendReceiptFailed:
                break;
            case PurchaseStatus.Code.ErrorProductUnavailable:
                ShowPurchaseFaild(title, PurchaseManager.ProductEmptyMessage);
                break;
            case PurchaseStatus.Code.ErrorPurchasePending:
                ShowPurchaseDeferred(title);
                break;
            default:
                ShowPurchaseFaild(title, "");
                break;
        }
    }

    private void RequestValidate(string? productId, string title) =>
        VlApiManager.Access(ShopValidateRequestGroup.Request, new ShopValidateRequestGroup.Parameter { ProductId = productId }, null,
            _ => FailPurchase(title, "Request Error : ShopValidate"));

    private void FailPurchase(string title, string error)
    {
        ShowPurchaseFaild(title, error);
        EndPurchase();
    }

    private void EndPurchase()
    {
        m_IsPurchaseing = false;
        m_PurchaseingItem = null;
        m_PurchaseSuccessCallBack = null;
    }
}
