/*
 * Carries one reward prize as six integers that are fixed at construction and read back unchanged,
 * with the attribute naming the formatter that serializes it.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One prize of a rare-drop event.</summary>
[MessagePackFormatter(typeof(BattleResultRewardDetailMasterFormatter))]
public sealed class BattleResultRewardDetailMaster : IBattleResultRewardDetailMaster
{
    public BattleResultRewardDetailMaster(
        int battleResultRewardDetailId,
        int battleResultRewardGroupId,
        int categoryId,
        int value,
        int num,
        int lot)
    {
        BattleResultRewardDetailId = battleResultRewardDetailId;
        BattleResultRewardGroupId = battleResultRewardGroupId;
        CategoryId = categoryId;
        Value = value;
        Num = num;
        Lot = lot;
    }

    public int BattleResultRewardDetailId { get; }

    /// <summary>
    /// BattleResultRewardMaster has a property of the same name, so a window and its prizes are
    /// related by equal ids; neither object holds a reference to the other.
    /// </summary>
    public int BattleResultRewardGroupId { get; }

    public int CategoryId { get; }

    public int Value { get; }

    public int Num { get; }

    public int Lot { get; }
}
