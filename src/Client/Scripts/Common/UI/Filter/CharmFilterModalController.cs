using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The filter of a charm list: parts, rarity and charm set, each with its all-toggle. The choice is kept
/// in the engine preferences, one key per group; OK saves it and hands the owner a new <see cref="CharmFilter"/>.
/// </summary>
public sealed class CharmFilterModalController : FilterModalControllerBase<CharmFilterModal, CharmFilterModalController.CharmFilter>
{
    public const string CharmFilterParts = "CharmFilterParts";
    public const string CharmFilterRarity = "CharmFilterRarity";
    public const string CharmFilterCharmSet = "CharmFilterCharmSet";
    public const string CharmSetFilterKey = "CharmSetFilterKey";

    public enum Key
    {
        Init = 0,
    }

    public override string Name => CharmFilterModal.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        view.AddCharmSetToggles(MasterDataManager.GetCharmSetMasters(), PlayerDataHooks.Language() == LanguageModel.LanguageType.Japanese);
        RegisterButtons();
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>
    /// Every group shows the caller's filter, then the buttons and the toggle rules are bound, and each group
    /// takes its preference key and what is stored there, which is what the dialog opens with.
    /// </summary>
    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        var groups = Groups(view);
        foreach (var (key, toggles, _) in groups) SetupFilterState(key, _param?.InitFilter, toggles);
        UIUtil.AddClickListenerForvlButton(view.DecisionButton, Ok);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.ResetButton, ResetFilter);
        foreach (var (_, toggles, _) in groups) RegisterFilterToggle(toggles);
        foreach (var (_, toggles, saveKey) in groups) toggles.SetSaveKey(saveKey);
        foreach (var (_, toggles, _) in groups) toggles.Load();
    }

    protected override void ShowView()
    {
    }

    public override void Ok()
    {
        if (PrefabScript is { } view)
        {
            foreach (var (_, toggles, _) in Groups(view)) toggles.Save();
        }
        base.Ok();
    }

    protected override CharmFilter CreateFilterParameter() => new();

    /// <summary>Every group back to its all-toggle; nothing is saved until OK.</summary>
    public override void ResetFilter()
    {
        if (PrefabScript is not { } view) return;
        foreach (var (_, toggles, _) in Groups(view))
        {
            if (toggles.AllToggle != null) toggles.AllToggle.IsOn = true;
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is not { } view) return;
        foreach (var item in view.CopyCharmSetObject) EngineObject.Destroy(item);
        view.CopyCharmSetObject.Clear();
    }

    private static (string Key, FilterToggles Toggles, string SaveKey)[] Groups(CharmFilterModal view) =>
    [
        (nameof(CharmFilter.FilterProperty.Parts), view.PartsToggles, CharmFilterParts),
        (nameof(CharmFilter.FilterProperty.Rarity), view.RarityToggles, CharmFilterRarity),
        (nameof(CharmFilter.FilterProperty.CharmSet), view.CharmSetToggles, CharmFilterCharmSet),
    ];

    /// <summary>The charm list filter from the stored groups: a charm passes its parts, its rarity and its set.</summary>
    public sealed class CharmFilter : FilterParameter
    {
        public enum FilterProperty
        {
            Parts = 0,
            Rarity = 1,
            CharmSet = 2,
        }

        public CharmFilter() => InitFiliter();

        /// <summary>The charms that pass, in their order.</summary>
        public List<CharmModel> GetFilterList(IEnumerable<CharmModel> charms)
        {
            ArgumentNullException.ThrowIfNull(charms);
            return [.. charms.Where(Passes)];
        }

        public bool CheckOnFilter() => !IsAll(nameof(FilterProperty.Parts)) || !IsAll(nameof(FilterProperty.Rarity)) || !IsAll(nameof(FilterProperty.CharmSet));

        private void InitFiliter()
        {
            AddFilterForToggles(nameof(FilterProperty.Parts), CharmFilterParts);
            AddFilterForToggles(nameof(FilterProperty.Rarity), CharmFilterRarity);
            AddFilterForToggles(nameof(FilterProperty.CharmSet), CharmFilterCharmSet);
        }

        private bool Passes(CharmModel charm)
        {
            var parts = IsAll(nameof(FilterProperty.Parts)) || charm.CharmKind == Logic.BattleLogicDefine.CharmKind.None
                || IsOnFilter(nameof(FilterProperty.Parts), charm.CharmKind.ToString());
            var rarity = IsAll(nameof(FilterProperty.Rarity)) || IsOnFilter(nameof(FilterProperty.Rarity), charm.Rarity.ToString());
            var set = IsAll(nameof(FilterProperty.CharmSet))
                || IsOnFilter(nameof(FilterProperty.CharmSet), CharmSetFilterKey + (charm.Master?.CharmSetId ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return parts && rarity && set;
        }
    }
}
