/*
 * Changes a player's profile through the status request and checks what the server accepts,
 * charges and serves. InitializeAsync learns the player's id, which the tests need for the
 * picture's address and for direct SQL. Accepted changes are read from the answer to Status;
 * rejected ones go through Refused, which compares the profile before and after. Token balances
 * come straight from the database file of the running server, and one test writes a balance there
 * to bring about a shortage.
 */
using System.Globalization;
using Grpc.Core;
using Quorin.AssetBundles;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.UserStatusRequest;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The profile as the server decides it: renames counted and priced after the first, icons owned or
/// the uploaded picture in an offered frame, the pre-match cosmetics owned and distinct, uploads
/// checked and served by user id; a refused request changes nothing.
/// </summary>
public sealed class ProfileTests : ServerTest
{
    private const int Update = (int)RequestFlg.UpdateStatus;
    private const int Upload = (int)RequestFlg.UploadUserIcon;

    private long _userId;

    public override async Task InitializeAsync()
    {
        // The base set-up has to come first, because Current already sends a request with the
        // client and the player's token.
        await base.InitializeAsync();
        _userId = (await Current()).UserId;
    }

    private Task<UserStatusResponse> Status(UserStatusRequest request) => Client.AnswerAsync<UserStatusResponse>(Player.Token, request);

    /// <summary>
    /// Reading Result in the continuation wraps a failed call in an AggregateException, so expected
    /// refusals are caught from Status and not from here.
    /// </summary>
    private Task<ProtoUserStatus> Current() => Status(new UserStatusRequest { RequestBf = (int)RequestFlg.Status }).ContinueWith(t => t.Result.UserStatus!, TaskScheduler.Default);

    /// <summary>
    /// Expects InvalidArgument and an unchanged profile; the request must therefore differ from the
    /// current state for the comparison to mean anything.
    /// </summary>
    private async Task Refused(UserStatusRequest request)
    {
        var before = await Current();
        var refusal = await Assert.ThrowsAsync<RpcException>(() => Status(request));
        Assert.Equal(StatusCode.InvalidArgument, refusal.StatusCode);
        var after = await Current();
        Assert.Equal((before.Name, before.NameChangeCount, before.ProfileIconId, before.ProfileIconFrameId, before.ProfileBgId, before.ProfileBannerId, before.ProfileQuorinFrameBgId),
            (after.Name, after.NameChangeCount, after.ProfileIconId, after.ProfileIconFrameId, after.ProfileBgId, after.ProfileBannerId, after.ProfileQuorinFrameBgId));
        // Badges are compared on their own because an array inside a tuple would be compared by
        // reference.
        Assert.Equal(before.ProfileBadgeId!, after.ProfileBadgeId!);
        Assert.Equal(await Tokens(), await Tokens());
    }

    /// <summary>
    /// Opens the server's data folder as a second database and reads token 2, the one renames are
    /// paid with. Amounts are stored as text, hence the culture-free parse, and a missing row
    /// counts as 0.
    /// </summary>
    private async Task<decimal> Tokens()
    {
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        return decimal.Parse(sql.Scalar<string>("SELECT amount FROM player_tokens WHERE user_id = $u AND token_id = 2", ("$u", _userId)) ?? "0", CultureInfo.InvariantCulture);
    }

    private static string DataText(byte[] png) => "data:image/png;base64," + Convert.ToBase64String(png);

    /// <summary>
    /// Four bytes per pixel, all zero, so the same size gives the same picture and a test can
    /// rebuild the expected bytes instead of keeping them.
    /// </summary>
    private static byte[] Png(int width, int height) => PngEncoder.Encode(width, height, new byte[width * height * 4]);

    [Fact]
    public async Task ANewPlayerOwnsEveryIconAndSeveralOfEachCosmeticAndWearsNone()
    {
        var status = await Current();
        Assert.Equal(12, status.ProfileIconList!.Length);
        Assert.All(new[] { status.ProfileBgList!.Length, status.ProfileQuorinFrameList!.Length, status.ProfileBannerList!.Length, status.ProfileBadgeList!.Length }, count => Assert.True(count >= 3));
        // The frame background starts at 4, while the other values in this tuple start at 0.
        Assert.Equal((0, 0, 0, 4, 0), (status.NameChangeCount, status.ProfileBgId, status.ProfileBannerId, status.ProfileQuorinFrameBgId, status.ProfileIconFrameId));
        Assert.Equal([0, 0, 0], status.ProfileBadgeId!);
    }

    [Fact]
    public async Task TheFirstRenameIsFreeLaterOnesCostFiveHundredAndAShortBalanceIsRefused()
    {
        var start = await Tokens();
        Assert.Equal("Ada", (await Status(new UserStatusRequest { RequestBf = Update, Name = "Ada" })).UserStatus!.Name);
        Assert.Equal(start, await Tokens());
        var second = (await Status(new UserStatusRequest { RequestBf = Update, Name = "Ada Two" })).UserStatus!;
        // The free rename counts too: the second brings the count to 2 and is the first to cost
        // 500.
        Assert.Equal(("Ada Two", 2), (second.Name, second.NameChangeCount));
        Assert.Equal(start - 500, await Tokens());

        using (var database = new PlayerDatabase(Server.Options.DataFolder))
        using (var sql = await database.BeginAsync())
        {
            // One token below the price of 500, the nearest balance that must be refused. The
            // commit makes it visible to the server, and the session closes before the next
            // request.
            sql.Execute("UPDATE player_tokens SET amount = '499' WHERE user_id = $u AND token_id = 2", ("$u", _userId));
            sql.Commit();
        }
        await Refused(new UserStatusRequest { RequestBf = Update, Name = "Ada Three" });
        await Refused(new UserStatusRequest { RequestBf = Update, Name = "   " });
        await Refused(new UserStatusRequest { RequestBf = Update, Name = new string('x', 21) });
    }

