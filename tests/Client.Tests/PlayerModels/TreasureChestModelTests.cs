/*
 * Checks what a treasure chest shows to the player: card and gold ranges, unlock and expiry texts,
 * names, icon and opening price, and how the chest list sorts chests and warns about expiring
 * boxes. The clock is fixed at Noon for each test, and times are given as offsets from it, so the
 * texts can be compared exactly. Chest and Box build server records, while _master supplies the
 * chest types, card settings and message formats. Expiry warnings are remembered in
 * LocalDataManager, which is why it is restarted before and after each test.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.TreasureChestModel;

namespace Quorin.Client.Tests.PlayerModels;

public sealed class TreasureChestModelTests : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Both groups have a row with Lot 10000, which is certain to apply. Group 2 adds one with Lot
    /// 5000, which may or may not apply and so separates the minimum from the maximum.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<TreasureChestMaster>(new { TreasureChestId = 12, Type = 3 }, new { TreasureChestId = 40, Type = 4 }),
        Rows<TreasureChestSettingMaster>(
            new { TreasureChestSettingId = 1, GroupId = 1, Lot = 10000, TypeMin = 1, TypeMax = 2, BaseNum = 5, Rarity = 3 },
            new { TreasureChestSettingId = 2, GroupId = 2, Lot = 10000, TypeMin = 1, TypeMax = 1, BaseNum = 1, Rarity = 1 },
            new { TreasureChestSettingId = 3, GroupId = 2, Lot = 5000, TypeMin = 0, TypeMax = 0, BaseNum = 20, Rarity = 4 }),
        Rows<ArenaClassSettingMaster>(new { ArenaClassSettingId = 2, ClassNameKey = "ARENA_2" }));

    private readonly ClockScope _clock = new(Noon);

    public TreasureChestModelTests()
    {
        LocalDataManager.Restart();
        // These short formats make each part of a time visible in the expected strings. Keys that
        // are not registered come back as the key itself, as the type name test expects.
        _master.Messages["TREASURE_BUTTON_TIME_FORMAT"] = "{0}h{1}m";
        _master.Messages["NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_DAY_ONLY"] = "{0}d";
        _master.Messages["NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_HOUR_ONLY"] = "{0}h";
        _master.Messages["NFT_BOX_DETAIL_REMAINING_TIME_FORMAT_MINUTE_ONLY"] = "{0}m";
        _master.Messages["ARENA_2"] = "Bronze";
    }

    /// <summary>
    /// The chest id stays 12, whose master type is 3, whatever type is passed. Cases with type 4 or
    /// 10 therefore show that the record's own type decides.
    /// </summary>
    private static TreasureChestModel Chest(int type = 3, int unlockSeconds = 0, DateTime openTime = default, DateTime expireEnd = default,
        int settingGroup = 0, int kinds = 0) =>
        new(new ProtoUserTreasureChestData
        {
            TreasureChestId = 12,
            ArenaClass = 2,
            Type = type,
            Status = 1,
            NeedUnlockTime = unlockSeconds,
            OpenTime = openTime,
            ExpireEndTime = expireEnd,
            TreasureChestData = new ProtoTreasureChestData { SettingGroupId = settingGroup, TypeNum = kinds },
        });

    /// <summary>
    /// The record asks for 1800 seconds each time. Type 3 keeps these 30 minutes, while types 4 and
    /// 10 count as NFT boxes and get zero.
    /// </summary>
    [Theory]
    [InlineData(3, 30)]
    [InlineData(4, 0)]
    [InlineData(10, 0)]
    public void Nft_boxes_need_no_unlock_time(int type, int minutes)
    {
        var chest = Chest(type, unlockSeconds: 1800);
        Assert.Equal(TimeSpan.FromMinutes(minutes), chest.UnlockTime);
        Assert.Equal(type != 3, chest.IsNftBox);
        Assert.Equal(TreasureChestModel.ChestStatus.Unlock, chest.Status);
    }

    [Fact]
    public void A_certain_row_gives_the_card_ranges_of_its_scaled_base_number()
    {
        var chest = Chest(settingGroup: 1, kinds: 2);
        // Two kinds at the base number 5 would be 10 cards; the maximum equals that, while the
        // scaled minimum is lower, at 8.
        Assert.Equal((8, 10, 5), (chest.MinGetSkillCardNum, chest.MaxGetSkillCardNum, chest.GetConfirmRareSkillCardNum));
    }

    [Fact]
    public void A_base_number_of_one_counts_one_card_per_kind_both_ways()
    {
        // The certain row covers one kind; the open row fills the rest only in the maximum.
        var chest = Chest(settingGroup: 2, kinds: 2);
        Assert.Equal(1, chest.MinGetSkillCardNum);
        // The 22 comes from the open row, whose base number 20 is scaled up by a tenth. The
        // minimum leaves that row out completely.
        Assert.Equal(1 + 22, chest.MaxGetSkillCardNum);
        // The certain row has rarity 1, and the row of rarity 4 is not certain, so no rare card is
        // promised.
        Assert.Equal(0, chest.GetConfirmRareSkillCardNum);
    }

    [Fact]
    public void A_chest_without_content_gives_no_cards_and_no_gold()
    {
        // The record has no TreasureChestData at all, and the getters must answer with zeros and
        // an empty list and not throw.
        var chest = new TreasureChestModel(new ProtoUserTreasureChestData { TreasureChestId = 12 });
        Assert.Equal((0, 0, 0), (chest.MinGetSkillCardNum, chest.MaxGetSkillCardNum, chest.GetConfirmRareSkillCardNum));
        Assert.Empty(chest.SettingMasters);
        Assert.True(chest.IsGoldEmpty);
    }

    [Fact]
    public void Gold_comes_from_the_first_gold_item_reward()
    {
        // The first reward has a different PrizeValue and is passed over. The third is gold too,
        // but the expected 100 to 150 shows that later gold is neither added nor preferred.
        var chest = new TreasureChestModel(new ProtoTreasureChestData
        {
            TreasureChestId = 12,
            RewardList =
            [
                new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = 4, MinNum = 1, MaxNum = 2 },
                new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = 3, MinNum = 100, MaxNum = 150 },
                new ProtoTreasureRewardData { PrizeCategory = 5, PrizeValue = 3, MinNum = 7, MaxNum = 8 },
            ],
        });
        Assert.Equal((100, 150, false), (chest.MinGetGoldNum, chest.MaxGetGoldNum, chest.IsGoldEmpty));
    }

    /// <summary>
    /// Hours are not turned into days, so 26 hours stay 26h. Thirty seconds are raised to one
    /// minute so that a waiting chest does not look ready, and a time that has passed gives zero,
    /// not a negative value.
    /// </summary>
    [Theory]
    [InlineData(30, "0h1m")]
    [InlineData(60, "0h1m")]
    [InlineData(90 * 60, "1h30m")]
    [InlineData(26 * 3600 + 5 * 60, "26h5m")]
    [InlineData(0, "0h0m")]
    [InlineData(-10, "0h0m")]
    public void The_time_to_open_shows_hours_and_minutes_and_at_least_a_minute_before_it(int seconds, string text) =>
        Assert.Equal(text, Chest(openTime: Noon.UtcDateTime.AddSeconds(seconds)).RemainingOpenTimeString);

    /// <summary>
    /// Zero hours are written only between days and minutes, as in 2d0h3m, and trailing zeros are
    /// left out, as in 1d. Unlike the opening time, 30 seconds are not raised to a minute and give
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData(23 * 3600, "23h")]
    [InlineData(2 * 86400 + 3 * 60, "2d0h3m")]
    [InlineData(86400, "1d")]
    [InlineData(86400 + 5 * 3600, "1d5h")]
    [InlineData(86400 + 5 * 60, "1d0h5m")]
    [InlineData(30, "")]
    public void The_expiry_text_shows_only_the_parts_that_count(int seconds, string text) =>
        Assert.Equal(text, Chest(expireEnd: Noon.UtcDateTime.AddSeconds(seconds)).ExpireRemainingTimeString);

    [Fact]
    public void A_display_chest_takes_its_kind_from_the_master_and_a_missing_one_has_no_record()
    {
        var chest = new TreasureChestModel(40);
        Assert.Equal((0L, 40, TreasureChestType.NftBoxWeapon), (chest.UserTreasureChestId, chest.TreasureChestId, chest.Type));
        // Clearing the log first ensures that the error found below comes from looking up id 99.
        _master.ClearLog();
        var missing = new TreasureChestModel(99);
        Assert.Null(missing.ProtoUserTreasureChestData);
        Assert.Contains("TreasureChestMasterに該当のIDのデータはありません！！:99", _master.Errors);
    }

    [Fact]
    public void A_chest_is_named_after_its_arena_class_and_its_type()
    {
        var chest = Chest();
        Assert.Equal("Bronze", chest.Name);
        Assert.Equal("TREAUSRE_NAME_TYPE_3", chest.NameForPresentBox);
        // Arena class 9 has no master row, and the name is then empty, not null.
        Assert.Equal("", new TreasureChestModel(new ProtoUserTreasureChestData { ArenaClass = 9 }).Name);
    }

    [Fact]
    public void The_chest_icon_loads_by_its_master_id()
    {
        using var source = new FakeIconSource();
        using var loader = new AssetLoader();
        var arrived = 0;
        Chest().LoadTreasureChestIcon(loader, _ => arrived++);
        // The id 12 is padded to eight digits to form the asset path.
        Assert.Equal(["TreasureChestIcons/treasureicon_00000012"], source.Requested);
        source.Complete(0);
        Assert.Equal(1, arrived);
    }

    /// <summary>
    /// Token 1 costs 10 × 1.05 = 10.5, rounded up to 11. Token 2 is not converted and stays at 10,
    /// and token 3 is not in the list and costs 0. The base number stays at the unconverted 10.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 11)]
    [InlineData(2, 10, 10)]
    [InlineData(3, 10, 0)]
    public void The_first_token_s_opening_cost_is_priced_at_the_current_rate_and_rounded_up(int tokenId, int needed, int cost)
    {
        ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 1, TokenCode = 1, Rate = 1.05m });
        var chest = new TreasureChestModel(new ProtoUserTreasureChestData
        {
            NeedTokenList = [new ProtoUserTokenData { TokenId = 1, Num = needed }, new ProtoUserTokenData { TokenId = 2, Num = needed }],
        });

        Assert.Equal(cost, chest.GetTokenNum(tokenId));
        Assert.Equal(needed, chest.GetDrvTokenBaseNum);
    }

    /// <summary>
    /// Ten tokens give 12.34, 10 and 9.1, so the costs are 13, 10 and 10. The rate is passed as a
    /// double because attributes cannot hold decimals, and the cast gives exactly 1.0, so a whole
    /// price is not pushed up to 11.
    /// </summary>
    [Theory]
    [InlineData(1.234, 13)]
    [InlineData(1.0, 10)]
    [InlineData(0.91, 10)]
    public void A_DRV_price_follows_the_rate_rounded_up(double rate, int cost)
    {
        ShopManager.Ins.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 2, TokenCode = 1, Rate = (decimal)rate });
        var chest = new TreasureChestModel(new ProtoUserTreasureChestData { NeedTokenList = [new ProtoUserTokenData { TokenId = 1, Num = 10 }] });

        Assert.Equal(cost, chest.GetTokenNum(1));
    }

    [Fact]
    public void A_box_near_its_end_is_warned_about_once_and_the_count_covers_every_box_near_its_end()
    {
        var list = new TreasureChestListModel();
        list.UpdateData([Box(1, hoursLeft: 23), Box(2, hoursLeft: 30), Box(3, hoursLeft: -1)]);

        // Box 1 counts with 23 hours left; box 2 is more than a day away and box 3 has already
        // expired. The second call gives 0 because box 1 has been recorded as warned about.
        Assert.Equal(1, list.CheckCountFromExpiredWithinOneDay());
        Assert.Equal(0, list.CheckCountFromExpiredWithinOneDay());

        list.UpdateData([Box(1, hoursLeft: 20), Box(4, hoursLeft: 2)]);
        // Box 4 is new, so the warning returns and counts box 1 again as well. Reading the plain
        // count first does not mark anything as warned; otherwise the next call would give 0.
        Assert.Equal(2, list.GetCountFromExpiredWithinOneDay());
        Assert.Equal(2, list.CheckCountFromExpiredWithinOneDay());
        Assert.Equal("1,4", LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.NFT_BOX_EXPIRE_LIST));
    }

    /// <summary>
    /// Opening items 19 and 20 make a capsule; 15 and 0 do not. Both counts are compared so that a
    /// chest landing in both lists, or in neither, fails.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, true)]
    [InlineData(15, false)]
    [InlineData(0, false)]
    public void A_chest_opened_with_a_hammer_is_a_capsule_and_goes_to_the_capsules_only(int openingItemId, bool capsule)
    {
        var list = new TreasureChestListModel();

        list.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 7, NeedItem = new ProtoUserItemData { ItemId = openingItemId } }]);

        Assert.Equal((capsule ? 1 : 0, capsule ? 0 : 1), (list.CapsuleList.Count, list.List.Count));
    }

    /// <summary>
    /// Type 4 makes the chest an NFT box, and a negative hoursLeft gives one that has already
    /// expired.
    /// </summary>
    private static ProtoUserTreasureChestData Box(long id, int hoursLeft) =>
        new() { UserTreasureChestId = id, Type = 4, ExpireEndTime = Noon.UtcDateTime.AddHours(hoursLeft) };

    public void Dispose()
    {
        LocalDataManager.Restart();
        _clock.Dispose();
        _master.Dispose();
    }
}
