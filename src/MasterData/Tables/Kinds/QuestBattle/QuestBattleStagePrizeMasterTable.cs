/*
 * Typed lookups over QuestBattleStagePrizeMaster rows by their int QuestBattleStagePrizeId. The
 * class adds the key definition and readable method names, while storage and searching belong to
 * the MasterTable base that the constructors fill.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleStagePrizeMasterTable : MasterTable<QuestBattleStagePrizeMaster>, IMasterTableOf<QuestBattleStagePrizeMaster, QuestBattleStagePrizeMasterTable>
{
    private static readonly MasterKey<QuestBattleStagePrizeMaster, int> PrimaryKey =
        new(nameof(QuestBattleStagePrizeMaster.QuestBattleStagePrizeId), static row => row.QuestBattleStagePrizeId);

    /// <summary>
    /// The array is passed on unchanged; nothing here sorts or checks it, so the order promised by
    /// the parameter name is the caller's duty.
    /// </summary>
    public QuestBattleStagePrizeMasterTable(QuestBattleStagePrizeMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal QuestBattleStagePrizeMasterTable(MasterRows<QuestBattleStagePrizeMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static QuestBattleStagePrizeMasterTable IMasterTableOf<QuestBattleStagePrizeMaster, QuestBattleStagePrizeMasterTable>.Create(MasterRows<QuestBattleStagePrizeMaster> rows) => new(rows);

    public QuestBattleStagePrizeMaster FindByQuestBattleStagePrizeId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// When this returns false the out value may be null, so test the return value before using
    /// result. FindByQuestBattleStagePrizeId has no such signal in its signature.
    /// </summary>
    public bool TryFindByQuestBattleStagePrizeId(int key, [MaybeNullWhen(false)] out QuestBattleStagePrizeMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public QuestBattleStagePrizeMaster? FindClosestByQuestBattleStagePrizeId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<QuestBattleStagePrizeMaster> FindRangeByQuestBattleStagePrizeId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleStagePrizeMaster, QuestBattleStagePrizeMasterTable>(PrimaryKey);
}
