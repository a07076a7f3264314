using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One unit class and whether filter screens offer it.</summary>
[MessagePackFormatter(typeof(UnitClassMasterFormatter))]
public sealed class UnitClassMaster : IUnitClassMaster
{
    public UnitClassMaster(
        int unitClassId,
        int isDisplay)
    {
        UnitClassId = unitClassId;
        IsDisplay = isDisplay;
    }

    /// <summary>A value of <see cref="BattleLogicDefine.UnitClass"/>.</summary>
    public int UnitClassId { get; }

    public int IsDisplay { get; }
}
