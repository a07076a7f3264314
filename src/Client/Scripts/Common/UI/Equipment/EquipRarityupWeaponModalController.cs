/*
 * Shows the outcome of a rarity change and plays a jingle that depends on how far the rarity
 * moved. Initialize reads the parameter under Key.Init, hooks up the close button, fills the view
 * and plays the sound last. The picture is loaded through _loader, which is replaced on each
 * redraw and disposed with the modal.
 */
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The result of a rarity-up or a rarity update, with the jingle of one step or of more.</summary>
public sealed class EquipRarityupWeaponModalController : ModalPrefabController<EquipRarityupWeaponModal>
{
    public const string OneStepJingle = "jingle_005";
    public const string MoreStepsJingle = "jingle_007";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public EquipModel? Equip { get; init; }

        public Rarity BeforeRarity { get; init; }

        public Rarity AfterRarity { get; init; }

        /// <summary>
        /// Only a difference of exactly 1 counts as one step; 2, 0 or a negative difference selects
        /// the other jingle.
        /// </summary>
        public bool IsNormalRarityUp => AfterRarity - BeforeRarity == 1;
    }

    private Parameter? _param;
    private AssetLoader? _loader;

    public override string Name => EquipRarityupWeaponModal.TemplateName;

    public Parameter? Param => _param;

    public static string JingleOf(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        return param.IsNormalRarityUp ? OneStepJingle : MoreStepsJingle;
    }

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
        // Without a parameter no jingle is played, just as the view stays unfilled.
        if (_param is not null) SoundManager.Ins.PlaySe(JingleOf(_param));
    }

    public void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Tied to the modal's object when there is one, otherwise created on its own.
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
    }

    /// <summary>The view's close control closes the modal.</summary>
    public void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, CloseButton);

    protected override void ShowView()
    {
    }

    public void UpdateView()
    {
        if (PrefabScript is not { } view || _param is not { } param || _loader is null) return;
        // The loader of the last draw is released and a new one made before the picture is loaded,
        // so repeated redraws do not pile up loaded images.
        _loader.Dispose();
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        foreach (var effect in view.RarityUpEffectList)
        {
            // Each entry is set on or off, so a redraw with another rarity also hides the earlier
            // effect.
            effect.FrontEffectObject?.SetActive(effect.Rarity == param.AfterRarity);
            effect.BackEffectObject?.SetActive(effect.Rarity == param.AfterRarity);
        }
        if (view.WeaponSample is { } image) EquipModelUtil.LocaImage(param.Equip, _loader, image);
        // Missing equipment or another type clears the name and does not leave the old text
        // standing.
        view.WeaponNameText?.SetText(param.Equip switch
        {
            WeaponModel weapon => weapon.Name,
            CharmModel charm => charm.Name,
            _ => "",
        });
        view.BeforeRarityText?.SetText(param.BeforeRarity.GetNameWithColor());
        view.AfterRarityText?.SetText(param.AfterRarity.GetNameWithColor());
    }

    public void CloseButton() => Close();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // Releases the last loader, which no redraw will replace any more.
        _loader?.Dispose();
    }
}
