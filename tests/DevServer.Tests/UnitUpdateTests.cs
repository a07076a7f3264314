/*
 * Sends unit update requests as the signed-in player and checks the answers against units, items
 * and tokens listed again afterwards. InitializeAsync reads the unit list once into _units, and
 * the properties that pick units from it go on describing that earlier state. Step and Reroll turn
 * such a unit into a request. The theory takes its requests from Forgeries and expects a refusal
 * that leaves units, items and tokens as they were.
 */
using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The unit operations. The new player's sample collection begins with a normal unit at level 29, an NFT
/// unit at level 30 and a genesis unit at the highest level, then units re-rolled 999 and 1000 times; every
/// twelfth is on the market. It holds tokens, re-roll tickets, gold and growth crystals.
/// </summary>
public sealed class UnitUpdateTests : UnitTest
{
    private const int Crystal = 101;
    private const int CrystalPlus = 102;
    private const int Gold = 3;
    private const int Ticket = 9;
    private const int StarterUnits = 3;

    /// <summary>
    /// Snapshot of the stored units. An accepted update does not alter it, so a test that needs the
    /// new state must list the units again.
    /// </summary>
    private ProtoUserNftUnitData[] _units = [];

    public override async Task InitializeAsync()
    {
        // The base set-up goes first, since Units asks through Client with Player's token.
        await base.InitializeAsync();
        _units = await Units();
    }

    /// <summary>
    /// Counts from the unit after the starters: Sample(0) is _units[3] and Sample(4) is _units[7].
    /// </summary>
    private ProtoUserNftUnitData Sample(int index) => _units[StarterUnits + index];

    private ProtoUserNftUnitData AtLevel29 => Sample(0);

    private ProtoUserNftUnitData NftAtLevel30 => Sample(1);

    private ProtoUserNftUnitData Listed => _units.First(u => u.Status == (int)NftStatus.Listing);

    [Fact]
    public async Task ALevelBelowTheExStartIsPaidWithTheItemOfTheSentType()
    {
        var before = await Items();

        var answer = await Update(Step(RequestFlg.LevelUp, AtLevel29, AtLevel29.Level, UnitLevelUpItemType.ClassGrowthItem));

        Assert.Equal(30, answer.UserNftUnitData!.Level);
        var after = await Items();
        Assert.Equal(before[Crystal] - 3, after[Crystal]);
        Assert.Equal(before[CrystalPlus], after[CrystalPlus]);
        // AtLevel29 serves only for its id here; the fresh list shows that the level was stored,
        // not just answered.
        Assert.Equal(30, (await Units()).Single(u => u.NftUnitId == AtLevel29.NftUnitId).Level);
    }

    [Fact]
    public async Task ALevelFromTheExStartTakesEveryItemOfItsRow()
    {
        var before = await Items();

        // One item type is sent, yet both crystals are charged: three of Crystal and one of
        // CrystalPlus.
        var answer = await Update(Step(RequestFlg.LevelUp, NftAtLevel30, 30, UnitLevelUpItemType.ClassGrowthItemEx));

        Assert.Equal(31, answer.UserNftUnitData!.Level);
        var after = await Items();
        Assert.Equal((before[Crystal] - 3, before[CrystalPlus] - 1), (after[Crystal], after[CrystalPlus]));
    }

    [Fact]
    public async Task TheEarnAndSpecialLevelsArePaidWithTokensAndGold()
    {
        var tokens = await Tokens();
        var gold = (await Items())[Gold];

        var earned = await Update(Step(RequestFlg.EarnUp, NftAtLevel30, NftAtLevel30.EarnLevel));
        // The earn step has already changed this unit, but the special level is counted apart, so
        // the snapshot's value is still current.
        var special = await Update(Step(RequestFlg.SpecialUp, NftAtLevel30, NftAtLevel30.SpecialLevel));

        Assert.Equal(NftAtLevel30.EarnLevel + 1, earned.UserNftUnitData!.EarnLevel);
        Assert.True(earned.UserNftUnitData.Earn > NftAtLevel30.Earn);
        Assert.Equal(tokens[2] - 200m, (await Tokens())[2]);
        Assert.Equal(NftAtLevel30.SpecialLevel + 1, special.UserNftUnitData!.SpecialLevel);
        Assert.Equal(gold - 2000, (await Items())[Gold]);
    }

