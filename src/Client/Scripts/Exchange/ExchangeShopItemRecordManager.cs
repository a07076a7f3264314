using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The exchange shop's row list: one row controller per offer of the selected category, on the views of a recycling list.</summary>
public sealed class ExchangeShopItemRecordManager : Behaviour
{
    private readonly List<ExchangeItemComponentController> _rows = [];
    private VlScrollViewSetting? _exchangeItemScrollViewSetting;

    /// <summary>The list's set-up parameter; it carries nothing.</summary>
    public sealed class Parameter
    {
    }

    public vlScrollView? _exchangeItemScrollView { get; set; }

    public IReadOnlyList<ExchangeItemComponentController> Rows => _rows;

    /// <summary>Does nothing: the rows are made by <see cref="UpdateScrollView"/>.</summary>
    public void InitSetting(Parameter param)
    {
    }

    public void UpdateScrollView(IReadOnlyList<ExchangeItemComponentController.Parameter>? rows)
    {
        if (_exchangeItemScrollView is not { } scroll) return;
        if (_exchangeItemScrollViewSetting is null)
        {
            _exchangeItemScrollViewSetting = UIUtil.CreateLayoutGroupSettingMulti(scroll, VlScrollViewDirection.VERTICAL, true);
            _exchangeItemScrollViewSetting?.SetControlType(VlScrollViewControlType.LIMITED);
        }
        scroll.Clear();
        rows ??= [];
        _rows.Clear();
        foreach (var _ in rows) _rows.Add(new ExchangeItemComponentController());
        VlDataManager.SetData(ExchangeItemComponentController.Key.ListData, rows);
        scroll.infiniteScroll?.onUpdateItem.RemoveAllListeners();
        // Every offer keeps its row controller; only the rows in sight have views.
        var pool = _exchangeItemScrollViewSetting is { } setting ? UIUtil.ViewportPoolSize(scroll, setting) : -1;
        scroll.Setup([.. _rows], rows.Count, pool, -1, _exchangeItemScrollViewSetting, false, null);
    }
}
