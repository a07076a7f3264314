using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>Prizes, the prize lists of chest and shop answers with the NFT records they grant, and the gift box.</summary>
public sealed class PrizeRewardModelTests : IDisposable
{
    private readonly MasterFixture _master = PrizeMasters.Open();

    public void Dispose() => _master.Dispose();

    private static ProtoPrizeRewardData Prize(int category, int value, int num = 1) => new() { PrizeCategory = category, PrizeValue = value, PrizeNum = num };

    [Fact]
    public void Each_nft_record_goes_to_the_first_prize_of_its_kind_and_id_without_one_and_a_surplus_record_is_dropped()
    {
        var first = new ProtoUserNftWeaponData { NftWeaponId = 901, WeaponId = 2, Level = 3 };
        var second = new ProtoUserNftWeaponData { NftWeaponId = 902, WeaponId = 2, Level = 5 };
        var surplus = new ProtoUserNftWeaponData { NftWeaponId = 903, WeaponId = 2 };
        var unit = new ProtoUserNftUnitData { NftUnitId = 801, UnitId = 2 };
        var list = new PrizeRewardModelListModel();

        list.UpdateData(new TreasureChestResponse
        {
            RewardList = [Prize(2, 2), Prize(1, 2), Prize(3, 3), Prize(2, 2)],
            NftWeaponList = [first, second, surplus],
            NftUnitList = [unit],
            NftCharmList = [new ProtoUserNftCharmData { NftCharmId = 701, CharmId = 9 }],
        }, null);

        Assert.Equal([first, null, null, second], list.List.Select(p => p.ProtoUserNftWeaponData));
        Assert.Same(unit, list.List[1].ProtoUserNftUnitData);
        Assert.Null(list.List[2].ProtoUserNftCharmData);
        Assert.Equal((901L, 3), (list.List[0].GetWeaponModel().NftWeaponId, list.List[0].GetWeaponModel().Level));
        Assert.Equal((0L, 1), (list.List[2].GetCharmModel().NftCharmId, list.List[2].GetCharmModel().Level));
    }

    [Fact]
    public void A_shop_answer_lists_the_prizes_of_all_its_results_in_order_and_a_result_without_rewards_adds_none()
    {
        var list = new PrizeRewardModelListModel();

        list.UpdateData(
        [
            new ProtoShopRewardData { RewardList = [Prize(5, 5, 10)], BonusItemList = [new ProtoPrizeCategoryData { Category = 5, Value = 5, Num = 2 }] },
            new ProtoShopRewardData { BonusItemList = [new ProtoPrizeCategoryData { Category = 7, Value = 1 }] },
            null,
            new ProtoShopRewardData { RewardList = [Prize(1, 1), Prize(4, 4)], UnitList = [new ProtoUserNftUnitData { NftUnitId = 5, UnitId = 1 }] },
        ]);

        Assert.Equal([5, 1, 4], list.List.Select(p => p.PrizeValue));
        Assert.Equal([(5, 2), (7, 0)], list.BonusList.Select(p => ((int)p.PrizeCategory, p.PrizeNum)));
        Assert.Equal(5L, list.List[1].GetUnitModel().NftUnitId);
    }

    [Fact]
    public void Without_a_reward_list_the_bonus_prizes_are_not_listed_either()
    {
        var list = new PrizeRewardModelListModel();
        list.UpdateData([Prize(5, 5)], null, null, null, null, null);

        list.UpdateData(null, null, null, null, null, [new ProtoPrizeCategoryData { Category = 5, Value = 5 }]);

        Assert.Empty(list.List);
        Assert.Empty(list.BonusList);
    }

    [Fact]
    public void A_converted_prize_is_a_chain_of_models_and_a_copy_shares_the_record_without_the_chain()
    {
        var record = Prize(2, 2);
        record.ConvertPrize = new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 5, PrizeNum = 3, ConvertPrize = Prize(7, 1) };
        var prize = new PrizeRewardModel(record);

        var copy = PrizeRewardModel.ToCopy(prize);
        copy.AddNum(4);

        Assert.True(prize.IsConvertedOtherPrize);
        Assert.Equal(5, prize.ConvertedPrizeList.Single().PrizeValue);
        Assert.Equal(7, (int)prize.ConvertedPrizeList.Single().ConvertedPrizeList.Single().PrizeCategory);
        Assert.False(copy.IsConvertedOtherPrize);
        Assert.Equal(5, prize.PrizeNum);
    }

    [Theory]
    [InlineData(false, null, 1)]
    [InlineData(true, 6, 6)]
    [InlineData(true, null, 4)]
    public void A_card_prize_shows_level_1_or_the_held_card_s_level_or_the_card_s_first_level(bool withHeldLevel, int? heldLevel, int level)
    {
        UserDataManager.Ins.SkillCardList.UpdateData(heldLevel is { } held ? [new ProtoUserSkillCardData { UserSkillCardId = 3, SkillCardId = 4, Level = held }] : []);

        var card = new PrizeRewardModel(Prize(4, 4, 2)).GetSkillCardModel(withHeldLevel);

        Assert.Equal((level, 2, 0L), (card.Level, card.Num, card.UserSkillCardId));
    }

    [Fact]
    public void A_token_prize_s_model_is_over_the_prize_s_own_token_record()
    {
        var prize = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 7, GetTokenData = new ProtoUserTokenData { TokenId = 1, Num = 1.5m } });

        prize.AddNum(2.25m);

        Assert.Equal(3.75m, prize.GetTokenModel().Num);
        Assert.Equal("Gear", prize.Name);
    }

    [Fact]
    public void A_gift_box_answer_of_the_home_request_updates_the_counts_and_received_presents_only()
    {
        var box = new PresentBoxListModel();
        box.UpdateData(new PrizeRecieveResponse { PrizeList = [Gift(1, 1200)], HistoryList = [Gift(2, 1)], Count = 1 }, isHomeRequest: false);

        box.UpdateData(new PrizeRecieveResponse { PrizeList = [], Count = 4, ReceiveCount = 2, ReceivePrizeList = [Gift(3, 5)] }, isHomeRequest: true);

        Assert.Equal([1L], box.PrizeList.Select(p => p.UserPrizeReceiveId));
        Assert.Equal([2L], box.HistoryList.Select(p => p.UserPrizeReceiveId));
        Assert.Equal((4, 2, 0), (box.Count, box.ReceiveCount, (int)box.Status));
        Assert.Equal([3L], box.ReceivePrizeList.Select(p => p.UserPrizeReceiveId));
    }

    [Fact]
    public void A_gift_holds_the_prize_of_its_numbers_and_writes_its_count_in_plain_digits()
    {
        _master.Messages["COMMON_ITEM_NUM_FORMAT"] = "×{0}";
        var gift = new PresentBoxModel(Gift(1, 1200));

        Assert.Equal("×1200", gift.NumString);
        Assert.Equal(("Forge Ember", 1200), (gift.PrizeRewardModel!.Name, gift.PrizeRewardModel.PrizeNum));
    }

    private static ProtoUserPrizeReceiveData Gift(long id, int num) => new() { UserPrizeReceiveId = id, PrizeCategoryId = 5, Value = 5, Num = num };
}
