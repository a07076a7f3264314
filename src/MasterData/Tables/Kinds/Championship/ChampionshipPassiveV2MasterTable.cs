/*
 * Makes ChampionshipPassiveV2Master rows searchable by ChampionshipPassiveV2Id. The MasterTable
 * base does the searching, while this class contributes the key selector and method names that tie
 * each int argument to that id.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipPassiveV2MasterTable : MasterTable<ChampionshipPassiveV2Master>, IMasterTableOf<ChampionshipPassiveV2Master, ChampionshipPassiveV2MasterTable>
{
    /// <summary>
    /// Name and selector describe one column and must be changed together, since the base and the
    /// description both receive this object.
    /// </summary>
    private static readonly MasterKey<ChampionshipPassiveV2Master, int> PrimaryKey =
        new(nameof(ChampionshipPassiveV2Master.ChampionshipPassiveV2Id), static row => row.ChampionshipPassiveV2Id);

    public ChampionshipPassiveV2MasterTable(ChampionshipPassiveV2Master[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipPassiveV2MasterTable(MasterRows<ChampionshipPassiveV2Master> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipPassiveV2MasterTable IMasterTableOf<ChampionshipPassiveV2Master, ChampionshipPassiveV2MasterTable>.Create(MasterRows<ChampionshipPassiveV2Master> rows) => new(rows);

    public ChampionshipPassiveV2Master FindByChampionshipPassiveV2Id(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipPassiveV2Id(int key, [MaybeNullWhen(false)] out ChampionshipPassiveV2Master result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Differs from the exact lookups in that a neighbouring row can be returned, so check the
    /// row's own id if an exact match matters.
    /// </summary>
    public ChampionshipPassiveV2Master? FindClosestByChampionshipPassiveV2Id(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipPassiveV2Master> FindRangeByChampionshipPassiveV2Id(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipPassiveV2Master, ChampionshipPassiveV2MasterTable>(PrimaryKey);
}
