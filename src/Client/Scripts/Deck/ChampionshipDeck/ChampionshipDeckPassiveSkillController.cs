using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// One passive of the passive change: its icon (NG-marked in a running championship that does not
/// admit it), name, level at the championship's passive level and description; the label of the slot
/// it sits in, and the selection. The other slot's passive shows its own slot and cannot be picked.
/// </summary>
public sealed class ChampionshipDeckPassiveSkillController : ComponentPrefabController<ChampionshipDeckPassiveSkill>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public required PassiveSkillModel Passive { get; init; }

        public ChampionshipPassiveBaseMaster? ChampionshipPassiveBaseMaster { get; init; }

        public Action? OnSelect { get; init; }

        /// <summary>The slot this row reports in its label.</summary>
        public int PassiveIndex { get; init; }

        public int ChampionshipId { get; init; }
    }

    private Parameter? _param;

    public override string Name => ChampionshipDeckPassiveSkill.TemplateName;

    public PassiveSkillModel? Passive => _param?.Passive;

    public bool IsSelected => PrefabScript?.Selected?.ActiveSelf ?? false;

    public bool IsSelectable => PrefabScript?.PassiveButton?.Interactable ?? false;

    /// <summary>The slot label shown, empty while hidden.</summary>
    public string StatusText => PrefabScript is { StatusRoot.ActiveSelf: true, StatusTitle: { } title } ? title.Label.Text : "";

    public bool IsNgMarked => PrefabScript?.PassiveIcon?.NgUseRoot?.ActiveSelf ?? false;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.PassiveButton, () => param.OnSelect?.Invoke());
        view.PassiveIcon?.Load(param.Passive.Master);
        if (param.ChampionshipId > 0)
        {
            view.PassiveIcon?.SetChampionshipNgUse(ChampionshipNgCondition.IsChampionshipNgPassive(param.ChampionshipId, param.ChampionshipPassiveBaseMaster?.ChampionshipPassiveBaseId ?? 0));
        }
        view.PassiveName?.SetText(param.Passive.Name);
        view.PassiveLevel?.SetText(LevelText(param.ChampionshipId));
        view.PassiveDescription?.SetText(param.Passive.DetailText);
    }

    protected override void ShowView()
    {
    }

    /// <summary>The text of "CHAMPIONSHIP_PASSIVE_LEVEL" with the championship's passive level.</summary>
    public static string LevelText(int championshipId) =>
        MessageKeyText.Format("CHAMPIONSHIP_PASSIVE_LEVEL", (ChampionshipUtil.GetSetting(championshipId)?.PassiveSkillLevel ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void UpdateStatus(bool show, int slot)
    {
        if (PrefabScript is not { } view) return;
        view.StatusRoot?.SetActive(show);
        if (show) view.StatusTitle?.SetText(MessageKeyText.Get(VlPkg.Util.VlUtil.Format("CHAMPIONSHIP_PASSIVE_{0}", slot + 1)));
    }

    public void SetSelected(bool selected, int slot)
    {
        PrefabScript?.Selected?.SetActive(selected);
        if (slot == _param?.PassiveIndex) UpdateStatus(selected, slot);
    }

    public void SetOtherPassive()
    {
        UpdateStatus(true, _param?.PassiveIndex ?? 0);
        if (PrefabScript?.PassiveButton is { } button) button.Interactable = false;
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
