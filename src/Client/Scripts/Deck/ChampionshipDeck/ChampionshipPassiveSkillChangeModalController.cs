/*
 * Runs the passive change dialog: Initialize reads the opener's parameter, creates one
 * ChampionshipDeckPassiveSkillController per listed passive, preselects the slot's current one and
 * fills the upper panel. A tap on a row comes back through its OnSelect to SelectPassive, which
 * updates every row and remembers the pick; ChangeButton later passes that pick to OnOk.
 * Parameters travel through VlDataManager under Init keys, so each must be stored before the
 * controller that reads it is created.
 */
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The passive change of one slot of a rental unit: the championship's passives as rows (the other
/// slot's passive labelled with its slot and not selectable), the slot's current passive above, and
/// the change that hands the picked passive to the opener. It sends nothing; the opener closes it.
/// </summary>
public sealed class ChampionshipPassiveSkillChangeModalController : ModalPrefabController<ChampionshipPassiveSkillChangeModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Action<PassiveSkillModel>? OnOk { get; init; }

        public Action? OnCancel { get; init; }

        /// <summary>The championship's passives at its level, in display order, with their rows.</summary>
        public List<KeyValuePair<PassiveSkillModel, ChampionshipPassiveBaseMaster>> PassiveList { get; init; } = [];

        public int PassiveIndex { get; init; }

        public List<PassiveSkillModel> CurrentPassives { get; init; } = [];

        public int ChampionshipId { get; init; }
    }

    private readonly List<ChampionshipDeckPassiveSkillController> _passiveControllers = [];
    private Parameter? _param;
    private PassiveSkillModel? _selectPassive;

    public override string Name => ChampionshipPassiveSkillChangeModal.TemplateName;

    public IReadOnlyList<ChampionshipDeckPassiveSkillController> Rows => _passiveControllers;

    public PassiveSkillModel? SelectedPassive => _selectPassive;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CancelButton, () => param.OnCancel?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.ChangeButton, ChangeButton);
        // Rows left from an earlier Initialize are removed first; otherwise a second run would
        // append a duplicate set.
        foreach (var row in _passiveControllers) DestroyChild(row);
        _passiveControllers.Clear();
        foreach (var (passive, master) in param.PassiveList)
        {
            // With PassiveIndex 0 and current passives A and B, A gives slot 0 and stays
            // selectable, B gives slot 1 and counts as the other slot's, and an unused C gives -1
            // and is selectable.
            var slot = param.CurrentPassives.FindIndex(p => p.PassiveId == passive.PassiveId);
            var isOther = slot >= 0 && slot != param.PassiveIndex;
            // Declared before the parameter because the OnSelect lambda captures the variable, not
            // its value: it is null while the parameter is built but holds the finished row by the
            // time of a tap.
            ChampionshipDeckPassiveSkillController? row = null;
            // Rows share this one key, so the parameter is overwritten on each pass and must be in
            // place before CreateChild for the row to read its own.
            VlDataManager.SetData(ChampionshipDeckPassiveSkillController.Key.Init, new ChampionshipDeckPassiveSkillController.Parameter
            {
                Passive = passive,
                ChampionshipPassiveBaseMaster = master,
                OnSelect = () => SelectPassive(row),
                PassiveIndex = isOther ? slot : param.PassiveIndex,
                ChampionshipId = param.ChampionshipId,
            });
            row = new ChampionshipDeckPassiveSkillController();
            CreateChild(view.RowContent, row);
            _passiveControllers.Add(row);
            // Comes after CreateChild because it changes the row's widgets, which need the row's
            // prefab script.
            if (isOther) row.SetOtherPassive();
        }
        // A slot past the end of the list has no passive yet, so nothing is preselected.
        var current = param.PassiveIndex < param.CurrentPassives.Count ? param.CurrentPassives[param.PassiveIndex] : null;
        // If the current passive is not among the rows, Find returns null and no row is picked, so
        // ChangeButton does nothing until the player chooses one.
        SelectPassive(current is null ? null : _passiveControllers.Find(r => r.Passive?.PassiveId == current.PassiveId));
        // Prefers the listed model of the current passive and falls back to the opener's when no
        // row matched. This is the only call, so the upper panel keeps showing the current passive
        // while other rows are picked.
        ShowCurrent(view, param, _selectPassive ?? current);
    }

    protected override void ShowView()
    {
    }

    /// <summary>
    /// Rows are compared by reference, so at most one ends up marked; null clears both the marks
    /// and the pick.
    /// </summary>
    public void SelectPassive(ChampionshipDeckPassiveSkillController? selected)
    {
        foreach (var row in _passiveControllers) row.SetSelected(ReferenceEquals(row, selected), _param?.PassiveIndex ?? 0);
        _selectPassive = selected?.Passive;
    }

    /// <summary>Hands the picked passive to the opener; nothing while no row is picked.</summary>
    public void ChangeButton()
    {
        if (_selectPassive is { } passive) _param?.OnOk?.Invoke(passive);
    }

    protected override void OnDestroy()
    {
        foreach (var row in _passiveControllers) DestroyChild(row);
        _passiveControllers.Clear();
        VlDataManager.RemoveData(Key.Init);
    }

    private static void ShowCurrent(ChampionshipPassiveSkillChangeModal view, Parameter param, PassiveSkillModel? passive)
    {
        // Message keys count slots from 1, so PassiveIndex 0 reads CHAMPIONSHIP_CURRENT_PASSIVE_1
        // and BATTLE_PASSIVE_SKILL_1. Both titles are set before the null check, so an empty slot
        // still gets its headings.
        var slot = (param.PassiveIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.CurrentTitle?.SetText(MessageKeyText.Get("CHAMPIONSHIP_CURRENT_PASSIVE_" + slot));
        view.PassiveTitle?.SetText(MessageKeyText.Get("BATTLE_PASSIVE_SKILL_" + slot));
        if (passive is null) return;
        view.CurrentPassiveIcon?.Load(passive.Master);
        view.PassiveName?.SetText(passive.Name);
        view.PassiveDescription?.SetText(passive.DetailText);
        view.PassiveLevel?.SetText(ChampionshipDeckPassiveSkillController.LevelText(param.ChampionshipId));
    }
}
