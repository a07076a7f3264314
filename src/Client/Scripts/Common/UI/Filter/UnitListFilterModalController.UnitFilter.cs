using Quorin.UI;

namespace Velloran.Quorin.UISystem;

public sealed partial class UnitListFilterModalController
{
    /// <summary>
    /// The unit list filter: the stored class, kind and passive groups, and, when made by the dialog, the
    /// passive choice as confirmed. A unit passes when its class, its kind and one of its passives pass.
    /// </summary>
    public sealed class UnitFilter : FilterParameter
    {
        public enum FilterProperty
        {
            Class = 0,
            Quorin = 1,
            Passive = 2,
        }

        private readonly IReadOnlyList<(int PassiveId, bool IsOn)>? _passives;
        private readonly bool _passiveAll;

        /// <summary>The stored groups, with no passive choice: it never narrows by passive.</summary>
        public UnitFilter()
        {
            InitFiliter();
        }

        /// <summary>The stored groups with the dialog's passive toggles and the state of their all-toggle.</summary>
        public UnitFilter(IReadOnlyList<(int PassiveId, bool IsOn)> passives, bool passiveAll)
            : this()
        {
            _passives = passives;
            _passiveAll = passiveAll;
        }

        private bool NarrowsByPassive => _passives is not null && !_passiveAll;

        private void InitFiliter()
        {
            AddFilterForToggles(nameof(FilterProperty.Class), UnitListFilterClassKey);
            AddFilterForToggles(nameof(FilterProperty.Quorin), UnitListFilterQuorinKey);
            AddFilterForToggles(nameof(FilterProperty.Passive), UnitListFilterPassiveKey);
        }

        /// <summary>The units that pass, in their order.</summary>
        public List<UnitModel> GetFilterList(IEnumerable<UnitModel> units)
        {
            ArgumentNullException.ThrowIfNull(units);
            return [.. units.Where(Passes)];
        }

        public bool CheckOnFilter() => !IsAll(nameof(FilterProperty.Class)) || !IsAll(nameof(FilterProperty.Quorin)) || NarrowsByPassive;

        /// <summary>Every passive passes while no toggle is known; otherwise one whose toggle was on.</summary>
        public bool IsPassiveFilter(int passiveId) =>
            _passives is not { Count: > 0 } passives || passives.Any(p => p.IsOn && p.PassiveId == passiveId);

        private bool Passes(UnitModel unit)
        {
            var classPasses = IsAll(nameof(FilterProperty.Class)) || unit.UnitClass == Logic.BattleLogicDefine.UnitClass.None
                || IsOnFilter(nameof(FilterProperty.Class), unit.UnitClass.ToString());
            var kindPasses = IsAll(nameof(FilterProperty.Quorin)) || IsOnFilter(nameof(FilterProperty.Quorin), KindOf(unit).ToString());
            var passivePasses = !NarrowsByPassive || unit.PassiveSkillModels.Take(2).Any(p => IsPassiveFilter(p.PassiveId));
            return classPasses && kindPasses && passivePasses;
        }

        private static QuorinType KindOf(UnitModel unit) => unit switch
        {
            { IsGenesis: true } => unit.IsEx ? QuorinType.Genesis_Ex : QuorinType.Genesis,
            { IsNFT: true } => unit.IsEx ? QuorinType.Nft_Ex : QuorinType.Nft,
            _ => QuorinType.Normal,
        };
    }
}
