/*
 * Connects the weapon filter dialog to two stored toggle groups and defines the filter that
 * results from them. Open stores the starting filter and callback, then shows the modal; Groups
 * ties each view group to its filter name and preference key. WeaponFilter registers the same
 * names and keys, and tests weapons against them.
 */
using Quorin.UI;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The filter of the NFT collection's weapon list: unit class and rarity, each kept under its preference key.</summary>
public sealed class WeaponFilterModalController : SavedGroupsFilterModalController<WeaponFilterModal, WeaponFilterModalController.WeaponFilter>
{
    /// <summary>
    /// Both the dialog's groups and WeaponFilter use these keys, so a changed key loses the choice
    /// stored under the old one.
    /// </summary>
    public const string WeaponFilterClass = "WeaponFilterClass";
    public const string WeaponFilterRarity = "WeaponFilterRarity";

    public enum Key
    {
        Init = 0,
    }

    public override string Name => WeaponFilterModal.TemplateName;

    protected override Enum InitKey => Key.Init;

    /// <summary>Opens the filter over the current one; the result goes to <paramref name="resultCallback"/>.</summary>
    public static void Open(WeaponFilter initFilter, Action<WeaponFilter> resultCallback)
    {
        // Stored before the modal opens, because the controller is constructed without arguments
        // and finds its parameter through the key.
        VlDataManager.SetData(Key.Init, new Parameter { InitFilter = initFilter, ResultCallback = resultCallback });
        VlSceneManager.OpenModal(new WeaponFilterModalController(), null);
    }

    /// <summary>
    /// Passes no toggle states: the new filter knows only group names and preference keys, so the
    /// choice has to be saved before this is called.
    /// </summary>
    protected override WeaponFilter CreateFilterParameter() => new();

    protected override (string Key, FilterToggles Toggles, string SaveKey)[] Groups(WeaponFilterModal view) =>
    [
        (nameof(WeaponFilter.FilterProperty.Class), view.ClassToggles, WeaponFilterClass),
        (nameof(WeaponFilter.FilterProperty.Rarity), view.RarityToggles, WeaponFilterRarity),
    ];

    /// <summary>A weapon passes its class (any for a weapon of no class) and its rarity.</summary>
    public sealed class WeaponFilter : FilterParameter
    {
        public enum FilterProperty
        {
            Class = 0,
            Rarity = 1,
        }

        public WeaponFilter()
        {
            AddFilterForToggles(nameof(FilterProperty.Class), WeaponFilterClass);
            AddFilterForToggles(nameof(FilterProperty.Rarity), WeaponFilterRarity);
        }

        /// <summary>
        /// Returns a new list in the source order and throws on a null source.
        /// </summary>
        public List<WeaponModel> GetFilterList(IEnumerable<WeaponModel> weapons)
        {
            ArgumentNullException.ThrowIfNull(weapons);
            return [.. weapons.Where(Passes)];
        }

        /// <summary>
        /// True as soon as one group is narrowed from its all state.
        /// </summary>
        public bool CheckOnFilter() => !IsAll(nameof(FilterProperty.Class)) || !IsAll(nameof(FilterProperty.Rarity));

        /// <summary>
        /// Both groups must pass. A weapon of class None passes any class choice but is still held
        /// to the rarity, whose text must equal a toggle's key.
        /// </summary>
        private bool Passes(WeaponModel weapon) =>
            (IsAll(nameof(FilterProperty.Class)) || weapon.UnitClass == Logic.BattleLogicDefine.UnitClass.None
                || IsOnFilter(nameof(FilterProperty.Class), weapon.UnitClass.ToString()))
            && (IsAll(nameof(FilterProperty.Rarity)) || IsOnFilter(nameof(FilterProperty.Rarity), weapon.Rarity.ToString()));
    }
}
