/*
 * Decides which weapons and charms pass the chosen filter. The parameterless constructor copies
 * the stored toggle states once, so a later save does not reach an existing instance; the other
 * constructor takes rarities from its caller. Both fill the inherited Filters, which the list and
 * check methods then query through IsAll and IsOnFilter.
 */
using System.Globalization;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

public sealed partial class EquipFilterModalController
{
    /// <summary>
    /// The filter of the weapon and charm lists of the equipment exchanges: weapon rarity, charm rarity and
    /// charm set, each read from its saved group. An item passes while its groups narrow nothing or name it.
    /// </summary>
    public sealed class EquipFilter : FilterParameter
    {
        public enum WeaponFilterProperty
        {
            EquipWeaponRarity = 0,
        }

        public enum CharmFilterProperty
        {
            EquipCharmRarity = 0,
            EquipCharmSet = 1,
        }

        public EquipFilter()
        {
            InitWeaponFiliter();
            InitCharmFiliter();
        }

        /// <summary>A filter of the rarities chosen, not read from the store.</summary>
        public EquipFilter(IEnumerable<Rarity> weaponRarities, IEnumerable<Rarity> charmRarities)
        {
            // Each rarity becomes an option that is on. An empty sequence leaves its group
            // narrowing nothing, while a rarity given twice throws on the duplicate key. No charm
            // set group is added, so sets do not narrow here.
            AddFilterForToggles(nameof(WeaponFilterProperty.EquipWeaponRarity), weaponRarities.Select(r => KeyValuePair.Create(r.ToString(), true)));
            AddFilterForToggles(nameof(CharmFilterProperty.EquipCharmRarity), charmRarities.Select(r => KeyValuePair.Create(r.ToString(), true)));
        }

        public List<EquipModel> GetWeaponFilterList(IEnumerable<WeaponModel> weapons)
        {
            ArgumentNullException.ThrowIfNull(weapons);
            return [.. weapons.Where(w => Passes(nameof(WeaponFilterProperty.EquipWeaponRarity), w.Rarity))];
        }

        public List<EquipModel> GetCharmFilterList(IEnumerable<CharmModel> charms)
        {
            ArgumentNullException.ThrowIfNull(charms);
            // A charm must pass both groups. The set option key is rebuilt just as
            // AddCharmSetToggles makes it, so set 12 gives "CharmSetFilterKey12". A charm without
            // a master counts as set 0 and, while sets narrow, passes only if that option is on.
            return [.. charms.Where(c => Passes(nameof(CharmFilterProperty.EquipCharmRarity), c.Rarity)
                && (IsAll(nameof(CharmFilterProperty.EquipCharmSet))
                    || IsOnFilter(nameof(CharmFilterProperty.EquipCharmSet), CharmSetFilterKey + (c.Master?.CharmSetId ?? 0).ToString(CultureInfo.InvariantCulture))))];
        }

        /// <summary>
        /// A group with all its options on still counts as filtering, because IsAll is true only
        /// when none is on.
        /// </summary>
        public bool IsFilterWeapon() => !IsAll(nameof(WeaponFilterProperty.EquipWeaponRarity));

        public bool IsFilterCharm() => !IsAll(nameof(CharmFilterProperty.EquipCharmRarity)) || !IsAll(nameof(CharmFilterProperty.EquipCharmSet));

        public bool CheckOnFilter() => IsFilterWeapon() || IsFilterCharm();

        private void InitWeaponFiliter() => AddFilterForToggles(nameof(WeaponFilterProperty.EquipWeaponRarity), EquipWeaponFilterRarity);

        private void InitCharmFiliter()
        {
            AddFilterForToggles(nameof(CharmFilterProperty.EquipCharmRarity), EquipCharmFilterRarity);
            AddFilterForToggles(nameof(CharmFilterProperty.EquipCharmSet), EquipCharmFilterCharmSet);
        }

        /// <summary>
        /// The rarity's name is matched case-sensitively against the keys in
        /// FilterViewLook.RarityOptions, such as "UnCommon" with its capital C.
        /// </summary>
        private bool Passes(string group, Rarity rarity) => IsAll(group) || IsOnFilter(group, rarity.ToString());
    }
}
