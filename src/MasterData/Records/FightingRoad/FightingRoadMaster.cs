/*
 * Describes one fighting road period in an immutable row. Its floors and banned classes are not
 * stored inside it but are rows of FightingRoadStageMaster and FightingRoadBanUnitClassMaster that
 * carry the same group ids. The constructor copies its values unchecked, and
 * FightingRoadMasterFormatter serves MessagePack.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One fighting road period with its window, floors and banned classes.</summary>
[MessagePackFormatter(typeof(FightingRoadMasterFormatter))]
public sealed class FightingRoadMaster : IFightingRoadMaster
{
    public FightingRoadMaster(
        int fightingRoadId,
        int fightingRoadStageGroupId,
        int fightingRoadBanUnitClassGroupId,
        int recoverChallengeUseCategory,
        int recoverChallengeUseValue,
        int recoverChallengeUseNum,
        int recoverChallengeUseExValue,
        int recoverChallengeNum,
        DateTime openTime,
        DateTime closeTime,
        DateTime endTime)
    {
        FightingRoadId = fightingRoadId;
        FightingRoadStageGroupId = fightingRoadStageGroupId;
        FightingRoadBanUnitClassGroupId = fightingRoadBanUnitClassGroupId;
        RecoverChallengeUseCategory = recoverChallengeUseCategory;
        RecoverChallengeUseValue = recoverChallengeUseValue;
        RecoverChallengeUseNum = recoverChallengeUseNum;
        RecoverChallengeUseExValue = recoverChallengeUseExValue;
        RecoverChallengeNum = recoverChallengeNum;
        OpenTime = openTime;
        CloseTime = closeTime;
        EndTime = endTime;
    }

    public int FightingRoadId { get; }

    /// <summary>
    /// Picks out the floors: the FightingRoadStageMaster rows with this same group id belong to the
    /// road.
    /// </summary>
    public int FightingRoadStageGroupId { get; }

    public int FightingRoadBanUnitClassGroupId { get; }

    public int RecoverChallengeUseCategory { get; }

    public int RecoverChallengeUseValue { get; }

    /// <summary>
    /// Easy to confuse with RecoverChallengeNum, which is a column of its own without "Use" in its
    /// name.
    /// </summary>
    public int RecoverChallengeUseNum { get; }

    public int RecoverChallengeUseExValue { get; }

    public int RecoverChallengeNum { get; }

    public DateTime OpenTime { get; }

    public DateTime CloseTime { get; }

    /// <summary>
    /// A third time besides OpenTime and CloseTime; the constructor does not compare the three.
    /// </summary>
    public DateTime EndTime { get; }
}
