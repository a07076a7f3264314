using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The filter of the weapon and charm lists.</summary>
public static class EquipFilterModalController
{
    /// <summary>
    /// Rarity groups of weapons and of charms, option key = the rarity's number. An item passes while its
    /// kind's group narrows nothing or its rarity's option is on; a new filter narrows nothing.
    /// </summary>
    public sealed class EquipFilter : FilterParameter
    {
        public const string WeaponRarityKey = "WeaponRarity";
        public const string CharmRarityKey = "CharmRarity";

        public EquipFilter()
        {
        }

        public EquipFilter(IEnumerable<Rarity> weaponRarities, IEnumerable<Rarity> charmRarities)
        {
            AddFilterForToggles(WeaponRarityKey, Options(weaponRarities));
            AddFilterForToggles(CharmRarityKey, Options(charmRarities));
        }

        public List<EquipModel> GetWeaponFilterList(IEnumerable<WeaponModel> weapons) =>
            [.. weapons.Where(w => Passes(WeaponRarityKey, w.Rarity))];

        public List<EquipModel> GetCharmFilterList(IEnumerable<CharmModel> charms) =>
            [.. charms.Where(c => Passes(CharmRarityKey, c.Rarity))];

        public bool IsFilterWeapon() => !IsAll(WeaponRarityKey);

        public bool IsFilterCharm() => !IsAll(CharmRarityKey);

        public bool CheckOnFilter() => IsFilterWeapon() || IsFilterCharm();

        private bool Passes(string group, Rarity rarity) => IsAll(group) || IsOnFilter(group, OptionKey(rarity));

        private static string OptionKey(Rarity rarity) => ((int)rarity).ToString(System.Globalization.CultureInfo.InvariantCulture);

        private static IEnumerable<KeyValuePair<string, bool>> Options(IEnumerable<Rarity> rarities) =>
            rarities.Select(r => KeyValuePair.Create(OptionKey(r), true));
    }
}
