using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>
/// A cell of a profile selection list. On its own it reads its parameter under <see cref="Key.Init"/>;
/// in a recycled list the owning modal keeps the parameter list under a key of its own, given by
/// <see cref="SetListEnum"/>, and the list shows a data index in the cell.
/// </summary>
public abstract class ProfileSelectCellController<TView, TParam> : UIMultiScrollItem<TView>
    where TView : Component
    where TParam : ProfileSelectCellParameter
{
    public enum Key
    {
        Init = 0,
    }

    private Enum _listEnum = Key.Init;
    private int _index = -1;

    protected TParam? Param { get; private set; }

    /// <summary>The id the cell stands for: what a tap reports and the selection is checked against.</summary>
    protected abstract int CellId { get; }

    protected abstract vlButton? Button { get; }

    protected abstract SceneObject? SelectRoot { get; }

    /// <summary>The list entry the cell shows; -1 before it shows one.</summary>
    public int Index => _index;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public virtual void LoadData(TParam? param)
    {
        if (param == null) return;
        Param = param;
        _index = param.Index;
    }

    /// <summary>Shows the parameter, then the selection.</summary>
    public abstract void UpdateView();

    public void UpdateSelected() => SelectRoot.SetActiveSafe(Param?.IsSelectedFunc?.Invoke(CellId) == true);

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum.Equals(Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        _index = -1;
        var list = VlDataManager.GetData<IReadOnlyList<TParam>?>(_listEnum, null);
        if (list == null || index < 0 || index >= list.Count) return;
        LoadData(list[index]);
        RegisterTap();
        UpdateView();
    }

    protected override void Initialize()
    {
        LoadData(VlDataManager.GetData<TParam?>(Key.Init, null));
        RegisterTap();
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }

    private void RegisterTap() => UIUtil.AddClickListenerForvlButton(Button, OnTap);

    private void OnTap() => Param?.ButtonCallback?.Invoke(_index, CellId);
}
