using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin;

// In-game exchanges and the daily-sale re-roll, both priced at the current token rate.
public sealed partial class ShopManager
{
    private const int PurchaseAndExchangeLists = (int)(ShopRequest.RequestFlg.ShopPurchaseList | ShopRequest.RequestFlg.ShopExchangeList);

    private bool m_IsExchanging;

    /// <summary>An exchange or re-roll request is on its way.</summary>
    public bool IsExchanging => m_IsExchanging;

    /// <summary>
    /// Exchanges the entry through the shop request. Boxes, chests and mission-ticket draws end
    /// at the shop's answer; every other exchange reloads the home data before <paramref name="onSuccess"/>.
    /// </summary>
    public void Exchange(ShopExchangeDisplayModel item, int dailySaleIndex, Action? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (CheckNotUseDrvWithMaintenanceDialog(item.CostData) || m_IsExchanging) return;
        m_IsExchanging = true;
        SendDrvLog("ShopManager Exchange", item.CostData);
        VlApiManager.Access(ShopRequestGroup.Request, new ShopRequestGroup.Parameter
        {
            ShopId = item.ShopId,
            RequestBf = PurchaseAndExchangeLists | (int)ShopRequest.RequestFlg.Exchange,
            ShopExchangeDisplayId = item.ShopExchangeDisplayId,
            Idx = dailySaleIndex,
            VirtualCurrencyExchangeRateId = GetVirtualCurrencyExchangeRateId(item.CostData),
        }, _ =>
        {
            if ((ShopId)item.ShopId is ShopId.Treature or ShopId.QuorinBox or ShopId.EquipBox or ShopId.MissionTicketGacha)
            {
                m_IsExchanging = false;
                onSuccess?.Invoke();
                return;
            }
            ReloadHomeThen(onSuccess);
        }, _ => m_IsExchanging = false);
    }

    /// <summary>Re-rolls the daily sale at the cost; the home data is reloaded before <paramref name="onSuccess"/>.</summary>
    public void PurchaseDailyRerollProcess(ShopPrizeModel cost, Action? onSuccess)
    {
        ArgumentNullException.ThrowIfNull(cost);
        if (CheckNotUseDrvWithMaintenanceDialog(cost)) return;
        CurrentGold = UserDataManager.Ins.GetGold();
        TokenPurchaseData.CheckPrizeData(0, 0m, null, cost);
        if (m_IsExchanging) return;
        m_IsExchanging = true;
        SendDrvLog("ShopManager DailyReroll", cost);
        VlApiManager.Access(ShopRequestGroup.Request, new ShopRequestGroup.Parameter
        {
            ShopId = 0,
            RequestBf = PurchaseAndExchangeLists | (int)ShopRequest.RequestFlg.DailyReroll,
            VirtualCurrencyExchangeRateId = GetVirtualCurrencyExchangeRateId(cost),
        }, _ => ReloadHomeThen(onSuccess), _ => m_IsExchanging = false);
    }

    private void ReloadHomeThen(Action? onSuccess) =>
        VlApiManager.Access(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
        {
            m_IsExchanging = false;
            onSuccess?.Invoke();
        }, _ => m_IsExchanging = false);
}
