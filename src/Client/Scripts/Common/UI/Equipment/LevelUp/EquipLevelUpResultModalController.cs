using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The result of a weapon's or charm's level-up: its description (a weapon) or passive texts (a charm) before and after.</summary>
public sealed class EquipLevelUpResultModalController : ModalPrefabController<EquipLevelUpResultModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The equipment as the player's store now holds it.</summary>
        public EquipModel? EquipModel { get; init; }

        /// <summary>A copy of the base taken before the level-up.</summary>
        public EquipModel? OldEquipModel { get; init; }
    }

    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => EquipLevelUpResultModal.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        UpdateView();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The text of a weapon (its description) or a charm (its passives, a line each).</summary>
    public static string DetailOf(EquipModel? model) => model switch
    {
        WeaponModel weapon => weapon.Description,
        CharmModel charm => string.Join("\n", charm.PassiveDiscriptions),
        _ => "",
    };

    public void UpdateView()
    {
        _loader?.Dispose();
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        if (_param is not { } param || PrefabScript is not { } view) return;
        if (view.EquipIcon is { } icon) EquipModelUtil.LocaIcon(param.EquipModel, _loader, icon);
        view.EquipNameText?.SetText(param.EquipModel switch
        {
            WeaponModel weapon => weapon.Name,
            CharmModel charm => charm.Name,
            _ => "",
        });
        view.BeforeDetailText?.SetText(DetailOf(param.OldEquipModel));
        view.AfterDetailText?.SetText(DetailOf(param.EquipModel));
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
    }
}
