using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A category tab of the exchange shop, bound by its index in the tab list the tab manager left in the registry; any change of its toggle tells the shop.</summary>
public sealed class ExchangeTabItemController : UIMultiScrollItem<ExchangeTabItem>
{
    private Parameter? _param;
    private int _index = -1;
    private Enum _listEnum = Key.Init;
    private int _exchangeTabType;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public int ExchangeTabType { get; init; }

        public string TabName { get; init; } = "";

        public Action<OnPushData>? OnPushAct { get; init; }
    }

    public sealed class OnPushData
    {
        public int SelectTab { get; init; }
    }

    public override string Name => ExchangeTabItem.TemplateName;

    public int ExchangeTabType => _exchangeTabType;

    public int Index => _index;

    public bool IsOn => PrefabScript?._tabToggle?.IsOn ?? false;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public override void UpdateDataByIndex(int index)
    {
        if (Equals(_listEnum, Key.Init)) return;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
    }

    public void LoadData(Parameter param) => InitSetData(param);

    public void InitSetData(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        _param = param;
        _exchangeTabType = param.ExchangeTabType;
        if (PrefabScript is not { } view) return;
        view._tabName?.SetText(param.TabName);
        if (view._tabToggle is not { } toggle) return;
        toggle.ValueChanged.RemoveAllListeners();
        toggle.ValueChanged.AddListener(OnPushTab);
    }

    /// <summary>Tells the shop of the push, whether the toggle turned on or off.</summary>
    public void OnPushTab(bool isOn) => _param?.OnPushAct?.Invoke(new OnPushData { SelectTab = _exchangeTabType });

    /// <summary>Sets the toggle without raising its change; an unselected tab shows its closed look.</summary>
    public void SetIsOnWithoutNotifyTab(bool isOn)
    {
        if (PrefabScript is not { } view) return;
        view._tabToggle?.SetIsOnWithoutNotify(isOn);
        view._rectCloseTab.SetActiveSafe(!isOn);
    }
}
