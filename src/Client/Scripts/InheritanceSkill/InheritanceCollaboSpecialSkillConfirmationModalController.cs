/*
 * Shows the two cards and the price from a parameter left in VlDataManager, then leads the player
 * from Inherit to the request. The Inherit button sends nothing itself: it opens a cost pop-up,
 * and that pop-up's confirm calls InheritanceRequest.Send. After a successful answer the success
 * modal opens and is handed InheritanceCallback, which closes this modal and tells the opener.
 * While the API component is busy, Cancel, Inherit and Close do nothing, so the modal outlives its
 * running request.
 */
using Quorin.UI;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Shown before an inheritance whose special card the base receives as its own variant: the material's
/// card beside the card received, at the material's special level. Cancel closes it and the
/// confirmation below; Inherit asks for the price and sends the request.
/// </summary>
public sealed class InheritanceCollaboSpecialSkillConfirmationModalController : ModalPrefabController<InheritanceCollaboSpecialSkillConfirmationModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? MaterialUnitModel { get; init; }

        public BattleLogicDefine.FungibleTokenId FungibleTokenId1 { get; init; }

        public decimal TokenCost1 { get; init; }

        public bool IsInheritanceQuorin { get; init; }

        public bool IsInheritanceSpecialSkill { get; init; }

        /// <summary>The card the base unit will receive.</summary>
        public int InheritanceSpecialSkillId { get; init; }

        /// <summary>
        /// Zero-based index of a material passive, with −1 for none; the request sends it plus one,
        /// so −1 becomes 0 and 0 becomes 1.
        /// </summary>
        public int InheritancePassiveSkill1SelectIndex { get; init; } = -1;

        public int InheritancePassiveSkill2SelectIndex { get; init; } = -1;

        /// <summary>Runs before this modal closes by its cancel button.</summary>
        public Action? CancelButtonCallback { get; init; }

        public Action? InheritanceCallback { get; init; }
    }

    /// <summary>
    /// The card icons created by ShowCard, kept so that OnDestroy can destroy them.
    /// </summary>
    private readonly List<IVlPrefabController> _prefabList = [];
    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private Parameter? _param;
    /// <summary>
    /// The open cost pop-up, or null; at most one is kept at a time.
    /// </summary>
    private LevelUpConfirmationComponentController? _costPopup;

    public override string Name => InheritanceCollaboSpecialSkillConfirmationModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    /// <summary>
    /// LoadData must come first, since both view steps return early without a parameter and would
    /// leave the modal unfilled.
    /// </summary>
    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
        UpdateView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.InheritanceButton, InheritanceButton);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, CancelButton);
    }

    public override void Close()
    {
        if (!_apiHandler.IsBusy) base.Close();
    }

    /// <summary>
    /// The opener's callback runs while this modal is still open; the busy check stands before it,
    /// so the opener is not told of a cancel that Close would then refuse.
    /// </summary>
    public void CancelButton()
    {
        if (_apiHandler.IsBusy) return;
        _param?.CancelButtonCallback?.Invoke();
        Close();
    }

    /// <summary>
    /// Handed to the success modal through InheritanceRequest.Send. The callback is fetched before
    /// Close and run after it, the reverse of the order in CancelButton.
    /// </summary>
    public void InheritanceCallback()
    {
        var callback = _param?.InheritanceCallback;
        Close();
        callback?.Invoke();
    }

    public void InheritanceButton()
    {
        if (_apiHandler.IsBusy || _param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } param || PrefabScript is not { } view) return;
        // A second tap replaces the pop-up instead of stacking another on the same anchor.
        if (_costPopup is not null) DestroyChild(_costPopup);
        var choice = new InheritanceRequest.Choice(param.IsInheritanceQuorin, param.IsInheritanceSpecialSkill, param.InheritancePassiveSkill1SelectIndex, param.InheritancePassiveSkill2SelectIndex);
        _costPopup = InheritanceRequest.CostPopup(view.ConfirmationViewPos, param.TokenCost1,
            () => InheritanceRequest.Send(_apiHandler, baseUnit, material, choice, passiveSame: false, passive2Same: false, InheritanceCallback), RemovePopup);
        CreateChild(view.ConfirmationViewPos, _costPopup);
        // CostPopup stored the pop-up's parameter under this key; it is removed only after
        // CreateChild, so it is there while the pop-up is created.
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var icon in _prefabList) DestroyChild(icon);
        _prefabList.Clear();
    }

    private void SetupView()
    {
        // Without a special card on the material there is nothing to compare, and both sides stay
        // as they were built.
        if (_param?.MaterialUnitModel is not { SpecialCardId: > 0 } material || PrefabScript is not { } view) return;
        // Both sides are emptied first, because ShowCard may end without an icon and would then
        // leave the built content showing.
        view.BaseSpecialSkillView.HideContent();
        view.ReplacementSpecialSkillView.HideContent();
        if (MasterDataManager.GetSkillCardMaster(material.SpecialCardId) is not null) ShowCard(view.BaseSpecialSkillView, material, material.SpecialCardId);
        // The received card is shown for the base unit, or for the material when no base was
        // given.
        ShowCard(view.ReplacementSpecialSkillView, _param.BaseUnitModel ?? material, _param.InheritanceSpecialSkillId);
    }

    private void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // A price of 0 shows the free text and the reason for it; anything above 0 shows the
        // number and hides the reason.
        var charged = param.TokenCost1 > 0;
        view.UTNumberText?.SetText(charged ? UIUtil.CommaSeparated(param.TokenCost1) : MessageKeyText.Get(InheritanceSkillSelectModalController.FreeKey));
        view.FreeReasonText?.SceneObject.SetActive(!charged);
    }

    /// <summary>
    /// Both cards use the material's special level, even the one shown for the base unit; the level
    /// is 0 when there is no material. As with the cost pop-up, the icon's parameter is removed
    /// only after CreateChild.
    /// </summary>
    private void ShowCard(InheritanceSideView side, UnitModel unit, int skillCardId)
    {
        if (InheritanceCardView.Show(side, unit, skillCardId, _param?.MaterialUnitModel?.SpecialLevel ?? 0) is not { } icon || side.SkillCardIconPos is not { } place) return;
        CreateChild(place, icon);
        VlDataManager.RemoveData(SkillCardIconViewController.Key.Init);
        _prefabList.Add(icon);
    }

    private void RemovePopup(LevelUpConfirmationComponentController popup)
    {
        DestroyChild(popup);
        // Clears the field only if it still holds this pop-up, so the close of an older one cannot
        // drop the reference to its successor.
        if (ReferenceEquals(_costPopup, popup)) _costPopup = null;
    }
}
