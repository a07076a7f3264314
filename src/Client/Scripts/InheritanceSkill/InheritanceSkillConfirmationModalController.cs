/*
 * Turns the selection made earlier into rows, a price and finally a request. Initialize reads the
 * parameter from VlDataManager, wires the buttons and lets SetupView add the rows and work out
 * _totalCost, which both later steps reuse. InheritanceButton then either opens the modal about
 * the differing card, handing it the same choices and callbacks, or creates the cost pop-up whose
 * confirmation sends the request. _apiHandler.IsBusy is the shared gate that blocks closing and
 * further taps meanwhile.
 */
using Quorin.UI;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The inheritance confirmation: what will be handed over, the price in U coins with why it is free,
/// and Inherit, which asks for the price in the cost pop-up and sends the request (or first shows the
/// card the base actually receives when that is another variant of the material's special card).
/// While the request is in flight neither button works and the modal does not close.
/// </summary>
public sealed class InheritanceSkillConfirmationModalController : ModalPrefabController<InheritanceSkillConfirmationModal>
{
    public const string FreeByInitialHolderKey = "INHERITANCE_FREE_BY_INITIAL_HOLDER";
    public const string FreeByNormalKey = "INHERITANCE_FREE_BY_NORMAL";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? MaterialUnitModel { get; init; }

        public bool IsInheritanceQuorin { get; init; }

        public bool IsInheritanceSpecialSkill { get; init; }

        /// <summary>The material passive placed on base slot 0; −1 for none.</summary>
        public int InheritancePassiveSkill1SelectIndex { get; init; } = -1;

        /// <summary>
        /// Counts towards the price only when a passive is placed on the slot and its same-level
        /// flag is set.
        /// </summary>
        public int InheritancePassiveSkill1SameLevelCost { get; init; }

        public bool IsInheritancePassiveSkill1SameLevel { get; init; }

        /// <summary>The material passive placed on base slot 1; −1 for none.</summary>
        public int InheritancePassiveSkill2SelectIndex { get; init; } = -1;

        public int InheritancePassiveSkill2SameLevelCost { get; init; }

        public bool IsInheritancePassiveSkill2SameLevel { get; init; }

