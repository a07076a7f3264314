/*
 * Drives the guild's member screens by pressing their buttons and checks what they show, what they
 * send and when they close. A test prepares the player's state in UserDataManager, hands the
 * screen its parameter through VlDataManager, opens it with VlSceneManager and waits for
 * PrefabScript, which is null until the view exists. Presses go through Do, and frames are stepped
 * before cells or button states are read. GuildAnswer supplies the server's reply and has to be
 * set before the press that sends; Received and GuildBatches then give the requests to compare.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.GuildMemberManagementModalController;

namespace Quorin.Client.Tests.Guild;

/// <summary>The team menu, the member management modal and its cells: who may press what, the pooled list, the waiting list's selection, sorting, approving and refusing.</summary>
public sealed class GuildMembersTests(LoopbackApiServer server) : GuildScreenTest(server)
{
    private const int OwnGuild = 21;
    /// <summary>
    /// Base time of the join requests. The minutes added to it decide both the approve-time order
    /// and the text shown, so a request 9 minutes later reads 09:16.
    /// </summary>
    private static readonly DateTime Early = new(2024, 3, 5, 9, 7, 0, DateTimeKind.Utc);

    /// <summary>
    /// Trophies and minutes are given separately so that one set of applicants sorts differently by
    /// each of them.
    /// </summary>
    private static JoinRequestUserData[] Requests(params (long Id, int Trophies, int Minutes)[] players) =>
        [.. players.Select(p => new JoinRequestUserData
        {
            userData = new MinimumUserData { UserId = p.Id, UserName = "Applicant " + p.Id, TrophyCount = p.Trophies, ProfileBadgeList = [] },
            RequestTime = Early.AddMinutes(p.Minutes),
        })];

    /// <summary>
    /// Has to run before CreateParameterByJoinRequest, which takes no argument and builds its rows
    /// from the requests stored here.
    /// </summary>
    private void Store(JoinRequestUserData[] requests) => Do(() => UserDataManager.Ins.Guild.UpdateJoinRequestUserDataList(requests));

    /// <summary>
    /// Returns the modal once its view exists. Key, Parameter and ModalMode are the modal
    /// controller's own nested types, reached through the static using.
    /// </summary>
    private GuildMemberManagementModalController OpenMembers(ModalMode mode, List<GuildDetailModalController.GuildMemberParameter> rows, bool leader = true)
    {
        Do(() =>
        {
            // The player's guild gets the same id as the parameter below, because a cell shows its
            // online marker only while the two agree.
            UserDataManager.Ins.Status.SetGuildId(OwnGuild);
            // Stored before OpenModal, since the controller is constructed without arguments and
            // receives its parameter under this key.
            VlDataManager.SetData(Key.Init, new Parameter { GuildMemberParameters = rows, CurrentMode = mode, GuildId = OwnGuild, IsLeader = leader });
            VlSceneManager.OpenModal(new GuildMemberManagementModalController(), null);
        });
        RunUntil(() => Open<GuildMemberManagementModalController>()?.PrefabScript is not null);
        // Tests read the cells and button states straight after this method returns, so the
        // freshly loaded view gets a few frames to settle.
        Host.StepFrames(4);
        return Open<GuildMemberManagementModalController>()!;
    }

    /// <summary>
    /// Row 1 takes the leader's id and status, the others their own number as id, with trophies
    /// rising by 10: MemberRows(3, 7) gives ids 7, 2, 3 with 10, 20, 30 trophies. The leader is the
    /// player by default, so a test of an ordinary member has to pass another id.
    /// </summary>
    private static List<GuildDetailModalController.GuildMemberParameter> MemberRows(int count, long leader = PlayerId) =>
        [.. Enumerable.Range(1, count).Select(i => new GuildDetailModalController.GuildMemberParameter
        {
            UserId = i == 1 ? leader : i,
            UserName = "Member " + i,
            TrophyValue = 10 * i,
            MemberStatus = i == 1 ? GuildMemberData.MemberStatusType.Leader : GuildMemberData.MemberStatusType.Member,
        })];

    /// <summary>
    /// Opens the menu as an overlay and returns its view. The one quitCallBack serves leaving and
    /// dissolving alike, so a test can count either with a single counter.
    /// </summary>
    private GuildTeamMenuView OpenMenu(GuildDetailModalController.GuildMemberParameter[] members, int guildId = OwnGuild, Action? quitCallBack = null, Action? endCallback = null)
    {
        GuildTeamMenuViewController? menu = null;
        Do(() =>
        {
            VlDataManager.SetData(GuildTeamMenuViewController.Key.Init, new GuildTeamMenuViewController.Parameter
            {
                GuildId = guildId,
                GuildMemberParameters = members,
                GuildLeaveCallBack = quitCallBack,
                GuildDissolutionCallBack = quitCallBack,
                EndCallback = endCallback,
            });
            menu = new GuildTeamMenuViewController();
            VlSceneManager.OpenOverlay(menu, null);
        });
        RunUntil(() => menu!.PrefabScript is not null);
        return menu!.PrefabScript!;
    }

    /// <summary>
    /// Member 7 leads and the player sits in the second row, which leaves leaving as the one
    /// enabled button of the five. The waiting list button is pressed although it is greyed, and
    /// the empty batch list shows that the press reached no server call.
    /// </summary>
    [Fact]
    public void AnOrdinaryMemberSeesTheLeadersActionsGreyedAndAnEmptyWaitingListGreyedWithItsCount()
    {
        var members = MemberRows(3, leader: 7).ToArray();
        members[1].UserId = PlayerId;

        var view = OpenMenu(members, guildId: 0);
        Do(() => view.GuildJoinWaitingListButton!.SendClickListener(false));
        Host.StepFrames(3);

        Assert.Equal((false, false, false, true, false),
            (view.GuildMembarListButton!.Interactable, view.GuildEditButton!.Interactable, view.GuildDissolutionButton!.Interactable, view.GuildLeaveButton!.Interactable, view.GuildJoinWaitingListButton!.Interactable));
        // The text is the key, a space and then the count, so the part before the first space is
        // compared.
        Assert.Equal("GUILD_WAITING_LIST", view.GuildJoinWaitingListButtonText!.text.Split(' ')[0]);
        Assert.Empty(GuildBatches());
    }

    /// <summary>
    /// The sent column is the flag of the one expected batch: 256 for leaving, 2048 for dissolving,
    /// 0 for no request at all. The second and third rows differ only in the caller's action, which
    /// decides whether the menu closes after the success message.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "", false)]
    [InlineData(false, true, 256, "GUILD_LEAVE_SUCCESS_TEXT", true)]
    [InlineData(false, true, 256, "GUILD_LEAVE_SUCCESS_TEXT", false)]
    [InlineData(true, true, 2048, "GUILD_DISSOLUTION_SUCCESS_TEXT", true)]
    public void LeavingOrDissolvingAsksFirstAndAfterItsSuccessMessageTheMenuClosesOnlyWithTheCallersAction(bool dissolve, bool confirmed, int sent, string message, bool withCallBack)
    {
        // Counters rather than booleans, so a callback that runs twice fails the test too.
        var (ended, quitted) = (0, 0);
        var view = OpenMenu([.. MemberRows(3)], quitCallBack: withCallBack ? () => quitted++ : null, endCallback: () => ended++);

        Do(() => (dissolve ? view.GuildDissolutionButton : view.GuildLeaveButton)!.SendClickListener(false));
        // The question is itself a message modal on the modal layer; its buttons can be pressed
        // only once its view has loaded.
        RunUntil(() => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is MessageModalController { PrefabScript: not null });
        var confirmation = (MessageModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;
        // The right button confirms and the left one declines.
        Do(() => (confirmed ? confirmation.PrefabScript!.ButtonRight : confirmation.PrefabScript!.ButtonLeft)!.GetComponent<vlButton>()!.SendClickListener(false));
        if (confirmed) RunUntil(() => Message() == message);
        Host.StepFrames(3);

        Assert.Equal(sent == 0 ? [] : [[sent]], GuildBatches());
        // Declining closes the menu even though that case passes no action. Leaving confirmed
        // without an action gives closes = false: no end call, no quit call, and a view that is
        // still alive.
        var closes = !confirmed || withCallBack;
        Assert.Equal((closes ? 1 : 0, withCallBack && confirmed ? 1 : 0, !closes), (ended, quitted, view != null && !view.IsDestroyed));
    }

    /// <summary>
    /// The player leads and stands in row 1, so that cell carries the own frame and no spanner
    /// while the other two have one. The wait is for three cells, not just for the view, because
    /// the assertions index into them.
    /// </summary>
    [Fact]
    public void TheLeadersMemberListOpensTheManagementModeWhereOnlyOtherMembersHaveASpanner()
    {
        var view = OpenMenu([.. MemberRows(3)]);

        Do(() => view.GuildMembarListButton!.SendClickListener(false));
        RunUntil(() => Open<GuildMemberManagementModalController>()?.Cells.Count == 3);
        Host.StepFrames(3);

        var modal = Open<GuildMemberManagementModalController>()!;
        Assert.Equal(ModalMode.MemberManagement, modal.Param!.CurrentMode);
        Assert.All(modal.Rows, row => Assert.Equal(GuildMemberComponentController.GuildMemberMode.MemberManagement, row.MemberMode));
        Assert.Equal([false, true, true], modal.Cells.Select(c => c.PrefabScript!.SpanaButton!.SceneObject.ActiveSelf));
        Assert.True(modal.Cells[0].PrefabScript!.OwnFrame!.ActiveSelf);
    }

    /// <summary>
    /// The spanner is checked along with the badges because it shows that binding the row went on
    /// in spite of the unknown badge id 77.
    /// </summary>
    [Fact]
    public void ABadgeTheMasterDataLacksStaysHiddenAndTheRestOfTheRowIsDrawn()
    {
        var rows = MemberRows(2);
        rows[1].ProfileBadgeIds = [77, 0];

        var cell = OpenMembers(ModalMode.MemberManagement, rows).Cells[1].PrefabScript!;

        Assert.True(cell.SpanaButton!.SceneObject.ActiveSelf);
        Assert.All(cell.BadgeImages, image => Assert.False(image.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Cells are the drawn objects and Rows the data behind them: 31 members give 30 cells but keep
    /// all 31 rows, so the limit must not shorten the data.
    /// </summary>
    [Theory]
    [InlineData(31, 30)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void AListPoolsAtMostThirtyCells(int rows, int cells)
    {
        var modal = OpenMembers(ModalMode.MemberManagement, MemberRows(rows));

        Assert.Equal((cells, rows), (modal.Cells.Count, modal.Rows.Count));
    }

    /// <summary>
    /// The loose cell was never given a list key, so binding index 0 leaves Index at -1 and Param
    /// null and writes a log message instead of throwing. The pooled cells' indices are sorted
    /// first, as their order in the pool is not what is tested.
    /// </summary>
    [Fact]
    public void TheListsCellsReadTheirRowsUnderTheListKeyWhileACellWithoutOneBindsNothingAndSaysWhy()
    {
        var modal = OpenMembers(ModalMode.MemberManagement, MemberRows(3));
        var loose = new GuildMemberComponentController();

        Do(() => loose.UpdateDataByIndex(0));

        Assert.Equal([0, 1, 2], modal.Cells.Select(c => c.Index).Order());
        Assert.Equal((-1, null), (loose.Index, loose.Param));
        Assert.Contains("SetListEnum関数でEnumを設定してください", LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// With 11, 12 and 13 asking at minutes 5, 9 and 1 and holding 300, 100 and 200 trophies, the
    /// orders run newest first (12, 11, 13), oldest first (13, 11, 12), fewest trophies first (12,
    /// 13, 11) and most first (11, 13, 12). The fourth press returns to the start.
    /// </summary>
    [Fact]
    public void TheSortButtonStepsThroughFourOrdersAndTheApproveTimeOrderPutsTheNewestFirst()
    {
        Store(Requests((11, 300, 5), (12, 100, 9), (13, 200, 1)));
        var modal = OpenMembers(ModalMode.JoinWaitingList, [.. GuildDetailModalController.GuildMemberParameter.CreateParameterByJoinRequest()]);
        var orders = new List<long[]>();
        orders.Add([.. modal.Rows.Select(r => r.UserId)]);

        for (var i = 0; i < 4; i++)
        {
            Do(() => modal.PrefabScript!.SortButton!.SendClickListener(false));
            Host.StepFrames(2);
            orders.Add([.. modal.Rows.Select(r => r.UserId)]);
        }

        Assert.Equal([[12, 11, 13], [13, 11, 12], [12, 13, 11], [11, 13, 12], [12, 11, 13]], orders);
        // ApproveTimeASC is the name of the newest-first order, whatever the suffix suggests; the
        // first cell's time of 09:16 belongs to the latest request.
        Assert.Equal(SortType.ApproveTimeASC, modal.CurrentSortType);
        Assert.Equal("2024/03/05 09:16", modal.Cells[0].PrefabScript!.RequestTimeText!.text);
    }

    [Fact]
    public void ATickFollowsItsPlayerAcrossASortAndApprovingSendsTheTickedPlayersAndCloses()
    {
        Store(Requests((11, 300, 5), (12, 100, 9), (13, 200, 1)));
        GuildAnswer = _ => new GuildResponse { JoinRequestUserDataList = [] };
        var modal = OpenMembers(ModalMode.JoinWaitingList, [.. GuildDetailModalController.GuildMemberParameter.CreateParameterByJoinRequest()]);
        Assert.False(modal.PrefabScript!.AllApproveButton!.Interactable);

        // The list opens newest first, so the first cell is applicant 12.
        Do(() => modal.Cells[0].PrefabScript!.ApproveToggle!.IsOn = true);
        Host.StepFrames(2);
        Assert.True(modal.PrefabScript.AllApproveButton.Interactable);
        Do(() => modal.PrefabScript.SortButton!.SendClickListener(false));
        Host.StepFrames(2);

        // The press turns the list to oldest first and moves applicant 12 from the first cell to
        // the last. The tick has to move along; if it stayed with the cell, applicant 13 would be
        // approved instead.
        Assert.Equal([false, false, true], modal.Cells.Select(c => c.IsSelected));
        Do(() => modal.PrefabScript.AllApproveButton.SendClickListener(false));
        RunUntil(() => Message() == "GUILD_APPROVE_JOIN_SUCCES");
        Host.StepSeconds(0.5);

        // Single also fails on a second request. 128 is the flag that approving sends, and the
        // target list holds the ticked applicant alone.
        var sent = Received<GuildRequest>().Single();
        Assert.Equal((128, OwnGuild), (sent.RequestBf, sent.GuildId));
        Assert.Equal([12L], sent.TargetUserIdList!);
        Assert.Null(Open<GuildMemberManagementModalController>());
    }

    /// <summary>
    /// The waiting list panel is still shown to him; what he lacks is the toggle that approving and
    /// refusing depend on.
    /// </summary>
    [Fact]
    public void AMemberWhoIsNotLeaderSeesTheRequestsWithoutTicks()
    {
        Store(Requests((11, 300, 5)));

        var modal = OpenMembers(ModalMode.JoinWaitingList, [.. GuildDetailModalController.GuildMemberParameter.CreateParameterByJoinRequest()], leader: false);

        Assert.False(modal.Cells[0].PrefabScript!.ApproveToggle!.SceneObject.ActiveSelf);
        Assert.True(modal.PrefabScript!.LeftPanelViews[(int)GuildMemberManagementModal.LeftPanelMode.JoinWaitingList].ActiveSelf);
    }

    /// <summary>
    /// The reply leaves out the first stored request, so one request leaves an empty list and
    /// closes the modal, while two leave applicant 12 and keep it open.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void RefusingShowsTheRemainingRequestsAndRefusingTheLastCloses(int requests, bool closes)
    {
        var stored = Requests([.. Enumerable.Range(0, requests).Select(i => (11L + i, 100, i))]);
        Store(stored);
        GuildAnswer = _ => new GuildResponse { JoinRequestUserDataList = stored[1..] };
        var modal = OpenMembers(ModalMode.JoinWaitingList, [.. GuildDetailModalController.GuildMemberParameter.CreateParameterByJoinRequest()]);

        Do(() => modal.Cells[0].PrefabScript!.ApproveToggle!.IsOn = true);
        Host.StepFrames(2);
        Do(() => modal.PrefabScript!.JoinRequestCancelButton!.SendClickListener(false));
        RunUntil(() => Message() == "GUILD_JOIN_REQUEST_CANCEL_SUCCES");
        Host.StepSeconds(0.5);

        Assert.Equal(32768, Received<GuildRequest>().Single().RequestBf);
        Assert.Equal(closes, Open<GuildMemberManagementModalController>() is null);
        // The rows after refusing match the list in the server's reply, which here holds applicant
        // 12.
        if (!closes) Assert.Equal([12L], modal.Rows.Select(r => r.UserId));
    }

    /// <summary>
    /// Cell 1 is member 2, whose id is the one sent under flag 512. Pressing the spanner of cell 2
    /// while the menu is open must leave the same menu instance in the cache, or the expulsion
    /// could hit another member than the menu was opened for.
    /// </summary>
    [Fact]
    public void ExpellingFromTheMemberMenuDropsTheRowAndASecondSpannerOpensNoSecondMenu()
    {
        GuildAnswer = _ => new GuildResponse();
        var modal = OpenMembers(ModalMode.MemberManagement, MemberRows(4));
        Do(() => modal.Cells[1].PrefabScript!.SpanaButton!.SendClickListener(false));
        var menu = modal.GuildMemberManagementMenuViewControllerCache!;
        Do(() => modal.Cells[2].PrefabScript!.SpanaButton!.SendClickListener(false));
        Assert.Same(menu, modal.GuildMemberManagementMenuViewControllerCache);

        // Calls the menu's handler directly instead of going through its button.
        Do(() => menu.OnRemoveGuildButtonClicked());
        RunUntil(() => Message() == "GUILD_EXPLOSION_MEMBER_STAUTS_SUCCES");

        var sent = Received<GuildRequest>().Single();
        Assert.Equal(512, sent.RequestBf);
        Assert.Equal([2L], sent.TargetUserIdList!);
        Assert.Equal([PlayerId, 3L, 4L], modal.Rows.Select(r => r.UserId));
        // The modal lets go of the menu after the expulsion, so the cache is empty again.
        Assert.Null(modal.GuildMemberManagementMenuViewControllerCache);
    }

    /// <summary>
    /// 99 still reads as a percentage; the word replaces the number at 100.
    /// </summary>
    [Theory]
    [InlineData(100, "Complete")]
    [InlineData(99, "99%")]
    [InlineData(0, "0%")]
    public void TheMissionShareReadsCompleteOnlyAtAHundred(int rate, string text) =>
        Assert.Equal(text, GuildMemberComponentController.FormatCompleteRate(rate));

    /// <summary>
    /// The modal stays open for guild 21 while the player's own guild changes to 99. The marker is
    /// decided when a cell is bound, so the cell has to be bound again before it disappears,
    /// although the row itself still says Online.
    /// </summary>
    [Fact]
    public void ARowOfAnotherGuildShowsNoOnlineMarkers()
    {
        var rows = MemberRows(2);
        rows[1].OnlineStatusType = MinimumUserData.OnlineStatusType.Online;
        var modal = OpenMembers(ModalMode.MemberManagement, rows);
        Assert.True(modal.Cells[1].PrefabScript!.OnlinePanel!.ActiveSelf);

        Do(() => UserDataManager.Ins.Status.SetGuildId(99));
        Do(() => modal.Cells[1].UpdateDataByIndex(1));

        Assert.False(modal.Cells[1].PrefabScript!.OnlinePanel!.ActiveSelf);
    }
}
