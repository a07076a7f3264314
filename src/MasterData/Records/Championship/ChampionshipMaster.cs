/*
 * Describes one championship as an immutable row that mostly points elsewhere: names, times and
 * ordering numbers sit here, while settings, units, equipment, passives, prizes, deck conditions
 * and artwork are given as ids. The constructor copies every argument unchanged, and no property
 * can be set afterwards. Serialisation goes through ChampionshipMasterFormatter, named in the
 * attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One scheduled championship.</summary>
[MessagePackFormatter(typeof(ChampionshipMasterFormatter))]
public sealed class ChampionshipMaster : IChampionshipMaster
{
    /// <summary>
    /// Long runs of int parameters share one type, so two swapped positional arguments still
    /// compile and end up in the wrong properties.
    /// </summary>
    public ChampionshipMaster(
        int championshipId,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        int count,
        int participationType,
        int categoryId,
        int priority,
        DateTime openTime,
        DateTime closeTime,
        DateTime startTime,
        DateTime endTime,
        int ruleUrl,
        int eligibilityUrl,
        int championshipSettingsId,
        int unitGroupId,
        int equipmentGroupId,
        int passiveGroupId,
        int rankingPrizeGroupId,
        int deckConditionsGroupId,
        int resourcesId,
        int isCustomBanner)
    {
        ChampionshipId = championshipId;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        Count = count;
        ParticipationType = participationType;
        CategoryId = categoryId;
        Priority = priority;
        OpenTime = openTime;
        CloseTime = closeTime;
        StartTime = startTime;
        EndTime = endTime;
        RuleUrl = ruleUrl;
        EligibilityUrl = eligibilityUrl;
        ChampionshipSettingsId = championshipSettingsId;
        UnitGroupId = unitGroupId;
        EquipmentGroupId = equipmentGroupId;
        PassiveGroupId = passiveGroupId;
        RankingPrizeGroupId = rankingPrizeGroupId;
        DeckConditionsGroupId = deckConditionsGroupId;
        ResourcesId = resourcesId;
        IsCustomBanner = isCustomBanner;
    }

    public int ChampionshipId { get; }

    /// <summary>
    /// The three name fields are nullable, so a reader must be ready for any of them to be null.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public int Count { get; }

    /// <summary>A <see cref="MasterData.ParticipationType"/> value.</summary>
    public int ParticipationType { get; }

    public int CategoryId { get; }

    public int Priority { get; }

    /// <summary>
    /// The four times are stored as passed, with no check of their order or of their DateTimeKind.
    /// </summary>
    public DateTime OpenTime { get; }

    public DateTime CloseTime { get; }

    public DateTime StartTime { get; }

    public DateTime EndTime { get; }

    /// <summary>Information-page id of the rules page, not an address.</summary>
    public int RuleUrl { get; }

    /// <summary>Information-page id of the entry-eligibility page, not an address.</summary>
    public int EligibilityUrl { get; }

    /// <summary>
    /// An id only; the lives, level caps and resets themselves are in ChampionshipSettingsMaster.
    /// </summary>
    public int ChampionshipSettingsId { get; }

    public int UnitGroupId { get; }

    public int EquipmentGroupId { get; }

    public int PassiveGroupId { get; }

    public int RankingPrizeGroupId { get; }

    public int DeckConditionsGroupId { get; }

    public int ResourcesId { get; }

    /// <summary>
    /// An int rather than a bool, so callers have to compare it with a number.
    /// </summary>
    public int IsCustomBanner { get; }
}
