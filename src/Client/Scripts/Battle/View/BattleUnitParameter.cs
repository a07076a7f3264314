using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin;

/// <summary>What the battle view knows of one unit before its view exists: its master row and its battle state.</summary>
public sealed class BattleUnitParameter
{
    private BattleUnitParameter(UnitMaster master, UnitParam? unitParam)
    {
        Master = master;
        UnitParam = unitParam;
    }

    public UnitMaster Master { get; }

    public UnitParam? UnitParam { get; }

    /// <summary>The descriptor of the unit of that master row; none when the row is missing.</summary>
    public static BattleUnitParameter? Make(int unitMasterId, UnitParam? unitParam) =>
        MasterDataManager.GetUnitMaster(unitMasterId) is { } master ? new BattleUnitParameter(master, unitParam) : null;
}