    [Fact]
    public async Task AReRollDrawsTwoCandidatesHeldUntilOneIsTaken()
    {
        var unit = AtLevel29;
        var slot = unit.PassiveSkills![0]!;
        var tickets = (await Items())[Ticket];

        // The slot is named by the passive it holds now, not by its index. With useTicket 1 the
        // roll costs one ticket.
        var rolled = await Update(Reroll(RequestFlg.PassiveReroll, unit, slot.PassiveSkillId, useTicket: 1));
        var candidates = rolled.CandidatePassiveIds!;
        Assert.Equal(2, candidates.Length);
        Assert.Equal(tickets - 1, (await Items())[Ticket]);
        Assert.Equal(1, rolled.UserNftUnitData!.PassiveSkills![0]!.RerollCount);
        // While candidates wait for a choice the next roll is priced at 0; after the confirmation
        // below, the price is 10.
        Assert.Equal(0m, rolled.UserNftUnitData.RerollCosts![0]!.Num);

        // A second roll before the choice returns the same candidates in the same order, so
        // repeating the request draws nothing new.
        var again = await Update(Reroll(RequestFlg.PassiveReroll, unit, slot.PassiveSkillId));
        Assert.Equal(candidates.Select(c => (c!.PassiveSkillId, c.ParameterLv)), again.CandidatePassiveIds!.Select(c => (c!.PassiveSkillId, c.ParameterLv)));

        var taken = candidates[1]!;
        var confirmed = await Update(Reroll(RequestFlg.PassiveRerollConfirm, unit, slot.PassiveSkillId, taken.PassiveSkillId, taken.ParameterLv));
        var stored = (await Units()).Single(u => u.NftUnitId == unit.NftUnitId).PassiveSkills![0]!;
        Assert.Equal((taken.PassiveSkillId, taken.ParameterLv), (stored.PassiveSkillId, stored.ParameterLv));
        Assert.Equal(10m, confirmed.UserNftUnitData!.RerollCosts![0]!.Num);
    }

    [Fact]
    public async Task KeepingTheCurrentPassiveSendsLevelZeroAndAResetClearsTheCount()
    {
        var unit = AtLevel29;
        var slot = unit.PassiveSkills![1]!;
        var tokens = (await Tokens())[2];
        await Update(Reroll(RequestFlg.PassiveReroll, unit, slot.PassiveSkillId));

        // The current passive's own id with level 0 means keep it: the slot retains its stored
        // level, not 0.
        await Update(Reroll(RequestFlg.PassiveRerollConfirm, unit, slot.PassiveSkillId, slot.PassiveSkillId, 0));
        var reset = await Update(new UpdateUnitRequest { RequestBf = (int)RequestFlg.ResetRerollCount, NftUnitId = unit.NftUnitId });

        Assert.Equal((slot.PassiveSkillId, slot.ParameterLv), (reset.UserNftUnitData!.PassiveSkills![1]!.PassiveSkillId, reset.UserNftUnitData.PassiveSkills[1]!.ParameterLv));
        Assert.Equal(0, reset.UserNftUnitData.PassiveSkills[0]!.RerollCount);
        // The roll without a ticket and the reset together take 70 of token 2; keeping the old
        // passive refunds nothing.
        Assert.Equal(tokens - 20m - 50m, (await Tokens())[2]);
    }

    [Fact]
    public async Task ThePassiveListNamesEveryPassiveAtEveryLevel()
    {
        var answer = await Update(new UpdateUnitRequest { RequestBf = (int)RequestFlg.PassiveList, NftUnitId = AtLevel29.NftUnitId });

        // Groups keep the answer's order, so the check of passive 301 also requires its levels to
        // arrive ascending.
        var levels = answer.CandidatePassiveIds!.GroupBy(c => c!.PassiveSkillId).ToDictionary(g => g.Key, g => g.Select(c => c!.ParameterLv).ToList());
        Assert.Equal([1, 2, 3, 4, 5], levels[301]);
        Assert.Contains(304, levels.Keys);
    }

    [Fact]
    public async Task TheCountsOfTheSampleUnitsComeAsStored()
    {
        Assert.Equal([0, 0, 0, 999, 1000], Enumerable.Range(0, 5).Select(i => Sample(i).PassiveSkills![0]!.RerollCount));
        Assert.Equal([29, 30, 50], Enumerable.Range(0, 3).Select(i => Sample(i).Level));
        Assert.Equal((2, 1), (AtLevel29.Type, NftAtLevel30.Type));
        Assert.Contains(_units, u => u.Status == (int)NftStatus.Listing);
    }

