/*
 * Looks up ChampionshipSettingsMaster rows by ChampionshipSettingsId through the MasterTable base.
 * Instance creation and the static description draw on the same PrimaryKey, so the key is defined
 * in one place.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipSettingsMasterTable : MasterTable<ChampionshipSettingsMaster>, IMasterTableOf<ChampionshipSettingsMaster, ChampionshipSettingsMasterTable>
{
    private static readonly MasterKey<ChampionshipSettingsMaster, int> PrimaryKey =
        new(nameof(ChampionshipSettingsMaster.ChampionshipSettingsId), static row => row.ChampionshipSettingsId);

    public ChampionshipSettingsMasterTable(ChampionshipSettingsMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipSettingsMasterTable(MasterRows<ChampionshipSettingsMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Satisfies the static member of IMasterTableOf, which lets code generic over the table type
    /// construct it without reflection; new(rows) resolves to the internal constructor.
    /// </summary>
    static ChampionshipSettingsMasterTable IMasterTableOf<ChampionshipSettingsMaster, ChampionshipSettingsMasterTable>.Create(MasterRows<ChampionshipSettingsMaster> rows) => new(rows);

    public ChampionshipSettingsMaster FindByChampionshipSettingsId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipSettingsId(int key, [MaybeNullWhen(false)] out ChampionshipSettingsMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Test the result for null before use; the signature allows for there being no row to return.
    /// </summary>
    public ChampionshipSettingsMaster? FindClosestByChampionshipSettingsId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipSettingsMaster> FindRangeByChampionshipSettingsId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipSettingsMaster, ChampionshipSettingsMasterTable>(PrimaryKey);
}
