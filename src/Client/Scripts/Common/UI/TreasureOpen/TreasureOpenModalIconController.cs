using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// What the chest opening's three reward icons share: the parameter stored under the icon's own key when
/// it is made, one given to it, or the row of a list it is bound to; each draw first destroys the inner
/// icon of the draw before.
/// </summary>
public abstract class TreasureOpenModalIconController<TParameter> : ComponentPrefabController<TreasureOpenModalIconComponent>, IVlListItemController
    where TParameter : class
{
    private readonly Enum _initKey;
    private Enum _listEnum;
    private int _index = -1;
    private IVlPrefabController? _inner;

    protected TreasureOpenModalIconController(Enum initKey)
    {
        _initKey = initKey;
        _listEnum = initKey;
    }

    public TParameter? Param { get; private set; }

    /// <summary>The list row shown; -1 when not bound.</summary>
    public int Index => _index;

    /// <summary>Takes the parameter stored under the icon's key; keeps its own when none is stored.</summary>
    protected override void Initialize() => LoadData(VlDataManager.GetData<TParameter?>(_initKey, null));

    public void LoadData(TParameter? param)
    {
        if (param is not null) Param = param;
    }

    /// <summary>The registry key of the list of parameters the icon shows a row of.</summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        if (Equals(_listEnum, _initKey))
        {
            Debug.LogError(BattleHistoryPanelController.NoListEnumLog);
            return;
        }
        _index = -1;
        if (VlDataManager.GetData<IReadOnlyList<TParameter?>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
        UpdateView();
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_inner is not null) DestroyChild(_inner);
        _inner = null;
        if (Param is { } param && PrefabScript is { } view) _inner = Draw(view, param);
    }

    /// <summary>Draws the parameter; returns the inner icon it made, for the next draw to destroy.</summary>
    protected abstract IVlPrefabController? Draw(TreasureOpenModalIconComponent view, TParameter param);

    protected override void OnDestroy() => VlDataManager.RemoveData(_initKey);
}
