/*
 * Covers finding a guild: the join list opened from the home footer, the player's own applications
 * and the automatic offer. OpenJoin sets the player's class and the server's answers, then goes in
 * through the footer, while the other two modals are opened directly with their data placed in
 * UserDataManager and VlDataManager first. The join list and the offer show long lists with thirty
 * panels that are pointed at other rows by index. Request batches are compared by their flag
 * numbers.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Guild;

/// <summary>The footer's guild tab and the join list: the create button by class, the recycled rows, their markers, the no-guild group, the applications and their withdrawal; and the automatic offer.</summary>
public sealed class GuildJoinTests(LoopbackApiServer server) : GuildScreenTest(server)
{
    /// <summary>
    /// Guild 2 is full with 30 members and guild 3 has entry type 2. The others alternate: odd ids
    /// have type 1, even ids type 0. Ids run from 1 without gaps, which the lookup by GuildId - 1
    /// in OpenJoin depends on.
    /// </summary>
    private GuildRankingData?[]? _list = [.. Enumerable.Range(1, 45).Select(id => Guild(id, members: id == 2 ? 30 : 3, entryType: id == 3 ? 2 : id % 2))];

    private GuildJoinModalController OpenJoin(int trophies)
    {
        SetClass(trophies);
        // The list is read when a request arrives, so a test can change _list after opening and
        // get the new value on the next refresh.
        GuildAnswer = request => request.RequestBf switch
        {
            (int)GuildRequest.RequestFlg.GetJoinList => new GuildResponse { CanJoinGuildDataList = _list },
            (int)GuildRequest.RequestFlg.Users => new GuildResponse { TargetGuildData = _list![request.GuildId - 1], GuildMemeberDataList = Members(3) },
            _ => new GuildResponse { SelfJoinRequestGuildDataList = [] },
        };
        OpenAndWait(HomeFooterComponentController.MoveGuild, () => Open<GuildJoinModalController>()?.PrefabScript is not null);
        Host.StepFrames(4);
        return Open<GuildJoinModalController>()!;
    }

    /// <summary>
    /// 6000 trophies are class 6 and 7000 class 7. Below class 7 a second button lies in place of
    /// the disabled one, so a tap still gets an answer, and the create modal stays closed.
    /// </summary>
    [Theory]
    [InlineData(6000, false)]
    [InlineData(7000, true)]
    public void BelowClassSevenCreateIsGreyedAndItsStandInTapSaysWhy(int trophies, bool enabled)
    {
        var view = OpenJoin(trophies).PrefabScript!;

        Assert.Equal((enabled, !enabled), (view.GuildCreateButton!.Interactable, view.NoGuildCreateButton!.SceneObject.ActiveSelf));
        if (enabled) return;
        Tap(view.NoGuildCreateButton);
        Host.StepFrames(4);
        Assert.Equal("ERROR_GUILD_CREATE_ARENA_RANK", Message());
        Assert.Null(Open<GuildCreateModalController>());
    }

    [Fact]
    public void FortyFiveGuildsTakeThirtyPanelsThatReachEveryRowWithTheirMarkersAndCounts()
    {
        var modal = OpenJoin(4000);
        var rows = VlDataManager.GetData<IReadOnlyList<GuildJoinScrollPanelController.Parameter?>?>(GuildJoinModalController.Key.ListData, null)!;
        var panel = modal.Panels[0];

        Assert.Equal((30, 45), (modal.Panels.Count, rows.Count));
        // Indexes count from 0, so row 44 is guild 45. One panel is moved through the rows to show
        // that it rewrites all it displays and keeps nothing of the row before.
        Do(() => panel.UpdateDataByIndex(44));
        Assert.Equal(45, panel.Param!.GuildData!.GuildId);
        Do(() => panel.UpdateDataByIndex(2));
        // Row 2 is guild 3, whose entry type 2 has neither marker. Below, guild 2 of type 0 shows
        // the free marker and guild 1 of type 1 the request marker.
        Assert.Equal((false, false), (panel.PrefabScript!.FreeEntryMarker!.ActiveSelf, panel.PrefabScript.RequestEntryMarker!.ActiveSelf));
        Do(() => panel.UpdateDataByIndex(1));
        Assert.Equal("30/30", panel.PrefabScript.MemberCountText!.text);
        Assert.Equal((true, false), (panel.PrefabScript.FreeEntryMarker.ActiveSelf, panel.PrefabScript.RequestEntryMarker.ActiveSelf));
        Do(() => panel.UpdateDataByIndex(0));
        Assert.Equal((false, true), (panel.PrefabScript.FreeEntryMarker.ActiveSelf, panel.PrefabScript.RequestEntryMarker.ActiveSelf));
        // The single list request (8) supplied all 45 rows; moving panels fetched nothing more.
        Assert.Equal([8], GuildBatches().Single());
    }

    [Fact]
    public void ARowOpensItsGuildsDetailToJoin()
    {
        var modal = OpenJoin(4000);

        // Panel 1 shows the second row, guild 2, so that id is expected in the detail, opened in
        // join mode.
        Tap(modal.Panels[1].PrefabScript!.GuildDetailButton);
        RunUntil(() => Open<GuildDetailModalController>()?.Shown is not null);

        Assert.Equal((2, GuildDetailModalController.eGuildDetailModalMode.Join), (Open<GuildDetailModalController>()!.Shown!.GuildId, Open<GuildDetailModalController>()!.Shown!.Mode));
    }

    /// <summary>
    /// A null list is not treated as an empty one: the no-guild group appears, but the 45 stored
    /// rows and their 30 panels stay as they were.
    /// </summary>
    [Fact]
    public void AnAnswerWithoutAListShowsTheNoGuildGroupAndLeavesTheOldRows()
    {
        var modal = OpenJoin(4000);
        _list = null;

        Tap(modal.PrefabScript!.GuildUpdateButton);
        RunUntil(() => modal.PrefabScript.NoGuildRoot!.ActiveSelf);

        Assert.Equal(45, VlDataManager.GetData<IReadOnlyList<GuildJoinScrollPanelController.Parameter?>?>(GuildJoinModalController.Key.ListData, null)!.Count);
        Assert.Equal(30, modal.Panels.Count);
    }

    /// <summary>
    /// The button first asks the server for the applications (1024). The answer is empty, so a
    /// message takes the place of the applications modal.
    /// </summary>
    [Fact]
    public void WithoutApplicationsTheApplicationsButtonOnlySaysSo()
    {
        var modal = OpenJoin(4000);

        Tap(modal.PrefabScript!.GuildSelfJoinButton);
        RunUntil(() => Message() is not null);

        Assert.Equal("GUILD_SELF_JOIN_GUILD_LIST_NONE", Message());
        Assert.Null(Open<GuildSelfJoinModalController>());
        Assert.Equal([1024], GuildBatches()[^1]);
    }

    [Fact]
    public void WithdrawingAnApplicationSendsTheWithdrawalAndTheApplicationsInOneBatch()
    {
        UserDataManager.Ins.Guild.UpdateSelfJoinGuildDataList([Guild(8), Guild(9)]);
        // Only the applications request (1024) is answered with a list, now without guild 8. The
        // withdrawal (8192) gets null, so the shorter list must come from the second request.
        GuildAnswer = request => new GuildResponse { SelfJoinRequestGuildDataList = request.RequestBf == 1024 ? [Guild(9)] : null };
        VlDataManager.SetData(GuildSelfJoinModalController.Key.Init, new GuildSelfJoinModalController.Parameter());
        OpenAndWait(() => VlSceneManager.OpenModal(new GuildSelfJoinModalController(), null), () => Open<GuildSelfJoinModalController>()?.Panels.Count == 2);
        var panel = Open<GuildSelfJoinModalController>()!.Panels[0];
        Host.StepFrames(4);
        // A row in this modal offers withdrawal where the join list offers the detail.
        Assert.True(panel.PrefabScript!.CancelJoinButton!.SceneObject.ActiveSelf);
        Assert.False(panel.PrefabScript.GuildDetailButton!.SceneObject.ActiveSelf);

        Tap(panel.PrefabScript.CancelJoinButton);
        RunUntil(() => Message() is not null);

        // The order within the batch matters: the withdrawal goes first, so the applications that
        // follow no longer hold guild 8 and one panel remains.
        Assert.Equal([8192, 1024], GuildBatches().Single());
        Assert.Equal(8, Received<GuildRequest>()[0].GuildId);
        Assert.Equal("GUILD_CANCEL_JOIN", Message());
        Assert.Single(Open<GuildSelfJoinModalController>()!.Panels);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("ok")]
    public void AnOfferOfNoGuildsOpensEmptyAndEitherButtonClosesIt(string button)
    {
        // The offer reads its guilds from the user data, so the list is set before it opens. An
        // empty list still opens the modal, just without panels.
        UserDataManager.Ins.Guild.UpdateJoinGuildDataList([]);
        VlDataManager.SetData(GuildAutoOfferModalController.Key.Init, new GuildAutoOfferModalController.Parameter());
        OpenAndWait(() => VlSceneManager.OpenModal(new GuildAutoOfferModalController(), null), () => Open<GuildAutoOfferModalController>()?.PrefabScript is not null);
        var view = Open<GuildAutoOfferModalController>()!.PrefabScript!;
        Host.StepFrames(4);

        Assert.Empty(Open<GuildAutoOfferModalController>()!.Panels);
        Tap(button == "ok" ? view.OkButton : view.CloseButton);
        RunUntil(() => Open<GuildAutoOfferModalController>() is null);
    }

    [Fact]
    public void AJoinMadeWhileTheOfferIsOpenClosesItOnTheNextFrame()
    {
        UserDataManager.Ins.Guild.UpdateJoinGuildDataList([.. Enumerable.Range(1, 40).Select(id => Guild(id))]);
        VlDataManager.SetData(GuildAutoOfferModalController.Key.Init, new GuildAutoOfferModalController.Parameter());
        OpenAndWait(() => VlSceneManager.OpenModal(new GuildAutoOfferModalController(), null), () => Open<GuildAutoOfferModalController>()?.PrefabScript is not null);
        Host.StepFrames(4);
        var offer = Open<GuildAutoOfferModalController>()!;
        Assert.Equal(30, offer.Panels.Count);

        // Nothing is tapped: the changed guild id alone has to make the open offer close, within
        // the two frames stepped next.
        UserDataManager.Ins.Status.SetGuildId(4);
        Host.Step();
        Host.Step();

        // The close has begun: its animation runs, and the offer is gone once it ends.
        Assert.False(offer.IsCloseable);
        RunUntil(() => Open<GuildAutoOfferModalController>() is null);
    }
}
