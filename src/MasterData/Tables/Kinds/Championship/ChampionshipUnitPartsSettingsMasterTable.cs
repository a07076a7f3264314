/*
 * Publishes ChampionshipUnitPartsSettingsMaster rows for lookup by
 * ChampionshipUnitPartsSettingsId. The constructors pass the rows and static PrimaryKey to the
 * MasterTable base, and every query is then answered by the base method of the matching kind.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipUnitPartsSettingsMasterTable : MasterTable<ChampionshipUnitPartsSettingsMaster>, IMasterTableOf<ChampionshipUnitPartsSettingsMaster, ChampionshipUnitPartsSettingsMasterTable>
{
    /// <summary>
    /// Pairs the column's name with the function that reads it from a row; pointing only one of
    /// them at another property would compile but make the description disagree with the lookups.
    /// </summary>
    private static readonly MasterKey<ChampionshipUnitPartsSettingsMaster, int> PrimaryKey =
        new(nameof(ChampionshipUnitPartsSettingsMaster.ChampionshipUnitPartsSettingsId), static row => row.ChampionshipUnitPartsSettingsId);

    public ChampionshipUnitPartsSettingsMasterTable(ChampionshipUnitPartsSettingsMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipUnitPartsSettingsMasterTable(MasterRows<ChampionshipUnitPartsSettingsMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ChampionshipUnitPartsSettingsMasterTable IMasterTableOf<ChampionshipUnitPartsSettingsMaster, ChampionshipUnitPartsSettingsMasterTable>.Create(MasterRows<ChampionshipUnitPartsSettingsMaster> rows) => new(rows);

    public ChampionshipUnitPartsSettingsMaster FindByChampionshipUnitPartsSettingsId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Result is declared non-nullable yet may be null on a false return, which the attribute tells
    /// the compiler.
    /// </summary>
    public bool TryFindByChampionshipUnitPartsSettingsId(int key, [MaybeNullWhen(false)] out ChampionshipUnitPartsSettingsMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipUnitPartsSettingsMaster? FindClosestByChampionshipUnitPartsSettingsId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ChampionshipUnitPartsSettingsMaster> FindRangeByChampionshipUnitPartsSettingsId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipUnitPartsSettingsMaster, ChampionshipUnitPartsSettingsMasterTable>(PrimaryKey);
}
