/*
 * Turns the open categories into the tabs of a scroll list and marks the selected one.
 * UpdateScrollView replaces the controllers and the stored parameters together, then sets the list
 * up again. UpdateTabStatus works on the controllers of the latest rebuild, so the selection has
 * to be marked again after each one, as ExchangeShopModalController does.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The exchange shop's tab list: one tab per open category, in the categories' order, and which of them is on.</summary>
public sealed class ExchangeShopTabManager : Behaviour
{
    private readonly List<ExchangeTabItemController> _createExchangeTabDataList = [];
    private VlScrollViewSetting? _tabScrollViewSetting;

    /// <summary>The parameter of one tab to make.</summary>
    public sealed class CreateTabData
    {
        public ExchangeTabItemController.Parameter tabParamData { get; init; } = new();
    }

    public vlScrollView? _tabScrollView { get; set; }

    /// <summary>The template of one tab.</summary>
    public Template? _exchangeTabItemPrefab { get; set; }

    public IReadOnlyList<ExchangeTabItemController> Tabs => _createExchangeTabDataList;

    public void UpdateScrollView(IReadOnlyList<CreateTabData> tabs)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        if (_tabScrollView is not { } scroll) return;
        if (_tabScrollViewSetting is null)
        {
            // Made once and kept for later rebuilds; if the result is null the field stays null
            // and the next call tries again.
            _tabScrollViewSetting = UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, true);
            _tabScrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        }
        scroll.Clear();
        var parameters = tabs.Select(tab => tab.tabParamData).ToList();
        _createExchangeTabDataList.Clear();
        // One controller per parameter. Each is given the key under which the whole parameter list
        // is stored below, so both must use the same key.
        foreach (var _ in parameters)
        {
            var tab = new ExchangeTabItemController();
            tab.SetListEnum(ExchangeTabItemController.Key.ListData);
            _createExchangeTabDataList.Add(tab);
        }
        VlDataManager.SetData(ExchangeTabItemController.Key.ListData, (IReadOnlyList<ExchangeTabItemController.Parameter>)parameters);
        scroll.infiniteScroll?.onUpdateItem.RemoveAllListeners();
        scroll.Setup([.. _createExchangeTabDataList], parameters.Count, -1, -1, _tabScrollViewSetting, false, null);
    }

    /// <summary>Only the tab of the selected category is on.</summary>
    public void UpdateTabStatus(int selectedExchangeId)
    {
        // An id without a tab turns every tab off. This can happen on opening, because the first
        // category is chosen by priority even when its window is closed.
        foreach (var tab in _createExchangeTabDataList) tab.SetIsOnWithoutNotifyTab(tab.ExchangeTabType == selectedExchangeId);
    }
}
