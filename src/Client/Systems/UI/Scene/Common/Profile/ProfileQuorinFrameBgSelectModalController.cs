using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The choice of the background behind the unit frames: twenty backgrounds, each drawn with the chosen frame on top.</summary>
public sealed class ProfileQuorinFrameBgSelectModalController : ModalPrefabController<ProfileQuorinFrameBgSelectModal>
{
    public const int QUORIN_FRAME_BG_NUM = 20;

    /// <summary>At most this many cells exist; the list recycles them.</summary>
    public const int CellPoolSize = 30;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    /// <summary>The frame drawn on every background, and who hears of the chosen background.</summary>
    public readonly record struct Parameter(int SelectFrameId, Action<int>? SelectCallback);

    private readonly List<ProfileQuorinFrameBgSelectPanelViewController> _cells = [];
    private Parameter _param;
    private VlScrollViewSetting? _setting;

    public override string Name => ProfileQuorinFrameBgSelectModal.TemplateName;

    public IReadOnlyList<ProfileQuorinFrameBgSelectPanelViewController> Cells => _cells;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData(Key.Init, _param);
        VlDataManager.RemoveData(Key.Init);
        UpdateList([.. Enumerable.Range(1, QUORIN_FRAME_BG_NUM)
            .Select(id => new ProfileQuorinFrameBgSelectPanelViewController.Parameter(id, _param.SelectFrameId, OnFramgeBgSelected))]);
        UIUtil.AddClickListenerForvlButton(PrefabScript?._closeButton, Close);
        UIUtil.AddClickListenerForvlButton(PrefabScript?._okButton, Close);
    }

    /// <summary>The recycled cells over the entries; the scroll view's grid setting is taken from its template the first time.</summary>
    private void UpdateList(List<ProfileQuorinFrameBgSelectPanelViewController.Parameter> cells)
    {
        _cells.Clear();
        _setting = UIUtil.MakeReuseScroll(PrefabScript?._scrollView, cells, Key.ListData, CellPoolSize, () =>
        {
            var cell = new ProfileQuorinFrameBgSelectPanelViewController();
            cell.SetListEnum(Key.ListData);
            _cells.Add(cell);
            return cell;
        }, isParamUpdateOnly: false, _setting);
    }

    private void OnFramgeBgSelected(int id)
    {
        _param.SelectCallback?.Invoke(id);
        Close();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.ListData);
}
