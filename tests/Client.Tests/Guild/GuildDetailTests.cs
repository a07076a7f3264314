/*
 * Opens the guild detail modal in its join and own-guild modes against a loopback server and
 * checks its fetches, texts, buttons and messages. The server's answers are built from two fields,
 * the guild to show and whether a join succeeds at once, which a test sets before the requests go
 * out. OpenDetail stores the parameter under the Api key and waits for the fetched detail;
 * OpenToJoin adds the player's class and the target guild. Expected texts are mostly message keys,
 * except where a test supplies its own wording.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Guild;

/// <summary>The guild detail: the fetches of each mode, the join group's texts and refusals by the guild's limit and entry condition, the join itself, the trophy total and the own guild's festival buttons.</summary>
public sealed class GuildDetailTests(LoopbackApiServer server) : GuildScreenTest(server)
{
    private GuildRankingData _target = Guild(21);
    /// <summary>
    /// Zero means a join request is answered without a guild, as for an application awaiting
    /// approval. Other values make the answer carry the target as the player's own guild; the
    /// number itself is not read.
    /// </summary>
    private int _joinedGuild;

    private GuildDetailModalController OpenDetail(int guildId, GuildDetailModalController.eGuildDetailModalMode mode, Action? joined = null)
    {
        // The lambda reads both fields when a request arrives, not when it is assigned. A join
        // request with _joinedGuild at 0 fails its guard and falls to the last arm, which returns
        // an empty applicant list. The member list is as long as the target's member count, so
        // list and count agree.
        GuildAnswer = request => request.RequestBf switch
        {
            (int)GuildRequest.RequestFlg.Users => new GuildResponse { TargetGuildData = _target, GuildMemeberDataList = Members(_target.MemberNum) },
            (int)GuildRequest.RequestFlg.JoinRequest when _joinedGuild != 0 => new GuildResponse { SelfGuildData = _target, GuildMemeberDataList = Members(4) },
            (int)GuildRequest.RequestFlg.GetSelfJoinRequest => new GuildResponse { SelfJoinRequestGuildDataList = [] },
            _ => new GuildResponse { JoinRequestUserDataList = [] },
        };
        VlDataManager.SetData(GuildDetailModalController.Key.Api, new GuildDetailModalController.ApiParameter { GuildId = guildId, Mode = mode, JoinSuccessCallback = joined });
        // Waits for Shown and not just for the prefab, because the tests read what the fetched
        // guild fills in.
        OpenAndWait(() => VlSceneManager.OpenModal(new GuildDetailModalController(), null), () => Open<GuildDetailModalController>()?.Shown is not null);
        Host.StepFrames(4);
        return Open<GuildDetailModalController>()!;
    }

    private GuildDetailModalController OpenToJoin(int trophies, GuildRankingData target)
    {
        SetClass(trophies);
        _target = target;
        return OpenDetail(target.GuildId, GuildDetailModalController.eGuildDetailModalMode.Join);
    }

    [Fact]
    public void TheOwnGuildFetchesItsApplicantsMissionsAndGiftsBeforeItsMembers()
    {
        UserDataManager.Ins.Status.SetGuildId(21);

        var modal = OpenDetail(21, GuildDetailModalController.eGuildDetailModalMode.OwnGuild);

        // Single throws if a call carries more than one request, so this also checks that the four
        // fetches go out separately. Their order matters to the assertion: applicants (64),
        // missions, gifts, then members (1).
        var kinds = Server.Calls.Select(call => call.Request.ReqList!.Single() switch
        {
            GuildRequest guild => "guild " + guild.RequestBf,
            GuildMissionRequest mission => "missions of type " + mission.GuildMissionList!.GuildMissionType,
            PrizeRecieveRequest gifts => "gifts of type " + gifts.ReceiveType,
            _ => "?",
        });
        Assert.Equal(["guild 64", "missions of type 0", "gifts of type 2", "guild 1"], kinds);
        Assert.True(modal.PrefabScript!.FooterRoot!.ActiveSelf);
        Assert.Equal(3, modal.Members.Count);
        Assert.Equal("Member 1", modal.Members[0].Param!.UserName);
    }

    [Fact]
    public void AFullGuildDisablesTheJoinAndSaysSoInTheTextAndOnATap()
    {
        // Thirty members fill the guild. The join button is then disabled and a second button
        // takes the tap in its place, which explains the refusal and sends no join request (16).
        var view = OpenToJoin(4000, Guild(21, members: 30)).PrefabScript!;

        Assert.Equal("30/30", view.MemberCountText!.text);
        Assert.Equal("GUILD_MAX_TEXT", view.GuildJoinConditionText!.text);
        Assert.False(view.JoinButton!.Interactable);
        Assert.True(view.JoinOffButton!.SceneObject.ActiveSelf);
        Tap(view.JoinOffButton);
        Host.StepFrames(4);
        Assert.Equal("GUILD_MEMBER_MAX_TEXT", Message());
        Assert.DoesNotContain(Received<GuildRequest>(), r => r.RequestBf == 16);
    }

    /// <summary>
    /// Condition 2 goes by class: 6000 trophies are class 6 and fail, 7000 are class 7 and pass.
    /// Condition 4 goes by priority: 8000 trophies are class 8 of priority 8 and fail, while 9500
    /// are only class 5 but of priority 13 and pass.
    /// </summary>
    [Theory]
    [InlineData("condition 2 at class 6", 6000, 2, false, "6")]
    [InlineData("condition 2 at class 7", 7000, 2, true, null)]
    [InlineData("condition 4 at class 8 of priority 8", 8000, 4, false, "8")]
    [InlineData("condition 4 at class 5 of priority 13", 9500, 4, true, null)]
    public void TheEntryConditionComparesTheClassAndForTheHighestThePriority(string kind, int trophies, int condition, bool passes, string? rank)
    {
        // Gives this one message a wording with a placeholder, so the class number put into it can
        // be checked; a bare key would not show it.
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["GUILD_JOIN_NOT_MEET_CONDITION_TEXT"] = "from class {0}" });
        var view = OpenToJoin(trophies, Guild(21, condition: condition)).PrefabScript!;

        Assert.True(passes == view.JoinButton!.Interactable, kind);
        Assert.Equal(passes ? "GUILD_AUTO_JOIN_TEXT" : "GUILD_JOIN_REQUEST_SETTING_ARENA_CONDITION_TEXT", view.GuildJoinConditionText!.text);
        if (passes) return;
        Tap(view.JoinOffButton);
        Host.StepFrames(4);
        Assert.Equal("from class " + rank, Message());
    }

    [Fact]
    public void TrophiesReadWithDigitGroupingAndNamesAsTyped()
    {
        var target = Guild(21, trophies: 25000);
        // The name holds markup and a pipe. With rich text off on the label, the tags stay visible
        // characters instead of turning the name bold.
        target.GuildName = "<b>Owls</b>|Two";

        var view = OpenToJoin(4000, target).PrefabScript!;

        Assert.Equal("25,000", view.TrophyCountText!.text);
        Assert.Equal("<b>Owls</b>|Two", view.GuildNameText!.text);
        Assert.False(view.GuildNameText.Label.RichText);
    }

    [Fact]
    public void JoiningAnAutomaticGuildRunsTheOpenersActionAndShowsTheOwnGuild()
    {
        SetClass(4000);
        _target = Guild(21);
        // Makes the join request's answer carry guild 21 as the player's own, which is what
        // separates joining at once from applying.
        _joinedGuild = 21;
        var joined = 0;
        var modal = OpenDetail(21, GuildDetailModalController.eGuildDetailModalMode.Join, () => joined++);

        Tap(modal.PrefabScript!.JoinButton);
        RunUntil(() => Message() == "GUILD_JOINED");
        // The footer belongs to the own-guild view, so its appearance shows that the same modal
        // has switched over from the join view.
        RunUntil(() => modal.PrefabScript.FooterRoot!.ActiveSelf);

        Assert.Equal(1, joined);
        Assert.Equal(21, UserDataManager.Ins.Status.GuildId);
        Assert.Equal([PlayerId], Received<GuildRequest>().Single(r => r.RequestBf == 16).TargetUserIdList!);
    }

    [Fact]
    public void ApplyingToAGuildOnApprovalSaysSo()
    {
        var modal = OpenToJoin(4000, Guild(21, entryType: 1));

        Assert.Equal("GUILD_JOIN_WAITING_APPROVE_TEXT", modal.PrefabScript!.GuildJoinConditionText!.text);
        Tap(modal.PrefabScript.JoinButton);
        RunUntil(() => Message() == "GUILD_APPLY_JOIN");
        // The answer named no own guild, so the player still has none after applying.
        Assert.Equal(0, UserDataManager.Ins.Status.GuildId);
    }

    [Fact]
    public void ClosingTheOwnGuildAfterItsGiftsWereReceivedEntersTheSceneAgain()
    {
        // The scene's own canvas, as the home modals' one goes with the scene it was made in.
        Quorin.Engine.Scenes.SceneManager.Register("Test", _ =>
        {
            new Quorin.Engine.SceneObject("EventSystem").AddComponent<Quorin.Engine.EventSystems.EventSystem>();
            SceneCanvasTemplate.Instantiate();
        });
        Do(() => SceneUtil.MoveScene(new SceneTest()));
        RunUntil(() => VlSceneManager.CurrentScene is SceneTest && !SceneUtil.IsMoveScene);
        // Entering the scene again creates a new SceneTest, so the old instance is kept to tell
        // the two apart by reference.
        var entered = VlSceneManager.CurrentScene;
        UserDataManager.Ins.Status.SetGuildId(21);
        var modal = OpenDetail(21, GuildDetailModalController.eGuildDetailModalMode.OwnGuild);
        // Set by hand in place of receiving gifts. Close reacts to the flag, and the assertions
        // below expect both it and the refresh callback to be cleared afterwards.
        UserDataManager.Ins.Guild.RefreshCurrentScene = true;

        Do(modal.Close);
        RunUntil(() => VlSceneManager.CurrentScene is SceneTest again && again != entered && !SceneUtil.IsMoveScene);

        Assert.False(UserDataManager.Ins.Guild.RefreshCurrentScene);
        Assert.Null(UserDataManager.Ins.Guild.RefreshGuildDetailModalCallback);
    }

    [Fact]
    public void TheFestivalsSecondRoundIsShownButGreyedUntilItOpensAndAThirdHasNoButton()
    {
        UserDataManager.Ins.Status.SetGuildId(21);

        var view = OpenDetail(21, GuildDetailModalController.eGuildDetailModalMode.OwnGuild).PrefabScript!;

        // Two entries in each array mean a third round has no button at all, while the second is
        // visible but cannot be pressed.
        Assert.Equal([true, true], view.FesEventMissionButton.Select(b => b!.SceneObject.ActiveSelf));
        Assert.Equal([true, false], view.FesEventMissionButton.Select(b => b!.Interactable));
        Assert.Equal(["ROUND_1", "ROUND_2"], view.FesEventMissionText.Select(t => t!.text));
    }
}
