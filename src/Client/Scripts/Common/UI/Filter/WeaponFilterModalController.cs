using System.Globalization;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The weapon list filter: unit class and rarity, each from its saved toggles. Its dialog comes with the
/// equipment detail screens; until then a list holds the filter and shows what passes it.
/// </summary>
public static class WeaponFilterModalController
{
    public const string WeaponFilterClass = "WeaponFilterClass";
    public const string WeaponFilterRarity = "WeaponFilterRarity";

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

        public List<WeaponModel> GetFilterList(IEnumerable<WeaponModel> weapons)
        {
            ArgumentNullException.ThrowIfNull(weapons);
            return [.. weapons.Where(Passes)];
        }

        public bool CheckOnFilter() => !IsAll(nameof(FilterProperty.Class)) || !IsAll(nameof(FilterProperty.Rarity));

        private bool Passes(WeaponModel weapon) =>
            (IsAll(nameof(FilterProperty.Class)) || IsOnFilter(nameof(FilterProperty.Class), ((int)weapon.UnitClass).ToString(CultureInfo.InvariantCulture)))
            && (IsAll(nameof(FilterProperty.Rarity)) || IsOnFilter(nameof(FilterProperty.Rarity), weapon.Rarity.ToString()));
    }
}
