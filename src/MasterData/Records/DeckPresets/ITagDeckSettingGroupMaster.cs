/*
 * Exposes a tag battle deck preset for reading only, implemented by TagDeckSettingGroupMaster; the
 * names, music and sound texts may be null.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "tag_deck_setting_group_m".</summary>
public interface ITagDeckSettingGroupMaster
{
    int TagDeckSettingGroupId { get; }
    int DeckGroupId { get; }
    int ArenaClassId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    int ProfileIconId { get; }
    int BgId { get; }
    string? BgmName { get; }
    float BgmSuddenDeathPitch { get; }
    string? SeSuddenDeathName { get; }
}
