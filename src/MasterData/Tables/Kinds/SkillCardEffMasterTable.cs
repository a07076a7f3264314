/*
 * Typed lookups over SkillCardEffMaster rows, by their own int SkillCardEffId or by the
 * BindSkillCardId column they carry. The constructors pass both keys to the MasterTable base, and
 * the finders forward to its primary or secondary search according to the column in their name.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SkillCardEffMasterTable : MasterTable<SkillCardEffMaster, int>, IMasterTableOf<SkillCardEffMaster, SkillCardEffMasterTable>
{
    private static readonly MasterKey<SkillCardEffMaster, int> PrimaryKey =
        new(nameof(SkillCardEffMaster.SkillCardEffId), static row => row.SkillCardEffId);

    /// <summary>
    /// Rows can share a BindSkillCardId, which is why the finders on this key return a RangeView
    /// and not one row.
    /// </summary>
    private static readonly MasterKey<SkillCardEffMaster, int> SecondaryKey =
        new(nameof(SkillCardEffMaster.BindSkillCardId), static row => row.BindSkillCardId);

    /// <summary>
    /// Expects rows already in order, as the parameter name says; this constructor does no sorting
    /// of its own before handing the array to the base.
    /// </summary>
    public SkillCardEffMasterTable(SkillCardEffMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal SkillCardEffMasterTable(MasterRows<SkillCardEffMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static SkillCardEffMasterTable IMasterTableOf<SkillCardEffMaster, SkillCardEffMasterTable>.Create(MasterRows<SkillCardEffMaster> rows) => new(rows);

    public SkillCardEffMaster FindBySkillCardEffId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySkillCardEffId(int key, [MaybeNullWhen(false)] out SkillCardEffMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SkillCardEffMaster? FindClosestBySkillCardEffId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SkillCardEffMaster> FindRangeBySkillCardEffId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<SkillCardEffMaster> SortByBindSkillCardId() => SortBySecondaryKey();

    public RangeView<SkillCardEffMaster> FindByBindSkillCardId(int key) => FindBySecondaryKey(key);

    /// <summary>
    /// Unlike the closest lookup on SkillCardEffId, this yields a view and not a nullable row, so
    /// callers look at the view's contents instead of testing for null.
    /// </summary>
    public RangeView<SkillCardEffMaster> FindClosestByBindSkillCardId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<SkillCardEffMaster> FindRangeByBindSkillCardId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SkillCardEffMaster, SkillCardEffMasterTable, int>(PrimaryKey, SecondaryKey);
}
