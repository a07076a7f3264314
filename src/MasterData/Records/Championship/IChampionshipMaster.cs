/*
 * Exposes a championship row for reading only, with ChampionshipMaster as the implementing class.
 * The related settings, groups and resources appear as ids, so a caller has to look those rows up
 * itself.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_m".</summary>
public interface IChampionshipMaster
{
    int ChampionshipId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    int Count { get; }
    /// <summary>
    /// Typed as int, so comparing it with a ParticipationType member needs a cast.
    /// </summary>
    int ParticipationType { get; }
    int CategoryId { get; }
    int Priority { get; }
    DateTime OpenTime { get; }
    DateTime CloseTime { get; }
    DateTime StartTime { get; }
    DateTime EndTime { get; }
    int RuleUrl { get; }
    int EligibilityUrl { get; }
    int ChampionshipSettingsId { get; }
    int UnitGroupId { get; }
    int EquipmentGroupId { get; }
    int PassiveGroupId { get; }
    int RankingPrizeGroupId { get; }
    int DeckConditionsGroupId { get; }
    int ResourcesId { get; }
    int IsCustomBanner { get; }
}
