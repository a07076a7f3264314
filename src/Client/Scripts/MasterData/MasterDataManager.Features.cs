using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// Unit classes and disassembly, the playing guide, battle missions and deep-link schemes. The
// scheme and unit class lookups are strict: a missing id fails with the table's key-not-found error.
public static partial class MasterDataManager
{
    public static RangeView<PlayingGuideMaster> GetPlayingGuideMasters() => Db.PlayingGuideMasterTable.All;

    public static RangeView<MissionBattleMaster> GetMissionBattleMasters() => Db.MissionBattleMasterTable.All;

    public static RangeView<UnitClassMaster> GetUnitClassMasters() => Db.UnitClassMasterTable.All;

    public static SchemeMaster GetSchemeMaster(int schemeId) => Db.SchemeMasterTable.FindBySchemeId(schemeId);

    public static UnitClassMaster GetUnitClassMaster(int selectUnitId) => Db.UnitClassMasterTable.FindByUnitClassId(selectUnitId);

    public static IEnumerable<UnitDisassembleMaster> GetUnitDisassembleMaster(int disassembleGroupId) =>
        Db.UnitDisassembleMasterTable.All.Where(d => d.GroupId == disassembleGroupId);
}
