/*
 * Fills one row per base passive from a parameter that the opener leaves in VlDataManager under
 * Key.Init. Initialize reads that parameter first, because SetupView needs it both for the rows
 * and for deciding which slots are barred. A tap on a free row goes through SelectButton to the
 * opener's SelectCallback, which decides what happens next.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>Asks which base passive a chosen material passive replaces: the slots already taken and the empty ones cannot be chosen.</summary>
public sealed class InheritanceChangePassiveSkillSelectModalController : ModalPrefabController<InheritanceChangePassiveSkillSelectModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? MaterialUnitModel { get; init; }

        /// <summary>Told the chosen base slot.</summary>
        public Action<int>? SelectCallback { get; init; }

        /// <summary>Base slot → material passive index of the slots already taken.</summary>
        public Dictionary<int, int> InheritancePassiveSkillSelectedIndexDic { get; init; } = [];
    }

    private Parameter? _param;

    public override string Name => InheritanceChangePassiveSkillSelectModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CancelButton, Close);

    public void SelectButton(int slot) => _param?.SelectCallback?.Invoke(slot);

    /// <summary>
    /// Takes the parameter out of the shared store, so a later opening cannot pick up this one's
    /// units and taken slots.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private void SetupView()
    {
        if (_param?.BaseUnitModel is not { } baseUnit || PrefabScript is not { } view) return;
        var passives = baseUnit.PassiveSkillModels;
        for (var k = 0; k < view.PassiveSkillViewList.Count; k++)
        {
            var entry = view.PassiveSkillViewList[k];
            var exists = k < passives.Length;
            // Rows beyond the unit's passives are hidden: with two passives, rows 0 and 1 stay and
            // the rest go.
            entry.Base?.SetActive(exists);
            if (!exists) continue;
            var passive = passives[k];
            entry.PassiveIcon?.Load(passive.Master);
            entry.NameText?.SetText(passive.Name);
            entry.DetailText?.SetText(passive.DetailText);
            entry.LvText?.SetText(MessageKeyText.Format(InheritanceSkillSelectComponentController.LevelKey, passive.Level));
            // A copy for the lambda, since all iterations share k; capturing k would make every
            // button report the final count instead of its own row.
            var slot = k;
            entry.ChangeButton?.Clicked.RemoveAllListeners();
            UIUtil.AddClickListenerForvlButton(entry.ChangeButton, () => SelectButton(slot));
            // The dictionary is keyed by base slot, so an entry 1 → 0 bars row 1 and leaves row 0
            // open.
            var enabled = !_param.InheritancePassiveSkillSelectedIndexDic.ContainsKey(k);
            entry.DisableRoot?.SetActive(!enabled);
            if (entry.ChangeButton is { } change) change.Interactable = enabled;
        }
    }
}
