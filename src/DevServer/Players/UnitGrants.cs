using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Players;

internal static class UnitGrants
{
    /// <summary>The special card of a unit that is given none: the first card of its special card group, or none.</summary>
    public static int DefaultSpecialCard(MemoryDatabase master, UnitMaster unit) =>
        master.SpecialCardGroupMasterTable.FindByGroupId(unit.SpecialCardGroupId).FirstOrDefault()?.SkillCardId ?? 0;

    /// <summary>Gives the player a level-1 unit of that master row with its default special card; answers its owned id.</summary>
    public static long Grant(Holdings holdings, MemoryDatabase master, UnitMaster unit) =>
        holdings.AddUnit(unit.UnitId, 1, DefaultSpecialCard(master, unit), 1, []);
}
