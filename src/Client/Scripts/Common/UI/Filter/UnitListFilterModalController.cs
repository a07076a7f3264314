using Quorin.UI;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The filter every unit list shares: unit class, unit kind and passive skill, each with its all-toggle.
/// The choice is kept in the engine preferences, one key per group, so every list and every later start
/// begins with it; confirming hands the owner a new <see cref="UnitFilter"/>.
/// </summary>
public sealed partial class UnitListFilterModalController : ClassFilterModalControllerBase<UnitListFilterModal, UnitListFilterModalController.UnitFilter>
{
    public const string UnitListFilterClassKey = "UnitListFilterClass";
    public const string UnitListFilterQuorinKey = "UnitListFilterQuorin";
    public const string UnitListFilterPassiveKey = "UnitListFilterPassive";

    public enum Key
    {
        Init = 0,
    }

    public enum QuorinType
    {
        Normal = 0,
        Nft = 1,
        Nft_Ex = 2,
        Genesis = 3,
        Genesis_Ex = 4,
    }

    private readonly List<CommonFilterToggleUI> _toggleList = [];

    public override string Name => UnitListFilterModal.TemplateName;

    /// <summary>Opens the filter over a list, starting from its filter; confirming hands the list the new one.</summary>
    public static void Open(UnitFilter initFilter, Action<UnitFilter> resultCallback)
    {
        VlDataManager.SetData(Key.Init, new Parameter { InitFilter = initFilter, ResultCallback = resultCallback });
        VlPkg.UISystem.VlSceneManager.OpenModal(new UnitListFilterModalController(), null);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        AddPassiveToggles(view);
        RegisterToggles();
        var groups = new[] { (FilterKeyOf(UnitFilter.FilterProperty.Class), view.ClassToggles), (FilterKeyOf(UnitFilter.FilterProperty.Quorin), view.QuorinToggles),
            (FilterKeyOf(UnitFilter.FilterProperty.Passive), view.PassiveToggles) };
        if (_param is not null)
        {
            foreach (var (key, toggles) in groups) SetupFilterState(key, _param.InitFilter, toggles);
        }
        UIUtil.AddClickListenerForvlButton(view.DecisionButton, Ok);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.ResetButton, ResetFilter);
        foreach (var (_, toggles) in groups) RegisterFilterToggle(toggles);
        view.ClassToggles.SetSaveKey(UnitListFilterClassKey);
        view.QuorinToggles.SetSaveKey(UnitListFilterQuorinKey);
        view.PassiveToggles.SetSaveKey(UnitListFilterPassiveKey);
        foreach (var (_, toggles) in groups)
        {
            toggles.Load();
            // A stored choice that matches no toggle (passive names of another language) leaves every toggle off:
            // the group then shows its all-toggle, as the group's rule has it, rather than narrowing to nothing.
            if (toggles.AllToggle != null && toggles.Toggles.Values.All(t => !t.IsOn)) toggles.AllToggle.IsOn = true;
        }
    }

    /// <summary>One toggle per passive filter row, by sort order, keyed by the passive's shown name; a second of one name is left out.</summary>
    private void AddPassiveToggles(UnitListFilterModal view)
    {
        if (view.PassiveFilterRoot == null) return;
        foreach (var row in MasterData.MasterDataManager.GetPassiveFilterMaster().OrderBy(r => r.SortId))
        {
            var toggleObject = view.CommonFilterTogglePrefab.Instantiate(view.PassiveFilterRoot);
            if (toggleObject.GetComponent<CommonFilterToggleUI>() is not { Toggle: { } toggle } ui) continue;
            ui.Initialize(row.PassiveFilterId);
            _toggleList.Add(ui);
            view.PassiveToggles.Toggles.TryAdd(ui.Text, toggle);
        }
    }

    /// <summary>Saves the three groups and hands the owner the filter they make, with the passive choice as it stands.</summary>
    public override void Ok()
    {
        if (PrefabScript is { } view)
        {
            view.ClassToggles.Save();
            view.QuorinToggles.Save();
            view.PassiveToggles.Save();
        }
        base.Ok();
    }

    protected override UnitFilter CreateFilterParameter() => new(
        [.. _toggleList.Where(ui => ui.Toggle != null).Select(ui => (ui.PassiveId, ui.Toggle!.IsOn))],
        PrefabScript?.PassiveToggles.AllToggle is { IsOn: true });

    /// <summary>Every group back to its all-toggle; nothing is saved until OK.</summary>
    public override void ResetFilter()
    {
        if (PrefabScript is not { } view) return;
        foreach (var toggles in new[] { view.ClassToggles, view.QuorinToggles, view.PassiveToggles })
        {
            if (toggles.AllToggle != null) toggles.AllToggle.IsOn = true;
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _toggleList.Clear();
    }

    private static string FilterKeyOf(UnitFilter.FilterProperty property) => property.ToString();
}
