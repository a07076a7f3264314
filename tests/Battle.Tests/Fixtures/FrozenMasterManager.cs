/*
 * Builds its dictionaries and arrays from the fixture's lists in field initializers, so the
 * fixture has to be filled before this object is constructed. Single-row lookups read a
 * first-of-key dictionary and group lookups read a dictionary of arrays, both made by the private
 * helpers at the end. The row objects are shared with the fixture, not copied; only the lists are
 * detached. Lookups that the fixture answers without any list are forwarded to it, which is why
 * the constructor parameter stays in use after construction.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// The rows of a fixture master manager taken once and indexed, as the game's own tables are:
/// every lookup answers what the fixture's answers (the first row of a key, a group's rows in list
/// order) without walking the lists. Later changes to the fixture are not seen, so it serves
/// content that no test changes, such as the seeded battle runner's.
/// </summary>
public sealed class FrozenMasterManager(FixtureMasterManager rows) : IBattleMasterManager
{
    private readonly Dictionary<int, UnitRow> _units = FirstOfKey(rows.Units, r => r.UnitId);
    /// <summary>
    /// The tuple compares by value, so a group and level pair works as one key, matching the
    /// fixture's double condition.
    /// </summary>
    private readonly Dictionary<(int, int), UnitLevelGrowthRow> _levelGrowths = FirstOfKey(rows.LevelGrowths, r => (r.GroupId, r.Level));
    /// <summary>
    /// Works together with the group dictionary below: this one turns a row's id into its GroupId,
    /// and the other turns that GroupId into the full set of rows.
    /// </summary>
    private readonly Dictionary<int, UnitSkillOverrideRow> _skillOverrides = FirstOfKey(rows.SkillOverrides, r => r.UnitSkillOverrideId);
    private readonly Dictionary<int, UnitSkillOverrideRow[]> _skillOverrideGroups = Groups(rows.SkillOverrides, r => r.GroupId);
    private readonly Dictionary<int, SkillCardRow> _skillCards = FirstOfKey(rows.SkillCards, r => r.SkillCardId);
    private readonly Dictionary<int, SkillCardVariationRow> _variations = FirstOfKey(rows.Variations, r => r.SkillCardVariationId);
    private readonly Dictionary<int, SkillCardVariationRow[]> _variationsOfCard = Groups(rows.Variations, r => r.BindSkillCardId);
    /// <summary>
    /// Sorted ascending and free of duplicates because GetSkillCardVariationMasters runs a binary
    /// search on it. Without the order the search would give wrong positions.
    /// </summary>
    private readonly int[] _cardsWithVariations = [.. rows.Variations.Select(r => r.BindSkillCardId).Distinct().Order()];
    /// <summary>
    /// Keyed by BindSkillCardId, which for effects is looked up with a variation id.
    /// </summary>
    private readonly Dictionary<int, SkillCardEffRow[]> _effects = Groups(rows.Effects, r => r.BindSkillCardId);
    private readonly Dictionary<int, SkillCardGrowthRow[]> _growths = Groups(rows.Growths, r => r.GroupId);
    private readonly Dictionary<int, SummonUnitRow> _summons = FirstOfKey(rows.Summons, r => r.SummonUnitId);
    private readonly Dictionary<int, BuffStackRow> _buffStacks = FirstOfKey(rows.BuffStacks, r => r.BuffStackId);
    private readonly Dictionary<int, PassiveRow> _passives = FirstOfKey(rows.Passives, r => r.PassiveId);
    private readonly Dictionary<int, PassiveEffRow> _passiveEffects = FirstOfKey(rows.PassiveEffects, r => r.PassiveEffId);
    /// <summary>
    /// Second index over the same effect rows: the one above finds a single effect by its own id,
    /// this one all effects bound to a passive.
    /// </summary>
    private readonly Dictionary<int, PassiveEffRow[]> _passiveEffectsOfPassive = Groups(rows.PassiveEffects, r => r.BindPassiveId);
    private readonly Dictionary<int, PassiveCardEnhanceRow> _cardEnhances = FirstOfKey(rows.CardEnhances, r => r.BindPassiveId);
    private readonly Dictionary<BattleLogicDefine.UnitClass, UnitClassPassiveRow[]> _classPassives = Groups(rows.ClassPassives, r => r.UnitClass);
    /// <summary>
    /// Both parts of the key are needed, since a charm set can hold charms of several kinds and the
    /// lookup wants just one kind.
    /// </summary>
    private readonly Dictionary<(int, BattleLogicDefine.CharmKind), CharmRow[]> _charmsInSeries = Groups(rows.Charms, r => (r.CharmSetId, r.CharmKind));
    private readonly Dictionary<int, CharmRow> _charms = FirstOfKey(rows.Charms, r => r.CharmId);
    private readonly Dictionary<int, CharmRow[]> _charmGroups = Groups(rows.Charms, r => r.CharmGroupId);
    private readonly Dictionary<int, CharmSetRow> _charmSets = FirstOfKey(rows.CharmSets, r => r.CharmSetId);
    private readonly Dictionary<int, WeaponRow> _weapons = FirstOfKey(rows.Weapons, r => r.WeaponId);
    private readonly Dictionary<int, WeaponRow[]> _weaponGroups = Groups(rows.Weapons, r => r.WeaponGroupId);
    private readonly Dictionary<int, WeaponFixPassiveRow[]> _weaponPassives = Groups(rows.WeaponPassives, r => r.WeaponId);
    /// <summary>
    /// Copied into an array, so missions added to the fixture's list afterwards do not appear here.
    /// </summary>
    private readonly MissionBattleRow[] _missions = [.. rows.Missions];
    private readonly UserRankRow[] _userRanks = [.. rows.UserRanks];

    public IUnitMaster? GetUnitMaster(int unitMasterId) => _units.GetValueOrDefault(unitMasterId);

    public IUnitLevelGrowthMaster? GetUnitLevelGrowthMaster(int groupId, int lv) => _levelGrowths.GetValueOrDefault((groupId, lv));

    /// <summary>
    /// Forwarding does not break the snapshot: the fixture's answer is a constant null that depends
    /// on no list.
    /// </summary>
    public IUnitSpecialGrowthMaster? GetUnitSpecialGrowthMaster(int groupId, int lv) => rows.GetUnitSpecialGrowthMaster(groupId, lv);

    public IUnitEarnGrowthMaster? GetUnitEarnGrowthMaster(int groupId, int lv) => rows.GetUnitEarnGrowthMaster(groupId, lv);

    /// <summary>
    /// An unknown id stops at the first dictionary and gives an empty sequence. A known id always
    /// finds a group, because both dictionaries come from the same list.
    /// </summary>
    public IEnumerable<IUnitSkillOverrideMaster> GetUnitSkillOverrideMasterGroupFromId(int unitSkillOverrideId) =>
        _skillOverrides.TryGetValue(unitSkillOverrideId, out var row) ? Group(_skillOverrideGroups, row.GroupId) : [];

    public ISkillCardMaster? GetSkillCardMaster(int cardMasterId) => _skillCards.GetValueOrDefault(cardMasterId);

    public ISkillCardVariationMaster? GetSkillCardVariationMaster(int cardVariationMasterId) => _variations.GetValueOrDefault(cardVariationMasterId);

    public IEnumerable<ISkillCardVariationMaster> GetSkillCardVariationMasters(int cardMasterId)
    {
        // As the fixture: a card without rows takes those of the nearest lower card id with rows (0 when there is none).
        var index = Array.BinarySearch(_cardsWithVariations, cardMasterId);
        // A miss returns the bitwise complement of the index of the first larger id, so the step
        // back by one lands on the nearest lower id. With ids 10 and 20, searching 15 returns ~1,
        // which becomes index 0 and thus card 10. Searching 25 returns ~2, which becomes index 1
        // and thus card 20.
        if (index < 0)
            index = ~index - 1;
        // The index is -1 when the card id lies below the first entry: with ids 10 and 20,
        // searching 5 returns ~0, which becomes -1. The check keeps that from reading outside the
        // array.
        var nearest = index < 0 ? 0 : _cardsWithVariations[index];
        // Zero means no card was found, so rows bound to card id 0 are not returned here, just as
        // in the fixture.
        return nearest == 0 ? [] : Group(_variationsOfCard, nearest);
    }

    public IEnumerable<ISkillCardEffMaster> GetSkillCardEffMaster(int cardVariationMasterId) => Group(_effects, cardVariationMasterId);

    public IEnumerable<ISkillCardGrowthMaster> GetSkillCardGrowthMaster(int groupId) => Group(_growths, groupId);

    public ISummonUnitMaster? GetSummonUnitMaster(int skillCardSummonMasterId) => _summons.GetValueOrDefault(skillCardSummonMasterId);

    public IBuffStackMaster? GetBuffStackMaster(int buffStackMasterId) => _buffStacks.GetValueOrDefault(buffStackMasterId);

    public IPassiveMaster? GetPassiveMaster(int passiveMasterId) => _passives.GetValueOrDefault(passiveMasterId);

    public IPassiveEffMaster? GetPassiveEffMaster(int passiveEffMasterId) => _passiveEffects.GetValueOrDefault(passiveEffMasterId);

    public IPassiveCardEnhanceMaster? GetPassiveCardEnhanceMaster(int passiveMasterId) => _cardEnhances.GetValueOrDefault(passiveMasterId);

    public IEnumerable<IPassiveEffMaster> GetPassiveEffMasters(int passiveMasterId) => Group(_passiveEffectsOfPassive, passiveMasterId);

    public IEnumerable<IUnitClassPassiveMaster> GetUnitClassPassiveMasters(BattleLogicDefine.UnitClass unitClass) => Group(_classPassives, unitClass);

    public IEnumerable<ICharmMaster> GetCharmInSeriesMaster(int seriesId, BattleLogicDefine.CharmKind kind) => Group(_charmsInSeries, (seriesId, kind));

    public ICharmMaster? GetCharmMaster(int charmMasterId) => _charms.GetValueOrDefault(charmMasterId);

    public ICharmSetMaster? GetCharmSetMaster(int charmSetMasterId) => _charmSets.GetValueOrDefault(charmSetMasterId);

    public IEnumerable<ICharmMaster> GetCharmMastersByCharmGroup(int charmGroupId) => Group(_charmGroups, charmGroupId);

    /// <summary>
    /// Filtered by a scan rather than an index, because the condition is a range: rank 3 takes all
    /// rows with Rank 1 to 3. Ranks below 1 give null, as in the fixture.
    /// </summary>
    public IEnumerable<IUserRankMaster>? GetUserArriveRankMasters(int userRank) =>
        userRank < 1 ? null : _userRanks.Where(r => r.Rank <= userRank);

    public IWeaponMaster? GetWeaponMaster(int weaponMasterId) => _weapons.GetValueOrDefault(weaponMasterId);

    public IEnumerable<IWeaponMaster> GetWeaponMastersByWeaponGroup(int weaponGroupId) => Group(_weaponGroups, weaponGroupId);

    public IEnumerable<IWeaponFixPassiveMaster> GetWeaponFixPassiveMasters(int weaponMasterId) => Group(_weaponPassives, weaponMasterId);

    /// <summary>
    /// Throws KeyNotFoundException for any id, since the fixture does.
    /// </summary>
    public IDeckSettingGroupMaster GetDeckSettingGroupMaster(int deckSettingGroupMasterId) => rows.GetDeckSettingGroupMaster(deckSettingGroupMasterId);

    public IEnumerable<IDeckUnitSettingMaster> GetDeckUnitSettingMaster(int deckGroupId) => rows.GetDeckUnitSettingMaster(deckGroupId);

    public IEnumerable<IUnitEquipmentMaster> GetUnitEquipmentMaster(int equipmentGroupId) => rows.GetUnitEquipmentMaster(equipmentGroupId);

    public IEnumerable<IMissionBattleMaster> GetMissionBattleMasters() => _missions;

    /// <summary>
    /// Maps each key to the first row that has it, which is what List.Find would return.
    /// </summary>
    private static Dictionary<TKey, TRow> FirstOfKey<TKey, TRow>(List<TRow> list, Func<TRow, TKey> key)
        where TKey : notnull
    {
        var first = new Dictionary<TKey, TRow>();
        // TryAdd ignores a key that is already present, so the earlier row wins. Add would throw
        // on a duplicate, and assigning through the indexer would let the last row win; either
        // would differ from the fixture.
        foreach (var row in list)
            first.TryAdd(key(row), row);
        return first;
    }

    /// <summary>
    /// GroupBy keeps the rows of a group in list order, so callers see the same sequence as from
    /// the fixture's Where. The arrays are created once, at construction.
    /// </summary>
    private static Dictionary<TKey, TRow[]> Groups<TKey, TRow>(List<TRow> list, Func<TRow, TKey> key)
        where TKey : notnull =>
        list.GroupBy(key).ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>
    /// Returns the stored array itself for a known key and an empty array for an unknown one, so
    /// group lookups do not give null. Callers must not write to the result, because later lookups
    /// return the same array.
    /// </summary>
    private static TRow[] Group<TKey, TRow>(Dictionary<TKey, TRow[]> groups, TKey key)
        where TKey : notnull =>
        groups.TryGetValue(key, out var group) ? group : [];
}
