/*
 * Looks up QuestBattleDeckSettingGroupMaster rows by QuestBattleDeckSettingGroupId. Its
 * constructors pass the rows and PrimaryKey to the MasterTable base, and the query methods then
 * forward to that base. No secondary key is declared, so queries go by this id alone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleDeckSettingGroupMasterTable : MasterTable<QuestBattleDeckSettingGroupMaster>, IMasterTableOf<QuestBattleDeckSettingGroupMaster, QuestBattleDeckSettingGroupMasterTable>
{
    private static readonly MasterKey<QuestBattleDeckSettingGroupMaster, int> PrimaryKey =
        new(nameof(QuestBattleDeckSettingGroupMaster.QuestBattleDeckSettingGroupId), static row => row.QuestBattleDeckSettingGroupId);

    public QuestBattleDeckSettingGroupMasterTable(QuestBattleDeckSettingGroupMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal QuestBattleDeckSettingGroupMasterTable(MasterRows<QuestBattleDeckSettingGroupMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static QuestBattleDeckSettingGroupMasterTable IMasterTableOf<QuestBattleDeckSettingGroupMaster, QuestBattleDeckSettingGroupMasterTable>.Create(MasterRows<QuestBattleDeckSettingGroupMaster> rows) => new(rows);

    public QuestBattleDeckSettingGroupMaster FindByQuestBattleDeckSettingGroupId(int key) => FindByPrimaryKey(key);

    public bool TryFindByQuestBattleDeckSettingGroupId(int key, [MaybeNullWhen(false)] out QuestBattleDeckSettingGroupMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public QuestBattleDeckSettingGroupMaster? FindClosestByQuestBattleDeckSettingGroupId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// Min and max are both int and are forwarded in this order without being compared or swapped
    /// here, so callers have to pass the lower bound first.
    /// </summary>
    public RangeView<QuestBattleDeckSettingGroupMaster> FindRangeByQuestBattleDeckSettingGroupId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleDeckSettingGroupMaster, QuestBattleDeckSettingGroupMasterTable>(PrimaryKey);
}