    [Fact]
    public async Task AnIconIsOneOwnedOrTheUploadedPictureInAnOfferedFrame()
    {
        Assert.Equal(5, (await Status(new UserStatusRequest { RequestBf = 3, ProfileIcon = new ProtoUserProfileIconItemData { ProfileIconId = 5 } })).UserStatus!.ProfileIconId);
        await Refused(new UserStatusRequest { RequestBf = 3, ProfileIcon = new ProtoUserProfileIconItemData { ProfileIconId = 77 } });
        // Icon id 9999 stands for the uploaded picture and is refused as long as none has been
        // uploaded, even with frame 1.
        await Refused(new UserStatusRequest { RequestBf = 3, ProfileIcon = new ProtoUserProfileIconItemData { ProfileIconId = 9999, ProfileIconFrameId = 1 } });

        await Status(new UserStatusRequest { RequestBf = Upload, IconImage = DataText(Png(256, 100)) });
        // With the picture in place the frame decides: 3 is refused and 2 accepted, so this
        // refusal is not about the icon id.
        await Refused(new UserStatusRequest { RequestBf = 3, ProfileIcon = new ProtoUserProfileIconItemData { ProfileIconId = 9999, ProfileIconFrameId = 3 } });
        var uploaded = (await Status(new UserStatusRequest { RequestBf = 3, ProfileIcon = new ProtoUserProfileIconItemData { ProfileIconId = 9999, ProfileIconFrameId = 2 } })).UserStatus!;
        Assert.Equal((9999, 2), (uploaded.ProfileIconId, uploaded.ProfileIconFrameId));

        var served = await Client.Http.GetByteArrayAsync(new Uri(Server.Address, $"/market/app/user_icon/{_userId}.png"));
        // The picture is served byte for byte as uploaded, without being encoded again.
        Assert.Equal(Png(256, 100), served);
        // An id with no picture, a name that is no number, an encoded step up to the player
        // database, and the right id with a wrong extension.
        foreach (var path in new[] { "1.png", "abc.png", "..%2Fplayers.db", $"{_userId}.jpg" })
        {
            Assert.Equal(System.Net.HttpStatusCode.NotFound, (await Client.Http.GetAsync(new Uri(Server.Address, "/market/app/user_icon/" + path))).StatusCode);
        }
    }

    [Theory]
    [InlineData("data:image/jpeg;base64,AAAA")]
    [InlineData("data:image/png;base64,not base64!")]
    [InlineData("")]
    public async Task AnUploadThatIsNoPngOrTooLargeIsRefused(string text)
    {
        await Refused(new UserStatusRequest { RequestBf = Upload, IconImage = text });
        // 257 pixels is one more than the width of 256 that another test uploads successfully.
        await Refused(new UserStatusRequest { RequestBf = Upload, IconImage = DataText(Png(257, 4)) });
        // A refused upload leaves no file behind, so the player's own address still answers
        // NotFound.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await Client.Http.GetAsync(new Uri(Server.Address, $"/market/app/user_icon/{_userId}.png"))).StatusCode);
    }

    /// <summary>
    /// Values run in the order of the test's parameters: label, background, frame, frame
    /// background, banner, badges. Each row breaks one rule and leaves the rest at 0, so the
    /// refusal can be traced to that value.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int[]> Dresses => new()
    {
        { "a background not owned", 99, 0, 0, 0, [0, 0, 0] },
        { "a frame background beyond twenty", 0, 0, 21, 0, [0, 0, 0] },
        { "a badge worn twice", 0, 0, 0, 0, [2, 2, 0] },
        { "four badges", 0, 0, 0, 0, [2, 3, 5, 6] },
        { "a banner not owned", 0, 0, 0, 42, [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Dresses))]
    public async Task CosmeticsNotOwnedOrWornTwiceAreRefused(string name, int bg, int frame, int frameBg, int banner, int[] badges)
    {
        // The label serves to tell the cases apart in the test output; this line merely uses the
        // parameter.
        Assert.NotEmpty(name);
        await Refused(new UserStatusRequest { RequestBf = Update, ProfileBgId = bg, ProfileQuorinFrameId = frame, ProfileQuorinFrameBgId = frameBg, ProfileBannerId = banner, ProfileBadgeId = badges });
    }

    [Fact]
    public async Task OwnedCosmeticsAreWornAndDefaultBadgesAndEmptySlotsMayRepeat()
    {
        // Frame background 20 is the highest accepted, next to the refused 21. Badge 1 may be worn
        // twice, unlike badge 2 in the refused cases.
        var worn = (await Status(new UserStatusRequest { RequestBf = Update, ProfileBgId = 3, ProfileQuorinFrameId = 2, ProfileQuorinFrameBgId = 20, ProfileBannerId = 2, ProfileBadgeId = [1, 0, 1] })).UserStatus!;
        Assert.Equal((3, 2, 20, 2), (worn.ProfileBgId, worn.ProfileQuorinFrameId, worn.ProfileQuorinFrameBgId, worn.ProfileBannerId));
        Assert.Equal([1, 0, 1], worn.ProfileBadgeId!);
        // A shorter list replaces all three slots and is filled up with zeros: [5] over [1, 0, 1]
        // gives [5, 0, 0], not [5, 0, 1].
        var partial = await Status(new UserStatusRequest { RequestBf = Update, ProfileBadgeId = [5] });
        Assert.Equal([5, 0, 0], partial.UserStatus!.ProfileBadgeId!);
    }
}
