/*
 * Wraps ChampionshipUnitV2Master rows for search by ChampionshipUnitV2Id. Rows and key are given
 * to the MasterTable base once, at construction, and the public methods pass their arguments on to
 * it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipUnitV2MasterTable : MasterTable<ChampionshipUnitV2Master>, IMasterTableOf<ChampionshipUnitV2Master, ChampionshipUnitV2MasterTable>
{
    private static readonly MasterKey<ChampionshipUnitV2Master, int> PrimaryKey =
        new(nameof(ChampionshipUnitV2Master.ChampionshipUnitV2Id), static row => row.ChampionshipUnitV2Id);

    public ChampionshipUnitV2MasterTable(ChampionshipUnitV2Master[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Internal counterpart of the array constructor, used by Create for rows already held as
    /// MasterRows.
    /// </summary>
    internal ChampionshipUnitV2MasterTable(MasterRows<ChampionshipUnitV2Master> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipUnitV2MasterTable IMasterTableOf<ChampionshipUnitV2Master, ChampionshipUnitV2MasterTable>.Create(MasterRows<ChampionshipUnitV2Master> rows) => new(rows);

    public ChampionshipUnitV2Master FindByChampionshipUnitV2Id(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipUnitV2Id(int key, [MaybeNullWhen(false)] out ChampionshipUnitV2Master result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipUnitV2Master? FindClosestByChampionshipUnitV2Id(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// Min, max and ascendant reach the base unchecked, so how reversed bounds behave is decided
    /// there.
    /// </summary>
    public RangeView<ChampionshipUnitV2Master> FindRangeByChampionshipUnitV2Id(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipUnitV2Master, ChampionshipUnitV2MasterTable>(PrimaryKey);
}
