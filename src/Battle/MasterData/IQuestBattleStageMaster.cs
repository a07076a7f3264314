/*
 * Ties one quest battle stage to its prize, AI and deck setting groups by id, and carries its turn
 * bounds, win condition and opening period.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_stage_m".</summary>
public interface IQuestBattleStageMaster
{
    int QuestBattleStageId { get; }
    int QuestBattleStageGroupId { get; }
    int StageNum { get; }
    int Type { get; }
    int QuestBattleStagePrizeGroupId { get; }
    int QuestBattleAiGroupId { get; }
    int DeckSettingGroupId { get; }
    int PlayerTeamPassiveId { get; }
    string? StageTitleKey { get; }
    int BattleStartTurn { get; }
    int BattleEndTurn { get; }
    BattleLogicDefine.QuestBattleWinConditionType WinConditionType { get; }
    /// <summary>
    /// The three parameters are untyped ints whose meaning can only be read together with
    /// WinConditionType.
    /// </summary>
    int WinConditionParam1 { get; }
    int WinConditionParam2 { get; }
    int WinConditionParam3 { get; }
    string? WinConditionTextKey { get; }
    string? QuestBattleBannerImagePath { get; }
    /// <summary>
    /// Neither time can be null, and comparing DateTime values ignores their Kind, so both sides of
    /// a comparison must be in the same time zone.
    /// </summary>
    DateTime OpenTime { get; }
    DateTime CloseTime { get; }
    int InfomationId { get; }
}
