/*
 * Runs the footer that appears only for the player's own guild. The main part calls
 * RegisterFooterButtons once at start, SetUpFesButtons on each showing in own-guild mode, and
 * UpdateFooter every frame while the footer is active. Clicks hand their data to the next view
 * through VlDataManager and then open it, so the data must be stored first. Mission clicks make
 * two requests before the member list opens, while the team menu is a child view tracked in
 * _teamMenu. The festival picture loaders are kept in a list so they can be released before a new
 * set is made and when the modal goes away.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>The own guild's footer: its badges every frame, the gift box, the missions, the festival missions and the team menu.</summary>
public sealed partial class GuildDetailModalController
{
    /// <summary>
    /// Loaders of the festival pictures now in use. They are owned here and must be disposed
    /// through ReleaseFesLoaders.
    /// </summary>
    private readonly List<AssetLoader> _fesLoaders = [];
    /// <summary>
    /// The open team menu, or null when there is none; this is what stops a second one from being
    /// created.
    /// </summary>
    private GuildTeamMenuViewController? _teamMenu;

    private void UpdateFooter(GuildDetailModal view)
    {
        // Counts as open when the prefab has no toggle.
        var open = view.FooterToggle?.IsOn ?? true;
        view.FooterAnimator?.SetBool(GuildDetailModal.IsOpen, open);
        view.FooterMenu.SetActiveSafe(open);
        var mission = GuildUtil.GetCurrentGuildMissionInfo();
        // Lit when the target is reached and the reward still waits: 10 of 10 with RewardReceived
        // 0 lights it, 9 of 10 or a claimed reward does not. Without a current mission the pattern
        // fails and the badge is off.
        view.TeamMissionBadge.SetActiveSafe(mission is { RewardReceived: 0 } && mission.CurrentAchivementNum >= mission.TargetAchivementNum);
        view.TeamTreasureBadge.SetActiveSafe(UserDataManager.Ins.PresentBoxList.PrizeList.Count > 0);
        // Lit while at least one player waits for approval.
        view.TeamMenuBadge.SetActiveSafe(UserDataManager.Ins.Guild.JoinRequestUserDataList.Length > 0);
    }

    private void RegisterFooterButtons(GuildDetailModal view)
    {
        UIUtil.AddClickListenerForvlButton(view.TeamTreasureButton, () =>
        {
            // The modal is constructed without arguments, so its parameters have to be in place
            // before OpenModal runs.
            VlDataManager.SetData(PresentBoxModalController.Key.Init, new PresentBoxModalController.Parameter
            {
                Mode = PresentBoxModalController.ModalMode.GuildPresentBox,
                ReceiveType = Api.Main.Shared.PrizeRecieveRequest.Type.Guild,
                UpdateViewCallback = static () => { },
            });
            VlSceneManager.OpenModal(new PresentBoxModalController(), null);
        });
        UIUtil.AddClickListenerForvlButton(view.TeamMissionButton, () => OpenMissionMembers(GetGuildMissionList.EGuildMissionType.Season, 0, GuildMemberManagementModalController.Mode.GuildMission));
        for (var i = 0; i < view.FesEventMissionButton.Length; i++)
        {
            // Copied into a local for the closure. The loop variable is shared by all the lambdas
            // and would already hold the array length when a button is clicked.
            var latter = i == 1;
            UIUtil.AddClickListenerForvlButton(view.FesEventMissionButton[i], () =>
            {
                // The group is looked up at the moment of the click, not when the buttons were set
                // up. The first button takes the current group; the second takes the latest group
                // of the running festival, or null when no festival runs.
                var group = latter ? FesEventManager.Ins.GetCurrentFesEventMaster() is { } fes ? MasterDataManager.GetLatestFesEventGroupMaster(fes.FesEventId) : null
                    : MasterDataManager.GetCurrentFesEventGroupMaster();
                // Without a group there is no target id to ask for, so the click does nothing.
                if (group is null) return;
                OpenMissionMembers(GetGuildMissionList.EGuildMissionType.FesEvent, group.FesEventGroupId,
                    latter ? GuildMemberManagementModalController.Mode.FesEventLatterGuildMission : GuildMemberManagementModalController.Mode.FesEventFirstGuildMission);
            });
        }
        UIUtil.AddClickListenerForvlButton(view.TeamMenuButton, () => OpenTeamMenu(view));
    }

    /// <summary>The missions of the type and the members' progress in them, then the member list in the mission's mode; failures end it silently.</summary>
    private void OpenMissionMembers(GetGuildMissionList.EGuildMissionType type, int targetId, GuildMemberManagementModalController.Mode mode)
    {
        // The guild is captured here, so a refresh that lands while the requests run doesn't
        // change whose members are listed.
        if (_guildParam is not { } guild) return;
        _apiConnect.AccessApi(GuildMissionRequestGroup.Request, new GuildMissionRequestGroup.Parameter
        {
            Request = new GuildMissionRequest
            {
                RequestBf = (int)GuildMissionRequest.RequestFlg.GetList,
                GuildMissionList = new GetGuildMissionList { GuildMissionType = (int)type, GuildMissionTargetId = targetId },
            },
        }, _ => _apiConnect.AccessApi(GuildMissionRequestGroup.Request, new GuildMissionRequestGroup.Parameter
        {
            Request = new GuildMissionRequest
            {
                RequestBf = (int)GuildMissionRequest.RequestFlg.GetUserGuildMissionProgressInfo,
                UserGuildMissionProgressInfo = new GetUserGuildMissionProgressInfo { GuildMissionType = (int)type, GuildMissionTargetId = targetId },
            },
        }, _ =>
        {
            // Works on copies because the points written below belong to this list only; the
            // members held in _guildParam keep theirs unchanged.
            var members = guild.GuildMemberParameters.Select(Copy).ToList();
            // Only festival missions carry points. For a season mission the copies go on as they
            // are.
            if (type == GetGuildMissionList.EGuildMissionType.FesEvent)
            {
                var progress = UserDataManager.Ins.MissionInfoList.UserGuildMissionProgressInfos;
                foreach (var member in members)
                {
                    // Matches progress to members by user id and takes the first hit. Empty
                    // entries never match, and a member without festival data keeps the points
                    // already on the copy, which are 0 when it came from FromMember.
                    if (progress.FirstOrDefault(p => p?.MinimumUserData?.UserId == member.UserId)?.UserFesEventData is not { } fes) continue;
                    member.HavePoint = fes.HaveGuildPoint;
                    member.DeckBonusPoint = fes.DeckBonusExtraPoint;
                    member.HaveBonusPoint = fes.HaveBonusExtraPoint;
                }
            }
            VlDataManager.SetData(GuildMemberManagementModalController.Key.Init, new GuildMemberManagementModalController.Parameter
            {
                GuildMemberParameters = members,
                CurrentMode = mode,
                GuildId = guild.GuildId,
                IsLeader = IsPlayerLeader,
            });
            VlSceneManager.OpenModal(new GuildMemberManagementModalController(), null);
        }, null), null);
    }

    /// <summary>
    /// The copy is shallow: its numbers and name can be changed freely, but the ProfileBadgeIds
    /// array is still shared with the source.
    /// </summary>
    private static GuildMemberParameter Copy(GuildMemberParameter member) => member.Clone();

    private void OpenTeamMenu(GuildDetailModal view)
    {
        // A second click while the menu is open is ignored, as is one before the guild has
        // arrived.
        if (_teamMenu is not null || _guildParam is not { } guild) return;
        VlDataManager.SetData(GuildTeamMenuViewController.Key.Init, new GuildTeamMenuViewController.Parameter
        {
            GuildId = guild.GuildId,
            IsLeader = IsPlayerLeader,
            GuildMemberParameters = guild.GuildMemberParameters,
            GuildLeaveCallBack = LeaveGuildView,
            GuildDissolutionCallBack = LeaveGuildView,
            EndCallback = CloseTeamMenu,
        });
        _teamMenu = new GuildTeamMenuViewController();
        CreateChild(view.TeamMenuRoot, _teamMenu);
    }

    /// <summary>
    /// Clearing the field matters as much as destroying the child, since OpenTeamMenu refuses to
    /// run while it is set.
    /// </summary>
    private void CloseTeamMenu()
    {
        if (_teamMenu is not null) DestroyChild(_teamMenu);
        _teamMenu = null;
    }

    private void LeaveGuildView()
    {
        // The chat overlay is separate from this modal, so it is closed explicitly before the
        // modal goes.
        if (GameChatManager.Ins.ExistChatOverlay) GameChatManager.Ins.CloseChatOverlay();
        Close();
    }

    /// <summary>One button per group of the running festival, shown once it opened and usable while its group runs.</summary>
    private void SetUpFesButtons(GuildDetailModal view)
    {
        if (FesEventManager.Ins.GetCurrentFesEventMaster() is not { } fes)
        {
            foreach (var button in view.FesEventMissionButton) button.SetActive(false);
            return;
        }
        // This method runs again on every refresh, so the loaders of the previous showing are
        // released before new ones are added.
        ReleaseFesLoaders();
        var now = VlUtil.UtcNowDateTime;
        var groups = MasterDataManager.GetFesEventGroupMasters(fes.FesEventId);
        // Stops at the shorter of the two lists, so a festival with more groups than buttons can't
        // run past the array.
        for (var i = 0; i < groups.Length && i < view.FesEventMissionButton.Length; i++)
        {
            var group = groups[i];
            if (view.FesEventMissionButton[i] is not { } button) continue;
            // Visibility follows the festival's opening, usability the group's own period. The
            // start counts and the end does not: a group running from 10:00 to 12:00 is usable at
            // 10:00 and no longer at 12:00. Both are judged once per showing, not every frame.
            button.SceneObject.SetActive(fes.OpenDateTime <= now);
            button.Interactable = group.OpenDateTime <= now && now < group.EndDateTime;
            view.FesEventMissionText[i]?.SetTextByKey(group.FesEventGroupNameKey);
            var loader = new AssetLoader(view);
            _fesLoaders.Add(loader);
            var image = view.FesEventMissionImage[i];
            ResourceLoadUtil.LoadFesEventGuildMissionFooterTreasureImage(loader, fes.FesEventId, group.FesEventGroupId, (success, sprite) =>
            {
                // The load can finish after the modal is gone, so the picture is checked again
                // before it is touched. On failure it is left as it was.
                if (!success || image == null || image.IsDestroyed) return;
                image.Enabled = true;
                image.Sprite = sprite;
            });
        }
    }

    private void ReleaseFesLoaders()
    {
        foreach (var loader in _fesLoaders) loader.Dispose();
        // Emptied after disposing, so a later call doesn't dispose the same loaders twice.
        _fesLoaders.Clear();
    }
}
