using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>Hit points, attack and level-up items of a unit at one level of its growth curve.</summary>
[MessagePackFormatter(typeof(UnitLevelGrowthMasterFormatter))]
public sealed class UnitLevelGrowthMaster : IUnitLevelGrowthMaster
{
    public UnitLevelGrowthMaster(
        int unitLevelGrowthId,
        int groupId,
        int level,
        int hp,
        int atk,
        int costItemId,
        int cost,
        int useItemId,
        int useItemNum,
        int useItemGroupId)
    {
        UnitLevelGrowthId = unitLevelGrowthId;
        GroupId = groupId;
        Level = level;
        Hp = hp;
        Atk = atk;
        CostItemId = costItemId;
        Cost = cost;
        UseItemId = useItemId;
        UseItemNum = useItemNum;
        UseItemGroupId = useItemGroupId;
    }

    public int UnitLevelGrowthId { get; }

    public int GroupId { get; }

    /// <summary>The unit level the row describes; the highest level of a group is the unit's maximum.</summary>
    public int Level { get; }

    public int Hp { get; }

    public int Atk { get; }

    public int CostItemId { get; }

    public int Cost { get; }

    public int UseItemId { get; }

    public int UseItemNum { get; }

    public int UseItemGroupId { get; }
}
