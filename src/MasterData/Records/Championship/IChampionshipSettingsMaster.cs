/*
 * Exposes a settings row for reading only, implemented by ChampionshipSettingsMaster. DeckType
 * comes through as a bare int and MessageKeys as unsplit, possibly null text, so callers do the
 * converting.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_settings_m".</summary>
public interface IChampionshipSettingsMaster
{
    int ChampionshipSettingsId { get; }
    int BattleStopLimit { get; }
    int DeckType { get; }
    int PrizeRank { get; }
    int NextEntryForbidRank { get; }
    int RankLowerLimit { get; }
    int ResetType { get; }
    int ResetCost { get; }
    int ResetNum { get; }
    int UnitLevel { get; }
    int SkillCardLevel { get; }
    int WeaponLevel { get; }
    int CharmLevel { get; }
    int PassiveSkillLevel { get; }
    int SpecialCardLevel { get; }
    string? MessageKeys { get; }
}
