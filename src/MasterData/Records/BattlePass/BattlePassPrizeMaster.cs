/*
 * Holds one battle pass prize as eight integers that cannot change after construction, with a
 * formatter attached by attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One prize of a battle pass track; the client takes prize lists from the server.</summary>
[MessagePackFormatter(typeof(BattlePassPrizeMasterFormatter))]
public sealed class BattlePassPrizeMaster : IBattlePassPrizeMaster
{
    /// <summary>
    /// All parameters are integers, so the compiler cannot catch a wrong order: passing passLevel
    /// before prizeType would silently exchange the two properties. Named arguments avoid this when
    /// a row is built by hand.
    /// </summary>
    public BattlePassPrizeMaster(
        int battlePassPrizeId,
        int prizeGroupId,
        int prizeType,
        int passLevel,
        int prizeCategoryId,
        int prizeValue,
        int prizeNum,
        int exValue)
    {
        BattlePassPrizeId = battlePassPrizeId;
        PrizeGroupId = prizeGroupId;
        PrizeType = prizeType;
        PassLevel = passLevel;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        PrizeNum = prizeNum;
        ExValue = exValue;
    }

    public int BattlePassPrizeId { get; }

    public int PrizeGroupId { get; }

    public int PrizeType { get; }

    /// <summary>
    /// A level number, not the id of a BattlePassExperienceMaster row; that record has a PassLevel
    /// of its own to compare with.
    /// </summary>
    public int PassLevel { get; }

    public int PrizeCategoryId { get; }

    public int PrizeValue { get; }

    public int PrizeNum { get; }

    public int ExValue { get; }
}
