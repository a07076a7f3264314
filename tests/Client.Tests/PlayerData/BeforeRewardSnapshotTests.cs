/*
 * Checks BeforeUserDatas, which remembers what the player held when it was created and adds
 * rewards on top, so that totals can be counted up from the earlier state. Each test creates the
 * snapshot over the store filled by the constructor, feeds it rewards and reads totals per item,
 * token or skill card. The order matters: a change to the store after the snapshot is created must
 * not show, while rewards added between two reads must count exactly once.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>
/// The snapshot over a store holding 7 of the limited material, 5 + 2 of token 1 and 10 copies of
/// skill card 70 (unique id 700, level 3). Card 77 (rare) was never held; rare cards grow free of
/// gold up to level 4.
/// </summary>
public sealed class BeforeRewardSnapshotTests : IDisposable
{
    private const int Token = 1;
    /// <summary>
    /// The growth rows of group 3 belong to cards of rarity 3. Levels 2 and 4 have no gold cost and
    /// level 5 costs 100, which makes 4 the initial level expected for card 77.
    /// </summary>
    private readonly PlayerDataScope _scope = new(
        Rows<SkillCardMaster>(new { SkillCardId = 70, Rarity = 3 }, new { SkillCardId = 77, Rarity = 3 }),
        Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 1, GroupId = 3, Level = 2 },
            new { SkillCardGrowthId = 2, GroupId = 3, Level = 4 },
            new { SkillCardGrowthId = 3, GroupId = 3, Level = 5, Gold = 100 }));

    public BeforeRewardSnapshotTests()
    {
        _scope.Hold((PlayerDataScope.LimitedMaterial, 7));
        // Earned and purchased tokens are held apart, but the totals in these tests combine them:
        // 5 + 2 = 7.
        _scope.HoldTokens((Token, FungibleTokenModel.TokenType.Earn, 5m), (Token, FungibleTokenModel.TokenType.Purchase, 2m));
        _scope.Store.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = 700, SkillCardId = 70, Level = 3, Num = 10 }]);
    }

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void An_item_counts_up_from_what_was_held_plus_every_gain_however_often_it_is_asked_for()
    {
        var snapshot = new BeforeUserDatas();
        // Raised after the snapshot was taken. The 7 expected at the end shows that the holding
        // was read at creation.
        _scope.Hold((PlayerDataScope.LimitedMaterial, 99));
        Assert.Equal(0, snapshot.GetTotalItemNum(PlayerDataScope.UnlimitedMaterial));

        snapshot.AddDataFromRewardList([Prize(PrizeRewardModel.PrizeCategoryType.Item, PlayerDataScope.UnlimitedMaterial, 3)]);
        snapshot.AddDataFromRewardList([Prize(PrizeRewardModel.PrizeCategoryType.Item, PlayerDataScope.UnlimitedMaterial, 2)]);

        Assert.Equal(5, snapshot.GetTotalItemNum(PlayerDataScope.UnlimitedMaterial));
        // Asked a second time on purpose: reading must not add the gains again, so 3 + 2 stays 5.
        Assert.Equal(5, snapshot.GetTotalItemNum(PlayerDataScope.UnlimitedMaterial));
        Assert.Equal(7, snapshot.GetTotalItemNum(PlayerDataScope.LimitedMaterial));
    }

    [Fact]
    public void A_skill_card_counts_up_by_each_gain_and_asking_again_counts_nothing_twice()
    {
        var snapshot = new BeforeUserDatas();
        Assert.Equal(10, snapshot.GetTotalSkillCard(70).Num);

        snapshot.AddDataFromRewardList([Prize(PrizeRewardModel.PrizeCategoryType.SkillCard, 70, 2)]);
        Assert.Equal(12, snapshot.GetTotalSkillCard(70).Num);
        // Repeats the read before the next gain. If a read added the gains into the stored card,
        // later totals would drift from 10 + 2 = 12 and 12 + 2 = 14.
        Assert.Equal(12, snapshot.GetTotalSkillCard(70).Num);

        snapshot.AddDataFromRewardList([Prize(PrizeRewardModel.PrizeCategoryType.SkillCard, 70, 2)]);
        var card = snapshot.GetTotalSkillCard(70);
        // The unique id and level stay those of the held card; gains change only the number.
        Assert.Equal((700L, 3, 14), (card.UserSkillCardId, card.Level, card.Num));
        Assert.Equal(14, snapshot.GetTotalSkillCard(70).Num);
    }

    [Fact]
    public void A_card_never_held_starts_at_its_initial_level_without_a_unique_id_with_all_its_gains()
    {
        var snapshot = new BeforeUserDatas();
        // Names the same card twice in one list, and both gains must count: 3 + 2 = 5.
        snapshot.AddDataFromRewardList([Prize(PrizeRewardModel.PrizeCategoryType.SkillCard, 77, 3), Prize(PrizeRewardModel.PrizeCategoryType.SkillCard, 77, 2)]);

        var card = snapshot.GetTotalSkillCard(77);

        // A unique id of 0 marks a card the player does not own yet.
        Assert.Equal((0L, 77, 4, 5), (card.UserSkillCardId, card.SkillCardId, card.Level, card.Num));
    }

    [Fact]
    public void Battle_pass_prizes_add_their_cards_items_and_tokens_unless_over_the_limit_and_other_prizes_add_nothing()
    {
        var snapshot = new BeforeUserDatas();

        // The weapon and chest prizes reuse the ids of the skill card and the material, so a total
        // that looked at the id without the category would come out too high.
        snapshot.AddDataFromBattlePassPrizeList(
        [
            PassPrize(PrizeRewardModel.PrizeCategoryType.Item, PlayerDataScope.LimitedMaterial, 4, overLimit: true),
            PassPrize(PrizeRewardModel.PrizeCategoryType.Item, PlayerDataScope.LimitedMaterial, 1),
            PassPrize(PrizeRewardModel.PrizeCategoryType.Token, Token, 3),
            PassPrize(PrizeRewardModel.PrizeCategoryType.SkillCard, 70, 6),
            PassPrize(PrizeRewardModel.PrizeCategoryType.Weapon, 70, 6),
            PassPrize(PrizeRewardModel.PrizeCategoryType.TreasureChest, PlayerDataScope.LimitedMaterial, 6),
        ]);
        // Makes the same check on the other way in, with a charm and a profile item that share
        // those ids.
        snapshot.AddDataFromRewardList([Prize(PrizeRewardModel.PrizeCategoryType.Charm, 70, 9), Prize(PrizeRewardModel.PrizeCategoryType.ProfileItem, PlayerDataScope.LimitedMaterial, 9)]);

        // The four over the limit are left out: 7 + 1 = 8. The token comes to 7 + 3 = 10 and the
        // card to 10 + 6 = 16.
        Assert.Equal(8, snapshot.GetTotalItemNum(PlayerDataScope.LimitedMaterial));
        Assert.Equal(10m, snapshot.GetTotalTokenAllTypeCount(Token));
        Assert.Equal(16, snapshot.GetTotalSkillCard(70).Num);
    }

    [Fact]
    public void A_token_spent_comes_off_the_total_of_its_own_token_only()
    {
        var snapshot = new BeforeUserDatas();
        // A token reward carries its id and amount in GetTokenData, not in PrizeValue and PrizeNum
        // as the other prizes here do.
        snapshot.AddDataFromRewardList([new PrizeRewardModel(new ProtoPrizeRewardData
        {
            PrizeCategory = (int)PrizeRewardModel.PrizeCategoryType.Token,
            GetTokenData = new ProtoUserTokenData { TokenId = Token, Type = 1, Num = 1.5m },
        })]);

        snapshot.SetUsedToken(new FungibleTokenModel(Token, 4m, FungibleTokenModel.TokenType.Earn));

        // 7 held plus 1.5 gained less 4 spent is 4.5. Token 2 was never held and stays at 0
        // instead of going negative.
        Assert.Equal(4.5m, snapshot.GetTotalTokenAllTypeCount(Token));
        Assert.Equal(0m, snapshot.GetTotalTokenAllTypeCount(2));
    }

    private static PrizeRewardModel Prize(PrizeRewardModel.PrizeCategoryType category, int value, int num) =>
        new(new ProtoPrizeRewardData { PrizeCategory = (int)category, PrizeValue = value, PrizeNum = num });

    /// <summary>
    /// Battle pass prizes have a record type of their own, in which even a token's amount is given
    /// by PrizeNum. Prizes count as within the limit unless a test says otherwise.
    /// </summary>
    private static BattlePassPrizeModel PassPrize(PrizeRewardModel.PrizeCategoryType category, int value, int num, bool overLimit = false) =>
        new(new ProtoBattlePassPrizeData { PrizeCategoryId = (int)category, PrizeValue = value, PrizeNum = num, IsOverLimit = overLimit }, BattlePassRequestGroup.PrizeType.Free);
}
