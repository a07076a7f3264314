/*
 * Exposes ChampionshipDeckConditionsMaster rows by their integer id. The static PrimaryKey links
 * the parts: the constructors give it to the MasterTable base, whose search methods the public
 * lookups call, and CreateMetaTable puts it in the table description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipDeckConditionsMasterTable : MasterTable<ChampionshipDeckConditionsMaster>, IMasterTableOf<ChampionshipDeckConditionsMaster, ChampionshipDeckConditionsMasterTable>
{
    private static readonly MasterKey<ChampionshipDeckConditionsMaster, int> PrimaryKey =
        new(nameof(ChampionshipDeckConditionsMaster.ChampionshipDeckConditionsId), static row => row.ChampionshipDeckConditionsId);

    public ChampionshipDeckConditionsMasterTable(ChampionshipDeckConditionsMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Takes rows already wrapped in MasterRows and is internal, so code outside the assembly has
    /// to use the array constructor or go through the interface's Create.
    /// </summary>
    internal ChampionshipDeckConditionsMasterTable(MasterRows<ChampionshipDeckConditionsMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipDeckConditionsMasterTable IMasterTableOf<ChampionshipDeckConditionsMaster, ChampionshipDeckConditionsMasterTable>.Create(MasterRows<ChampionshipDeckConditionsMaster> rows) => new(rows);

    public ChampionshipDeckConditionsMaster FindByChampionshipDeckConditionsId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipDeckConditionsId(int key, [MaybeNullWhen(false)] out ChampionshipDeckConditionsMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Both arguments go straight to the base, with selectLower stating which neighbour is wanted
    /// when no row has the exact key; null is a possible result.
    /// </summary>
    public ChampionshipDeckConditionsMaster? FindClosestByChampionshipDeckConditionsId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipDeckConditionsMaster> FindRangeByChampionshipDeckConditionsId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipDeckConditionsMaster, ChampionshipDeckConditionsMasterTable>(PrimaryKey);
}
