/*
 * Checks guild listing, creation, joining, applications and pictures by sending requests as
 * several players with different roles. PlayerOfClass signs in a player and sets the trophies that
 * decide the arena class; Leader builds on it to found a guild; Guild sends a request that should
 * succeed, and Refused one that must fail with InvalidArgument. UserIdOf and GuildIdOf ask the
 * server for the player's present state, so a test can confirm what an answer claimed. Refusals
 * are mostly tried before the matching success, while the player's state leaves just one reason
 * for them.
 */
using Grpc.Core;
using Quorin.AssetBundles;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// Guilds as the server decides them from its own records: the sample guilds listed to join, the
/// create, join and settings rules by arena class, membership and leadership, the caller's own
/// applications, and uploaded pictures checked before they are kept and served by guild id.
/// Arena classes start at 500 (3), 1000 (4), 2400 (6) and 3300 (7) trophies.
/// </summary>
public sealed class GuildTests : ServerTest
{
    /// <summary>
    /// Guilds picked from the samples by how they treat a join: 16 takes a class 4 player at once,
    /// 2 records an application, 3 refuses, and 7 refuses class 4 but takes class 7.
    /// </summary>
    private const int AutoGuild = 16;
    private const int RequestGuild = 2;
    private const int DenyGuild = 3;
    private const int ConditionGuild = 7;
    /// <summary>
    /// One more than the 45 guilds in the join list, because not every sample is listed. The next
    /// guild created gets the id after this count.
    /// </summary>
    private const int SampleGuildsCount = 46;

    /// <summary>
    /// Shared by the tests, so it must not be changed in one of them. EntryType is left at 0, which
    /// lets players join without an application.
    /// </summary>
    private static readonly GuildStatus Settings = new() { GuildName = "Night Owls", GuildDescription = "We play late.", GuildIconId = 1 };

