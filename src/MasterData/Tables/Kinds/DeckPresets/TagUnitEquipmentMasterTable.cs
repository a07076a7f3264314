/*
 * Finds TagUnitEquipmentMaster rows by TagUnitEquipmentId or by the EquipmentGroupId they carry.
 * The two static keys reach the base table through whichever constructor runs, and the typed
 * methods then delegate to its primary or secondary searches. Primary lookups yield a row or a
 * range, while secondary ones yield views.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TagUnitEquipmentMasterTable : MasterTable<TagUnitEquipmentMaster, int>, IMasterTableOf<TagUnitEquipmentMaster, TagUnitEquipmentMasterTable>
{
    /// <summary>
    /// Static fields are initialised before any constructor body or base call can read them, so
    /// both keys exist when the first table is built.
    /// </summary>
    private static readonly MasterKey<TagUnitEquipmentMaster, int> PrimaryKey =
        new(nameof(TagUnitEquipmentMaster.TagUnitEquipmentId), static row => row.TagUnitEquipmentId);

    /// <summary>
    /// Argument order matters: both keys have the same type, so swapping them in a constructor call
    /// would still compile but exchange the two kinds of lookup.
    /// </summary>
    private static readonly MasterKey<TagUnitEquipmentMaster, int> SecondaryKey =
        new(nameof(TagUnitEquipmentMaster.EquipmentGroupId), static row => row.EquipmentGroupId);

    public TagUnitEquipmentMasterTable(TagUnitEquipmentMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal TagUnitEquipmentMasterTable(MasterRows<TagUnitEquipmentMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Forwards to the internal constructor, keeping the MasterRows route out of the class's public
    /// constructors.
    /// </summary>
    static TagUnitEquipmentMasterTable IMasterTableOf<TagUnitEquipmentMaster, TagUnitEquipmentMasterTable>.Create(MasterRows<TagUnitEquipmentMaster> rows) => new(rows);

    public TagUnitEquipmentMaster FindByTagUnitEquipmentId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTagUnitEquipmentId(int key, [MaybeNullWhen(false)] out TagUnitEquipmentMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TagUnitEquipmentMaster? FindClosestByTagUnitEquipmentId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TagUnitEquipmentMaster> FindRangeByTagUnitEquipmentId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<TagUnitEquipmentMaster> SortByEquipmentGroupId() => SortBySecondaryKey();

    /// <summary>
    /// The result is a view because one EquipmentGroupId can belong to several rows.
    /// </summary>
    public RangeView<TagUnitEquipmentMaster> FindByEquipmentGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<TagUnitEquipmentMaster> FindClosestByEquipmentGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<TagUnitEquipmentMaster> FindRangeByEquipmentGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TagUnitEquipmentMaster, TagUnitEquipmentMasterTable, int>(PrimaryKey, SecondaryKey);
}
