namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_m".</summary>
public interface IQuestBattleMaster
{
    int QuestBattleId { get; }
    int QuestBattleStageGroupId { get; }
    DateTime OpenTime { get; }
    DateTime CloseTime { get; }
}
