/*
 * Indexes UnitClassPassiveMaster rows two ways: by UnitClassPassiveId, which is meant to identify
 * one row, and by UnitClass, which several rows may share. Primary lookups search the rows in id
 * order; secondary ones go through an index that the base class holds beside them. Given an array,
 * the index is built during construction; given MasterRows, decoding and indexing wait for the
 * first lookup that needs them. Both keys are static and reused by the metadata description.
 */
using System.Diagnostics.CodeAnalysis;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UnitClassPassiveMasterTable : MasterTable<UnitClassPassiveMaster, BattleLogicDefine.UnitClass>, IMasterTableOf<UnitClassPassiveMaster, UnitClassPassiveMasterTable>
{
    private static readonly MasterKey<UnitClassPassiveMaster, int> PrimaryKey =
        new(nameof(UnitClassPassiveMaster.UnitClassPassiveId), static row => row.UnitClassPassiveId);

    /// <summary>
    /// Enumeration values compare by their underlying number, so that number, not the member name,
    /// decides the order and what falls between two bounds.
    /// </summary>
    private static readonly MasterKey<UnitClassPassiveMaster, BattleLogicDefine.UnitClass> SecondaryKey =
        new(nameof(UnitClassPassiveMaster.UnitClass), static row => row.UnitClass);

    public UnitClassPassiveMasterTable(UnitClassPassiveMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal UnitClassPassiveMasterTable(MasterRows<UnitClassPassiveMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static UnitClassPassiveMasterTable IMasterTableOf<UnitClassPassiveMaster, UnitClassPassiveMasterTable>.Create(MasterRows<UnitClassPassiveMaster> rows) => new(rows);

    public UnitClassPassiveMaster FindByUnitClassPassiveId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUnitClassPassiveId(int key, [MaybeNullWhen(false)] out UnitClassPassiveMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public UnitClassPassiveMaster? FindClosestByUnitClassPassiveId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UnitClassPassiveMaster> FindRangeByUnitClassPassiveId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<UnitClassPassiveMaster> SortByUnitClass() => SortBySecondaryKey();

    /// <summary>
    /// Returns a view rather than one row, since the secondary key need not be unique.
    /// </summary>
    public RangeView<UnitClassPassiveMaster> FindByUnitClass(BattleLogicDefine.UnitClass key) => FindBySecondaryKey(key);

    public RangeView<UnitClassPassiveMaster> FindClosestByUnitClass(BattleLogicDefine.UnitClass key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<UnitClassPassiveMaster> FindRangeByUnitClass(BattleLogicDefine.UnitClass min, BattleLogicDefine.UnitClass max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UnitClassPassiveMaster, UnitClassPassiveMasterTable, BattleLogicDefine.UnitClass>(PrimaryKey, SecondaryKey);
}
