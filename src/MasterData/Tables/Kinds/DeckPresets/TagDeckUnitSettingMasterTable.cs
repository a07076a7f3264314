/*
 * Serves TagDeckUnitSettingMaster rows by TagDeckUnitSettingId, one row at a time or as a range,
 * and by DeckGroupId, as row views. Either constructor passes both static keys to the base table,
 * and each public lookup forwards to the base search for its key. The table description is built
 * from those same keys, so lookups and metadata name the same columns.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TagDeckUnitSettingMasterTable : MasterTable<TagDeckUnitSettingMaster, int>, IMasterTableOf<TagDeckUnitSettingMaster, TagDeckUnitSettingMasterTable>
{
    private static readonly MasterKey<TagDeckUnitSettingMaster, int> PrimaryKey =
        new(nameof(TagDeckUnitSettingMaster.TagDeckUnitSettingId), static row => row.TagDeckUnitSettingId);

    /// <summary>
    /// The second type argument of the base class, int, is this key's type; changing the column's
    /// type means changing it there, in CreateMetaTable and in the lookup parameters.
    /// </summary>
    private static readonly MasterKey<TagDeckUnitSettingMaster, int> SecondaryKey =
        new(nameof(TagDeckUnitSettingMaster.DeckGroupId), static row => row.DeckGroupId);

    public TagDeckUnitSettingMasterTable(TagDeckUnitSettingMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal TagDeckUnitSettingMasterTable(MasterRows<TagDeckUnitSettingMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static TagDeckUnitSettingMasterTable IMasterTableOf<TagDeckUnitSettingMaster, TagDeckUnitSettingMasterTable>.Create(MasterRows<TagDeckUnitSettingMaster> rows) => new(rows);

    public TagDeckUnitSettingMaster FindByTagDeckUnitSettingId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTagDeckUnitSettingId(int key, [MaybeNullWhen(false)] out TagDeckUnitSettingMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Null is a possible result here, whereas FindClosestByDeckGroupId returns a view instead of a
    /// nullable row.
    /// </summary>
    public TagDeckUnitSettingMaster? FindClosestByTagDeckUnitSettingId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TagDeckUnitSettingMaster> FindRangeByTagDeckUnitSettingId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Takes no key: it exposes the base table's secondary-key ordering, not a filtered group.
    /// </summary>
    public RangeView<TagDeckUnitSettingMaster> SortByDeckGroupId() => SortBySecondaryKey();

    public RangeView<TagDeckUnitSettingMaster> FindByDeckGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<TagDeckUnitSettingMaster> FindClosestByDeckGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<TagDeckUnitSettingMaster> FindRangeByDeckGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TagDeckUnitSettingMaster, TagDeckUnitSettingMasterTable, int>(PrimaryKey, SecondaryKey);
}
