/*
 * Tests the friend-invite modal by answering its requests from one lambda on the loopback server,
 * then reading the controller, its view fields and the modal it opens next. The lambda reads
 * _count and _status when a request arrives, so a test sets them before calling OpenInvite. Input
 * goes through Do, and frames are run before the outcome is checked. The master data is reached
 * through static managers, so the constructor fills it and disposal resets it for whatever test
 * follows.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.HomeMenu;

/// <summary>
/// The invitation modal against the loopback server's invite answers: the confirm button by code
/// length, the inviter reward at the limit, the message of each entry status and the chest detail.
/// No campaign is open (the master data hold none), as in review mode.
/// </summary>
public sealed class FriendInviteTests : HomeModalTest, IDisposable
{
    private int _count;
    private int _status;

    public FriendInviteTests(LoopbackApiServer server)
        : base(server)
    {
        // Drops anything an earlier test left in the static managers before the one-row chest
        // table is opened. Chest id 12 has to match the Value of the second reward in the answer
        // below, which the chest tests rely on.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(MasterFixture.Body(Rows<TreasureChestMaster>(new { TreasureChestId = 12, Type = 3 })));
        // One answer carries both the top data and the result of a code entry, whatever code was
        // sent. With _status at 1, the answer to the opening request therefore holds status 1 too.
        Server.Answer = request => Task.FromResult(new ApiResponse
        {
            ResList = [new InviteResponse
            {
                InviteTop = new ProtoInviteTop
                {
                    FriendCode = "ABCD2345",
                    CurrentInviteCount = _count,
                    InviteLimit = 10,
                    InviteRewardList =
                    [
                        new ProtoInviteRewardData { InviteUserType = 1, PrizeCategoryData = new ProtoPrizeCategoryData { Category = 5, Value = 2, Num = 100 } },
                        new ProtoInviteRewardData { InviteUserType = 2, PrizeCategoryData = new ProtoPrizeCategoryData { Category = 6, Value = 12, Num = 1 } },
                    ],
                },
                InviteCodeInput = new ProtInviteCodeInput { Status = _status },
            }],
        });
    }

    /// <summary>
    /// Because the class lists IDisposable again, disposal through the interface lands here. The
    /// closing Dispose() binds to the inherited method, as an explicit implementation cannot be
    /// called by its plain name, so this does not recurse.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private FriendInviteModalController OpenInvite()
    {
        VlDataManager.SetData(FriendInviteModalController.Key.Init, new FriendInviteModalController.Parametor());
        // Waits for InviteeReward because it is present at any invite count; InviterReward stays
        // null at the limit and would never end the wait.
        OpenAndWait(() => VlSceneManager.OpenModal(new FriendInviteModalController(), null), () => Open<FriendInviteModalController>()?.InviteeReward is not null);
        return Open<FriendInviteModalController>()!;
    }

    [Theory]
    [InlineData("ABCD234", false)]
    [InlineData("ABCD2345", true)]
    public void OnlyAWholeCodeCanBeSent(string code, bool enabled)
    {
        var modal = OpenInvite();
        var view = modal.PrefabScript!;

        // Seven characters must leave the button disabled and eight, the length of the served
        // code, must enable it.
        Do(() => view._codeInputField!.Text = code);
        Host.StepFrames(2);

        Assert.Equal(enabled, view._codeInputConfirmButton!.Interactable);
        Assert.Equal("", view._friendInviteExpiresText!.text);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void AtTheLimitTheInviterRewardAndItsDetailAreHidden(int count, bool shown)
    {
        // The served limit is 10: a count of 9 still shows the inviter reward, while 10 already
        // hides it.
        _count = count;
        var modal = OpenInvite();

        Assert.Equal(shown, modal.InviterReward is not null);
        Assert.Equal(shown, modal.PrefabScript!._inviteRewardInfoButton!.SceneObject.ActiveSelf);
        Assert.Equal("ABCD2345", modal.PrefabScript._friendInviteCodeText!.text);
    }

    [Theory]
    [InlineData(0, "FRINED_INVITE_DEFAULT_ERROR")]
    [InlineData(2, "FRINED_INVITE_DEFAULT_ERROR")]
    [InlineData(3, "FRINED_INVITE_DEFAULT_ERROR")]
    [InlineData(4, "FRIEND_INVITE_OVER_ERROR")]
    [InlineData(5, "FRINED_INVITE_DEFAULT_ERROR")]
    [InlineData(6, "FRIEND_INVITE_MY_CODE_ERROR")]
    [InlineData(1, null)]
    [InlineData(9, null)]
    public void EachRefusalHasItsMessage(int status, string? text)
    {
        // Asks the static mapping directly, with no modal open. Statuses 1 and 9 have no message,
        // so the ?. yields null for them.
        Assert.Equal(text, FriendInviteModalController.ErrorMessageOf(status)?.Text);
        if (text is not null) Assert.Equal("FRIEND_INVITE_ERROR_TITLE", FriendInviteModalController.ErrorMessageOf(status)!.Value.Title);
    }

    [Fact]
    public void ASuccessfulEntryOpensTheReceivedRewardsWithTheInviteeRewardAndEmptiesTheField()
    {
        _status = 1;
        var modal = OpenInvite();
        var view = modal.PrefabScript!;
        Do(() => view._codeInputField!.Text = "WXYZ2345");
        Host.StepFrames(2);

        Do(() => view._codeInputConfirmButton!.SendClickListener(false));
        RunUntil(() => Open<PresentBoxGetModalController>() is not null);
        var received = Open<PresentBoxGetModalController>()!.Param!;

        // Takes the last request because opening the modal has already called the server once.
        Assert.Equal("WXYZ2345", Received<InviteRequest>()[^1].InviteCodeInput!.FriendCode);
        Assert.Equal((PresentBoxGetModalController.Mode.FriendInvite, PresentBoxGetModalController.OpenModalScene.OtherScene), (received.ModalMode, received.OpenModalScene));
        // Single() throws unless there is exactly one reward, so this also proves that the
        // inviter's reward is left out.
        Assert.Equal((PrizeRewardModel.PrizeCategoryType.TreasureChest, 12), (received.PrizeRewardModelList.Single().PrizeCategory, received.PrizeRewardModelList.Single().PrizeValue));
        Assert.Equal("", view._codeInputField!.Text);
    }

    [Fact]
    public void AChestRewardOpensTheConfirmationOfAChestOfArenaClassFour()
    {
        var modal = OpenInvite();
        Do(() => modal.PrefabScript!._codeInputRewardInfoButton!.SendClickListener(false));
        Host.StepFrames(4);

        var chest = Open<TreasureUnlockConfirmationModalController>()!.Param!;
        Assert.True(chest.ShowDetail);
        // Neither the chest row nor the served reward states an arena class, so the 4 comes from
        // the client.
        Assert.Equal(4, chest.TreasureChestModel!.ArenaClass);
    }
}
