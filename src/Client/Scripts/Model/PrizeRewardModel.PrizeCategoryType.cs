namespace Velloran.Quorin;

public sealed partial class PrizeRewardModel
{
    /// <summary>The kinds of prize of every prize column of master and server records.</summary>
    public enum PrizeCategoryType
    {
        Quorin = 1,
        Weapon = 2,
        Charm = 3,
        SkillCard = 4,
        Item = 5,
        TreasureChest = 6,
        Token = 7,
        BattlePass = 8,
        ProfileIcon = 9,
        MarketMoney = 10,

        /// <summary>A profile cosmetic: the value is its kind, the extra value its id.</summary>
        ProfileItem = 11,
    }
}
