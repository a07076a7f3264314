/*
 * Gathers what defines one quest stage in an immutable row of twenty values. The row mostly points
 * elsewhere: prizes, computer team and scripted play are given as group ids that a reader has to
 * look up. MessagePack handles the class through the formatter in the attribute, and the
 * constructor copies the values without checking or combining them.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One stage of a quest: difficulty, number, win condition, computer team and prizes.</summary>
[MessagePackFormatter(typeof(QuestBattleStageMasterFormatter))]
public sealed class QuestBattleStageMaster : IQuestBattleStageMaster
{
    /// <summary>
    /// Int parameters stand side by side in long runs, so two swapped ids still compile. Named
    /// arguments guard against that when a row is built by hand.
    /// </summary>
    public QuestBattleStageMaster(
        int questBattleStageId,
        int questBattleStageGroupId,
        int stageNum,
        int type,
        int questBattleStagePrizeGroupId,
        int questBattleAiGroupId,
        int deckSettingGroupId,
        int playerTeamPassiveId,
        string? stageTitleKey,
        int battleStartTurn,
        int battleEndTurn,
        BattleLogicDefine.QuestBattleWinConditionType winConditionType,
        int winConditionParam1,
        int winConditionParam2,
        int winConditionParam3,
        string? winConditionTextKey,
        string? questBattleBannerImagePath,
        DateTime openTime,
        DateTime closeTime,
        int infomationId)
    {
        QuestBattleStageId = questBattleStageId;
        QuestBattleStageGroupId = questBattleStageGroupId;
        StageNum = stageNum;
        Type = type;
        QuestBattleStagePrizeGroupId = questBattleStagePrizeGroupId;
        QuestBattleAiGroupId = questBattleAiGroupId;
        DeckSettingGroupId = deckSettingGroupId;
        PlayerTeamPassiveId = playerTeamPassiveId;
        StageTitleKey = stageTitleKey;
        BattleStartTurn = battleStartTurn;
        BattleEndTurn = battleEndTurn;
        WinConditionType = winConditionType;
        WinConditionParam1 = winConditionParam1;
        WinConditionParam2 = winConditionParam2;
        WinConditionParam3 = winConditionParam3;
        WinConditionTextKey = winConditionTextKey;
        QuestBattleBannerImagePath = questBattleBannerImagePath;
        OpenTime = openTime;
        CloseTime = closeTime;
        InfomationId = infomationId;
    }

    public int QuestBattleStageId { get; }

    public int QuestBattleStageGroupId { get; }

    public int StageNum { get; }

    /// <summary>Difficulty: Normal 1, Hard 2, Hell 3.</summary>
    public int Type { get; }

    public int QuestBattleStagePrizeGroupId { get; }

    /// <summary>
    /// A group key, not the id of one script row; QuestBattleAiMaster has both a row id and a group
    /// id, and this belongs with the group.
    /// </summary>
    public int QuestBattleAiGroupId { get; }

    public int DeckSettingGroupId { get; }

    public int PlayerTeamPassiveId { get; }

    /// <summary>
    /// Null is possible here and in the other two string properties, and it is passed on unchanged.
    /// </summary>
    public string? StageTitleKey { get; }

    public int BattleStartTurn { get; }

    public int BattleEndTurn { get; }

    /// <summary>
    /// Read this before the three parameters below: they are plain ints whose sense depends on the
    /// chosen condition.
    /// </summary>
    public BattleLogicDefine.QuestBattleWinConditionType WinConditionType { get; }

    public int WinConditionParam1 { get; }

    public int WinConditionParam2 { get; }

    public int WinConditionParam3 { get; }

    public string? WinConditionTextKey { get; }

    public string? QuestBattleBannerImagePath { get; }

    /// <summary>
    /// The stage has a window of its own, apart from the one in QuestBattleMaster, and nothing here
    /// compares the two.
    /// </summary>
    public DateTime OpenTime { get; }

    public DateTime CloseTime { get; }

    public int InfomationId { get; }
}