    /// <summary>
    /// Pairs a case name with a function instead of a finished request, because this static data
    /// has no test instance and the units are known only after InitializeAsync. The function
    /// receives the instance and may call the server first.
    /// </summary>
    public static TheoryData<string, Func<UnitUpdateTests, Task<UpdateUnitRequest>>> Forgeries => new()
    {
        { "a unit not owned", t => Task.FromResult(Step(RequestFlg.LevelUp, t.AtLevel29, t.AtLevel29.Level, UnitLevelUpItemType.ClassGrowthItem, 999_999)) },
        { "a stranger's unit", async t =>
            {
                var stranger = await t.Client.SignInAsync();
                // A real unit with its true level, listed with the stranger's token; the theory
                // sends it with Player's, so only the ownership is wrong.
                var theirs = (await t.Client.AnswerAsync<UserNftResponse>(stranger.Token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.First()!;
                return Step(RequestFlg.LevelUp, theirs, theirs.Level, UnitLevelUpItemType.ClassGrowthItem);
            }
        },
        { "a unit on the market", t => Task.FromResult(Step(RequestFlg.SpecialUp, t.Listed, t.Listed.SpecialLevel)) },
        { "a stale level", t => Task.FromResult(Step(RequestFlg.LevelUp, t.AtLevel29, t.AtLevel29.Level - 1, UnitLevelUpItemType.ClassGrowthItem)) },
        { "a level past the highest", t => Task.FromResult(Step(RequestFlg.LevelUp, t.Sample(2), t.Sample(2).Level, UnitLevelUpItemType.ClassGrowthItemEx)) },
        { "an item type the row does not take", t => Task.FromResult(Step(RequestFlg.LevelUp, t.AtLevel29, t.AtLevel29.Level, UnitLevelUpItemType.Gold)) },
        { "an earn level of a unit that is no NFT", t => Task.FromResult(Step(RequestFlg.EarnUp, t.AtLevel29, t.AtLevel29.EarnLevel)) },
        { "a re-roll of a passive the unit lacks", t => Task.FromResult(Reroll(RequestFlg.PassiveReroll, t.AtLevel29, 999)) },
        { "a choice without a re-roll", t => Task.FromResult(Reroll(RequestFlg.PassiveRerollConfirm, t.AtLevel29, t.AtLevel29.PassiveSkills![0]!.PassiveSkillId, 302, 1)) },
        { "a passive never offered", async t =>
            {
                var slot = t.AtLevel29.PassiveSkills![0]!.PassiveSkillId;
                var offered = (await t.Update(Reroll(RequestFlg.PassiveReroll, t.AtLevel29, slot))).CandidatePassiveIds!;
                // The accepted roll has changed the unit's stored state, so the snapshot is taken
                // anew; otherwise the theory would blame the refused confirmation for that change.
                t._units = await t.Units();
                // Two candidates cover at most two of the ids 301 to 304, so one is left: with 301
                // and 303 offered, this picks 302.
                var never = Enumerable.Range(301, 4).First(id => offered.All(c => c!.PassiveSkillId != id));
                return Reroll(RequestFlg.PassiveRerollConfirm, t.AtLevel29, slot, never, 1);
            }
        },
        { "a reset at count 0", t => Task.FromResult(new UpdateUnitRequest { RequestBf = (int)RequestFlg.ResetRerollCount, NftUnitId = t.AtLevel29.NftUnitId }) },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task AForgedOperationIsRefusedAndChangesNothing(string forgery, Func<UnitUpdateTests, Task<UpdateUnitRequest>> request)
    {
        // Built before the balances are read, since building may itself spend: the case of a
        // passive never offered pays for a roll.
        var forged = await request(this);
        var (items, tokens) = (await Items(), await Tokens());

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, forged));

        // The case name is the assertion's message, so a failure tells which forgery got another
        // status.
        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        Assert.Equivalent(_units, await Units(), strict: true);
        Assert.Equal(items, await Items());
        Assert.Equal(tokens, await Tokens());
    }

    [Fact]
    public async Task AnOperationThisServerDoesNotDoIsUnimplemented()
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() =>
            Client.CallAsync(Player.Token, new UpdateUnitRequest { RequestBf = (int)RequestFlg.Lock, NftUnitId = AtLevel29.NftUnitId }));

        Assert.Equal(StatusCode.Unimplemented, refusal.StatusCode);
    }

    /// <summary>
    /// Asks for one level above before, whichever level the flag concerns: 29 gives BeforeLevel 29
    /// and AfterLevel 30. A before that differs from the stored level makes a stale request, and id
    /// replaces the unit's own. The type stays Unknown for earn and special steps.
    /// </summary>
    private static UpdateUnitRequest Step(RequestFlg flag, ProtoUserNftUnitData unit, int before, UnitLevelUpItemType type = UnitLevelUpItemType.Unknown, long? id = null) => new()
    {
        RequestBf = (int)flag,
        NftUnitId = id ?? unit.NftUnitId,
        LvUpParam = new LevelUpParam { BeforeLevel = (short)before, AfterLevel = (short)(before + 1), MaterialList = [new ProtoMaterialData()] },
        UseUnitLevelUpItemType = type,
    };

    /// <summary>
    /// Serves both the roll and the confirmation. passiveId is the passive now in the slot;
    /// confirmId and confirmLevel name the choice and stay 0 for a roll. The ids are narrowed to
    /// int, so they must fit in one.
    /// </summary>
    private static UpdateUnitRequest Reroll(RequestFlg flag, ProtoUserNftUnitData unit, long passiveId, long confirmId = 0, int confirmLevel = 0, int useTicket = 0) => new()
    {
        RequestBf = (int)flag,
        NftUnitId = unit.NftUnitId,
        RerollParam = new RerollParam { ChangePassiveId = (int)passiveId, ConfirmPassiveId = (int)confirmId, ConfirmPassiveLevel = confirmLevel, UseTicket = useTicket },
    };
}
