/*
 * Sends unit updates that use up a unit, either as the material of a charge or by disassembling it
 * for items, and checks the answer against what the player holds afterwards. InitializeAsync
 * snapshots the units, and the properties pick from it by position, so they keep giving the values
 * from before the update. Tests call Units, Items and Tokens again to see the new state. Charge
 * builds the charge request, and the refusal cases each bend one otherwise valid request.
 */
using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The charge and the disassembly. The sample collection after the three starter units runs through the
/// units in id order: Kaede (plain, level 29), Jubei (NFT, level 30, limit 2000), Musashi (genesis), Brick
/// (plain), Rhona (NFT) ...; every twelfth is on the market. Plain units disassemble into gold (100 a
/// level) and crystals; Aoi by a second group.
/// </summary>
public sealed class UnitConsumeTests : UnitTest
{
    /// <summary>
    /// The starter units lead the list, so sample 0 is at index 3. A change to the kit's size would
    /// shift every unit picked through Sample.
    /// </summary>
    private const int StarterUnits = 3;
    private const int Gold = 3;
    private const int Crystal = 101;

    private ProtoUserNftUnitData[] _units = [];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Not refreshed after an update: a consumed unit stays in here, which lets tests compare
        // its id with the new list.
        _units = await Units();
    }

    /// <summary>
    /// Counts from the first unit of the sample collection: Sample(4) is _units[7].
    /// </summary>
    private ProtoUserNftUnitData Sample(int index) => _units[StarterUnits + index];

    private ProtoUserNftUnitData Plain => Sample(0);

    private ProtoUserNftUnitData Nft => Sample(1);

    private ProtoUserNftUnitData Genesis => Sample(2);

    private ProtoUserNftUnitData OtherNft => Sample(4);

    /// <summary>
    /// The first listed unit may be of any type, so the disassembly case searches for one that is
    /// no NFT; otherwise its type could cause the refusal instead of the listing.
    /// </summary>
    private ProtoUserNftUnitData Listed => _units.First(u => u.Status == (int)NftStatus.Listing);

    [Fact]
    public async Task AChargeConsumesTheMaterialAndGivesTheBaseItsLimitBack()
    {
        // Base and material are both unlisted NFT units and neither is in a team, which makes this
        // the valid request that the forged charges depart from.
        var answer = await Update(Charge(Nft, OtherNft.NftUnitId));

        Assert.Equal([OtherNft.NftUnitId], answer.UseNftIds!);
        // A base at its full allowance goes above it: it has earned less than nothing.
        Assert.Equal(-2000, answer.UserNftUnitData!.GetToken);
        var after = await Units();
        Assert.DoesNotContain(after, u => u.NftUnitId == OtherNft.NftUnitId);
        // Read again from the server, so the value is stored and not only part of the answer. The
        // limit of 2000 is taken off an allowance not yet used: 0 - 2000 = -2000.
        Assert.Equal(-2000, after.Single(u => u.NftUnitId == Nft.NftUnitId).GetToken);
        Assert.Equal((2, 0m), (Nft.ChargeCost!.TokenId, Nft.ChargeCost.Num));
    }

    [Fact]
    public async Task ADisassemblyGivesTheRowsOfTheLevelAndTheUnitLeavesEveryTeam()
    {
        var unit = Plain;
        // The team gets a second member so that the test can tell the removal of one unit from the
        // loss of the team.
        await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest
        {
            RequestBf = (int)(TeamRequest.RequestFlg.UpdateTeam | TeamRequest.RequestFlg.GetTeamAll),
            TeamId = 2,
            TeamType = 1,
            TeamName = "With Kaede",
            TeamMember = [new ProtoUserTeamMemberData { UserNftUnitId = unit.NftUnitId, Position = 0 }, new ProtoUserTeamMemberData { UserNftUnitId = Nft.NftUnitId, Position = 1 }],
        });
        var items = await Items();

        var answer = await Update(new UpdateUnitRequest { RequestBf = (int)RequestFlg.Disassemble, NftUnitId = unit.NftUnitId });

        Assert.Equal([unit.NftUnitId], answer.UseNftIds!);
        // Gold is 100 for each level, and the unit has level 29, which gives 2900.
        Assert.Equal([(Gold, 2900), (Crystal, 3)], answer.RewardUserItem!.Select(i => (i!.ItemId, i.Num)));
        var after = await Items();
        Assert.Equal((items[Gold] + 2900, items[Crystal] + 3), (after[Gold], after[Crystal]));
        Assert.DoesNotContain(await Units(), u => u.NftUnitId == unit.NftUnitId);
        var team = (await Client.AnswerAsync<TeamResponse>(Player.Token, new TeamRequest { RequestBf = (int)TeamRequest.RequestFlg.GetTeamAll })).TeamList!.Single(t => t!.TeamId == 2)!;
        Assert.Equal([Nft.NftUnitId], team.TeamMemberList!.Select(m => m!.UserNftUnitId));
    }

    [Fact]
    public async Task GoldFromADisassemblyStopsAtItsLimitAndRowsOfOnePriorityKeepTheirOrder()
    {
        // Aoi (level 41) disassembles by the second group, whose gold at that level passes the limit.
        var aoi = _units.First(u => u.UnitId == 101003 && u.Status != (int)NftStatus.Listing);
        // Read before the disassembly, because the expected reward is the room left under the
        // limit and not the full amount of the row.
        var held = (await Items())[Gold];

        var answer = await Update(new UpdateUnitRequest { RequestBf = (int)RequestFlg.Disassemble, NftUnitId = aoi.NftUnitId });

        // The answer reports what was really added: with 10,000 held, gold would show 989,999.
        // Gold comes last here but first for the plain unit, so tests must not assume a fixed item
        // order.
        Assert.Equal([(Crystal, 1), (9, 1), (Gold, 999_999 - held)], answer.RewardUserItem!.Select(i => (i!.ItemId, i.Num)));
        Assert.Equal(999_999, (await Items())[Gold]);
    }

    /// <summary>
    /// The cases return tasks because some must first change the server's state, by signing in a
    /// stranger or saving a team, before the request can be built.
    /// </summary>
    public static TheoryData<string, Func<UnitConsumeTests, Task<UpdateUnitRequest>>> Forgeries => new()
    {
        { "a charge of the base with itself", t => Task.FromResult(Charge(t.Nft, t.Nft.NftUnitId)) },
        { "a charge with a genesis unit", t => Task.FromResult(Charge(t.Nft, t.Genesis.NftUnitId)) },
        { "a charge with a unit on the market", t => Task.FromResult(Charge(t.Nft, t.Listed.NftUnitId)) },
        { "a charge with a unit that is no NFT", t => Task.FromResult(Charge(t.Nft, t.Plain.NftUnitId)) },
        { "a charge with a stranger's unit", async t =>
            {
                var stranger = await t.Client.SignInAsync();
                // Takes an NFT unit, the type a charge accepts, so that ownership is what decides.
                var theirs = (await t.Client.AnswerAsync<UserNftResponse>(stranger.Token, new UserNftListRequest { RequestBf = (int)UserNftListRequest.RequestFlg.Unit })).UnitList!.First(u => u!.Type == 1)!;
                return Charge(t.Nft, theirs.NftUnitId);
            }
        },
        { "a charge that changes the level", t => Task.FromResult(Charge(t.Nft, t.OtherNft.NftUnitId, t.Nft.Level + 1)) },
        { "a charge with a team member", async t =>
            {
                // The same material is accepted when it is in no team, so this save is the one
                // difference from the valid charge. The flag needs its full name because the
                // static import brings in the one of UpdateUnitRequest.
                await t.Client.AnswerAsync<TeamResponse>(t.Player.Token, new TeamRequest
                {
                    RequestBf = (int)TeamRequest.RequestFlg.UpdateTeam,
                    TeamId = 2,
                    TeamType = 1,
                    TeamName = "",
                    TeamMember = [new ProtoUserTeamMemberData { UserNftUnitId = t.OtherNft.NftUnitId, Position = 0 }],
                });
                return Charge(t.Nft, t.OtherNft.NftUnitId);
            }
        },
        { "a disassembly of an NFT unit", t => Task.FromResult(new UpdateUnitRequest { RequestBf = (int)RequestFlg.Disassemble, NftUnitId = t.Nft.NftUnitId }) },
        { "a disassembly of a unit on the market", t => Task.FromResult(new UpdateUnitRequest { RequestBf = (int)RequestFlg.Disassemble, NftUnitId = t._units.First(u => u.Status == (int)NftStatus.Listing && u.Type != 1).NftUnitId }) },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task AForgedChargeOrDisassemblyIsRefusedAndChangesNothing(string forgery, Func<UnitConsumeTests, Task<UpdateUnitRequest>> request)
    {
        // Builds the request first, so that whatever its preparation changes is already in the
        // snapshots below and is not blamed on the refused call.
        var forged = await request(this);
        var (units, items, tokens) = (await Units(), await Items(), await Tokens());

        var refusal = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, forged));

        Assert.True(refusal.StatusCode == StatusCode.InvalidArgument, forgery);
        // Strict equivalence compares the units member by member, so a changed level or allowance
        // would show as well as a missing unit.
        Assert.Equivalent(units, await Units(), strict: true);
        Assert.Equal(items, await Items());
        Assert.Equal(tokens, await Tokens());
    }

    /// <summary>
    /// A charge keeps the level: for a unit of level 30 both levels are 30, and only the forged
    /// case passes 31 as afterLevel. The id of the consumed unit travels in ExValue.
    /// </summary>
    private static UpdateUnitRequest Charge(ProtoUserNftUnitData unit, long materialId, int? afterLevel = null) => new()
    {
        RequestBf = (int)RequestFlg.TokenLimitRecovery,
        NftUnitId = unit.NftUnitId,
        LvUpParam = new LevelUpParam { BeforeLevel = (short)unit.Level, AfterLevel = (short)(afterLevel ?? unit.Level), MaterialList = [new ProtoMaterialData { ExValue = materialId }] },
    };
}
