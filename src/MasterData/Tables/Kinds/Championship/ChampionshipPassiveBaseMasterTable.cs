/*
 * Adapts the generic MasterTable base to ChampionshipPassiveBaseMaster rows. Rows and the static
 * PrimaryKey go to the base in the constructor, after which the public lookups delegate to it with
 * the caller's arguments unchanged.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipPassiveBaseMasterTable : MasterTable<ChampionshipPassiveBaseMaster>, IMasterTableOf<ChampionshipPassiveBaseMaster, ChampionshipPassiveBaseMasterTable>
{
    private static readonly MasterKey<ChampionshipPassiveBaseMaster, int> PrimaryKey =
        new(nameof(ChampionshipPassiveBaseMaster.ChampionshipPassiveBaseId), static row => row.ChampionshipPassiveBaseId);

    public ChampionshipPassiveBaseMasterTable(ChampionshipPassiveBaseMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipPassiveBaseMasterTable(MasterRows<ChampionshipPassiveBaseMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Lets generic loading code build the table from its type parameter alone; being an explicit
    /// implementation, it does not appear as a public member of the class.
    /// </summary>
    static ChampionshipPassiveBaseMasterTable IMasterTableOf<ChampionshipPassiveBaseMaster, ChampionshipPassiveBaseMasterTable>.Create(MasterRows<ChampionshipPassiveBaseMaster> rows) => new(rows);

    public ChampionshipPassiveBaseMaster FindByChampionshipPassiveBaseId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipPassiveBaseId(int key, [MaybeNullWhen(false)] out ChampionshipPassiveBaseMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipPassiveBaseMaster? FindClosestByChampionshipPassiveBaseId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipPassiveBaseMaster> FindRangeByChampionshipPassiveBaseId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Static, so the table's shape can be described before any rows exist; the two type arguments
    /// name the row type and this table type.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipPassiveBaseMaster, ChampionshipPassiveBaseMasterTable>(PrimaryKey);
}
