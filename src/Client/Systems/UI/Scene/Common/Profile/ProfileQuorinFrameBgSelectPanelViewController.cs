/*
 * Binds a recycled cell to one entry of a list shared through VlDataManager. The owner calls
 * SetListEnum first; UpdateDataByIndex then looks the entry up under that key, and UpdateView
 * passes it to the view and wires the tap.
 */
using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One background of the frame background choice, the chosen unit frame drawn on it.</summary>
public sealed class ProfileQuorinFrameBgSelectPanelViewController : UIMultiScrollItem<ProfileQuorinFrameBgSelectPanelView>
{
    public enum Key
    {
        Init = 0,
    }

    public readonly record struct Parameter(int FrameBgId, int SelectFrameId, Action<int>? SelectCallback);

    /// <summary>
    /// Init doubles as the "not set" mark that UpdateDataByIndex rejects.
    /// </summary>
    private Enum _listEnum = Key.Init;
    private Parameter? _param;

    public override string Name => ProfileQuorinFrameBgSelectPanelView.TemplateName;

    public int FrameBgId => _param?.FrameBgId ?? -1;

    /// <summary>The key under which the owning list keeps the cells' parameters.</summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
    }

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum.Equals(Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        // A missing list or an index outside it leaves the former entry bound and drawn.
        if (list is null || index < 0 || index >= list.Count) return;
        _param = list[index];
        UpdateView();
    }

    private void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // The closure holds this binding's entry, so it is registered again each time; an older
        // one would report the former background's id.
        UIUtil.AddClickListenerForvlButton(view._selectButton, () => param.SelectCallback?.Invoke(param.FrameBgId));
        view.UpdateView(param.FrameBgId, param.SelectFrameId);
    }
}
