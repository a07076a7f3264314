using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The home submenu under the menu button. Its entries' screens are still to come; it shows the
/// replay entry's badge and closes through its parameter.
/// </summary>
public sealed class SubmenuComponentController : ComponentPrefabController<SubmenuComponent>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public IViewPrefabController? ParentController { get; init; }

        public Action? CloseButtonCallback { get; init; }

        public Action? UpdateBadgeCallback { get; init; }
    }

    /// <summary>The replay entry shows its badge.</summary>
    public bool BattleTvBadgeState { get; set; }

    public override string Name => SubmenuComponent.TemplateName;

    /// <summary>Something in the submenu is new: an unread notice, a present waiting or the account not yet linked.</summary>
    public static bool HasBadge()
    {
        var store = UserDataManager.Ins;
        return !store.InformationList.IsReadFlgAll() || store.PresentBoxList.Count > 0 || !store.Status.IsLoginAuth;
    }

    public override Template? CreatePrefab()
    {
        SubmenuComponent.RegisterTemplate();
        return base.CreatePrefab();
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, () => _param?.CloseButtonCallback?.Invoke());
    }

    protected override void ShowView() => PrefabScript?.BattleTvBadge?.SetActive(BattleTvBadgeState);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
