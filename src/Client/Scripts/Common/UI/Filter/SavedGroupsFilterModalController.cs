using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>
/// A class filter dialog whose groups are each kept under a preference key: the class toggles are made, every
/// group shows the caller's filter, then what is stored; OK stores every group and hands back a filter read from the store.
/// </summary>
public abstract class SavedGroupsFilterModalController<T, FP> : ClassFilterModalControllerBase<T, FP>
    where T : ClassFilterModalBase
    where FP : FilterParameter
{
    /// <summary>The key under which the opener stores the dialog's parameter.</summary>
    protected abstract Enum InitKey { get; }

    /// <summary>Each group's filter key, toggles and preference key.</summary>
    protected abstract (string Key, FilterToggles Toggles, string SaveKey)[] Groups(T view);

    protected override void Initialize()
    {
        LoadData();
        RegisterToggles();
        RegisterButtons();
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(InitKey, null);

    /// <summary>The three buttons, then each group: the caller's filter, the toggle behaviour, its preference key and what is stored.</summary>
    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.DecisionButton, Ok);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.ResetButton, ResetFilter);
        foreach (var (key, toggles, saveKey) in Groups(view)) RegisterGroup(key, toggles, saveKey);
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

    /// <summary>Every group back to its all-toggle; nothing is saved until OK.</summary>
    public override void ResetFilter()
    {
        if (PrefabScript is not { } view) return;
        foreach (var (_, toggles, _) in Groups(view))
        {
            if (toggles.AllToggle != null) toggles.AllToggle.IsOn = true;
        }
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(InitKey);
}
