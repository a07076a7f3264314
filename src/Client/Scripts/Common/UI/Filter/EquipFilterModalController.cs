/*
 * Runs the equipment filter dialog from opening to result. Open leaves a Parameter in
 * VlDataManager, and Initialize picks it up, makes the charm set toggles and connects buttons and
 * groups. OK writes the toggles to the preferences, from which the base class has a new
 * EquipFilter built for the callback; cancel resets the toggles and closes without saving.
 * WeaponGroups and CharmGroups tie each filter key to its toggles and preference key.
 */
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The filter of the weapon and charm lists of the equipment exchanges: weapon rarity, charm rarity and charm
/// set. The choice stays in the engine preferences until chosen again; OK saves it and hands the owner a new filter.
/// </summary>
public sealed partial class EquipFilterModalController : FilterModalControllerBase<EquipFilterModal, EquipFilterModalController.EquipFilter>
{
    /// <summary>
    /// These three values name stored preferences, so changing one leaves the choices saved under
    /// the old name unread.
    /// </summary>
    public const string EquipWeaponFilterRarity = "EquipWeaponFilterRarity";
    public const string EquipCharmFilterRarity = "EquipCharmFilterRarity";
    public const string EquipCharmFilterCharmSet = "EquipCharmFilterCharmSet";
    /// <summary>
    /// Prefix of the set id in the toggle keys and in EquipFilter's lookup. It is also saved within
    /// the states, so after a change stored set choices match no toggle.
    /// </summary>
    public const string CharmSetFilterKey = "CharmSetFilterKey";

    public enum Key
    {
        Init = 0,
    }

    public override string Name => EquipFilterModal.TemplateName;

    /// <summary>Opens the filter over the current one; the result goes to <paramref name="resultCallback"/>.</summary>
    public static void Open(EquipFilter initFilter, Action<EquipFilter> resultCallback)
    {
        // Stored before the modal opens, because the controller receives no arguments and
        // Initialize reads the parameter from here.
        VlDataManager.SetData(Key.Init, new Parameter { InitFilter = initFilter, ResultCallback = resultCallback });
        VlSceneManager.OpenModal(new EquipFilterModalController(), null);
    }

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        // Must come before RegisterButtons: RegisterGroup shows, listens to and loads only the
        // toggles already in the group.
        FilterViewLook.AddCharmSetToggles(view.CharmSetItem, view.CharmSetItemPosition, view.CharmSetToggles, view.CopyCharmSetObject,
            MasterDataManager.GetCharmSetMasters(), PlayerDataHooks.Language() == LanguageModel.LanguageType.Japanese, CharmSetFilterKey);
        RegisterButtons();
    }

    /// <summary>
    /// The entry stays in the registry until OnDestroy. Without one, _param is null, and OK still
    /// saves and closes but calls nobody back.
    /// </summary>
    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.DecisionButton, Ok);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.ResetButton, ResetFilter);
        // RegisterGroup loads the stored states last, so they override InitFilter; a group with
        // nothing stored keeps showing InitFilter.
        RegisterWeaponButtons(view);
        RegisterCharmButtons(view);
    }

    protected override void ShowView()
    {
    }

    public override void Ok()
    {
        if (PrefabScript is { } view)
        {
            // Saving must precede base.Ok, which calls CreateFilterParameter; that filter is read
            // from the preferences and would otherwise hold the previous choice.
            foreach (var (_, toggles, _) in Groups(view)) toggles.Save();
        }
        base.Ok();
    }

    protected override EquipFilter CreateFilterParameter() => new();

    /// <summary>Every group back to its all-toggle; nothing is saved until OK.</summary>
    public override void ResetFilter()
    {
        if (PrefabScript is not { } view) return;
        foreach (var (_, toggles, _) in Groups(view))
        {
            // Only the all-toggle is set here; its listener, OnAllToggle, turns the options off.
            // Close also runs this on cancel, leaving the preferences as they were.
            if (toggles.AllToggle != null) toggles.AllToggle.IsOn = true;
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is not { } view) return;
        // The copies were made at run time and recorded in this list by AddCharmSetToggles;
        // clearing it afterwards drops the references to destroyed objects.
        foreach (var item in view.CopyCharmSetObject) EngineObject.Destroy(item);
        view.CopyCharmSetObject.Clear();
    }

    private void RegisterWeaponButtons(EquipFilterModal view)
    {
        foreach (var (key, toggles, saveKey) in WeaponGroups(view)) RegisterGroup(key, toggles, saveKey);
    }

    private void RegisterCharmButtons(EquipFilterModal view)
    {
        foreach (var (key, toggles, saveKey) in CharmGroups(view)) RegisterGroup(key, toggles, saveKey);
    }

    private static (string Key, FilterToggles Toggles, string SaveKey)[] WeaponGroups(EquipFilterModal view) =>
        [(nameof(EquipFilter.WeaponFilterProperty.EquipWeaponRarity), view.WeaponRarityToggles, EquipWeaponFilterRarity)];

    private static (string Key, FilterToggles Toggles, string SaveKey)[] CharmGroups(EquipFilterModal view) =>
    [
        (nameof(EquipFilter.CharmFilterProperty.EquipCharmRarity), view.CharmRarityToggles, EquipCharmFilterRarity),
        (nameof(EquipFilter.CharmFilterProperty.EquipCharmSet), view.CharmSetToggles, EquipCharmFilterCharmSet),
    ];

    private static (string Key, FilterToggles Toggles, string SaveKey)[] Groups(EquipFilterModal view) => [.. WeaponGroups(view), .. CharmGroups(view)];
}
