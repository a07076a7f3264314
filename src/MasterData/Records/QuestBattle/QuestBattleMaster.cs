/*
 * Holds one period and the key of its stage group in an immutable row, which MessagePack handles
 * through the formatter named in the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One quest battle period with its window.</summary>
[MessagePackFormatter(typeof(QuestBattleMasterFormatter))]
public sealed class QuestBattleMaster : IQuestBattleMaster
{
    public QuestBattleMaster(
        int questBattleId,
        int questBattleStageGroupId,
        DateTime openTime,
        DateTime closeTime)
    {
        QuestBattleId = questBattleId;
        QuestBattleStageGroupId = questBattleStageGroupId;
        OpenTime = openTime;
        CloseTime = closeTime;
    }

    public int QuestBattleId { get; }

    public int QuestBattleStageGroupId { get; }

    /// <summary>
    /// Stored with its DateTime Kind unchanged, so compare it with a clock value on the same time
    /// basis.
    /// </summary>
    public DateTime OpenTime { get; }

    public DateTime CloseTime { get; }
}
