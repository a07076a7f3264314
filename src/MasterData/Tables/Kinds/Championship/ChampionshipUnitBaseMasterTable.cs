/*
 * Specialises the MasterTable base for ChampionshipUnitBaseMaster rows keyed by
 * ChampionshipUnitBaseId. The lookups add only typing and naming, so any change in search
 * behaviour belongs in the base and would affect other tables built on it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipUnitBaseMasterTable : MasterTable<ChampionshipUnitBaseMaster>, IMasterTableOf<ChampionshipUnitBaseMaster, ChampionshipUnitBaseMasterTable>
{
    private static readonly MasterKey<ChampionshipUnitBaseMaster, int> PrimaryKey =
        new(nameof(ChampionshipUnitBaseMaster.ChampionshipUnitBaseId), static row => row.ChampionshipUnitBaseId);

    /// <summary>
    /// Expects rows in key order, as the parameter name says, and forwards them without sorting.
    /// </summary>
    public ChampionshipUnitBaseMasterTable(ChampionshipUnitBaseMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipUnitBaseMasterTable(MasterRows<ChampionshipUnitBaseMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipUnitBaseMasterTable IMasterTableOf<ChampionshipUnitBaseMaster, ChampionshipUnitBaseMasterTable>.Create(MasterRows<ChampionshipUnitBaseMaster> rows) => new(rows);

    public ChampionshipUnitBaseMaster FindByChampionshipUnitBaseId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipUnitBaseId(int key, [MaybeNullWhen(false)] out ChampionshipUnitBaseMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipUnitBaseMaster? FindClosestByChampionshipUnitBaseId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipUnitBaseMaster> FindRangeByChampionshipUnitBaseId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Needs no instance or rows, since it works from the static key and the type arguments.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipUnitBaseMaster, ChampionshipUnitBaseMasterTable>(PrimaryKey);
}
