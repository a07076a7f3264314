/*
 * Binds one notice's data to its button view, either standalone or as a recycled list cell.
 * Standalone, Initialize takes the parameter from the data store; in a list, UpdateDataByIndex
 * looks it up by index under the key that SetListEnum must have set beforehand. Both paths use
 * Bind, which renews the asset loader, and RegisterTap. UpdateView then paints the badge, arrow,
 * title and picture from the bound parameter.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One notice button. On its own it reads its parameter under <see cref="Key.Init"/>; in the notice
/// list the recycling scroll view shows a list index in it, read from the list the modal keeps
/// under the key given by <see cref="SetListEnum"/>.
/// </summary>
public sealed class InformationBannerButtonComponentController : UIMultiScrollItem<InformationBannerButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// Held by reference, so a selection flag changed by the list's owner shows at the button's
    /// next UpdateView without a rebind.
    /// </summary>
    public sealed class Parameter
    {
        public InformationModel? InformationModel { get; set; }

        public Action<int>? ButtonCallback { get; set; }

        public bool IsSelectTarget { get; set; }
    }

    private Parameter? _param;
    private int _index = -1;
    private AssetLoader? _loader;
    private Enum _listEnum = Key.Init;

    public override string Name => InformationBannerButtonComponent.TemplateName;

    /// <summary>The list index shown, -1 while none is.</summary>
    public int Index => _index;

    public Parameter? Param => _param;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        // Enum equality also compares the enum type, so only this class's own Init counts as
        // unset; another enum's member with value 0 passes.
        if (_listEnum.Equals(Key.Init))
        {
            Debug.LogError("SetListEnum関数でEnumを設定してください");
            return;
        }
        // Reset before the range check: index 5 in a list of 5 returns below with -1 and no tap
        // listener.
        _index = -1;
        PrefabScript?.InformationBannerButton?.Clicked.RemoveAllListeners();
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(_listEnum, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _index = index;
        Bind(list[index]);
        RegisterTap();
        UpdateView();
    }

    public void UpdateView()
    {
        if (_param?.InformationModel is not { } notice || PrefabScript is not { } view) return;
        view.CommonBadgeIcon.SetActiveSafe(!notice.IsRead);
        view.SelectionArrow.SetActiveSafe(_param.IsSelectTarget);
        view.TitleText?.SetText(notice.Title ?? "");
        if (view.SmallBanner is not { } banner) return;
        // A recycled cell may still hold another notice's picture, so it stays hidden until the
        // callback delivers the new one.
        banner.Sprite = null;
        banner.Enabled = false;
        notice.LoadBannerIcon(_loader, sprite =>
        {
            // The view can be destroyed before the load finishes.
            if (banner.IsDestroyed) return;
            banner.Sprite = sprite;
            banner.Enabled = true;
        });
    }

    protected override void Initialize()
    {
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) Bind(param);
        RegisterTap();
    }

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private void Bind(Parameter param)
    {
        _param = param;
        _loader?.Dispose();
        _loader = PrefabObj is { } owner ? new AssetLoader(owner) : new AssetLoader();
    }

    /// <summary>
    /// The lambda reads both fields at tap time, not at registration. A button bound through Init
    /// never gets a list index, so its callback receives -1.
    /// </summary>
    private void RegisterTap() => UIUtil.AddClickListenerForvlButton(PrefabScript?.InformationBannerButton, () => _param?.ButtonCallback?.Invoke(_index));
}
