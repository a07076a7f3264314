/*
 * Keys ChampionshipMaster rows by ChampionshipId and publishes the MasterTable base's primary-key
 * searches under id-specific names. Construction passes rows and key to the base; nothing is
 * stored or computed here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipMasterTable : MasterTable<ChampionshipMaster>, IMasterTableOf<ChampionshipMaster, ChampionshipMasterTable>
{
    /// <summary>
    /// Using nameof keeps the key's column name in step with the property when it is renamed.
    /// </summary>
    private static readonly MasterKey<ChampionshipMaster, int> PrimaryKey =
        new(nameof(ChampionshipMaster.ChampionshipId), static row => row.ChampionshipId);

    public ChampionshipMasterTable(ChampionshipMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipMasterTable(MasterRows<ChampionshipMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipMasterTable IMasterTableOf<ChampionshipMaster, ChampionshipMasterTable>.Create(MasterRows<ChampionshipMaster> rows) => new(rows);

    public ChampionshipMaster FindByChampionshipId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipId(int key, [MaybeNullWhen(false)] out ChampionshipMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipMaster? FindClosestByChampionshipId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// The result is a RangeView, not a single row; ascendant is forwarded to the base to choose
    /// the direction of the view.
    /// </summary>
    public RangeView<ChampionshipMaster> FindRangeByChampionshipId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipMaster, ChampionshipMasterTable>(PrimaryKey);
}
