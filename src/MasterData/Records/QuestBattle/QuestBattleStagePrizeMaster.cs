/*
 * Describes one prize as seven ints that stay fixed after construction, with MessagePack sent to
 * the named formatter by the attribute.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One prize of a quest stage.</summary>
[MessagePackFormatter(typeof(QuestBattleStagePrizeMasterFormatter))]
public sealed class QuestBattleStagePrizeMaster : IQuestBattleStagePrizeMaster
{
    public QuestBattleStagePrizeMaster(
        int questBattleStagePrizeId,
        int questBattleStagePrizeGroupId,
        int prizeCategory,
        int prizeValue,
        int prizeNum,
        int exValue,
        int unitClass)
    {
        QuestBattleStagePrizeId = questBattleStagePrizeId;
        QuestBattleStagePrizeGroupId = questBattleStagePrizeGroupId;
        PrizeCategory = prizeCategory;
        PrizeValue = prizeValue;
        PrizeNum = prizeNum;
        ExValue = exValue;
        UnitClass = unitClass;
    }

    public int QuestBattleStagePrizeId { get; }

    /// <summary>
    /// Shared by the prizes of one group, whereas the property above identifies the row;
    /// QuestBattleStageMaster refers to prizes by a group id of this name.
    /// </summary>
    public int QuestBattleStagePrizeGroupId { get; }

    public int PrizeCategory { get; }

    /// <summary>
    /// Not to be read without PrizeCategory, as the number alone does not tell what kind of prize
    /// it belongs to.
    /// </summary>
    public int PrizeValue { get; }

    public int PrizeNum { get; }

    public int ExValue { get; }

    public int UnitClass { get; }
}
