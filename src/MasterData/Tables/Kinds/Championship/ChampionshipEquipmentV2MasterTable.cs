/*
 * Offers single-row, nearest-row and range lookups over ChampionshipEquipmentV2Master rows by
 * ChampionshipEquipmentV2Id. Each is a one-line call into the MasterTable base, which got the rows
 * and the key at construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipEquipmentV2MasterTable : MasterTable<ChampionshipEquipmentV2Master>, IMasterTableOf<ChampionshipEquipmentV2Master, ChampionshipEquipmentV2MasterTable>
{
    private static readonly MasterKey<ChampionshipEquipmentV2Master, int> PrimaryKey =
        new(nameof(ChampionshipEquipmentV2Master.ChampionshipEquipmentV2Id), static row => row.ChampionshipEquipmentV2Id);

    /// <summary>
    /// The parameter name carries the precondition: rows must come in sorted, and this constructor
    /// does not sort them or test their order.
    /// </summary>
    public ChampionshipEquipmentV2MasterTable(ChampionshipEquipmentV2Master[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipEquipmentV2MasterTable(MasterRows<ChampionshipEquipmentV2Master> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipEquipmentV2MasterTable IMasterTableOf<ChampionshipEquipmentV2Master, ChampionshipEquipmentV2MasterTable>.Create(MasterRows<ChampionshipEquipmentV2Master> rows) => new(rows);

    public ChampionshipEquipmentV2Master FindByChampionshipEquipmentV2Id(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// MaybeNullWhen(false) lets the compiler treat result as non-null once the call has returned
    /// true, and warn when it is used without that test.
    /// </summary>
    public bool TryFindByChampionshipEquipmentV2Id(int key, [MaybeNullWhen(false)] out ChampionshipEquipmentV2Master result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipEquipmentV2Master? FindClosestByChampionshipEquipmentV2Id(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipEquipmentV2Master> FindRangeByChampionshipEquipmentV2Id(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipEquipmentV2Master, ChampionshipEquipmentV2MasterTable>(PrimaryKey);
}
