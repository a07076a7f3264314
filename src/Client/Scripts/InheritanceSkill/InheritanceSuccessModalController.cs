/*
 * Shows what was handed over and then unwinds the inheritance. Initialize loads the Parameter left
 * under Key.Init, wires the tap area and adds a row for each flag that is set, all drawing from
 * the same updated unit. A tap leads to InheritanceCallback, which closes this modal, runs the
 * callback it was given and opens the success message.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The end of an inheritance: the base unit as the server left it, row by row. A tap closes it and
/// runs the chain's callbacks once (each closes its modal, from the top down to the unit detail),
/// then tells the player; taps while it closes do nothing.
/// </summary>
public sealed class InheritanceSuccessModalController : ModalPrefabController<InheritanceSuccessModal>
{
    public const string SuccessMessageKey = "INHERITANCE_SKILL_SUCCESS_MESSAGE";

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The updated base unit.</summary>
        public UnitModel? UnitModel { get; init; }

        public bool IsInheritanceQuorin { get; init; }

        public bool IsInheritanceSpecialSkill { get; init; }

        public bool IsInheritancePassiveSkill1 { get; init; }

        public bool IsInheritancePassiveSkill2 { get; init; }

        public bool PassiveSame { get; init; }

        public bool Passive2Same { get; init; }

        public Action? InheritanceCallback { get; init; }
    }

    private readonly List<InheritanceSuccessComponentController> _prefabList = [];
    private Parameter? _param;
    /// <summary>
    /// Set on the first tap and never reset, so one instance runs the chain at most once.
    /// </summary>
    private bool _isClosing;

    public override string Name => InheritanceSuccessModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public IReadOnlyList<InheritanceSuccessComponentController> Rows => _prefabList;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.TouchScreenButton, TouchScreenButton);

    public void TouchScreenButton() => InheritanceCallback();

    /// <summary>Closes, runs the chain once and shows the success message.</summary>
    public void InheritanceCallback()
    {
        // Without this check a second tap would call the callback again and try to close the
        // modals beneath a second time.
        if (_isClosing) return;
        _isClosing = true;
        var callback = _param?.InheritanceCallback;
        Close();
        // Runs after this modal's own Close, so the modals go from the top down, and before the
        // message, which opens once the chain has run.
        callback?.Invoke();
        PopTextComponentController.Open(SuccessMessageKey);
    }

    protected override void OnDestroy()
    {
        // Drops the hand-over data along with the rows, so the parameter and its unit aren't kept
        // in the data manager after the modal is gone.
        VlDataManager.RemoveData(Key.Init);
        foreach (var row in _prefabList) DestroyChild(row);
        _prefabList.Clear();
    }

    private void SetupView()
    {
        // Without a parameter or a row parent the modal stays empty, but the tap area is already
        // wired and can still close it.
        if (_param is not { } param || PrefabScript?.LayoutPos is not { } parent) return;
        if (param.IsInheritanceQuorin) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.Quorin, 0, false);
        if (param.IsInheritanceSpecialSkill) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.SpecialSkill, 0, false);
        // The slot is fixed by the flag: the first passive is always base slot 0 and the second
        // slot 1, even when it is the only one. With only the special skill and the second passive
        // set, two rows appear, the latter for slot 1.
        if (param.IsInheritancePassiveSkill1) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.PassiveSkill, 0, param.PassiveSame);
        if (param.IsInheritancePassiveSkill2) AddRow(parent, InheritanceSkillSelectComponentController.ViewType.PassiveSkill, 1, param.Passive2Same);
    }

    private void AddRow(global::Quorin.Engine.Transform parent, InheritanceSkillSelectComponentController.ViewType viewType, int slot, bool same)
    {
        // One key serves every row, so the data is set just before the row that reads it is
        // created.
        VlDataManager.SetData(InheritanceSuccessComponentController.Key.Init, new InheritanceSuccessComponentController.Parameter
        {
            ViewType = viewType,
            UnitModel = _param?.UnitModel,
            SamePassive = same,
            IndexViewNum = slot,
        });
        var row = new InheritanceSuccessComponentController();
        CreateChild(parent, row);
        _prefabList.Add(row);
    }
}
