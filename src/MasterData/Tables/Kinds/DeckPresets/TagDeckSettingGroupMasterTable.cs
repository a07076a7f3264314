/*
 * Gives typed access to TagDeckSettingGroupMaster rows by their int TagDeckSettingGroupId, with
 * the base table doing the searches through the key supplied by either constructor.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TagDeckSettingGroupMasterTable : MasterTable<TagDeckSettingGroupMaster>, IMasterTableOf<TagDeckSettingGroupMaster, TagDeckSettingGroupMasterTable>
{
    private static readonly MasterKey<TagDeckSettingGroupMaster, int> PrimaryKey =
        new(nameof(TagDeckSettingGroupMaster.TagDeckSettingGroupId), static row => row.TagDeckSettingGroupId);

    /// <summary>
    /// The array is forwarded as it comes, without a sort or an order check here, so callers must
    /// supply it already sorted.
    /// </summary>
    public TagDeckSettingGroupMasterTable(TagDeckSettingGroupMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TagDeckSettingGroupMasterTable(MasterRows<TagDeckSettingGroupMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Lets generic code build this table from MasterRows without naming the concrete class or
    /// using reflection.
    /// </summary>
    static TagDeckSettingGroupMasterTable IMasterTableOf<TagDeckSettingGroupMaster, TagDeckSettingGroupMasterTable>.Create(MasterRows<TagDeckSettingGroupMaster> rows) => new(rows);

    public TagDeckSettingGroupMaster FindByTagDeckSettingGroupId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// MaybeNullWhen(false) tells the compiler's null analysis that result can be null only when
    /// the method returns false.
    /// </summary>
    public bool TryFindByTagDeckSettingGroupId(int key, [MaybeNullWhen(false)] out TagDeckSettingGroupMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TagDeckSettingGroupMaster? FindClosestByTagDeckSettingGroupId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TagDeckSettingGroupMaster> FindRangeByTagDeckSettingGroupId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TagDeckSettingGroupMaster, TagDeckSettingGroupMasterTable>(PrimaryKey);
}
