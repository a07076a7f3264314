/*
 * Serves QuestBattleMaster rows by QuestBattleId through typed forwards to the MasterTable base.
 * Rows enter by array or by MasterRows, and PrimaryKey ties together construction, lookup and
 * description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleMasterTable : MasterTable<QuestBattleMaster>, IMasterTableOf<QuestBattleMaster, QuestBattleMasterTable>
{
    private static readonly MasterKey<QuestBattleMaster, int> PrimaryKey =
        new(nameof(QuestBattleMaster.QuestBattleId), static row => row.QuestBattleId);

    public QuestBattleMasterTable(QuestBattleMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal QuestBattleMasterTable(MasterRows<QuestBattleMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Static interface member, so generic code can build the table from its type argument alone,
    /// without reflection or a factory object.
    /// </summary>
    static QuestBattleMasterTable IMasterTableOf<QuestBattleMaster, QuestBattleMasterTable>.Create(MasterRows<QuestBattleMaster> rows) => new(rows);

    public QuestBattleMaster FindByQuestBattleId(int key) => FindByPrimaryKey(key);

    public bool TryFindByQuestBattleId(int key, [MaybeNullWhen(false)] out QuestBattleMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public QuestBattleMaster? FindClosestByQuestBattleId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<QuestBattleMaster> FindRangeByQuestBattleId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Static and independent of loaded rows; it reuses PrimaryKey so the description follows any
    /// change to the key.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleMaster, QuestBattleMasterTable>(PrimaryKey);
}
