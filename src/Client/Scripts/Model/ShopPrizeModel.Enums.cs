namespace Velloran.Quorin;

public sealed partial class ShopPrizeModel
{
    /// <summary>What a prize is; the values are those of the prize reward categories.</summary>
    public enum CategoryType
    {
        Quorin = 1,
        Weapon = 2,
        Charm = 3,
        SkillCard = 4,
        Item = 5,
        Treasure = 6,
        Token = 7,
    }

    /// <summary>Which part of the player's token balance a token cost is measured against.</summary>
    public enum TokenCostExValueType
    {
        /// <summary>The whole amount of the token.</summary>
        None = 0,

        /// <summary>Only the amount that can be exchanged for money.</summary>
        ExUCoin = 1,

        /// <summary>Only the amount that is not bonus.</summary>
        NotBonusUCoin = 2,
    }
}
