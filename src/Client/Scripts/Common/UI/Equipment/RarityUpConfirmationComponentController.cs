using Quorin.Engine;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rarity-up choice of a weapon or charm, at the button that opened it: the rarity-up, and the rarity
/// update only with its callback (the panel is one or two choices wide). Its marker shows when the stored
/// rarity-up view of the weapon (else of the charm) picks the item up. The close button fades the pop-up
/// out and runs the third callback; the choices leave the closing to the opener.
/// </summary>
public sealed class RarityUpConfirmationComponentController : ComponentPrefabController<RarityUpConfirmationComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum RarityUpSelectType
    {
        RarityUp = 0,
        RarityUpdate = 1,
    }

    public sealed class Parameter
    {
        public Transform? Pivot { get; init; }

        public Action? ButtonClickCallback1 { get; init; }

        /// <summary>None hides the rarity update.</summary>
        public Action? ButtonClickCallback2 { get; init; }

        public Action? ButtonClickCallback3 { get; init; }

        public bool CharmRarityUpView { get; init; }

        public bool WeaponRarityUpView { get; init; }
    }

    private Parameter? _param;

    public override string Name => RarityUpConfirmationComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        LoadData();
        SetUpRarityUpEvent();
    }

    public void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param?.ButtonClickCallback2 is null) Panel(RarityUpSelectType.RarityUpdate)?.Root?.SetActive(false);
        RegisterButtons();
    }

    /// <summary>The marker shows when the stored view the opener names (the weapon's first) picks the item up.</summary>
    public void SetUpRarityUpEvent()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        view.RarityUpEvent?.SetActive(false);
        var preview = UserDataManager.Ins.RarityUpView;
        int? pickup = param.WeaponRarityUpView ? preview.GetWeaponRarityUpView?.PickupFlg
            : param.CharmRarityUpView ? preview.GetCharmRarityUpView?.PickupFlg
            : null;
        if (pickup > 0) view.RarityUpEvent?.SetActive(true);
    }

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        var choices = param.ButtonClickCallback2 is null ? 1 : 2;
        view.Parent?.SetWidth(RarityUpConfirmationComponent.ChoiceWidth * choices);
        if (param.Pivot is { } pivot && PrefabObj != null) PrefabObj.Transform.Position = pivot.Position;
    }

    /// <summary>Plays the fade-out, at whose end the pop-up is removed.</summary>
    public void Close()
    {
        if (PrefabScript?.Animator is { } animator) UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, OnCloseAnimationFinished);
    }

    public void CloseButton() => Close();

    public void OnCloseAnimationFinished() => Destroy(false);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private RarityUpConfirmationComponent.PanelObject? Panel(RarityUpSelectType type) =>
        PrefabScript is { } view && (int)type < view.PanelObjects.Length ? view.PanelObjects[(int)type] : null;

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view || _param is not { } param) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () =>
        {
            CloseButton();
            param.ButtonClickCallback3?.Invoke();
        });
        UIUtil.AddClickListenerForvlButton(Panel(RarityUpSelectType.RarityUp)?.Button, param.ButtonClickCallback1);
        UIUtil.AddClickListenerForvlButton(Panel(RarityUpSelectType.RarityUpdate)?.Button, param.ButtonClickCallback2);
    }
}
