/*
 * Runs the modal that lets the player compare two items before one replaces the other. Initialize
 * reads the Parameter under Key.Init, gives each column controller its view and loader, wires the
 * buttons and draws both columns. Each column's Init must precede its Draw, because a column
 * without a view ignores updates. The replacement itself is up to the caller's callbacks; this
 * class only invokes them and closes.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Before a worn weapon, charm or skill card is replaced: the worn one and the chosen one side by side, for
/// the player to compare; change and cancel each run their callback, then close.
/// </summary>
public sealed class EquipChangeConfirmationModalController : ModalPrefabController<EquipChangeConfirmationModal>
{
    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Has to agree with the class of both models, since Draw checks the two together.
        /// </summary>
        public EquipType EquipType { get; init; }

        public EquipModel? BeforeEquipModel { get; init; }

        public EquipModel? AfterEquipModel { get; init; }

        public Action? OkButtonCallback { get; init; }

        public Action? NoButtonCallback { get; init; }

        /// <summary>
        /// Reaches the columns for weapons and charms only; a skill card is drawn without it.
        /// </summary>
        public ChampionshipDeckType ChampionshipDeckType { get; init; }
    }

    private readonly EquipChangeConfirmationDetailComponentController _beforeUI = new();
    private readonly EquipChangeConfirmationDetailComponentController _afterUI = new();
    private Parameter? _param;
    private AssetLoader? _loader;
    private AssetLoader? _loader2;

    public override string Name => EquipChangeConfirmationModal.TemplateName;

    public Parameter? Param => _param;

    public EquipChangeConfirmationDetailComponentController BeforeColumn => _beforeUI;

    public EquipChangeConfirmationDetailComponentController AfterColumn => _afterUI;

    protected override void Initialize()
    {
        // With no parameter stored the columns are left undrawn, yet both buttons still close the
        // modal.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // Each column loads through a loader of its own, and this class owns both: OnDestroy
        // disposes them.
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        _loader2 = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        _beforeUI.Init(PrefabScript?.BeforeDetail, _loader);
        _afterUI.Init(PrefabScript?.AfterDetail, _loader2);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CancelButton, NoButton);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.ChangeButton, OkButton);
        Draw(_beforeUI, _param?.BeforeEquipModel);
        Draw(_afterUI, _param?.AfterEquipModel);
    }

    protected override void ShowView()
    {
    }

    public void NoButton()
    {
        _param?.NoButtonCallback?.Invoke();
        Close();
    }

    public void OkButton()
    {
        // Runs before Close, so an exception from the callback leaves the modal open. Without a
        // callback the button just closes.
        _param?.OkButtonCallback?.Invoke();
        Close();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _loader?.Dispose();
        _loader2?.Dispose();
    }

    private void Draw(EquipChangeConfirmationDetailComponentController column, EquipModel? model)
    {
        if (_param is not { } param) return;
        // Matches type and model as a pair. Weapon with a WeaponModel draws, but Weapon with a
        // CharmModel or null fits no case, and the column keeps the look its template gave it.
        switch (param.EquipType, model)
        {
            case (EquipType.Weapon, WeaponModel weapon):
                column.Update(weapon, param.ChampionshipDeckType);
                break;
            case (EquipType.Charm, CharmModel charm):
                column.Update(charm, param.ChampionshipDeckType);
                break;
            case (EquipType.SkillCard, SkillCardModel card):
                column.Update(card);
                break;
        }
    }
}
