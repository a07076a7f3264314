using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public static partial class BattleUnitParamFunctions
{
    /// <summary>A snapshot of the unit; taking its buffs clears their update flags.</summary>
    public static Packet_UnitInfo CreateUnitSyncInfo(UnitParam unit)
    {
        var info = new Packet_UnitInfo();
        DuplicateUnitSyncInfo(unit, info);
        return info;
    }

    public static void DuplicateUnitSyncInfo(UnitParam unit, Packet_UnitInfo info)
    {
        info.Location = MakeLocationPacket(unit);
        info.UniqueId = MakeUniqueIdPacket(unit);
        info.Life = unit.CurrentLife;
        info.Shield = unit.CurrentShield;
        info.Buffs = unit.Buffs.MakeSycData();
    }

    /// <summary>Applies a received snapshot: cell, life, shield and buffs; team, seat and id are left alone.</summary>
    public static void SyncUnitInfo(UnitParam unit, Packet_UnitInfo info)
    {
        unit.Fluctuance.CurrentCell = BattleLogicColRow.From(info.Location?.Cell ?? 0);
        unit.Fluctuance.CurrentLife = info.Life;
        unit.Fluctuance.CurrentShield = info.Shield;
        unit.Buffs.SyncBuffDatas(info.Buffs ?? []);
    }
}
