/*
 * Tests unit inheritance and promotion through update requests, comparing units, items and tokens
 * before and after. InitializeAsync takes a snapshot of the player's units, and the named
 * properties pick their samples from it. Inherit and Promote build the requests, Update sends
 * them, and Units, Items and Tokens ask the server afresh each time. TeamSlots and Execute go
 * straight to the database for team places, which the tests do not read through the client. The
 * forged requests must be refused and leave all three holdings as they were.
 */
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Inheritance and the promotion challenge against the growth samples a new player holds: Kojiro (EX
/// normal, level 40, passives 303 at 2 and 304 at 7), a Kaede held second-hand (level 49, 301 at 3 and
/// 302 at 2), Jubei (NFT held second-hand, level 10, 304 at 7 and 302 at 3), Sakon (NFT, level 35, 304 at 7
/// and 303 at 4, special level 4; a second one on the market), Ginko (NFT whose special card is a variant
/// of Iaido), Tomoe (EX genesis) and two Hanzo (genesis class 5); 5000 U coins, 500 G coins, 5 tickets.
/// </summary>
public sealed class InheritanceAndPromotionTests : ServerTest
{
    /// <summary>
    /// These ids are the keys under which Tokens and Items return the balances: inheritance is paid
    /// from token 2, a promotion from token 1 or with ticket 81.
    /// </summary>
    private const int UtToken = 2;
    private const int DrvToken = 1;
    private const int Ticket = 81;

    /// <summary>
    /// Taken once before each test and not refreshed, so Kojiro or Jubei still names the same unit
    /// id after that unit has been used up. Current state has to come from Units().
    /// </summary>
    private ProtoUserNftUnitData[] _units = [];

    public override async Task InitializeAsync()
    {
        // The base call comes first, because Units needs the client and the signed-in player.
        await base.InitializeAsync();
        _units = await Units();
    }

    /// <summary>
    /// Unit id and level together identify a sample, as a player may hold several units of one id.
    /// Of equal matches the last in the list is taken, and a missing sample throws.
    /// </summary>
    private ProtoUserNftUnitData Sample(int unitId, int level) => _units.Last(u => u.UnitId == unitId && u.Level == level);

    /// <summary>
    /// At level 50 he stands one above Kaede's 49, so his level is a gain for her, while hers is
    /// none for him. The forgeries use that second direction.
    /// </summary>
    private ProtoUserNftUnitData Kojiro => Sample(107005, 50);

    private ProtoUserNftUnitData Kaede => Sample(1011, 49);

    private ProtoUserNftUnitData Jubei => Sample(1012, 10);

    /// <summary>
    /// The level tells this unit from the one on the market, which has the same id at level 36.
    /// </summary>
    private ProtoUserNftUnitData Sakon => Sample(107007, 35);

    private ProtoUserNftUnitData Ginko => Sample(107006, 5);

    [Fact]
    public async Task Normal_units_inherit_the_level_and_a_passive_free_and_the_material_leaves_units_and_teams()
    {
        // Kojiro takes the starter Kaede's place in the teams first.
        Execute("UPDATE team_members SET unit = $material WHERE unit = $starter", ("$material", Kojiro.NftUnitId), ("$starter", _units[0].NftUnitId));
        // Makes sure the update above really placed Kojiro in a team; otherwise the zero checked
        // at the end would prove nothing.
        Assert.True(TeamSlots(Kojiro.NftUnitId) > 0);
        var tokens = await Tokens();

        // Index 0 picks Kojiro's first passive, 303 at 2, for Kaede's second slot. It replaces her
        // 302, while 301 at 3 stays in the first, and her level goes from 49 to 50.
        var answer = await Update(Inherit(Kaede, Kojiro, level: true, passive2: 0));

        Assert.Equal(50, answer.UserNftUnitData!.Level);
        Assert.Equal([(301L, 3), (303L, 2)], answer.UserNftUnitData.PassiveSkills!.Select(p => (p!.PassiveSkillId, p.ParameterLv)));
        Assert.Equal([Kojiro.NftUnitId], answer.UseNftIds!);
        Assert.DoesNotContain(await Units(), u => u.NftUnitId == Kojiro.NftUnitId);
        Assert.Equal(0, TeamSlots(Kojiro.NftUnitId));
        // Equal balances show that inheritance between normal units costs no tokens.
        Assert.Equal(tokens, await Tokens());
    }

    [Fact]
    public async Task A_second_hand_nft_base_pays_each_item()
    {
        var before = (await Tokens())[UtToken];

        // Only the level is handed over, so the 3000 checked below is the price of that one item.
        var paid = await Update(Inherit(Jubei, Sakon, level: true));

        Assert.Equal(35, paid.UserNftUnitData!.Level);
        Assert.Equal(before - 3000m, (await Tokens())[UtToken]);
    }

    [Fact]
    public async Task A_first_held_nft_base_merging_at_level_7_pays_the_merge_alone_and_the_passive_goes_up()
    {
        var before = (await Tokens())[UtToken];

        // Sakon's first slot and Jubei's first passive are both 304 at level 7. The same passive
        // merges instead of replacing, so it rises to 8, and 303 at 4 is untouched. The 3000 is
        // the whole price.
        var sakon = await Update(Inherit(Sakon, Jubei, level: false, passive1: 0));

        Assert.Equal(before - 3000m, (await Tokens())[UtToken]);
        Assert.Equal([(304L, 8), (303L, 4)], sakon.UserNftUnitData!.PassiveSkills!.Select(p => (p!.PassiveSkillId, p.ParameterLv)));
    }

    [Fact]
    public async Task A_special_card_goes_over_as_the_base_s_own_variant_at_the_material_s_special_level()
    {
        var answer = await Update(Inherit(Ginko, Sakon, level: false, special: true));

        // Level 4 is Sakon's special level, while the card is Ginko's variant. The next line reads
        // the same pair from a new unit list, so the change is shown to be stored and not just
        // answered.
        Assert.Equal((1150, 4), (answer.UserNftUnitData!.SpecialCardId, answer.UserNftUnitData.SpecialLevel));
        Assert.Equal((1150, 4), (await Units()).Where(u => u.NftUnitId == Ginko.NftUnitId).Select(u => (u.SpecialCardId, u.SpecialLevel)).Single());
    }

    /// <summary>
    /// Each row holds a function and not a finished request, because unit ids exist only once the
    /// test instance has signed in its player. The rows differ from a valid request in the point
    /// their label names. The price row, for example, asks for a level and two passives at once,
    /// where the level alone already costs Jubei 3000.
    /// </summary>
    public static TheoryData<string, Func<InheritanceAndPromotionTests, Task<UpdateUnitRequest>>> Forgeries => new()
    {
        { "the base as its own material", t => Task.FromResult(Inherit(t.Kaede, t.Kaede, level: true)) },
        { "a stranger's unit", async t =>
            {
                // The unit of a second signed-in player exists on the server, so what is tested is
                // ownership and not an unknown id.
                var stranger = await t.Client.SignInAsync();
                var theirs = (await t.Client.AnswerAsync<UserNftResponse>(stranger.Token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.Last()!;
                return Inherit(t.Kaede, theirs, level: true);
            }
        },
        { "a level that is no gain", t => Task.FromResult(Inherit(t.Kojiro, t.Kaede, level: true)) },
        { "a passive index past the material's", t => Task.FromResult(Inherit(t.Kaede, t.Kojiro, level: false, passive1: 3)) },
        { "a material on the market", t => Task.FromResult(Inherit(t.Jubei, t.Sample(107007, 36), level: true)) },
        { "a genesis material that is not EX", t => Task.FromResult(Inherit(t.Kaede, t._units.First(u => u.UnitId == 1013), level: true)) },
        { "a normal material for an NFT base", t => Task.FromResult(Inherit(t.Jubei, t.Kojiro, level: true)) },
        { "nothing handed over", t => Task.FromResult(Inherit(t.Kaede, t.Kojiro, level: false)) },
        { "one passive for both slots", t => Task.FromResult(Inherit(t.Kaede, t.Kojiro, level: false, passive1: 0, passive2: 0)) },
        { "a price above the holding", t => Task.FromResult(Inherit(t.Jubei, t.Sakon, level: true, passive1: 0, passive2: 1)) },
        { "a promotion with a material of another class", t => Task.FromResult(Promote(t.Jubei, t._units.First(u => u.Type == 1 && u.UnitId == 1022), ticket: false)) },
        { "a promotion at a stale rate", t => Task.FromResult(Promote(t.Jubei, t.Sakon, ticket: false, rate: 99)) },
        { "a promotion ticket the challenge does not take", t => Task.FromResult(Promote(t.Jubei, t.Sakon, ticket: true, ticketId: 9)) },
        { "an insured ticket challenge not offered", t => Task.FromResult(Promote(t.Sample(107003, 30), t.Sample(107003, 25), ticket: true, insured: true)) },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_forged_request_is_refused_and_changes_nothing(string forgery, Func<InheritanceAndPromotionTests, Task<UpdateUnitRequest>> request)
    {
        // The request is built before the holdings are read, since building it may itself call the
        // server. The two readings then enclose nothing but the refused call.
        var forged = await request(this);
        var (units, items, tokens) = (await Units(), await Items(), await Tokens());

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, forged));

        // Assert.True is used for its message, so that a failure names the forgery.
        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        // The two lists hold different objects from separate answers, so they are compared by
        // their members. Strict also rejects extra ones.
        Assert.Equivalent(units, await Units(), strict: true);
        Assert.Equal(items, await Items());
        Assert.Equal(tokens, await Tokens());
    }

    [Fact]
    public async Task The_promotion_offer_names_its_prices_chance_and_produced_units()
    {
        var jubei = (await Update(new UpdateUnitRequest { RequestBf = (int)RequestFlg.PromoteView, NftUnitId = Jubei.NftUnitId })).UnitPromoteData!;
        Assert.Equal([107003], jubei.PromoteUnitIdList!);
        // The order is lot, token price, insured token price, tickets, insured tickets. Insurance
        // doubles both prices here: 300 to 600 and 1 to 2.
        Assert.Equal((10000, 300m, 600m, 1, 2), (jubei.PromoteLot, jubei.Cost!.Num, jubei.InsuredCost!.Num, jubei.CostItem!.Num, jubei.InsuredCostItem!.Num));

        var hanzo = (await Update(new UpdateUnitRequest { RequestBf = (int)RequestFlg.PromoteView, NftUnitId = Sample(107003, 30).NftUnitId })).UnitPromoteData!;
        // Hanzo's offer asks for two kinds of item and has a lot of 0, against Jubei's 10000. Its
        // missing InsuredCost goes with the forgery that tries an insured challenge on the same
        // unit.
        Assert.Equal((2, 1, 0), (hanzo.CostItem!.Num, hanzo.CostItem2!.Num, hanzo.PromoteLot));
        Assert.Null(hanzo.InsuredCost);
    }

    [Fact]
    public async Task A_won_challenge_makes_the_produced_unit_of_both_and_a_lost_one_gives_back_its_ticket()
    {
        var drv = (await Tokens())[DrvToken];
        // The test counts on this challenge being won and the Hanzo one below being lost, in line
        // with the lots of 10000 and 0 that their offers show.
        var won = await Update(Promote(Jubei, Sakon, ticket: false));
        Assert.Equal(107003, won.UserNftUnitData!.UnitId);
        // Both units are used up by a win, and the material is listed before the base.
        Assert.Equal([Sakon.NftUnitId, Jubei.NftUnitId], won.UseNftIds!);
        Assert.Equal(drv - 300m, (await Tokens())[DrvToken]);

        // Read after the first challenge, so the count covers the second one alone.
        var tickets = (await Items())[Ticket];
        var lost = await Update(Promote(Sample(107003, 30), Sample(107003, 25), ticket: true));
        // A loss uses up only the material; the base is still found in the list below.
        Assert.Equal([Sample(107003, 25).NftUnitId], lost.UseNftIds!);
        Assert.Equal(Ticket, lost.FailureReductionItem!.Single()!.ItemId);
        // One ticket is spent and one given back, written out as -1 + 1 to show both steps.
        Assert.Equal(tickets - 1 + 1, (await Items())[Ticket]);
        var held = await Units();
        Assert.Contains(held, u => u.NftUnitId == Sample(107003, 30).NftUnitId);
        // The unit won earlier is also a 107003, so this checks that the lost challenge did not
        // take it in place of the material.
        Assert.Contains(held, u => u.NftUnitId == won.UserNftUnitData.NftUnitId);
    }

    /// <summary>
    /// Passives are given here as indexes from 0, with -1 for none, and sent one higher: -1 becomes
    /// 0, and index 0 becomes 1. Index 3 in the forgeries goes out as 4, past the material's
    /// passives.
    /// </summary>
    private static UpdateUnitRequest Inherit(ProtoUserNftUnitData baseUnit, ProtoUserNftUnitData material, bool level, bool special = false, int passive1 = -1, int passive2 = -1) => new()
    {
        RequestBf = (int)RequestFlg.Inheritance,
        NftUnitId = baseUnit.NftUnitId,
        InheritanceParam = new InheritanceParam
        {
            NftUnitId = material.NftUnitId,
            IsLevel = level,
            IsSpecialSkill = special,
            SelectPassiveSkill1 = passive1 + 1,
            SelectPassiveSkill2 = passive2 + 1,
        },
    };

    /// <summary>
    /// The defaults make a valid request: rate 1 is the one accepted, and 99 serves as the stale
    /// one. The ticket id is sent only with a ticket challenge and is 0 otherwise.
    /// </summary>
    private static UpdateUnitRequest Promote(ProtoUserNftUnitData baseUnit, ProtoUserNftUnitData material, bool ticket, bool insured = false, long rate = 1, int ticketId = Ticket) => new()
    {
        RequestBf = (int)RequestFlg.PromoteExec,
        NftUnitId = baseUnit.NftUnitId,
        PromoteMaterialParam = new PromoteMaterialParam
        {
            NftUnitId = material.NftUnitId,
            VirtualCurrencyExchangeRateId = rate,
            IsInsuredChallenge = insured,
            IsUseTicket = ticket,
            UseTicketId = ticket ? ticketId : 0,
        },
    };

    private long TeamSlots(long unitId)
    {
        // BeginAsync takes the database's turn, and the using gives it back on return. Keeping it
        // longer would hold up server calls that need to write.
        using var sql = Server.Host.Services.GetRequiredService<ServerContext>().Database.BeginAsync().GetAwaiter().GetResult();
        return sql.Scalar<long>("SELECT COUNT(*) FROM team_members WHERE unit = $unit", ("$unit", unitId));
    }

    /// <summary>
    /// Changes the database behind the server's back, to set up a state for a test. The commit must
    /// come before the using ends the transaction, or the change would not be kept.
    /// </summary>
    private void Execute(string text, params (string Name, object? Value)[] values)
    {
        using var sql = Server.Host.Services.GetRequiredService<ServerContext>().Database.BeginAsync().GetAwaiter().GetResult();
        sql.Execute(text, values);
        sql.Commit();
    }

    private Task<UpdateUnitResponse> Update(UpdateUnitRequest request) => Client.AnswerAsync<UpdateUnitResponse>(Player.Token, request);

    private async Task<ProtoUserNftUnitData[]> Units() =>
        [.. (await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.Select(u => u!)];

    /// <summary>
    /// ToDictionary throws on a repeated key, so reading the items also checks that each item id
    /// has a single record. An item the player has no record of is missing from the result, not
    /// zero.
    /// </summary>
    private async Task<Dictionary<int, int>> Items() =>
        (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.GetList })).UserItemList!.ToDictionary(i => i!.ItemId, i => i!.Num);

    private async Task<Dictionary<int, decimal>> Tokens() =>
        (await Client.AnswerAsync<ItemResponse>(Player.Token, new ItemRequest { RequestBf = (int)ItemRequest.RequestFlg.NeedToken })).UserTokenList!.ToDictionary(t => t!.TokenId, t => t!.Num);
}
