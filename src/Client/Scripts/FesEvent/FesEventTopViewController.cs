/*
 * Runs the festival top screen from opening to closing. Initialize creates the image loaders,
 * wires the buttons and calls SetUpView, which sets the locks, footer, background and title once
 * and ends in RefreshView. RefreshView turns the manager's current data into a FesEventTopState
 * and shows the matching panel; it runs again when the request made after a faction choice
 * answers. Parameters for the footer and the faction dialog go through VlDataManager under their
 * Init keys, stored before the receiver is created.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The festival's top screen: the festival's images, the player's faction, points and rank or the
/// faction choice (closed in the grace period), the help pages, rankings, box, deck and guild, and
/// the arena battles through matching and the fighting road.
/// </summary>
public sealed class FesEventTopViewController : ViewPrefabController<FesEventTopView>
{
    private Parameter _param = new();
    /// <summary>
    /// One loader per picture: this one has the faction map, _loader2 the title and _loader3 the
    /// background. RefreshView can thus load the map again without touching the other two.
    /// </summary>
    private AssetLoader? _loader;
    private AssetLoader? _loader2;
    private AssetLoader? _loader3;
    private HomeFooterComponentController? _footer;
    private readonly APiConnectComponent _apiConnect = new(false);

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    public override string Name => FesEventTopView.TemplateName;

    protected override SceneKey? BackScene => SceneKey.HomeArena;

    /// <summary>The state group shown; none before the set-up.</summary>
    public FesEventTopGroup? ShownGroup { get; private set; }

    /// <summary>
    /// Holds the transition while one of the three pictures is loading. A missing loader counts as
    /// finished, so the result is true when Initialize found no prefab.
    /// </summary>
    public override bool CanFinishTransition() => !(_loader?.Loading ?? false) && !(_loader2?.Loading ?? false) && !(_loader3?.Loading ?? false);

    protected override void Initialize()
    {
        // Without a prefab the loaders stay null, and OnDestroy allows for that. They are created
        // before SetUpView runs, because it skips a picture whose loader is null.
        if (PrefabObj is not { } root) return;
        _loader = new AssetLoader(root);
        _loader2 = new AssetLoader(root);
        _loader3 = new AssetLoader(root);
        _param = VlDataManager.GetData(Key.Init, _param);
        RegisterButtons();
        SetUpView();
    }

    /// <summary>
    /// Empty because Initialize has already drawn the screen through SetUpView.
    /// </summary>
    protected override void ShowView()
    {
    }

    /// <summary>Nothing: the screen is redrawn by <see cref="RefreshView"/>.</summary>
    public void UpdateView()
    {
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader2?.Dispose();
        _loader3?.Dispose();
        VlDataManager.RemoveData(Key.Init);
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        // Open to guild members and to players who may create or join a guild; with all three
        // conditions false the button is disabled. RefreshView does not repeat this check.
        if (view._guildButton is { } guild) guild.Interactable = GuildUtil.IsGuildAlreadyJoined || GuildUtil.IsGuildCreateValid || GuildUtil.IsGuildJoinValid;
        UIUtil.AddClickListenerForvlButton(view._playInfoButton, WebViewUtil.ShowFesEventPlayGuideWebView);
        UIUtil.AddClickListenerForvlButton(view._rewardInfoButton, WebViewUtil.ShowFesEventRewardInfoWebView);
        UIUtil.AddClickListenerForvlButton(view._selectFactionButton, OpenFactionSelect);
        UIUtil.AddClickListenerForvlButton(view._selectFactionButton2, OpenFactionSelect);
        UIUtil.AddClickListenerForvlButton(view._boxButton, () => SceneFactory.MoveScene(SceneKey.Nft));
        UIUtil.AddClickListenerForvlButton(view._deckButton, () => SceneFactory.MoveScene(SceneKey.BattleDeck));
        UIUtil.AddClickListenerForvlButton(view._guildButton, HomeFooterComponentController.MoveGuild);
        UIUtil.AddClickListenerForvlButton(view._factionRankingButton, () => FesEventRankingModalController.Open(FesEventRankingModalController.FesEventRankingType.Faction));
        UIUtil.AddClickListenerForvlButton(view._playerRankingButton, () => FesEventRankingModalController.Open(FesEventRankingModalController.FesEventRankingType.Player));
        UIUtil.AddClickListenerForvlButton(view._guildRankingButton, () => FesEventRankingModalController.Open(FesEventRankingModalController.FesEventRankingType.Guild));
        UIUtil.AddClickListenerForvlButton(view._arenaButton, OnArenaButtonClicked);
        UIUtil.AddClickListenerForvlButton(view._fightingRoadButton, OnFightingRoadButtonClicked);
    }

    private void SetUpView()
    {
        if (PrefabScript is not { } view || PrefabObj is not { } root) return;
        // Set ahead of the festival check below, so the locks and the footer are in place even
        // when there is no current festival.
        view._arenaLock?.SetActive(!QuestBattleUtil.IsArenaUnlock);
        view._fightingRoadLock?.SetActive(!FightingRoadUtil.IsFightingRoadOpened);
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter
        {
            TabType = HomeFooterComponentController.TabType.NONE,
            IsUseRenderOrder = true,
        });
        _footer = new HomeFooterComponentController();
        CreateChild(root.Transform, _footer);
        if (FesEventManager.Ins.GetCurrentFesEventMaster() is not { } festival) return;
        var groupId = FesEventManager.Ins.GetCurrentFesEventGroupMaster()?.FesEventGroupId ?? 0;
        view._factionRankingButtonText?.SetText(vlText.GetTextByKeyFormat("FES_EVENT_FACTION_RANKING_TITLE", vlText.GetTextByKey(festival.FesEventShortNameKey ?? "")) ?? "");
        if (_loader3 is { } bg) AssetLoaderUtil.BindImage(ResourceLoadUtil.LoadFesEventTopBg(bg, festival.FesEventId), view._bgImage);
        if (_loader2 is { } title) AssetLoaderUtil.BindImage(ResourceLoadUtil.LoadFesEventTopImage(title, festival.FesEventId, groupId, FesEventManager.Ins.IsGracePeriod(groupId)), view._topImage);
        RefreshView();
    }

    /// <summary>The faction map and the state group, again after a faction was chosen.</summary>
    public void RefreshView()
    {
        if (PrefabScript is not { } view || FesEventManager.Ins.GetCurrentFesEventMaster() is not { } festival) return;
        var standing = FesEventManager.Ins.FesEventTop?.UserFesEventData;
        if (_loader is { } map) AssetLoaderUtil.BindImage(ResourceLoadUtil.LoadFesEventFactionMapImage(map, festival.FesEventId, standing?.FesEventFactionId ?? 0), view._factionImage);
        var groupId = FesEventManager.Ins.GetCurrentFesEventGroupMaster()?.FesEventGroupId ?? 0;
        var guild = UserDataManager.Ins.Guild.SelfGuildData;
        // Group 0 means no current festival group and counts as outside the grace period, so the
        // choice stays open. A group 3 in its grace period would give CanChooseFaction false and
        // disable both faction buttons.
        var state = FesEventTopState.Of(QuestBattleUtil.IsArenaUnlock, groupId != 0 && FesEventManager.Ins.IsGracePeriod(groupId), standing, festival,
            standing is null ? null : FesEventManager.Ins.GetFactionMaster(standing.FesEventFactionId), guild?.GuildId ?? 0, guild?.GuildName);
        // Exactly one of these three comparisons is true, so one panel shows: an unlocked arena
        // with no standing, for example, gives SelectFaction.
        view._arenaLockRoot?.SetActive(state.Group == FesEventTopGroup.ArenaLock);
        view._userInfoRoot?.SetActive(state.Group == FesEventTopGroup.UserInfo);
        view._selectFactionRoot?.SetActive(state.Group == FesEventTopGroup.SelectFaction);
        if (state.Group != FesEventTopGroup.ArenaLock)
        {
            if (view._selectFactionButton is { } first) first.Interactable = state.CanChooseFaction;
            if (view._selectFactionButton2 is { } second) second.Interactable = state.CanChooseFaction;
        }
        if (state.Group == FesEventTopGroup.UserInfo) view.SetupUserInfo(state);
        ShownGroup = state.Group;
    }

    private void OpenFactionSelect()
    {
        // Stored before the dialog is created, so the callback is there for it to pick up.
        // OnSelectFinished requests the top data and redraws from the reply's callback, not at
        // once; RefreshView then reads the standing from FesEventManager, not from the reply
        // itself.
        VlDataManager.SetData(FesEventFactionSelectModalController.Key.Init, new FesEventFactionSelectModalController.Parametor { RefreshCallback = OnSelectFinished });
        VlSceneManager.OpenModal(new FesEventFactionSelectModalController(), null);
    }

    /// <summary>After a join: the top data again, then the screen redrawn.</summary>
    public void OnSelectFinished() =>
        _apiConnect.AccessApi(FesEventRequestGroup.Request, SceneFesEvent.TopParameter(), _ => RefreshView(), null);

    public void OnArenaButtonClicked()
    {
        // Checked at the press, not taken from the mark drawn at set-up; when locked, the return
        // keeps the battle from starting.
        if (!QuestBattleUtil.IsArenaUnlock)
        {
            UIUtil.ShowConfirm2("ARENA_UNLOCK_TITLE", "ARENA_UNLOCK_TEXT", null);
            return;
        }
        TagBattleStart.Start();
    }

    public void OnFightingRoadButtonClicked()
    {
        if (FightingRoadUtil.IsFightingRoadOpened)
        {
            SceneFactory.MoveScene(SceneKey.FightingRoad);
            return;
        }
        // Reached when the road is not open. The title is the same in both cases, while the text
        // separates a road that is locked from one that is closed without being locked, which gets
        // FIGHTING_ROAD_BUTTON_END.
        UIUtil.ShowConfirm2("FIGHTING_ROAD_ARNENA_LOCK_MODAL_TITLE", FightingRoadUtil.IsFightingLoadLocked ? "FIGHTING_ROAD_ARNENA_LOCK_MODAL_TEXT" : "FIGHTING_ROAD_BUTTON_END", null);
    }
}
