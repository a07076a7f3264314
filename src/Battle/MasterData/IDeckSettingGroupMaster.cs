/*
 * Exposes one deck setting group through getters only, joining its ids with presentation data; the
 * names of music and sound may be null.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "deck_setting_group_m".</summary>
public interface IDeckSettingGroupMaster
{
    int DeckSettingGroupId { get; }
    int DeckGroupId { get; }
    int ArenaClassId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    int ProfileIconId { get; }
    int BgId { get; }
    string? BgmName { get; }
    float BgmSuddenDeathPitch { get; }
    string? SeSuddenDeathName { get; }
    int ArenaCpuLimitedMatchingDateId { get; }
}
