/*
 * Typed lookups over QuestBattleUnitEquipmentMaster rows by two int columns:
 * QuestBattleUnitEquipmentId as primary key and EquipmentGroupId as secondary key. Both
 * constructors give the two keys to the MasterTable base, which does the searching. Primary
 * lookups by exact or closest key yield one row, while lookups by group yield a RangeView of rows.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleUnitEquipmentMasterTable : MasterTable<QuestBattleUnitEquipmentMaster, int>, IMasterTableOf<QuestBattleUnitEquipmentMaster, QuestBattleUnitEquipmentMasterTable>
{
    private static readonly MasterKey<QuestBattleUnitEquipmentMaster, int> PrimaryKey =
        new(nameof(QuestBattleUnitEquipmentMaster.QuestBattleUnitEquipmentId), static row => row.QuestBattleUnitEquipmentId);

    /// <summary>
    /// Its int key type must match the second type argument of the MasterTable base and the third
    /// one in CreateMetaTable; changing the column's type means changing all of them together.
    /// </summary>
    private static readonly MasterKey<QuestBattleUnitEquipmentMaster, int> SecondaryKey =
        new(nameof(QuestBattleUnitEquipmentMaster.EquipmentGroupId), static row => row.EquipmentGroupId);

    public QuestBattleUnitEquipmentMasterTable(QuestBattleUnitEquipmentMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal QuestBattleUnitEquipmentMasterTable(MasterRows<QuestBattleUnitEquipmentMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Explicit static interface implementation, reached through a type parameter constrained to
    /// IMasterTableOf, so generic code can build the table from MasterRows without naming the
    /// internal constructor.
    /// </summary>
    static QuestBattleUnitEquipmentMasterTable IMasterTableOf<QuestBattleUnitEquipmentMaster, QuestBattleUnitEquipmentMasterTable>.Create(MasterRows<QuestBattleUnitEquipmentMaster> rows) => new(rows);

    public QuestBattleUnitEquipmentMaster FindByQuestBattleUnitEquipmentId(int key) => FindByPrimaryKey(key);

    public bool TryFindByQuestBattleUnitEquipmentId(int key, [MaybeNullWhen(false)] out QuestBattleUnitEquipmentMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public QuestBattleUnitEquipmentMaster? FindClosestByQuestBattleUnitEquipmentId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<QuestBattleUnitEquipmentMaster> FindRangeByQuestBattleUnitEquipmentId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<QuestBattleUnitEquipmentMaster> SortByEquipmentGroupId() => SortBySecondaryKey();

    /// <summary>
    /// Returns a view instead of a single row because several rows may carry the same
    /// EquipmentGroupId.
    /// </summary>
    public RangeView<QuestBattleUnitEquipmentMaster> FindByEquipmentGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<QuestBattleUnitEquipmentMaster> FindClosestByEquipmentGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    /// <summary>
    /// Both bounds and the direction flag go to the base untouched; min and max are neither swapped
    /// nor checked here.
    /// </summary>
    public RangeView<QuestBattleUnitEquipmentMaster> FindRangeByEquipmentGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleUnitEquipmentMaster, QuestBattleUnitEquipmentMasterTable, int>(PrimaryKey, SecondaryKey);
}
