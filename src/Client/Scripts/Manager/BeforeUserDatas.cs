using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The player's items, tokens and skill cards as they were before a reward, plus the gains shown
/// since. Reward presentations count each prize up from the amount before it while the store
/// already holds the amounts after the whole reward. Reading never changes the snapshot, so a
/// prize may be asked for any number of times.
/// </summary>
public sealed class BeforeUserDatas
{
    private const int BattlePassSkillCardLevel = 1;

    private readonly List<ItemModel> _beforeItemList = [];
    private readonly List<FungibleTokenModel> _beforeTokenList = [];
    private readonly List<SkillCardModel> _beforeSkillCardList = [];
    private readonly List<ItemModel> _calcItemList = [];
    private readonly List<FungibleTokenModel> _calcTokenList = [];
    private readonly List<SkillCardModel> _calcSkillCardList = [];
    private FungibleTokenModel? _usedToken;

    /// <summary>Copies the store's items, tokens and skill cards, in list order.</summary>
    public BeforeUserDatas()
    {
        var store = UserDataManager.Ins;
        _beforeItemList.AddRange(store.ItemList.List.Select(ItemModel.ToCopy));
        _beforeTokenList.AddRange(store.FungibleTokenList.List.Select(FungibleTokenModel.ToCopy));
        _beforeSkillCardList.AddRange(store.SkillCardList.List.Select(SkillCardModel.ToCopy));
    }

    /// <summary>A token amount spent, taken off the totals of its token id.</summary>
    public void SetUsedToken(FungibleTokenModel token) => _usedToken = token;

    /// <summary>The count held before (the first entry of the id) plus every gain of the id.</summary>
    public int GetTotalItemNum(int itemId) =>
        (_beforeItemList.Find(item => item.ItemId == itemId)?.Num ?? 0) + _calcItemList.Where(item => item.ItemId == itemId).Sum(item => item.Num);

    /// <summary>The amount of every token type held before plus the gains, less the amount spent.</summary>
    public decimal GetTotalTokenAllTypeCount(int tokenId)
    {
        var total = _beforeTokenList.Where(t => t.TokenId == tokenId).Sum(t => t.Num) + _calcTokenList.Where(t => t.TokenId == tokenId).Sum(t => t.Num);
        if (_usedToken is { } used && used.TokenId == tokenId) total -= used.Num;
        return total;
    }

    /// <summary>
    /// A new card of the id with the count held before plus every gain of it: the held card's unique
    /// id and level, or, for a card never held, unique id 0 at the card's initial level.
    /// </summary>
    public SkillCardModel GetTotalSkillCard(int skillCardId)
    {
        var before = _beforeSkillCardList.Find(card => card.SkillCardId == skillCardId);
        var count = (before?.Num ?? 0) + _calcSkillCardList.Where(card => card.SkillCardId == skillCardId).Sum(card => card.Num);
        return new SkillCardModel(new ProtoUserSkillCardData
        {
            UserSkillCardId = before?.UserSkillCardId ?? 0,
            SkillCardId = skillCardId,
            Level = before?.Level ?? EquipModelUtil.GetInitialLevel(skillCardId),
            Num = count,
        });
    }

    /// <summary>Records the skill card, item and token gains of a list of prizes; other prizes add nothing.</summary>
    public void AddDataFromRewardList(IEnumerable<PrizeRewardModel> prizes) => Record(prizes, 1);

    /// <summary>
    /// Takes prizes that the snapshot holds already back off its totals, so that their presentation counts
    /// them up from what was held before them: the store was brought up to date after they were granted.
    /// </summary>
    public void RemoveDataFromRewardList(IEnumerable<PrizeRewardModel> prizes) => Record(prizes, -1);

    private void Record(IEnumerable<PrizeRewardModel> prizes, int sign)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        foreach (var prize in prizes)
        {
            switch (prize.PrizeCategory)
            {
                case PrizeRewardModel.PrizeCategoryType.SkillCard:
                    var card = prize.GetSkillCardModel(level: true);
                    _calcSkillCardList.Add(new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = card.SkillCardId, Level = card.Level, Num = sign * card.Num }));
                    break;
                case PrizeRewardModel.PrizeCategoryType.Item:
                    _calcItemList.Add(new ItemModel(prize.PrizeValue, sign * prize.PrizeNum));
                    break;
                case PrizeRewardModel.PrizeCategoryType.Token:
                    var token = prize.GetTokenModel();
                    _calcTokenList.Add(new FungibleTokenModel(token.TokenId, sign * token.Num, token.Type));
                    break;
            }
        }
    }

    /// <summary>Records the gains of received battle pass prizes; prizes over the holding limit add nothing.</summary>
    public void AddDataFromBattlePassPrizeList(IEnumerable<BattlePassPrizeModel> prizes)
    {
        ArgumentNullException.ThrowIfNull(prizes);
        foreach (var prize in prizes)
        {
            if (prize.IsOverLimit) continue;
            switch ((PrizeRewardModel.PrizeCategoryType)prize.PrizeCategoryId)
            {
                case PrizeRewardModel.PrizeCategoryType.SkillCard:
                    _calcSkillCardList.Add(new SkillCardModel(new ProtoUserSkillCardData { SkillCardId = prize.PrizeValue, Level = BattlePassSkillCardLevel, Num = prize.PrizeNum }));
                    break;
                case PrizeRewardModel.PrizeCategoryType.Item:
                    _calcItemList.Add(new ItemModel(prize.PrizeValue, prize.PrizeNum));
                    break;
                case PrizeRewardModel.PrizeCategoryType.Token:
                    _calcTokenList.Add(new FungibleTokenModel(prize.PrizeValue, prize.PrizeNum, FungibleTokenModel.TokenType.EarnBonus));
                    break;
            }
        }
    }
}
