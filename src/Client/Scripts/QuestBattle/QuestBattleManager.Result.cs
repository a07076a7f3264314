using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.QuestBattleUtil;

namespace Velloran.Quorin;

// The stage the player chose, the prizes of the last quest battle, and what they amount to.
public sealed partial class QuestBattleManager
{
    /// <summary>The prizes and chests of the last finished quest battle, until the stage screen has shown them.</summary>
    public ResultData? ResultDataCache { get; set; }

    /// <summary>The stage selected on the stage screen.</summary>
    public QuestBattleStageMaster? SelectStageMasterCache { get; set; }

    /// <summary>That stage's id; 0 for none.</summary>
    public int SelectStageId { get; set; }

    /// <summary>A quest battle's prizes and chests as its result gave them.</summary>
    public sealed record ResultData(BattleResultResponce.ProtoPrizeCategoryData[]? PrizeResult, BattleResultResponce.ProtoBattlePassTreasureData[]? TreasureResult);

    public void ResetStageCache()
    {
        SelectStageMasterCache = null;
        SelectStageId = 0;
    }

    /// <summary>No stage of the difficulty in the running event is uncleared (true when it has none); false without an answer or an event.</summary>
    public bool IsDifficultyCleared(DifficultyType difficulty) =>
        Response is not null && GetCurrentQuestBattleMaster() is { } quest
        && GetQuestBattleStageMasters(quest.QuestBattleStageGroupId).Where(s => s.Type == (int)difficulty).All(s => IsStageClear(s.QuestBattleStageId));

    /// <summary>What the last quest battle's result amounts to, once the new home answer is in: nothing when it gave nothing.</summary>
    public BattleResultType GetBattleResultType()
    {
        if (ResultDataCache is not { } result) return BattleResultType.None;
        if ((result.PrizeResult?.Length ?? 0) == 0 && (result.TreasureResult?.Length ?? 0) == 0) return BattleResultType.None;
        var stageId = BattleLogicManager.Ins?.QuestBattleStageId ?? 0;
        if (MasterDataManager.QuestBattleStageMasters.FirstOrDefault(s => s.QuestBattleStageId == stageId) is not { } stage) return BattleResultType.None;
        if (!IsDifficultyCleared((DifficultyType)stage.Type)) return BattleResultType.FirstWin;
        return (DifficultyType)stage.Type switch
        {
            DifficultyType.Normal => BattleResultType.FirstNormalComplete,
            DifficultyType.Hard => BattleResultType.FirstHardComplete,
            DifficultyType.Hell => BattleResultType.FirstHellComplete,
            _ => BattleResultType.None,
        };
    }
}
