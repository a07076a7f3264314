/*
 * Typed lookups over SkillCardVariationMaster rows by int SkillCardVariationId, and by the
 * BindSkillCardId column as a secondary key. The constructors register both keys with the
 * MasterTable base, which carries out the searches the finders forward to. Exact and closest
 * lookups on the primary key give one row; those on the secondary key give a RangeView.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SkillCardVariationMasterTable : MasterTable<SkillCardVariationMaster, int>, IMasterTableOf<SkillCardVariationMaster, SkillCardVariationMasterTable>
{
    /// <summary>
    /// Static, so it is set before any constructor passes it to the base; an instance field could
    /// not be used in the base call.
    /// </summary>
    private static readonly MasterKey<SkillCardVariationMaster, int> PrimaryKey =
        new(nameof(SkillCardVariationMaster.SkillCardVariationId), static row => row.SkillCardVariationId);

    private static readonly MasterKey<SkillCardVariationMaster, int> SecondaryKey =
        new(nameof(SkillCardVariationMaster.BindSkillCardId), static row => row.BindSkillCardId);

    public SkillCardVariationMasterTable(SkillCardVariationMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal SkillCardVariationMasterTable(MasterRows<SkillCardVariationMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Lets generic code that knows just the IMasterTableOf constraint create this table; it is not
    /// callable directly on the class name.
    /// </summary>
    static SkillCardVariationMasterTable IMasterTableOf<SkillCardVariationMaster, SkillCardVariationMasterTable>.Create(MasterRows<SkillCardVariationMaster> rows) => new(rows);

    public SkillCardVariationMaster FindBySkillCardVariationId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySkillCardVariationId(int key, [MaybeNullWhen(false)] out SkillCardVariationMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SkillCardVariationMaster? FindClosestBySkillCardVariationId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SkillCardVariationMaster> FindRangeBySkillCardVariationId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<SkillCardVariationMaster> SortByBindSkillCardId() => SortBySecondaryKey();

    /// <summary>
    /// A view can hold several rows for one BindSkillCardId, so callers should not assume a single
    /// match.
    /// </summary>
    public RangeView<SkillCardVariationMaster> FindByBindSkillCardId(int key) => FindBySecondaryKey(key);

    public RangeView<SkillCardVariationMaster> FindClosestByBindSkillCardId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<SkillCardVariationMaster> FindRangeByBindSkillCardId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SkillCardVariationMaster, SkillCardVariationMasterTable, int>(PrimaryKey, SecondaryKey);
}
