using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The time sales of the last home answer and the announcements the player has already seen,
/// which are kept on the device: a seen announcement is not shown again.
/// </summary>
public sealed class ShopTimeSaleListModel
{
    private readonly List<ShopTimeSaleModel> _shopTimeSaleDataList = [];
    private readonly List<long> _infoReadedIdList = [];

    public ShopTimeSaleListModel() => LoadInfoReadedIdList();

    public List<ShopTimeSaleModel> ShopTimeSaleDataList => _shopTimeSaleDataList;

    /// <summary>A sale is on now.</summary>
    public bool IsOpenInformationList => _shopTimeSaleDataList.Exists(sale => sale.IsOpen);

    /// <summary>A sale is on now and the shop holds its entry.</summary>
    public bool IsOpen => _shopTimeSaleDataList.Exists(sale => sale.IsOpen && ShopManager.Ins.GetShopPurchaseingItem(sale.ShopPurchaseDisplayId) is not null);

    public void UpdateData(ShopTimeSaleResponse? response)
    {
        _shopTimeSaleDataList.Clear();
        foreach (var sale in response?.ShopTimeSaleDataList ?? []) _shopTimeSaleDataList.Add(new ShopTimeSaleModel(sale));
    }

    /// <summary>The home footer's countdown: to the earliest end among the sales on now whose open entry the shop holds; zero without one.</summary>
    public TimeSpan GetRemaningTimeOnHome()
    {
        var ending = _shopTimeSaleDataList
            .Where(sale => sale.IsOpen && ShopManager.Ins.GetShopPurchaseingItem(sale.ShopPurchaseDisplayId) is { IsOpen: true })
            .MinBy(sale => sale.CloseDateTime);
        return ending is null ? TimeSpan.Zero : ending.CloseDateTime - VlUtil.UtcNowDateTime;
    }

    /// <summary>Announces every unseen sale whose entry the shop holds, one modal after the other, then runs the callback.</summary>
    public void OpenInformationList(Action? closedCallback) => OpenInformationList(0, closedCallback, null);

    /// <summary>One step of the announcement chain: the sale at the index, or the final callback past the last. <paramref name="nextClosedCallback"/> is not used.</summary>
    public void OpenInformationList(int index, Action? baseClosedCallback, Action? nextClosedCallback)
    {
        if (index < _shopTimeSaleDataList.Count)
        {
            _shopTimeSaleDataList[index].OpenInformation(() => OpenInformationList(index + 1, baseClosedCallback, null), isOnce: true);
            return;
        }
        baseClosedCallback?.Invoke();
    }

    /// <summary>Adds the stored seen ids to the seen list; pieces that are not numbers are skipped.</summary>
    public void LoadInfoReadedIdList()
    {
        var stored = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.IS_SHOW_TIME_SALE_DIALOG_SAVED_ID);
        foreach (var piece in stored.Split(','))
        {
            if (long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) _infoReadedIdList.Add(id);
        }
    }

    public bool IsCheckInfoReadedId(long id) => _infoReadedIdList.Contains(id);

    /// <summary>Marks the announcement seen and stores the whole seen list at once; the list only grows.</summary>
    public void SaveInfoReadedId(long id)
    {
        if (!_infoReadedIdList.Contains(id)) _infoReadedIdList.Add(id);
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.IS_SHOW_TIME_SALE_DIALOG_SAVED_ID,
            string.Join(",", _infoReadedIdList.Select(seen => seen.ToString(CultureInfo.InvariantCulture))), immediate: true);
    }
}
