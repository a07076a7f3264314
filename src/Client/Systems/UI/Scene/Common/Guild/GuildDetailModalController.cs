/*
 * Fetches one guild and fills the modal with it. Initialize takes the opener's parameters from
 * VlDataManager, wires the buttons, hides the mode groups and starts ShowViewWithApi, whose
 * requests run one after another and end in FetchGuild. That builds _guildParam from the shared
 * guild model and calls ShowView, which rebuilds the head, the member rows and the group for the
 * mode. Refresh and a successful join request go through the same path again, so _apiParam.Mode
 * must be right before the fetch. OnDestroy undoes what was registered or stored outside the
 * modal.
 */
using System.Globalization;
using Quorin.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One guild, fetched when the modal opens and again on <see cref="Refresh"/>: a guild the player
/// may join with its entry rules and the join action, one the player applied to, or the player's
/// own guild with its footer. A fetch of the guild that fails closes the modal.
/// </summary>
public sealed partial class GuildDetailModalController : ModalPrefabController<GuildDetailModal>
{
    public const int GUILD_MISSION_ALL = 0;
    public const int GUILD_SEASON_MISSION = 1;
    public const int GUILD_FES_MISSION = 2;

    public const int MemberPoolSize = 30;

    /// <summary>The arena rank each entry condition asks for, as the join refusal names it.</summary>
    private static readonly int[] ConditionRanks = [0, 5, 6, 7, 8];

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    /// <summary>
    /// Rows created by the scroll list's factory, remembered so the next showing can destroy them.
    /// </summary>
    private readonly List<GuildMemberComponentController> _members = [];
    /// <summary>
    /// The guild on screen, null while none is known. Clicks that need a guild check it first and
    /// do nothing without one.
    /// </summary>
    private GuildParameter? _guildParam;
    /// <summary>
    /// The opener's instance, not a copy; without it nothing is fetched.
    /// </summary>
    private ApiParameter? _apiParam;
    private GuildIconComponentController? _icon;
    /// <summary>
    /// What the last scroll setup returned, handed back to the next one.
    /// </summary>
    private VlScrollViewSetting? _memberListSetting;

    public override string Name => GuildDetailModal.TemplateName;

    public GuildParameter? Shown => _guildParam;

    public IReadOnlyList<GuildMemberComponentController> Members => _members;

    protected override void Initialize()
    {
        _guildParam = VlDataManager.GetData<GuildParameter?>(Key.Init, null);
        _apiParam = VlDataManager.GetData<ApiParameter?>(Key.Api, null);
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        // The mode group is chosen only after the fetch, so everything tied to a mode is hidden
        // until then.
        view.FooterRoot.SetActiveSafe(false);
        view.JoinRoot.SetActiveSafe(false);
        view.AlreadyJoinFinishedRoot.SetActiveSafe(false);
        view.OwnGuildImage.SetActiveSafe(false);
        ShowViewWithApi();
        // Lets other code reload this modal through the shared guild model. OnDestroy has to take
        // the callback out again.
        UserDataManager.Ins.Guild.RefreshGuildDetailModalCallback = Refresh;
    }

