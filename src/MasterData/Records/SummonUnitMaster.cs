using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>A unit that a card summons: the unit it is built from, its passive and its one card.</summary>
[MessagePackFormatter(typeof(SummonUnitMasterFormatter))]
public sealed class SummonUnitMaster : ISummonUnitMaster
{
    public SummonUnitMaster(
        int summonUnitId,
        int unitId,
        int passiveId,
        int activeSkillIId)
    {
        SummonUnitId = summonUnitId;
        UnitId = unitId;
        PassiveId = passiveId;
        ActiveSkillIId = activeSkillIId;
    }

    public int SummonUnitId { get; }

    public int UnitId { get; }

    public int PassiveId { get; }

    public int ActiveSkillIId { get; }
}
