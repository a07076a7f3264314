/*
 * Indexes mission battles by MissionBattleId and leaves storage and searching to MasterTable.
 * Generic database code builds it from MasterRows through Create, while other callers can pass a
 * sorted array.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class MissionBattleMasterTable : MasterTable<MissionBattleMaster>, IMasterTableOf<MissionBattleMaster, MissionBattleMasterTable>
{
    private static readonly MasterKey<MissionBattleMaster, int> PrimaryKey =
        new(nameof(MissionBattleMaster.MissionBattleId), static row => row.MissionBattleId);

    public MissionBattleMasterTable(MissionBattleMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Internal, so outside the assembly the array constructor is the one available; Create is the
    /// route to this one.
    /// </summary>
    internal MissionBattleMasterTable(MasterRows<MissionBattleMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static MissionBattleMasterTable IMasterTableOf<MissionBattleMaster, MissionBattleMasterTable>.Create(MasterRows<MissionBattleMaster> rows) => new(rows);

    public MissionBattleMaster FindByMissionBattleId(int key) => FindByPrimaryKey(key);

    public bool TryFindByMissionBattleId(int key, [MaybeNullWhen(false)] out MissionBattleMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public MissionBattleMaster? FindClosestByMissionBattleId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// Both bounds are ints and are passed on in the order min, max, so swapped arguments compile
    /// unnoticed.
    /// </summary>
    public RangeView<MissionBattleMaster> FindRangeByMissionBattleId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<MissionBattleMaster, MissionBattleMasterTable>(PrimaryKey);
}
