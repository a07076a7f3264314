/*
 * Checks queries that combine several parts of the player store, and what happens to the store
 * when answers arrive. Answers enter by three ways: directly into a list's UpdateData, through a
 * response handler, or as a whole exchange or tutorial answer that the store or a model spreads
 * over its parts. Several tests hold on to an object across an update, because it matters whether
 * the store changes an object in place or replaces it. What an answer leaves out is usually kept,
 * but a null season answer clears the season.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.FungibleTokenModel.TokenType;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The store's team, mission, exchange and status queries, and the records its models share with the answers.</summary>
public sealed class StoreQueryTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public void Dispose()
    {
        // The chat is reached through static members and not through the scope, so it has to be
        // emptied separately.
        GuildChat.Clear();
        _scope.Dispose();
    }

    [Fact]
    public void Held_models_wrap_the_answers_records_so_a_later_update_of_a_record_shows_through_them()
    {
        var store = _scope.Store;
        var gold = new ProtoUserItemData { ItemId = PlayerDataScope.Gold, Num = 100 };
        var weapon = new ProtoUserNftWeaponData { NftWeaponId = 70, WeaponId = 1, Level = 1 };
        store.ItemList.UpdateData([gold]);
        store.WeaponList.UpdateData([weapon]);
        store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 5 }]);
        // The team member names unit 5 and weapon 70 only by id; both must be in the store for the
        // equipped weapon to be found.
        store.OutTeamList.UpdateData([new ProtoUserTeamData { TeamId = 1, TeamMemberList = [new() { UserNftUnitId = 5, UserNftWeaponId = 70 }] }]);
        // No default team is stored, so the id reads as 1 and selects the team just added.
        var shown = store.GetDefaultSelectTeam()!.GetTeamMember(0)!.GetEquipWeaponModel(-1)!;

        // Only the record is changed here and the store is not told; the count of 250 below shows
        // that the item model reads through to it.
        gold.Num = 250;
        weapon.Level = 2;
        // This update goes through the weapon model found by its unique id. The team holds the
        // same model instance, so the weapon taken earlier shows level 9 without being fetched
        // again.
        store.GetWeaponFromUniqueId(70)!.UpdateData(new ProtoUserNftWeaponData { NftWeaponId = 70, WeaponId = 1, Level = 9 });

        Assert.Equal(250, store.GetItemNum(PlayerDataScope.Gold));
        Assert.Equal(9, shown.Level);
        Assert.Same(store.GetWeaponFromUniqueId(70), shown);
    }

    /// <summary>
    /// A stored 0 reads as team 1. Team 4 is found although no team answer arrived, so the slots
    /// exist from the start, while 25 lies beyond them and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(25, null)]
    public void The_default_team_is_the_team_under_the_stored_id_and_none_beyond_the_slots(int stored, int? teamId)
    {
        _scope.Store.SetDefaultSelectTeamId(stored);

        Assert.Equal(teamId, _scope.Store.GetDefaultSelectTeam()?.TeamId);
    }

    [Fact]
    public void The_season_is_empty_until_a_season_answer_replaces_it_and_none_after_an_answer_without_one()
    {
        var store = _scope.Store;
        var empty = store.Season;
        Assert.NotNull(empty);
        Assert.Null(empty.SeasonNow);
        // A season object without a current season must give an empty text and not fail.
        Assert.Equal("", HeaderLeftComponentController.SeasonEndText(empty, new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)));

        new SeasonResponseHandler().Parse(new SeasonResponse { SeasonNow = new ProtoSeasonInfo { SeasonId = 3 } }, new ApiRequest());
        Assert.NotSame(empty, store.Season);
        Assert.Equal(3, store.Season!.SeasonNow!.SeasonId);

        // After a null answer the season itself is null, unlike at the start, where the object
        // exists and only SeasonNow is null. Readers have to expect both.
        new SeasonResponseHandler().Parse(null, new ApiRequest());
        Assert.Null(store.Season);
    }

    [Fact]
    public void The_home_mission_holder_takes_the_current_mission_keeps_the_last_one_shown_and_empties_on_reset()
    {
        var store = _scope.Store;
        var missions = store.MissionInfoList;
        missions.IsHomeMissionUpdate = true;
        missions.UpdateHomeMissionData(new MissionInfo { MissionDetailId = 31, MissionStatusId = 1 });

        var holder = store.GetHomeMissionInfo();
        missions.IsHomeMissionUpdate = true;
        // The null mission does not clear the holder, which goes on showing mission 31.
        missions.UpdateHomeMissionData(null);

        // The store gives out one holder and changes it in place, so code that keeps the reference
        // also sees the reset below.
        Assert.Same(holder, store.GetHomeMissionInfo());
        Assert.Equal((31, 1), (holder.MissionDetailId, holder.MissionStatusId));
        store.ResetHomeMissionInfo();
        Assert.True(holder.IsEmpty);
        Assert.Equal(0, holder.MissionStatusId);
        Assert.False(store.GetSeasonMissionInfo().IsEmpty);
    }

    [Fact]
    public void The_exchange_shop_s_material_count_answers_before_the_held_count()
    {
        var store = _scope.Store;
        _scope.Hold((PlayerDataScope.LimitedMaterial, 7), (PlayerDataScope.UnlimitedMaterial, 3));
        store.UpdateExchangeShopItemList(new ExchangeProductResponse
        {
            UserItemList = [new ProtoUserItemData { ItemId = PlayerDataScope.LimitedMaterial, Num = 2 }],
            MessageCodeId = 103,
        });

        // Item 40 is in the exchange answer, so its 2 wins over the held 7; item 41 is not, so the
        // held 3 answers.
        Assert.Equal(2, store.GetExchangeUserItemNum(PlayerDataScope.LimitedMaterial));
        Assert.Equal(3, store.GetExchangeUserItemNum(PlayerDataScope.UnlimitedMaterial));
        Assert.Equal(103, store.GetMessageCodeId());
        // The item query, unlike the count query, does not fall back to the held items and gives
        // null.
        Assert.Null(store.GetExchangeUserItem(PlayerDataScope.UnlimitedMaterial));
    }

    [Fact]
    public void An_exchange_answer_takes_a_new_rate_and_refills_only_the_token_lists_it_carries()
    {
        var store = _scope.Store;
        _scope.HoldTokens((1, Earn, 5m));
        store.FungibleTokenDetailList.UpdateData([new ProtoUserTokenDetail { TokenId = 1, FreeTokenAmount = 5m }]);
        var shop = ShopManager.Ins;
        shop.VirtualCurrencyExchangeRateUpdate(new VirtualCurrencyExchangeRateResponse { Id = 4, TokenCode = 1, Rate = 1.5m });

        // The answer carries a rate and token balances but no token details, so the balance goes
        // from 5 to 9 while the detail set above keeps its 5.
        store.UpdateExchangeShopItemList(new ExchangeProductResponse
        {
            VirtualCurrencyExchangeRateRes = new VirtualCurrencyExchangeRateResponse { Id = 5, TokenCode = 1, Rate = 2m },
            UserTokenList = [new ProtoUserTokenData { TokenId = 1, Type = (int)Earn, Num = 9m }],
        });

        Assert.Equal(2m, shop.NowDrvRate);
        Assert.Equal(9m, store.GetDrvToken());
        Assert.Equal(5m, store.GetFungibleDrvTokenDetailModel()!.FreeTokenAmount);
    }

    /// <summary>
    /// The chat is emptied only when there was a guild before and the id changes. Joining from 0
    /// keeps it, and so does setting the same guild again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 12, false)]
    [InlineData(12, 12, false)]
    [InlineData(12, 0, true)]
    [InlineData(12, 30, true)]
    public void Leaving_or_changing_a_guild_empties_the_guild_chat(int from, int to, bool empties)
    {
        var status = _scope.Store.Status;
        status.UpdateData(new ProtoUserStatus { UserId = 1, GuildId = from });
        // The line is added after the starting guild is set, so only the SetGuildId call below can
        // remove it.
        var chat = GuildChat.WithALine();

        status.SetGuildId(to);

        Assert.Equal((to, empties ? 0 : 1), (status.GuildId, chat.Lines.Count));
    }

    [Fact]
    public void A_tutorial_answer_with_units_refills_the_unit_list_and_one_without_leaves_it()
    {
        var store = _scope.Store;
        var tutorial = new TutorialModel();
        tutorial.UpdateData(new TutorialResponse { UnitList = [new ProtoUserNftUnitData { NftUnitId = 8 }, new ProtoUserNftUnitData { NftUnitId = 9 }] });

        // This answer has no unit list, which leaves the units alone, yet its status is still
        // taken over.
        tutorial.UpdateData(new TutorialResponse { TutorialStatus = 5 });

        Assert.Equal([8L, 9L], store.GetUnitList().Select(u => u.NftUnitId));
        Assert.Equal(TutorialRequest.STATUS.TreasureOpend, tutorial.TutorialStatus);
    }
}
