/*
 * Typed lookups over SkillCardGrowthMaster rows, by unique-style int SkillCardGrowthId or by the
 * GroupId that ties rows together. Construction passes both keys to the MasterTable base, and the
 * public methods are thin forwards to its primary and secondary searches.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SkillCardGrowthMasterTable : MasterTable<SkillCardGrowthMaster, int>, IMasterTableOf<SkillCardGrowthMaster, SkillCardGrowthMasterTable>
{
    private static readonly MasterKey<SkillCardGrowthMaster, int> PrimaryKey =
        new(nameof(SkillCardGrowthMaster.SkillCardGrowthId), static row => row.SkillCardGrowthId);

    /// <summary>
    /// Passed second to the base constructor and to CreateMetaTable. Both keys have the same type,
    /// so swapping them by accident would still compile and would make the id finders search by
    /// GroupId.
    /// </summary>
    private static readonly MasterKey<SkillCardGrowthMaster, int> SecondaryKey =
        new(nameof(SkillCardGrowthMaster.GroupId), static row => row.GroupId);

    public SkillCardGrowthMasterTable(SkillCardGrowthMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal SkillCardGrowthMasterTable(MasterRows<SkillCardGrowthMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static SkillCardGrowthMasterTable IMasterTableOf<SkillCardGrowthMaster, SkillCardGrowthMasterTable>.Create(MasterRows<SkillCardGrowthMaster> rows) => new(rows);

    public SkillCardGrowthMaster FindBySkillCardGrowthId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySkillCardGrowthId(int key, [MaybeNullWhen(false)] out SkillCardGrowthMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SkillCardGrowthMaster? FindClosestBySkillCardGrowthId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SkillCardGrowthMaster> FindRangeBySkillCardGrowthId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Takes no key: it exposes the rows through the secondary key's ordering, where the other
    /// GroupId methods narrow them by key.
    /// </summary>
    public RangeView<SkillCardGrowthMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<SkillCardGrowthMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<SkillCardGrowthMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<SkillCardGrowthMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    /// <summary>
    /// Describes the table from the same static keys the instances use, and needs no loaded rows
    /// because it is static.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SkillCardGrowthMaster, SkillCardGrowthMasterTable, int>(PrimaryKey, SecondaryKey);
}
