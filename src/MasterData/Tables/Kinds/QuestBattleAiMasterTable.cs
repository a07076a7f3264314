/*
 * Typed lookups over QuestBattleAiMaster rows by their int QuestBattleAiId, with each finder
 * forwarding to the primary-key search of the MasterTable base that the constructors set up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleAiMasterTable : MasterTable<QuestBattleAiMaster>, IMasterTableOf<QuestBattleAiMaster, QuestBattleAiMasterTable>
{
    /// <summary>
    /// The selector is a static lambda, so it captures nothing and one key object can serve all
    /// instances of the table.
    /// </summary>
    private static readonly MasterKey<QuestBattleAiMaster, int> PrimaryKey =
        new(nameof(QuestBattleAiMaster.QuestBattleAiId), static row => row.QuestBattleAiId);

    public QuestBattleAiMasterTable(QuestBattleAiMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal QuestBattleAiMasterTable(MasterRows<QuestBattleAiMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static QuestBattleAiMasterTable IMasterTableOf<QuestBattleAiMaster, QuestBattleAiMasterTable>.Create(MasterRows<QuestBattleAiMaster> rows) => new(rows);

    public QuestBattleAiMaster FindByQuestBattleAiId(int key) => FindByPrimaryKey(key);

    public bool TryFindByQuestBattleAiId(int key, [MaybeNullWhen(false)] out QuestBattleAiMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// selectLower is handed to the base, which picks the neighbour when no row matches exactly;
    /// the result can be null, unlike that of FindByQuestBattleAiId.
    /// </summary>
    public QuestBattleAiMaster? FindClosestByQuestBattleAiId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<QuestBattleAiMaster> FindRangeByQuestBattleAiId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleAiMaster, QuestBattleAiMasterTable>(PrimaryKey);
}
