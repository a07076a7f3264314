/*
 * Connects the skill card filter dialog to its three saved groups and applies the result to card
 * lists. Open leaves the parameter under Key.Init, and the base class loads it, registers what
 * Groups returns and saves those groups on OK. CreateFilterParameter then builds a SkillCardFilter
 * from the saved states, and its owner calls GetFilterList or CheckOnFilter on it.
 */
using Quorin.UI;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The filter of the skill card collection: unit class, rarity and card kind, each kept under its preference key.</summary>
public sealed class SkillCardFilterModalController : SavedGroupsFilterModalController<SkillCardFilterModal, SkillCardFilterModalController.SkillCardFilter>
{
    /// <summary>
    /// These spellings are the stored preference names, shared by Groups when saving and
    /// InitFiliter when reading. Changing a value loses the choices saved under it.
    /// </summary>
    public const string SkillCardFileterClass = "SkillCardFileterClass";
    public const string SkillCardFileterRarity = "SkillCardFileterRarity";
    public const string SkillCardFileterCategory = "SkillCardFileterCategory";

    public enum Key
    {
        Init = 0,
    }

    public override string Name => SkillCardFilterModal.TemplateName;

    /// <summary>
    /// Must be the key that Open stores under, since the base class loads and removes the parameter
    /// through it.
    /// </summary>
    protected override Enum InitKey => Key.Init;

    /// <summary>Opens the filter over the current one; the result goes to <paramref name="resultCallback"/>.</summary>
    public static void Open(SkillCardFilter initFilter, Action<SkillCardFilter> resultCallback)
    {
        VlDataManager.SetData(Key.Init, new Parameter { InitFilter = initFilter, ResultCallback = resultCallback });
        VlSceneManager.OpenModal(new SkillCardFilterModalController(), null);
    }

    /// <summary>
    /// Relies on the inherited Ok having saved every group first, because the constructor reads the
    /// preferences and not the toggles.
    /// </summary>
    protected override SkillCardFilter CreateFilterParameter() => new();

    /// <summary>
    /// The filter keys must match those InitFiliter adds: SetupFilterState treats a key missing
    /// from the filter as narrowing nothing and would show only the all-toggle.
    /// </summary>
    protected override (string Key, FilterToggles Toggles, string SaveKey)[] Groups(SkillCardFilterModal view) =>
    [
        (nameof(SkillCardFilter.FilterProperty.Class), view.ClassToggles, SkillCardFileterClass),
        (nameof(SkillCardFilter.FilterProperty.Rarity), view.RarityToggles, SkillCardFileterRarity),
        (nameof(SkillCardFilter.FilterProperty.Category), view.CategoryToggles, SkillCardFileterCategory),
    ];

    /// <summary>A card passes its class and its kind (any for a card of none) and its rarity, in the list's order.</summary>
    public sealed class SkillCardFilter : FilterParameter
    {
        public enum FilterProperty
        {
            Class = 0,
            Rarity = 1,
            Category = 2,
        }

        /// <summary>
        /// Takes a snapshot of the preferences; with nothing stored all three groups are empty and
        /// every card passes.
        /// </summary>
        public SkillCardFilter() => InitFiliter();

        public List<SkillCardModel> GetFilterList(IEnumerable<SkillCardModel> cards)
        {
            ArgumentNullException.ThrowIfNull(cards);
            return [.. cards.Where(Passes)];
        }

        /// <summary>
        /// True as soon as one group has an option on, even if the resulting list would lose no
        /// card.
        /// </summary>
        public bool CheckOnFilter() => !IsAll(nameof(FilterProperty.Class)) || !IsAll(nameof(FilterProperty.Rarity)) || !IsAll(nameof(FilterProperty.Category));

        private void InitFiliter()
        {
            AddFilterForToggles(nameof(FilterProperty.Class), SkillCardFileterClass);
            AddFilterForToggles(nameof(FilterProperty.Rarity), SkillCardFileterRarity);
            AddFilterForToggles(nameof(FilterProperty.Category), SkillCardFileterCategory);
        }

        /// <summary>
        /// The three groups are joined by "and", so a card of class None skips the class test but
        /// must still pass rarity and kind. Enum names are compared with option keys exactly: the
        /// summon toggle's key is "Sammon", so only a CardKind with that very name matches it.
        /// </summary>
        private bool Passes(SkillCardModel card) =>
            (IsAll(nameof(FilterProperty.Class)) || card.UnitClass == BattleLogicDefine.UnitClass.None
                || IsOnFilter(nameof(FilterProperty.Class), card.UnitClass.ToString()))
            && (IsAll(nameof(FilterProperty.Rarity)) || IsOnFilter(nameof(FilterProperty.Rarity), card.Rarity.ToString()))
            && (IsAll(nameof(FilterProperty.Category)) || card.CardKind == BattleLogicDefine.eCardKind.None
                || IsOnFilter(nameof(FilterProperty.Category), card.CardKind.ToString()));
    }
}