        /// <summary>
        /// Run after this modal has been asked to close, whichever of the two ways the inheritance
        /// was confirmed.
        /// </summary>
        public Action? InheritanceCallback { get; init; }
    }

    private readonly List<InheritanceSkillConfirmationComponentController> _prefabList = [];
    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    private Parameter? _param;
    /// <summary>
    /// Set once in SetupView; the cost pop-up and the card modal show this same figure, so they
    /// cannot differ from the price in the view.
    /// </summary>
    private int _totalCost;
    /// <summary>
    /// At most one pop-up is kept: a new one replaces the old, and RemovePopup clears the field.
    /// </summary>
    private LevelUpConfirmationComponentController? _costPopup;

    public override string Name => InheritanceSkillConfirmationModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public int TotalCost => _totalCost;

    public IReadOnlyList<InheritanceSkillConfirmationComponentController> Rows => _prefabList;

    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    protected override void Initialize()
    {
        // The order matters: SetupView works from the parameter that LoadData stores and does
        // nothing without it.
        LoadData();
        RegisterButtons();
        SetupView();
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

    public void CancelButton()
    {
        if (!_apiHandler.IsBusy) Close();
    }

    public void InheritanceCallback()
    {
        // Read before closing, so the call does not depend on the closed modal. Close does nothing
        // while the handler is busy, so the modal goes away only if the request has ended by then.
        var callback = _param?.InheritanceCallback;
        Close();
        callback?.Invoke();
    }

    public void InheritanceButton()
    {
        // Ignores taps during a request and when either unit is missing.
        if (_apiHandler.IsBusy || _param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } param || PrefabScript is not { } view) return;
        // Suppose the material's card is 205 with root 200. A base that has variant 203 of that
        // root receives 203, and one without a variant receives 200; both differ from 205, so the
        // player sees the card first. If the received card is the material's own, the cost pop-up
        // follows directly.
        if (param.IsInheritanceSpecialSkill && MasterDataManager.GetSkillCardMaster(material.SpecialCardId) is { } card
            && ReceivedCard(baseUnit, card) is { } received && received.SkillCardId != material.SpecialCardId)
        {
            // The parameter must be stored before the modal is opened, as it travels under the key
            // and not through the constructor. Both callbacks lead back here, so either outcome
            // also closes this modal.
            VlDataManager.SetData(InheritanceCollaboSpecialSkillConfirmationModalController.Key.Init, new InheritanceCollaboSpecialSkillConfirmationModalController.Parameter
            {
                BaseUnitModel = baseUnit,
                MaterialUnitModel = material,
                FungibleTokenId1 = Logic.BattleLogicDefine.FungibleTokenId.UtToken,
                TokenCost1 = _totalCost,
                InheritanceSpecialSkillId = received.SkillCardId,
                IsInheritanceQuorin = param.IsInheritanceQuorin,
                IsInheritanceSpecialSkill = param.IsInheritanceSpecialSkill,
                InheritancePassiveSkill1SelectIndex = param.InheritancePassiveSkill1SelectIndex,
                InheritancePassiveSkill2SelectIndex = param.InheritancePassiveSkill2SelectIndex,
                CancelButtonCallback = CancelButton,
                InheritanceCallback = InheritanceCallback,
            });
            VlSceneManager.OpenModal(new InheritanceCollaboSpecialSkillConfirmationModalController(), null);
            return;
        }
        // Worked out afresh from the two models for the request, while SetupView prices by the
        // parameter's flags; the two have to agree.
        var passiveSame = IsSame(baseUnit, material, 0, param.InheritancePassiveSkill1SelectIndex);
        var passive2Same = IsSame(baseUnit, material, 1, param.InheritancePassiveSkill2SelectIndex);
        // A second tap replaces the open pop-up, so that two of them never stand on the anchor.
        if (_costPopup is not null) DestroyChild(_costPopup);
        var choice = new InheritanceRequest.Choice(param.IsInheritanceQuorin, param.IsInheritanceSpecialSkill, param.InheritancePassiveSkill1SelectIndex, param.InheritancePassiveSkill2SelectIndex);
        // The request is sent only from the pop-up's confirmation; the lambda captures the units
        // and choices as they are at this tap.
        _costPopup = InheritanceRequest.CostPopup(view.ConfirmationViewPos, _totalCost,
            () => InheritanceRequest.Send(_apiHandler, baseUnit, material, choice, passiveSame, passive2Same, InheritanceCallback), RemovePopup);
        CreateChild(view.ConfirmationViewPos, _costPopup);
        // Cleared after the child is created, so that its start data does not linger for a later
        // pop-up.
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    /// <summary>The card the base unit receives for the material's card: its own variant of the same root, else the root card.</summary>
    public static SkillCardMaster? ReceivedCard(UnitModel baseUnit, SkillCardMaster materialCard)
    {
        ArgumentNullException.ThrowIfNull(baseUnit);
        ArgumentNullException.ThrowIfNull(materialCard);
        // Variants of a card share OriginalSkillCardId, so the match is by root and not by the
        // card's own id. The result is null when the base has no variant and the master has no
        // root card.
        return baseUnit.GetSpecialCardList().Find(c => c.OriginalSkillCardId == materialCard.OriginalSkillCardId)
            ?? MasterDataManager.GetSkillCardMaster(materialCard.OriginalSkillCardId);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        foreach (var row in _prefabList) DestroyChild(row);
        _prefabList.Clear();
    }

    private void SetupView()
    {
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } param || PrefabScript is not { } view) return;
        // Without a parent the rows are left out, but the price and its reason are still worked
        // out.
        if (view.LayoutPos is { } parent)
        {
            // Rows follow a fixed order: level, special card, base slot 0, base slot 1. The first
            // two pass −1 as they have no passive.
            if (param.IsInheritanceQuorin) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.Quorin, 0, -1);
            if (param.IsInheritanceSpecialSkill) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.SpecialSkill, 0, -1);
            if (param.InheritancePassiveSkill1SelectIndex >= 0) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.PassiveSkill, 0, param.InheritancePassiveSkill1SelectIndex);
            if (param.InheritancePassiveSkill2SelectIndex >= 0) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.PassiveSkill, 1, param.InheritancePassiveSkill2SelectIndex);
        }
        // A placed passive counts either as a charged item or as a merge, never as both. Level,
        // special card, a new passive and a same-level passive costing 300 give items = 3 and
        // merges = 300; in the Charged case the price is 300 + 3 × InheritanceCost.
        var items = (param.IsInheritanceQuorin ? 1 : 0) + (param.IsInheritanceSpecialSkill ? 1 : 0)
            + (param.InheritancePassiveSkill1SelectIndex >= 0 && !param.IsInheritancePassiveSkill1SameLevel ? 1 : 0)
            + (param.InheritancePassiveSkill2SelectIndex >= 0 && !param.IsInheritancePassiveSkill2SameLevel ? 1 : 0);
        var merges = (param.InheritancePassiveSkill1SelectIndex >= 0 && param.IsInheritancePassiveSkill1SameLevel ? param.InheritancePassiveSkill1SameLevelCost : 0)
            + (param.InheritancePassiveSkill2SelectIndex >= 0 && param.IsInheritancePassiveSkill2SameLevel ? param.InheritancePassiveSkill2SameLevelCost : 0);
        var (price, priceCase) = InheritanceRules.Price(baseUnit, material, merges, items);
        _totalCost = price;
        // A reason is named only when nothing is owed. BothOrdinary needs no check on merges
        // because its price is 0 regardless, while InitialHolder and MergeOnly still charge for
        // merges. MergeOnly covers EX bases and normal ones, hence the choice of text by IsEx.
        var reason = priceCase switch
        {
            InheritanceRules.PriceCase.InitialHolder => merges < 1 ? FreeByInitialHolderKey : null,
            InheritanceRules.PriceCase.BothOrdinary => FreeByNormalKey,
            InheritanceRules.PriceCase.MergeOnly when merges < 1 => baseUnit.IsEx ? FreeByInitialHolderKey : FreeByNormalKey,
            _ => null,
        };
        if (reason is not null) view.FreeReasonText?.SetTextByKey(reason);
        view.FreeReasonText?.SceneObject.SetActive(reason is not null);
        // Shown when only merges cost something: an initial holder with merges of 300 pays 300,
        // gets no free reason and sees this text instead. The Charged case shows neither text.
        view.FreeReasonPassiveSkillText?.SceneObject.SetActive(reason is null && priceCase != InheritanceRules.PriceCase.Charged);
        UpdateView();
    }

    /// <summary>
    /// A price below 1 is shown as the free text instead of a number.
    /// </summary>
    private void UpdateView() =>
        PrefabScript?.UTNumberText?.SetText(_totalCost < 1 ? MessageKeyText.Get(InheritanceSkillSelectModalController.FreeKey) : UIUtil.CommaSeparated(_totalCost));

    private void AddRow(global::Quorin.Engine.Transform parent, InheritanceSkillSelectComponentController.ViewType viewType, int slot, int materialIndex)
    {
        // Each call overwrites the same key, so the row has to read its parameter while
        // CreateChild runs, before the next row is added.
        VlDataManager.SetData(InheritanceSkillConfirmationComponentController.Key.Init, new InheritanceSkillConfirmationComponentController.Parameter
        {
            ViewType = viewType,
            BaseUnitModel = _param?.BaseUnitModel,
            MaterialUnitModel = _param?.MaterialUnitModel,
            IndexViewNum = slot,
            SelectMaterialPassiveIndex = materialIndex,
        });
        var row = new InheritanceSkillConfirmationComponentController();
        CreateChild(parent, row);
        _prefabList.Add(row);
    }

    /// <summary>
    /// An empty slot or an index of −1 is never a merge; the range checks come first because they
    /// guard the array access after them.
    /// </summary>
    private static bool IsSame(UnitModel baseUnit, UnitModel material, int slot, int materialIndex) =>
        materialIndex >= 0 && slot < baseUnit.PassiveSkillModels.Length && materialIndex < material.PassiveSkillModels.Length
        && InheritanceSkillSelectModalController.IsInharitanceSkillSameLevel(baseUnit.PassiveSkillModels[slot], material.PassiveSkillModels[materialIndex]);

    private void RemovePopup(LevelUpConfirmationComponentController popup)
    {
        DestroyChild(popup);
        // The field is cleared only if it still holds this pop-up, so a late call from a replaced
        // one does not drop its successor.
        if (ReferenceEquals(_costPopup, popup)) _costPopup = null;
    }
}
