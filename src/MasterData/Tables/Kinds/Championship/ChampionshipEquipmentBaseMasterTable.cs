/*
 * Supplies the row type and key that turn the generic MasterTable base into a lookup by
 * ChampionshipEquipmentBaseId. The class holds no instance state of its own, so the rows live in
 * the base.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ChampionshipEquipmentBaseMasterTable : MasterTable<ChampionshipEquipmentBaseMaster>, IMasterTableOf<ChampionshipEquipmentBaseMaster, ChampionshipEquipmentBaseMasterTable>
{
    /// <summary>
    /// The int here must agree with the key parameters of the lookups below; a change of the id's
    /// type has to be made in both places.
    /// </summary>
    private static readonly MasterKey<ChampionshipEquipmentBaseMaster, int> PrimaryKey =
        new(nameof(ChampionshipEquipmentBaseMaster.ChampionshipEquipmentBaseId), static row => row.ChampionshipEquipmentBaseId);

    public ChampionshipEquipmentBaseMasterTable(ChampionshipEquipmentBaseMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ChampionshipEquipmentBaseMasterTable(MasterRows<ChampionshipEquipmentBaseMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// The argument type selects the internal MasterRows constructor, not the array one.
    /// </summary>
    static ChampionshipEquipmentBaseMasterTable IMasterTableOf<ChampionshipEquipmentBaseMaster, ChampionshipEquipmentBaseMasterTable>.Create(MasterRows<ChampionshipEquipmentBaseMaster> rows) => new(rows);

    public ChampionshipEquipmentBaseMaster FindByChampionshipEquipmentBaseId(int key) => FindByPrimaryKey(key);

    public bool TryFindByChampionshipEquipmentBaseId(int key, [MaybeNullWhen(false)] out ChampionshipEquipmentBaseMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ChampionshipEquipmentBaseMaster? FindClosestByChampionshipEquipmentBaseId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// Neither the order of min and max nor their values are checked here; the base receives them
    /// as given.
    /// </summary>
    public RangeView<ChampionshipEquipmentBaseMaster> FindRangeByChampionshipEquipmentBaseId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ChampionshipEquipmentBaseMaster, ChampionshipEquipmentBaseMasterTable>(PrimaryKey);
}
