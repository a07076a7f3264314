/*
 * Looks up TagBattleScheduleMaster rows by TagBattleScheduleId, passing one static key to the base
 * table for searching and to CreateMetaTable for describing the table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TagBattleScheduleMasterTable : MasterTable<TagBattleScheduleMaster>, IMasterTableOf<TagBattleScheduleMaster, TagBattleScheduleMasterTable>
{
    /// <summary>
    /// Pairs the column name with the function that reads it; nameof makes a property rename carry
    /// into the name string too.
    /// </summary>
    private static readonly MasterKey<TagBattleScheduleMaster, int> PrimaryKey =
        new(nameof(TagBattleScheduleMaster.TagBattleScheduleId), static row => row.TagBattleScheduleId);

    public TagBattleScheduleMasterTable(TagBattleScheduleMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TagBattleScheduleMasterTable(MasterRows<TagBattleScheduleMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// The argument's type selects the internal MasterRows constructor, not the public array one.
    /// </summary>
    static TagBattleScheduleMasterTable IMasterTableOf<TagBattleScheduleMaster, TagBattleScheduleMasterTable>.Create(MasterRows<TagBattleScheduleMaster> rows) => new(rows);

    public TagBattleScheduleMaster FindByTagBattleScheduleId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTagBattleScheduleId(int key, [MaybeNullWhen(false)] out TagBattleScheduleMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// The nullable return means callers must handle the case of no row, unlike
    /// FindByTagBattleScheduleId, whose return type is non-nullable.
    /// </summary>
    public TagBattleScheduleMaster? FindClosestByTagBattleScheduleId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TagBattleScheduleMaster> FindRangeByTagBattleScheduleId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TagBattleScheduleMaster, TagBattleScheduleMasterTable>(PrimaryKey);
}