    private async Task<long> UserIdOf(string token) =>
        (await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.UserId;

    /// <summary>
    /// Gives 0 for a player without a guild, also while an application is waiting.
    /// </summary>
    private async Task<int> GuildIdOf(string token) =>
        (await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = (int)UserStatusRequest.RequestFlg.Status })).UserStatus!.GuildId;

    /// <summary>
    /// Takes trophies, not a class number: 1000 gives class 4. Without a token it signs in a new
    /// installation, so repeated calls give separate players.
    /// </summary>
    private async Task<(string Token, long UserId)> PlayerOfClass(int trophies, string? token = null)
    {
        token ??= (await Client.SignInAsync()).Token;
        var userId = await UserIdOf(token);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        // Requests offer no direct way here to set trophies, so the row is written in the
        // database. The player has to be signed in before, or there is no row to update.
        sql.Execute("UPDATE players SET trophies = $t WHERE user_id = $u", ("$t", trophies), ("$u", userId));
        sql.Commit();
        return (token, userId);
    }

    private Task<GuildResponse> Guild(string token, GuildRequest request) => Client.AnswerAsync<GuildResponse>(token, request);

    /// <summary>
    /// Passes only if the call throws exactly an RpcException with InvalidArgument; a success or
    /// another status fails the test.
    /// </summary>
    private async Task Refused(string token, GuildRequest request)
    {
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Guild(token, request));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
    }

    /// <summary>
    /// Founds a guild with a new player at 3300 trophies, the floor of class 7, the lowest class
    /// that may create one.
    /// </summary>
    private async Task<(string Token, long UserId, int GuildId)> Leader()
    {
        var (token, userId) = await PlayerOfClass(3300);
        var created = await Guild(token, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = Settings });
        return (token, userId, created.SelfGuildData!.GuildId);
    }

    private static string DataText(byte[] png) => "data:image/png;base64," + Convert.ToBase64String(png);

    /// <summary>
    /// Four bytes a pixel, all zero. The same size has to give the same bytes on each call, because
    /// a served picture is later compared with a freshly encoded one.
    /// </summary>
    private static byte[] Png(int width, int height) => PngEncoder.Encode(width, height, new byte[width * height * 4]);

    [Fact]
    public async Task TheJoinListHoldsTheListedSampleGuildsOfEveryKindAndGuildTwosPictureIsServed()
    {
        var list = (await Guild(Player.Token, new GuildRequest { RequestBf = (int)RequestFlg.GetJoinList })).CanJoinGuildDataList!;

        Assert.Equal(45, list.Length);
        Assert.Equal((30, 2), (list[0]!.MemberNum, list[0]!.GuildIconId));
        Assert.Equal(0, list[1]!.GuildIconId);
        // The list is expected to cover entry types 0 to 2 and entry conditions 0 to 4, so a
        // client can be tried against each of them.
        Assert.Equal([0, 1, 2], list.Select(g => g!.EntryType).Distinct().Order());
        Assert.Equal([0, 1, 2, 3, 4], list.Select(g => g!.EntryCondition).Distinct().Order());
        var large = await Client.Http.GetAsync(new Uri(Server.Address, "/market/GuildIcon/guildicon_00000002_l.png"));
        var small = await Client.Http.GetByteArrayAsync(new Uri(Server.Address, "/market/GuildIcon/guildicon_00000002_s.png"));
        Assert.Equal("image/png", large.Content.Headers.ContentType!.MediaType);
        // A PNG starts with an 8-byte signature, then the 4-byte length and 4-byte type of its
        // header chunk, so the width stands at offset 16 as a big-endian number: 256 for the large
        // picture, 64 for the small one.
        Assert.Equal(256, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian((await large.Content.ReadAsByteArrayAsync()).AsSpan(16)));
        Assert.Equal(64, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(small.AsSpan(16)));
        // The names tried are a guild with no served picture, an id not padded to eight digits, an
        // escaped path out of the folder, and an unknown size letter. All must answer 404.
        foreach (var path in new[] { "guildicon_00000003_l.png", "guildicon_2_l.png", "..%2Fplayers.db", "guildicon_00000002_x.png" })
        {
            Assert.Equal(System.Net.HttpStatusCode.NotFound, (await Client.Http.GetAsync(new Uri(Server.Address, "/market/GuildIcon/" + path))).StatusCode);
        }
    }

    [Fact]
    public async Task AGuildIsCreatedFromClassSevenByAPlayerWithoutOneWithANameThatIsNotBlankAndFits()
    {
        var (six, _) = await PlayerOfClass(2400);
        await Refused(six, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = Settings });
        var (seven, userId) = await PlayerOfClass(3300);
        // Empty, blank and 29 characters are refused; the 28 characters used below are accepted,
        // which fixes the limit between them.
        foreach (var name in new[] { "", "   ", new string('x', 29) })
        {
            await Refused(seven, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = new GuildStatus { GuildName = name, GuildIconId = 1 } });
        }
        // Entry type 3 lies just past the known values 0 to 2.
        await Refused(seven, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = new GuildStatus { GuildName = "Owls", EntryType = 3 } });

        var created = await Guild(seven, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = new GuildStatus { GuildName = new string('x', 28), GuildIconId = 1 } });

        var id = created.SelfGuildData!.GuildId;
        Assert.Equal(SampleGuildsCount + 1, id);
        Assert.Equal(id, await GuildIdOf(seven));
        // The same valid settings are refused now because the player already has a guild.
        await Refused(seven, new GuildRequest { RequestBf = (int)RequestFlg.Create, GuildStatus = Settings });
        var detail = await Guild(seven, new GuildRequest { RequestBf = (int)RequestFlg.GuildDetail, GuildId = id });
        Assert.Equal((userId, 1), (detail.GuildMemeberDataList!.Single()!.UserId, detail.GuildMemeberDataList![0]!.MemberStatus));
        // The class 6 player is no member of the new guild, so its detail is refused.
        await Refused(six, new GuildRequest { RequestBf = (int)RequestFlg.GuildDetail, GuildId = id });
    }

    [Fact]
    public async Task JoiningNeedsClassFourAndTheGuildsEntryRulesAndIsForTheCallerOnly()
    {
        var (three, threeId) = await PlayerOfClass(500);
        await Refused(three, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = AutoGuild, TargetUserIdList = [threeId] });
        var (four, fourId) = await PlayerOfClass(1000);
        await Refused(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = AutoGuild, TargetUserIdList = [threeId] });
        // The list holds the caller's own id as well, so one foreign id is enough to refuse the
        // whole request.
        await Refused(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = AutoGuild, TargetUserIdList = [fourId, threeId] });
        // Tried while the player has no guild yet, so membership cannot be the reason. 999 is
        // above the sample ids and names no guild.
        foreach (var guild in new[] { 1, DenyGuild, ConditionGuild, 999 })
        {
            await Refused(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = guild, TargetUserIdList = [fourId] });
        }

        var joined = await Guild(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = AutoGuild, TargetUserIdList = [fourId] });

        Assert.Equal(AutoGuild, joined.SelfGuildData!.GuildId);
        Assert.Contains(joined.GuildMemeberDataList!, m => m!.UserId == fourId);
        Assert.Equal(AutoGuild, await GuildIdOf(four));
        await Refused(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = 4, TargetUserIdList = [fourId] });
        var (seven, sevenId) = await PlayerOfClass(3300);
        // The same guild turned the class 4 player away above, so it was the class that made the
        // difference.
        Assert.NotNull((await Guild(seven, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = ConditionGuild, TargetUserIdList = [sevenId] })).SelfGuildData);
    }

    [Fact]
    public async Task AnApplicationIsTheCallersOwnTheLeaderSeesItAndOnlyItsPlayerWithdrawsIt()
    {
        var (leader, _, guildId) = await Leader();
        // The guild starts open to direct joins; entry type 1 turns a join into an application
        // that waits for approval.
        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId,
            GuildStatus = new GuildStatus { GuildName = "Night Owls", EntryType = 1, GuildIconId = 2 } });
        var (four, fourId) = await PlayerOfClass(1000);
        var (other, _) = await PlayerOfClass(1000);

        var applied = await Guild(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = guildId, TargetUserIdList = [fourId] });
        // Moves the clock so that the two applications have different times, which gives the order
        // expected below: the older first.
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        await Guild(four, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = RequestGuild, TargetUserIdList = [fourId] });

        Assert.Null(applied.SelfGuildData);
        Assert.Equal(0, await GuildIdOf(four));
        var own = await Guild(four, new GuildRequest { RequestBf = (int)RequestFlg.GetSelfJoinRequest });
        Assert.Equal([guildId, RequestGuild], own.SelfJoinRequestGuildDataList!.Select(g => g!.GuildId));
        Assert.Empty((await Guild(other, new GuildRequest { RequestBf = (int)RequestFlg.GetSelfJoinRequest })).SelfJoinRequestGuildDataList!);
        var waiting = await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.GetWaitApproveList, GuildId = guildId });
        Assert.Equal(fourId, waiting.JoinRequestUserDataList!.Single()!.userData!.UserId);
        await Refused(other, new GuildRequest { RequestBf = (int)RequestFlg.GetWaitApproveList, GuildId = guildId });
        // The other player has no application to this guild, so there is nothing of its own to
        // withdraw, and the first player's must stay.
        await Refused(other, new GuildRequest { RequestBf = (int)RequestFlg.CancelJoinRequest, GuildId = guildId });

        // Both requests go in one batch. The second answer already lacks the withdrawn
        // application, so the batch runs in order and later requests see the effect of earlier
        // ones.
        var answer = await Client.CallAsync(four, new GuildRequest { RequestBf = (int)RequestFlg.CancelJoinRequest, GuildId = guildId }, new GuildRequest { RequestBf = (int)RequestFlg.GetSelfJoinRequest });

        Assert.Equal([RequestGuild], ((GuildResponse)answer.ResList![1]!).SelfJoinRequestGuildDataList!.Select(g => g!.GuildId));
        Assert.Empty((await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.GetWaitApproveList, GuildId = guildId })).JoinRequestUserDataList!);
    }

    /// <summary>
    /// The first text names another image type, the second has the right prefix but no valid
    /// base64, and the third passes both of those checks and must still be refused.
    /// </summary>
    [Theory]
    [InlineData("data:image/jpeg;base64,AAAA")]
    [InlineData("data:image/png;base64,not base64!")]
    [InlineData("data:image/png;base64,iVBORw0KGgo=")]
    public async Task APictureThatIsNoPngIsRefused(string text)
    {
        var (leader, _, guildId) = await Leader();

        await Refused(leader, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId, GuildStatus = new GuildStatus { GuildName = "Owls", IconImageLarge = text, IconImageSmall = "" } });

        // The refused request also carried a new name. The old one remains, so an update with a
        // bad picture changes nothing at all.
        Assert.Equal("Night Owls", (await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.Users, GuildId = guildId })).TargetGuildData!.GuildName);
    }

    [Fact]
    public async Task OnlyTheLeaderSetsAPictureOfAtMost256PixelsAndAnEditWithoutOneKeepsIt()
    {
        var (leader, _, guildId) = await Leader();
        var (member, memberId) = await PlayerOfClass(1000);
        await Guild(member, new GuildRequest { RequestBf = (int)RequestFlg.JoinRequest, GuildId = guildId, TargetUserIdList = [memberId] });
        var picture = DataText(Png(256, 200));
        var settings = new GuildStatus { GuildName = "Owls", GuildIconId = 0, IconImageLarge = picture, IconImageSmall = picture };
        // The leader later succeeds with these same settings, so the refusal here is due to the
        // member's role and not to the picture.
        await Refused(member, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId, GuildStatus = settings });
        // One pixel over the limit in width alone, while the height is small, so each side has to
        // be checked by itself.
        var tooLarge = DataText(Png(257, 10));
        await Refused(leader, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId, GuildStatus = new GuildStatus { GuildName = "Owls", IconImageLarge = tooLarge, IconImageSmall = tooLarge } });
        var truncated = Png(16, 16);
        // Cutting 20 bytes off the end leaves the header and its size intact, so looking at the
        // header alone would not catch this.
        await Refused(leader, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId,
            GuildStatus = new GuildStatus { GuildName = "Owls", IconImageLarge = DataText(truncated[..^20]), IconImageSmall = "" } });

        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId, GuildStatus = settings });
        // Empty picture texts mean no change of picture, while the name in the same request is
        // still taken over.
        await Guild(leader, new GuildRequest { RequestBf = (int)RequestFlg.UpdateGuildStatus, GuildId = guildId, GuildStatus = new GuildStatus { GuildName = "Owls 2", IconImageLarge = "", IconImageSmall = "" } });

        // The id is padded to eight digits in the file name: guild 47 is asked for as
        // guildicon_00000047_l.png.
        var served = await Client.Http.GetByteArrayAsync(new Uri(Server.Address, $"/market/GuildIcon/guildicon_{guildId:D8}_l.png"));
        Assert.Equal(Png(256, 200), served);
        var shown = (await Guild(member, new GuildRequest { RequestBf = (int)RequestFlg.Users, GuildId = guildId })).TargetGuildData!;
        Assert.Equal(("Owls 2", 0), (shown.GuildName, shown.GuildIconId));
    }
}
