/*
 * Indexes QuestBattleDeckUnitSettingMaster rows by their own QuestBattleDeckUnitSettingId and by
 * DeckGroupId. The first key gives single rows; the second gives views, which suits fetching the
 * rows of one deck group. The two-key MasterTable base receives both keys at construction and does
 * the searching.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class QuestBattleDeckUnitSettingMasterTable : MasterTable<QuestBattleDeckUnitSettingMaster, int>, IMasterTableOf<QuestBattleDeckUnitSettingMaster, QuestBattleDeckUnitSettingMasterTable>
{
    private static readonly MasterKey<QuestBattleDeckUnitSettingMaster, int> PrimaryKey =
        new(nameof(QuestBattleDeckUnitSettingMaster.QuestBattleDeckUnitSettingId), static row => row.QuestBattleDeckUnitSettingId);

    /// <summary>
    /// Rows may share a DeckGroupId. If three rows carry group 7, FindByDeckGroupId(7) is the
    /// lookup meant to reach all three, which is why it returns a view.
    /// </summary>
    private static readonly MasterKey<QuestBattleDeckUnitSettingMaster, int> SecondaryKey =
        new(nameof(QuestBattleDeckUnitSettingMaster.DeckGroupId), static row => row.DeckGroupId);

    public QuestBattleDeckUnitSettingMasterTable(QuestBattleDeckUnitSettingMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal QuestBattleDeckUnitSettingMasterTable(MasterRows<QuestBattleDeckUnitSettingMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static QuestBattleDeckUnitSettingMasterTable IMasterTableOf<QuestBattleDeckUnitSettingMaster, QuestBattleDeckUnitSettingMasterTable>.Create(MasterRows<QuestBattleDeckUnitSettingMaster> rows) => new(rows);

    public QuestBattleDeckUnitSettingMaster FindByQuestBattleDeckUnitSettingId(int key) => FindByPrimaryKey(key);

    public bool TryFindByQuestBattleDeckUnitSettingId(int key, [MaybeNullWhen(false)] out QuestBattleDeckUnitSettingMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public QuestBattleDeckUnitSettingMaster? FindClosestByQuestBattleDeckUnitSettingId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<QuestBattleDeckUnitSettingMaster> FindRangeByQuestBattleDeckUnitSettingId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Takes no key and returns a view from the base's secondary-key ordering instead of the
    /// primary-key one.
    /// </summary>
    public RangeView<QuestBattleDeckUnitSettingMaster> SortByDeckGroupId() => SortBySecondaryKey();

    public RangeView<QuestBattleDeckUnitSettingMaster> FindByDeckGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<QuestBattleDeckUnitSettingMaster> FindClosestByDeckGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<QuestBattleDeckUnitSettingMaster> FindRangeByDeckGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    /// <summary>
    /// The extra int type argument is the secondary key's value type, and the argument order must
    /// match the constructors: primary, then secondary.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<QuestBattleDeckUnitSettingMaster, QuestBattleDeckUnitSettingMasterTable, int>(PrimaryKey, SecondaryKey);
}
