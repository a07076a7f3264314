/*
 * Typed lookups over QuestBattleStageMaster rows by their int QuestBattleStageId. Both
 * constructors hand the rows and one shared key definition to the MasterTable base, and each
 * finder forwards to the base's primary-key search, so search behaviour is changed there and not
 * here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleStageMasterTable : MasterTable<QuestBattleStageMaster>, IMasterTableOf<QuestBattleStageMaster, QuestBattleStageMasterTable>
{
    /// <summary>
    /// Shared by every instance and by CreateMetaTable, so lookups and the table description use
    /// the same column. The name comes from nameof, so renaming the property also changes the key
    /// name.
    /// </summary>
    private static readonly MasterKey<QuestBattleStageMaster, int> PrimaryKey =
        new(nameof(QuestBattleStageMaster.QuestBattleStageId), static row => row.QuestBattleStageId);

    public QuestBattleStageMasterTable(QuestBattleStageMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal QuestBattleStageMasterTable(MasterRows<QuestBattleStageMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static QuestBattleStageMasterTable IMasterTableOf<QuestBattleStageMaster, QuestBattleStageMasterTable>.Create(MasterRows<QuestBattleStageMaster> rows) => new(rows);

    public QuestBattleStageMaster FindByQuestBattleStageId(int key) => FindByPrimaryKey(key);

    public bool TryFindByQuestBattleStageId(int key, [MaybeNullWhen(false)] out QuestBattleStageMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// The nullable return means callers must handle getting no row.
    /// </summary>
    public QuestBattleStageMaster? FindClosestByQuestBattleStageId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<QuestBattleStageMaster> FindRangeByQuestBattleStageId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleStageMaster, QuestBattleStageMasterTable>(PrimaryKey);
}
