/*
 * Keeps one milestone prize as an immutable set of integers, serialized through the formatter its
 * attribute names and readable through ITrophyArenaRewardContentMaster.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One prize of a trophy road milestone.</summary>
[MessagePackFormatter(typeof(TrophyArenaRewardContentMasterFormatter))]
public sealed class TrophyArenaRewardContentMaster : ITrophyArenaRewardContentMaster
{
    public TrophyArenaRewardContentMaster(
        int trophyArenaRewardContentId,
        int groupId,
        int prizeCategoryId,
        int prizeValue,
        int prizeNum,
        int exValue)
    {
        TrophyArenaRewardContentId = trophyArenaRewardContentId;
        GroupId = groupId;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        PrizeNum = prizeNum;
        ExValue = exValue;
    }

    public int TrophyArenaRewardContentId { get; }

    /// <summary>
    /// Not unique by anything enforced here: several prizes may carry the same number, so a lookup
    /// by group has to allow for more than one row.
    /// </summary>
    public int GroupId { get; }

    public int PrizeCategoryId { get; }

    public int PrizeValue { get; }

    public int PrizeNum { get; }

    public int ExValue { get; }
}
