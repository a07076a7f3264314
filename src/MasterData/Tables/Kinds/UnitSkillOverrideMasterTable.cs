/*
 * Combines id lookups on UnitSkillOverrideId with group lookups on GroupId for
 * UnitSkillOverrideMaster rows. The first kind searches the rows directly and the second a
 * secondary index, both inside the base class. The set of rows does not change after construction,
 * so the index never needs refreshing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitSkillOverrideMasterTable : MasterTable<UnitSkillOverrideMaster, int>, IMasterTableOf<UnitSkillOverrideMaster, UnitSkillOverrideMasterTable>
{
    private static readonly MasterKey<UnitSkillOverrideMaster, int> PrimaryKey =
        new(nameof(UnitSkillOverrideMaster.UnitSkillOverrideId), static row => row.UnitSkillOverrideId);

    private static readonly MasterKey<UnitSkillOverrideMaster, int> SecondaryKey =
        new(nameof(UnitSkillOverrideMaster.GroupId), static row => row.GroupId);

    /// <summary>
    /// Builds the group index at once from the same array, so unlike the MasterRows constructor it
    /// pays that cost even if no group query follows.
    /// </summary>
    public UnitSkillOverrideMasterTable(UnitSkillOverrideMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal UnitSkillOverrideMasterTable(MasterRows<UnitSkillOverrideMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitSkillOverrideMasterTable IMasterTableOf<UnitSkillOverrideMaster, UnitSkillOverrideMasterTable>.Create(MasterRows<UnitSkillOverrideMaster> rows) => new(rows);

    public UnitSkillOverrideMaster FindByUnitSkillOverrideId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitSkillOverrideId(int key, [MaybeNullWhen(false)] out UnitSkillOverrideMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitSkillOverrideMaster? FindClosestByUnitSkillOverrideId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitSkillOverrideMaster> FindRangeByUnitSkillOverrideId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitSkillOverrideMaster> SortByGroupId() => SortBySecondaryKey();

    /// <summary>
    /// Takes an int just as the id lookup does, so passing an override id here compiles but is
    /// matched against GroupId.
    /// </summary>
    public RangeView<UnitSkillOverrideMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<UnitSkillOverrideMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitSkillOverrideMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    /// <summary>
    /// The third type argument is the type of the secondary key and has to agree with SecondaryKey;
    /// changing the type of GroupId means changing it here, in the field and in the base class
    /// argument.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitSkillOverrideMaster, UnitSkillOverrideMasterTable, int>(PrimaryKey, SecondaryKey);
}
