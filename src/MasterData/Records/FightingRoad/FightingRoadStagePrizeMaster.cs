/*
 * Describes one prize of a fighting road floor in an immutable row, which MessagePack handles
 * through FightingRoadStagePrizeMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One prize of a fighting road floor.</summary>
[MessagePackFormatter(typeof(FightingRoadStagePrizeMasterFormatter))]
public sealed class FightingRoadStagePrizeMaster : IFightingRoadStagePrizeMaster
{
    public FightingRoadStagePrizeMaster(
        int fightingRoadStagePrizeId,
        int fightingRoadStagePrizeGroupId,
        int prizeCategory,
        int prizeValue,
        int prizeNum,
        int exValue,
        int unitClass)
    {
        FightingRoadStagePrizeId = fightingRoadStagePrizeId;
        FightingRoadStagePrizeGroupId = fightingRoadStagePrizeGroupId;
        PrizeCategory = prizeCategory;
        PrizeValue = prizeValue;
        PrizeNum = prizeNum;
        ExValue = exValue;
        UnitClass = unitClass;
    }

    public int FightingRoadStagePrizeId { get; }

    /// <summary>
    /// A floor names this group rather than a single prize, so two rows with the same value give it
    /// two prizes.
    /// </summary>
    public int FightingRoadStagePrizeGroupId { get; }

    public int PrizeCategory { get; }

    public int PrizeValue { get; }

    public int PrizeNum { get; }

    public int ExValue { get; }

    /// <summary>
    /// A plain int here, whereas WeaponMaster.UnitClass has the enum type, so comparing the two
    /// needs a cast.
    /// </summary>
    public int UnitClass { get; }
}