    public void Refresh() => ShowViewWithApi();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The footer is active only in own-guild mode, so the badges cost nothing in the other
        // modes.
        if (PrefabScript is { FooterRoot.ActiveSelf: true } view) UpdateFooter(view);
    }

    protected override void OnDestroy()
    {
        var guild = UserDataManager.Ins.Guild;
        if (guild.RefreshCurrentScene)
        {
            // The flag is reset before the scene is entered again, so one request leads to one
            // reload.
            guild.RefreshCurrentScene = false;
            ReenterScene();
        }
        // Delegates compare by target and method, so this clears the callback only if it is still
        // this modal's. One that a newer modal has registered in the meantime survives.
        if (guild.RefreshGuildDetailModalCallback == Refresh) guild.RefreshGuildDetailModalCallback = null;
        // Data left behind could be picked up by the next opening of this modal.
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.Api);
        VlDataManager.RemoveData(Key.ListData);
        ReleaseFesLoaders();
    }

    private static void ReenterScene()
    {
        if (VlSceneManager.CurrentScene?.GetType() is not { } type) return;
        // Creates a scene for each key in turn until one has the current scene's type, since the
        // scene itself is compared by type only. The cast to a nullable key makes "not found" come
        // out as null; otherwise it would be the enum's zero value and could pass for a real
        // scene.
        if (SceneFactory.Keys.Cast<SceneKey?>().FirstOrDefault(key => SceneFactory.Create(key!.Value)?.GetType() == type) is { } current) SceneFactory.MoveScene(current);
    }

    private void RegisterButtons(GuildDetailModal view)
    {
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.JoinButton, Join);
        // The greyed button runs Join as well, because that method names the reason for a refusal.
        UIUtil.AddClickListenerForvlButton(view.JoinOffButton, Join);
        UIUtil.AddClickListenerForvlButton(view.AlreadyJoinFinishedButton, () => GuildUtil.ShowMessageGuildModal("GUILD_ALREADY_JOIN_FINISHED"));
        RegisterFooterButtons(view);
    }

    /// <summary>Fetches what the mode needs, then the guild itself, and shows it.</summary>
    private void ShowViewWithApi()
    {
        if (_apiParam is not { } api) return;
        // Blanks the old texts so a refresh doesn't show outdated values while the requests run.
        if (PrefabScript is { } view)
        {
            view.GuildNameText?.SetText("");
            view.MemberCountText?.SetText("");
            view.TrophyCountText?.SetText("");
            view.DescriptionText?.SetText("");
        }
        // For the own guild the waiting applicants, the missions and the guild's prizes are
        // requested first. Each request starts from the success of the one before, so FetchGuild
        // runs only after all three have succeeded.
        if (GuildUtil.IsOwnGuild(api.GuildId))
        {
            Guild(new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetWaitApproveList, GuildId = api.GuildId }, () =>
                _apiConnect.AccessApi(GuildMissionRequestGroup.Request, new GuildMissionRequestGroup.Parameter
                {
                    Request = new GuildMissionRequest
                    {
                        RequestBf = (int)GuildMissionRequest.RequestFlg.GetList,
                        GuildMissionList = new GetGuildMissionList { GuildMissionType = GUILD_MISSION_ALL },
                    },
                }, _ => _apiConnect.AccessApi(PrizeRecieveRequestGroup.Request, new PrizeRecieveRequestGroup.Parameter
                {
                    RequestBf = (int)PrizeRecieveRequest.RequestFlg.GetList,
                    ReceiveType = PrizeRecieveRequest.Type.Guild,
                }, _ => FetchGuild(api), null), null));
            return;
        }
        // A player who is already in a guild has no need for the list of own join requests, so
        // that step is skipped.
        if (GuildUtil.IsGuildAlreadyJoined)
        {
            FetchGuild(api);
            return;
        }
        // Has to come before FetchGuild, which checks whether the player has already applied to
        // this guild.
        Guild(new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.GetSelfJoinRequest }, () => FetchGuild(api));
    }

    /// <summary>One guild request; a failure closes the modal.</summary>
    private void Guild(GuildRequest request, Action onSuccess) =>
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter { Request = request }, _ => onSuccess(), _ => Close());

    private void FetchGuild(ApiParameter api)
    {
        // Done before the request so that the GuildParameter built from the answer carries the
        // corrected mode. This is also how the view changes after an application that still needs
        // approval.
        if (api.Mode == eGuildDetailModalMode.Join && GuildUtil.IsGuildAlreadyJoinFinished(api.GuildId)) api.Mode = eGuildDetailModalMode.AlreadyJoinFinished;
        if (api.GuildId == 0)
        {
            Close();
            return;
        }
        Guild(new GuildRequest { RequestBf = (int)GuildRequest.RequestFlg.Users, GuildId = api.GuildId }, () =>
        {
            // The answer is read from the shared guild model, not from the callback's argument.
            // The values are copied into a new GuildParameter right away, as the model's Target
            // fields describe whichever guild was fetched last.
            var guild = UserDataManager.Ins.Guild;
            _guildParam = new GuildParameter
            {
                GuildId = api.GuildId,
                GuildIconId = guild.TargetGuildIconId,
                GuildName = guild.TargetGuildName,
                GuildMemberCount = guild.TargetMemberNum,
                GuildTrophyCount = guild.TargetTrophyCount,
                GuildDescription = guild.Description,
                GuildMemberParameters = [.. guild.GuildMemeberDataList.OfType<GuildMemberData>().Select(GuildMemberParameter.FromMember)],
                GuildMemberCountMax = SystemSettings.MaxGuildMemberCount,
                Mode = api.Mode,
            };
            ShowView();
        });
    }

    protected override void ShowView()
    {
        // The rows are destroyed and forgotten before the guard below, so no old row outlives a
        // showing that ends early.
        foreach (var member in _members) DestroyChild(member);
        _members.Clear();
        if (_guildParam is not { } guild || PrefabScript is not { } view) return;
        var joinable = IsJoinable(guild);
        // The plain button is only disabled, while the greyed one appears in the same place and
        // takes the clicks.
        if (view.JoinButton != null) view.JoinButton.Interactable = joinable;
        view.JoinOffButton.SetActive(!joinable);
        GuildLook.SetPlainText(view.GuildNameText, guild.GuildName);
        // A new icon is made on each showing; without this the old one would stay under the same
        // parent.
        if (_icon is not null) DestroyChild(_icon);
        // Stores the guild's icon before the icon controller is created and attached.
        GuildIconComponentController.Store(guild.GuildId, guild.GuildIconId);
        _icon = new GuildIconComponentController(GuildIconComponentController.SizeType.Large);
        CreateChild(view.IconPosition, _icon);
        view.MemberCountText?.SetText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", guild.GuildMemberCount, guild.GuildMemberCountMax));
        // Groups thousands and still prints a zero: 12345 gives "12,345" and 0 gives "0".
        view.TrophyCountText?.SetText(guild.GuildTrophyCount.ToString("#,0", CultureInfo.InvariantCulture));
        GuildLook.SetPlainText(view.DescriptionText, guild.GuildDescription);
        ShowMembers(view, guild);
        ShowMode(view, guild);
    }

    private void ShowMembers(GuildDetailModal view, GuildParameter guild)
    {
        // Detail rows get neither a parent modal nor a menu root.
        var rows = guild.GuildMemberParameters.Select(member => member.ToGuildMemberComponentParameter(guild.GuildId, GuildMemberComponentController.GuildMemberMode.Detail, null, null)).ToList();
        // The list asks the factory for row controllers, and each one is told to read its data
        // under Key.ListData. Adding it to _members is what lets ShowView clean it up.
        _memberListSetting = UIUtil.MakeReuseScroll(view.MemberScrollView, rows, Key.ListData, MemberPoolSize, () =>
        {
            var row = new GuildMemberComponentController();
            row.SetListEnum(Key.ListData);
            _members.Add(row);
            return row;
        }, isParamUpdateOnly: false, _memberListSetting);
    }

    private void ShowMode(GuildDetailModal view, GuildParameter guild)
    {
        var mode = guild.Mode;
        // Each group is set on every showing, so a change of mode hides the previous one too.
        // OtherGuild leaves all three hidden.
        view.FooterRoot.SetActiveSafe(mode == eGuildDetailModalMode.OwnGuild);
        view.JoinRoot.SetActiveSafe(mode == eGuildDetailModalMode.Join);
        view.AlreadyJoinFinishedRoot.SetActiveSafe(mode == eGuildDetailModalMode.AlreadyJoinFinished);
        switch (mode)
        {
            case eGuildDetailModalMode.OwnGuild:
                view.ChatUI?.Setup(isGuild: true);
                SetUpFesButtons(view);
                // The own-guild marker is shown to ordinary members and not to the leader.
                view.OwnGuildImage.SetActiveSafe(!IsPlayerLeader);
                break;
            case eGuildDetailModalMode.Join:
                ShowJoinCondition(view, guild);
                break;
        }
    }

    /// <summary>
    /// Worked out on each read from the current member list, so it follows a refresh. False while
    /// no guild is known.
    /// </summary>
    private bool IsPlayerLeader => _guildParam is { } guild && GuildUtil.IsLeader(guild.GuildMemberParameters, UserDataManager.Ins.Status.UserId);

    private static void ShowJoinCondition(GuildDetailModal view, GuildParameter guild)
    {
        if (view.GuildJoinConditionText is not { } text) return;
        // An earlier showing may have hidden the text for entry type 2, so it is switched on again
        // first.
        text.SceneObject.SetActive(true);
        // The default, which stays when no case below applies, such as entry type 0 without a
        // condition or with one the player meets.
        text.SetTextByKey("GUILD_AUTO_JOIN_TEXT");
        var target = UserDataManager.Ins.Guild.TargetGuildData;
        // A full guild outranks its entry rules, so this is tested before the entry type.
        if (guild.GuildMemberCount == guild.GuildMemberCountMax)
        {
            text.SetTextByKey("GUILD_MAX_TEXT");
            return;
        }
        switch (target?.EntryType)
        {
            case 2:
                text.SceneObject.SetActive(false);
                break;
            case 1:
                text.SetTextByKey("GUILD_JOIN_WAITING_APPROVE_TEXT");
                break;
            // With condition 1, a player of class id 5 sees the arena text, while class id 6
            // passes and keeps the default.
            case 0 when target.EntryCondition != 0 && !ConditionPasses(target.EntryCondition):
                text.SetTextByKey("GUILD_JOIN_REQUEST_SETTING_ARENA_CONDITION_TEXT");
                break;
        }
    }

    /// <summary>Whether the player's arena class meets the entry condition; conditions beyond 4 pass.</summary>
    public static bool ConditionPasses(int entryCondition)
    {
        var now = ArenaManager.Ins.TrophyArena.GetNowClass();
        // A player without an arena class counts as 0 and so fails conditions 1 to 4. The last of
        // these compares the class priority instead of the class id.
        var classId = now?.ClassId ?? 0;
        return entryCondition switch
        {
            1 => classId >= 6,
            2 => classId >= 7,
            3 => classId >= 8,
            4 => (now?.ClassPriority ?? 0) >= 13,
            _ => true,
        };
    }

    /// <summary>
    /// Joinable means there is room, the entry type is not 2 and the arena condition is met.
    /// Missing target data counts as no restriction. Join tests the same points one by one to name
    /// the reason, so a new rule belongs in both.
    /// </summary>
    private static bool IsJoinable(GuildParameter guild)
    {
        var target = UserDataManager.Ins.Guild.TargetGuildData;
        return guild.GuildMemberCount < guild.GuildMemberCountMax && target?.EntryType != 2 && ConditionPasses(target?.EntryCondition ?? 0);
    }

    /// <summary>Refuses with the reason, else asks to join; the player becomes a member at once where the guild admits them.</summary>
    private void Join()
    {
        if (_guildParam is not { } guild) return;
        var target = UserDataManager.Ins.Guild.TargetGuildData;
        var condition = target?.EntryCondition ?? 0;
        // The checks run from the guild's side to the player's: full, entry type, then arena
        // condition. Only the first that fails is reported.
        if (guild.GuildMemberCount >= guild.GuildMemberCountMax)
        {
            GuildUtil.ShowMessageGuildModal("GUILD_MEMBER_MAX_TEXT");
            return;
        }
        if (target?.EntryType == 2)
        {
            GuildUtil.ShowMessageGuildModal("GUILD_CAN_NOT_JOIN_CONDITION_TEXT");
            return;
        }
        // Ends the click without a message, and keeps the index into ConditionRanks within its
        // five entries.
        if (condition is < 0 or > 4) return;
        if (!ConditionPasses(condition))
        {
            // Condition 2 needs class id 7, so a player of class id 5 is refused with
            // ConditionRanks[2], which is 6. The number shown is not the class id that was
            // compared.
            GuildUtil.ShowMessageGuildModal2("GUILD_JOIN_NOT_MEET_CONDITION_TEXT", ConditionRanks[condition].ToString(CultureInfo.InvariantCulture));
            return;
        }
        _apiConnect.AccessApi(GuildRequestGroup.Request, new GuildRequestGroup.Parameter
        {
            Request = new GuildRequest
            {
                RequestBf = (int)GuildRequest.RequestFlg.JoinRequest,
                GuildId = guild.GuildId,
                TargetUserIdList = [UserDataManager.Ins.Status.UserId],
            },
        }, _ =>
        {
            var message = "GUILD_APPLY_JOIN";
            // The request succeeds both for an immediate admission and for an application that
            // waits; membership afterwards tells them apart.
            if (GuildUtil.IsGuildAlreadyJoined)
            {
                _apiParam?.JoinSuccessCallback?.Invoke();
                // Must be set before the reload below, because FetchGuild copies the mode into the
                // new GuildParameter. Otherwise the new member would not get the footer.
                if (_apiParam is { } api) api.Mode = eGuildDetailModalMode.OwnGuild;
                message = "GUILD_JOINED";
            }
            ShowViewWithApi();
            GuildUtil.ShowMessageGuildModal(message);
        }, null);
    }
}
