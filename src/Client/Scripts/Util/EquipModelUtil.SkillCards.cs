using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// A skill card's progress towards its next level, with the wild cards that can make up for copies.
public static partial class EquipModelUtil
{
    public const int WildCardItemCommonId = 501;
    public const int WildCardItemRareId = 502;
    public const int WildCardItemEpicId = 503;

    /// <summary>A card's copies against the copies and gold its next level needs.</summary>
    public sealed class ExpInfo
    {
        /// <summary>The copies held (or counted by the caller).</summary>
        public int Numerator { get; init; }

        /// <summary>The copies the next level needs.</summary>
        public int Denominator { get; init; }

        /// <summary>The copies and the gold are enough.</summary>
        public bool Enough { get; init; }

        public bool CardEnough { get; init; }

        /// <summary>The wild cards of the card's rarity held.</summary>
        public int WildCardNumerator { get; init; }

        public bool WildCardAndGoldEnough { get; init; }

        public bool WildCardEnough { get; init; }

        public float Ratio => Denominator < 1 ? 0f : (float)Numerator / Denominator;

        public float WildCardRatio => Denominator < 1 ? 0f : (float)(Numerator + WildCardNumerator) / Denominator;

        /// <summary>The wild cards that would make up the missing copies.</summary>
        public int WildCardCost => Math.Max(0, Denominator - Numerator);
    }

    /// <summary>The wild card of a rarity: Common, Rare and Epic have one; 0 for any other.</summary>
    public static int GetWildCardItemId(Rarity rarity) => rarity switch
    {
        Rarity.Common => WildCardItemCommonId,
        Rarity.Rare => WildCardItemRareId,
        Rarity.Epic => WildCardItemEpicId,
        _ => 0,
    };

    public static int GetWildCardItemNum(Rarity rarity) => UserDataManager.Ins.GetItemNum(GetWildCardItemId(rarity));

    public static ExpInfo? MakeExpInfo(SkillCardModel? card) => card is null ? null : MakeExpInfo(card, card.Num);

    /// <summary>The progress with <paramref name="num"/> copies; none for no card or a card at its last level.</summary>
    public static ExpInfo? MakeExpInfo(SkillCardModel? card, int num)
    {
        if (card?.NextLevelSkillCardGrowthMaster is not { } row) return null;
        var wildCards = GetWildCardItemNum(card.Rarity);
        if (row.Num < 1) return new ExpInfo { Numerator = num, Denominator = row.Num, WildCardNumerator = wildCards };
        var gold = UserDataManager.Ins.GetGold() >= row.Gold;
        var cardEnough = (float)num / row.Num >= 1f;
        var wildCardEnough = (float)(num + wildCards) / row.Num >= 1f;
        return new ExpInfo
        {
            Numerator = num,
            Denominator = row.Num,
            WildCardNumerator = wildCards,
            CardEnough = cardEnough,
            Enough = cardEnough && gold,
            WildCardEnough = wildCardEnough,
            WildCardAndGoldEnough = wildCardEnough && gold,
        };
    }
}
