namespace Velloran.Quorin.UISystem;

/// <summary>
/// The numbers the chest opening counts through: an item's total runs from what was held (with the same
/// item revealed earlier) up to the holding cap; a token's from the balance before the open (less the UT
/// token paid for it); the summary joins rewards of the same kind.
/// </summary>
public static class TreasureOpenCounts
{
    /// <summary>Where the reward at <paramref name="index"/> (an item) counts from and to, and the cap (none: start plus the reward).</summary>
    public static (int Start, int End, int Cap) ItemTotals(IReadOnlyList<PrizeRewardModel> rewards, int index, BeforeUserDatas? before)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var reward = rewards[index];
        var earlier = rewards.Take(index).Where(r => r.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Item && r.PrizeValue == reward.PrizeValue).Sum(r => r.PrizeNum);
        var held = before?.GetTotalItemNum(reward.PrizeValue) ?? UserDataManager.Ins.GetItemNum(reward.PrizeValue);
        var start = earlier + held;
        var maxNum = new ItemModel(reward.PrizeValue, 0).LimitNum;
        var cap = maxNum >= 1 ? maxNum : start + reward.PrizeNum;
        return (Math.Min(start, cap), Math.Min(start + reward.PrizeNum, cap), cap);
    }

    /// <summary>The token balance the reward at <paramref name="index"/> (a token) counts up from, and the amount it adds.</summary>
    public static (decimal Start, decimal Amount) TokenTotals(IReadOnlyList<PrizeRewardModel> rewards, int index, BeforeUserDatas? before, decimal utTokenOpenCost)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var token = rewards[index].GetTokenModel();
        var earlier = rewards.Take(index)
            .Where(r => r.PrizeCategory == PrizeRewardModel.PrizeCategoryType.Token && r.GetTokenModel().TokenId == token.TokenId)
            .Sum(r => r.GetTokenModel().Num);
        var baseCount = before?.GetTotalTokenAllTypeCount(token.TokenId) ?? UserDataManager.Ins.GetTokenAllTypeCount(token.TokenId);
        if (token.TokenId == (int)Logic.BattleLogicDefine.FungibleTokenId.UtToken) baseCount -= utTokenOpenCost;
        return (baseCount + earlier, token.Num);
    }

    /// <summary>The rewards joined in order: equipment, cards and items of the same kind and value, tokens of the same id; other kinds are left out.</summary>
    public static List<PrizeRewardModel> Merge(IEnumerable<PrizeRewardModel> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var merged = new List<PrizeRewardModel>();
        foreach (var reward in rewards)
        {
            switch (reward.PrizeCategory)
            {
                case PrizeRewardModel.PrizeCategoryType.Weapon or PrizeRewardModel.PrizeCategoryType.Charm
                    or PrizeRewardModel.PrizeCategoryType.SkillCard or PrizeRewardModel.PrizeCategoryType.Item:
                    if (merged.Find(m => m.PrizeCategory == reward.PrizeCategory && m.PrizeValue == reward.PrizeValue) is { } same) same.AddNum(reward.PrizeNum);
                    else merged.Add(Fresh(reward));
                    break;
                case PrizeRewardModel.PrizeCategoryType.Token:
                    var id = reward.GetTokenModel().TokenId;
                    if (merged.Find(m => m.PrizeCategory == reward.PrizeCategory && m.GetTokenModel().TokenId == id) is { } token) token.AddNum(reward.GetTokenModel().Num);
                    else merged.Add(Fresh(reward));
                    break;
            }
        }
        return merged;
    }

    /// <summary>
    /// A copy with records of its own: a plain copy shares the reward's record, so adding to it would
    /// change the reward itself (and count it twice when the summary is built again).
    /// </summary>
    private static PrizeRewardModel Fresh(PrizeRewardModel reward) => new(new Api.Main.Shared.ProtoPrizeRewardData
    {
        PrizeCategory = (int)reward.PrizeCategory,
        PrizeValue = reward.PrizeValue,
        PrizeNum = reward.PrizeNum,
        ExValue = reward.ExValue,
        GetTokenData = reward.GetTokenData is { } token ? new Api.Main.Shared.ProtoUserTokenData { TokenId = token.TokenId, Type = token.Type, Num = token.Num } : null,
    });
}
