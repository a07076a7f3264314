using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// The base of filter dialogs: groups of option toggles, each with an all-toggle that is on exactly
/// when no option is; OK hands the chosen filter to the caller.
/// </summary>
public abstract class FilterModalControllerBase<T, FP> : ModalPrefabController<T>
    where T : FilterModalBase
    where FP : FilterParameter
{
    public sealed class Parameter
    {
        public FP? InitFilter { get; set; }

        public Action<FP>? ResultCallback { get; set; }
    }

    protected Parameter? _param;

    public override void Close()
    {
        ResetFilter();
        base.Close();
    }

    protected abstract FP CreateFilterParameter();

    public virtual void Ok()
    {
        _param?.ResultCallback?.Invoke(CreateFilterParameter());
        base.Close();
    }

    public virtual void ResetFilter()
    {
    }

    /// <summary>Nothing to draw beyond the toggles.</summary>
    public void SetupView()
    {
    }

    /// <summary>One group: the caller's filter shown, the toggle behaviour, then its preference key and what is stored there.</summary>
    protected void RegisterGroup(string key, FilterToggles toggles, string saveKey)
    {
        ArgumentNullException.ThrowIfNull(toggles);
        SetupFilterState(key, _param?.InitFilter, toggles);
        RegisterFilterToggle(toggles);
        toggles.SetSaveKey(saveKey);
        toggles.Load();
    }

    public void RegisterFilterToggle(FilterToggles toggles)
    {
        UIUtil.AddValueChangedListenerForvlToggle(toggles.AllToggle, isOn => OnAllToggle(toggles, isOn));
        foreach (var (key, toggle) in toggles.Toggles) UIUtil.AddValueChangedListenerForvlToggle(toggle, isOn => OnToggle(toggles, key, isOn));
    }

    public static void OnAllToggle(FilterToggles toggles, bool isOn)
    {
        if (toggles.AllToggle != null) toggles.AllToggle.Interactable = !isOn;
        if (isOn) toggles.SetTogglesIsOn(false);
    }

    public static void OnToggle(FilterToggles toggles, string key, bool isOn)
    {
        if (toggles.AllToggle == null) return;
        if (isOn) toggles.AllToggle.IsOn = false;
        else if (toggles.Toggles.Values.All(t => !t.IsOn)) toggles.AllToggle.IsOn = true;
    }

    /// <summary>Shows the filter in force for one group: the all-toggle alone when it narrows nothing.</summary>
    public static void SetupFilterState(string key, FilterParameter? filterParameter, FilterToggles filterToggles)
    {
        if (filterParameter == null) return;
        var all = filterParameter.IsAll(key);
        if (filterToggles.AllToggle != null)
        {
            filterToggles.AllToggle.IsOn = all;
            filterToggles.AllToggle.Interactable = !all;
        }
        foreach (var (option, toggle) in filterToggles.Toggles) toggle.IsOn = !all && filterParameter.IsOnFilter(key, option);
    }
}
