/*
 * Looks up arena class settings by ArenaClassSettingId, with the searching itself left to
 * MasterTable. Rows arrive as a sorted array or, through Create, as MasterRows, and both
 * constructors give the base the same PrimaryKey. CreateMetaTable describes the table from that
 * key too.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ArenaClassSettingMasterTable : MasterTable<ArenaClassSettingMaster>, IMasterTableOf<ArenaClassSettingMaster, ArenaClassSettingMasterTable>
{
    /// <summary>
    /// Pairs the key's name with the function that reads it from a row; change both together, or
    /// the description will name a different field from the one searched.
    /// </summary>
    private static readonly MasterKey<ArenaClassSettingMaster, int> PrimaryKey =
        new(nameof(ArenaClassSettingMaster.ArenaClassSettingId), static row => row.ArenaClassSettingId);

    public ArenaClassSettingMasterTable(ArenaClassSettingMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ArenaClassSettingMasterTable(MasterRows<ArenaClassSettingMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ArenaClassSettingMasterTable IMasterTableOf<ArenaClassSettingMaster, ArenaClassSettingMasterTable>.Create(MasterRows<ArenaClassSettingMaster> rows) => new(rows);

    public ArenaClassSettingMaster FindByArenaClassSettingId(int key) => FindByPrimaryKey(key);

    public bool TryFindByArenaClassSettingId(int key, [MaybeNullWhen(false)] out ArenaClassSettingMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ArenaClassSettingMaster? FindClosestByArenaClassSettingId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ArenaClassSettingMaster> FindRangeByArenaClassSettingId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ArenaClassSettingMaster, ArenaClassSettingMasterTable>(PrimaryKey);
}
