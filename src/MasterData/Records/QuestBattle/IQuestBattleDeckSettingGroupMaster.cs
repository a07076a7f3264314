/*
 * Lets callers read the settings of a computer player without depending on the class that stores
 * them.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_deck_setting_group_m".</summary>
public interface IQuestBattleDeckSettingGroupMaster
{
    int QuestBattleDeckSettingGroupId { get; }
    int DeckGroupId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    int ProfileIconId { get; }
    int BgId { get; }
    string? BgmName { get; }
}
