using System.Collections;
using System.Globalization;
using Quorin.Engine.Routines;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// Asks before the daily sale is re-rolled for U-coin: when the list renews anyway (in the time
/// left and at the device's local time of 00:00 UTC), the price and the re-rolls left. A paid
/// re-roll closes the modal and rebuilds the section; a refused one leaves it open.
/// </summary>
public sealed class UCoinUpdateItemListConfirmModalController : ModalPrefabController<UCoinUpdateItemListConfirmModal>
{
    private Parameter _param;
    private Routine? _updateTimer;

    public enum Key
    {
        Init = 0,
    }

    public readonly record struct Parameter(int CostNum, int RerollCount, Action? DailySaleUpdate);

    public override string Name => UCoinUpdateItemListConfirmModal.TemplateName;

    /// <summary>
    /// The message's six values: hours and minutes until the next 00:00 UTC, then the hour and minute
    /// of 00:00 UTC in the zone and of five minutes before it, two digits each.
    /// </summary>
    public static string[] MessageValues(DateTime utcNow, TimeZoneInfo local)
    {
        var rest = ShopDailySaleComponentController.RestTime(utcNow);
        var renewal = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, local).TimeOfDay;
        var before = renewal - TimeSpan.FromMinutes(5);
        if (before < TimeSpan.Zero) before += TimeSpan.FromDays(1);
        var invariant = CultureInfo.InvariantCulture;
        return
        [
            rest.Hours.ToString(invariant), rest.Minutes.ToString(invariant),
            renewal.Hours.ToString("00", invariant), renewal.Minutes.ToString("00", invariant),
            before.Hours.ToString("00", invariant), before.Minutes.ToString("00", invariant),
        ];
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        // Under a scene transition this modal would be hidden: a copy shows on the overlay layer instead,
        // reading the parameter that is still in the registry.
        if (MessageDialog.HandOverDuringTransition(this, Callback, new UCoinUpdateItemListConfirmModalController()))
        {
            Close();
            return;
        }
        _param = VlDataManager.GetData(Key.Init, default(Parameter), dataRemove: true);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.UtokenButton, Pay);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        view.Title?.SetTextByKey("SETTINGS_NOTIFICATION_DAILY_SALE_TITLE");
        StopTimer();
        _updateTimer = view.StartCoroutine(MessageLater(view));
        UpdateMessage(view);
        view.UtokenCostNumText?.SetText(_param.CostNum.ToString(CultureInfo.InvariantCulture));
        view.UpdateNumText?.SetTextByKeyFormat("DAILY_SALE_UPDATE_NUM", _param.RerollCount.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy() => StopTimer();

    private static void UpdateMessage(UCoinUpdateItemListConfirmModal view) =>
        view.Message?.SetTextByKeyFormat("DAILY_SALE_UPDATE_CONFIRM", MessageValues(VlUtil.UtcNowDateTime, TimeZoneInfo.Local));

    private static IEnumerator MessageLater(UCoinUpdateItemListConfirmModal view)
    {
        yield return new WaitForSeconds(1f);
        UpdateMessage(view);
    }

    private void StopTimer()
    {
        if (_updateTimer is not null) PrefabScript?.StopCoroutine(_updateTimer);
        _updateTimer = null;
    }

    private void Pay()
    {
        var cost = new ShopPrizeModel(new ProtoShopPrizeData
        {
            PrizeCategoryId = (int)ShopPrizeModel.CategoryType.Token,
            PrizeValue = (int)BattleLogicDefine.FungibleTokenId.UtToken,
            PrizeTokenNum = _param.CostNum,
        });
        ShopUtil.OpenModalIfCoinShortage(cost, () => ShopManager.Ins.PurchaseDailyRerollProcess(cost, () =>
        {
            Close();
            _param.DailySaleUpdate?.Invoke();
        }), null, false);
    }
}
