using System.Globalization;
using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The arena's battle-mode page: the player's standing, the default team's figures over the class's
/// battle background, the chest area, the rare-drop event and the tag schedule, the solo start and
/// the tag battle window that leads to the tag matching scene.
/// </summary>
public sealed class TagBattleViewController : ViewPrefabController<TagBattleView>, ITreasureIconParent
{
    /// <summary>The first arena class whose players may battle two against two.</summary>
    public const int TAG_BATTLE_RELEASE_RANK = 5;

    /// <summary>The tag button's text alpha while the tag battle is locked.</summary>
    public const float TAG_BATTLE_LOCK_TEXT_ALPHA = 0.5f;

    /// <summary>The days ahead the rare-drop event and the tag schedule are looked for.</summary>
    public const int WEEK_DAY_NUM = TagBattleView.WEEK_DAY_NUM;

    private readonly List<OutGameUnit> _outGameUnits = [];
    private AssetLoader? _loader;
    private HomeFooterComponentController? footer;
    private ArenaTopRightComponentController? _arenaTopRightComponentController;
    private HomeArenaViewController.TreasureParameter? _treasureParameter;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter;

    public override string Name => TagBattleView.TemplateName;

    public HomeFooterComponentController? Footer => footer;

    public IReadOnlyList<OutGameUnit> OutGameUnits => _outGameUnits;

    public HomeArenaViewController.TreasureParameter? TreasureParameter => _treasureParameter;

    public void SetTreasureParameter(HomeArenaViewController.TreasureParameter treasure) => _treasureParameter = treasure;

    /// <summary>Creates <paramref name="controller"/> as a child of this view under <paramref name="parent"/>.</summary>
    public void CreateChildByOther(Transform parent, IVlPrefabController controller) => CreateChild(parent, controller);

    /// <summary>The prize of the week's next rare-drop window, on the rare-drop panel; none without one.</summary>
    public BattlePassPrizeController? RareDropIcon { get; private set; }

    public override bool CanFinishTransition() => !(_loader?.Loading ?? false);

    /// <summary>The arena's battle screen is entered from home, where the back key leads.</summary>
    protected override SceneKey? BackScene => SceneKey.HomeArena;

    /// <summary>The back key closes the panel's reset balloon when one is open, else goes back as every view does.</summary>
    public override void OnBackButton()
    {
        if (_arenaTopRightComponentController?.CloseBalloon() != true) base.OnBackButton();
    }

    protected override void Initialize()
    {
        if (BattleLogicManager.Ins is { } battle) battle.ReBattleMode = false;
        // The screen's parameter carries nothing; it is taken so that it does not outlive the screen.
        VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
        _loader = new AssetLoader();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        SetUpView(view);
        UpdateView();
    }

    /// <summary>Refreshes the chest area.</summary>
    public void UpdateView() => _arenaTopRightComponentController?.Refresh();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>Opens the tag battle window of a kind; its choices move to the tag matching scene.</summary>
    public static void OpenTagBattleWindow(TagBattleModalController.ModalType type, Action? onClosed)
    {
        var modal = new TagBattleModalController();
        VlDataManager.SetData(TagBattleModalController.Key.Init, new TagBattleModalController.Parameter
        {
            ModalType = type,
            OnRandomMatchButtonClicked = () => OnMoveTagMatchingScene(modal, BattleType.LobbyMateMatch, ""),
            OnFriendMatchButtonClicked = () => OpenTagBattleWindow(TagBattleModalController.ModalType.Friend, null),
            OnFriendRecruitButtonClicked = () => OnMoveTagMatchingScene(modal, BattleType.TeamLobbyMateMatchHost, ""),
            OnFriendJoinButtonClicked = roomId => JoinFriendRoom(modal, roomId),
            OnClosed = onClosed,
        });
        VlSceneManager.OpenModal(modal, null);
    }

    public static void OnMoveTagMatchingScene(IVlPrefabController modal, BattleType battleType, string roomId)
    {
        if (BattleLogicManager.Ins is { } battle)
        {
            battle.BattleType = battleType;
            battle.FreeBattleRoomId = roomId;
        }
        SceneFactory.MoveScene(SceneKey.TagMatching);
        VlSceneManager.CloseController(modal, true);
    }

    /// <summary>A friend's lobby by its id: the web server names its node, then the tag matching scene; a refused id leaves the player here.</summary>
    private static void JoinFriendRoom(IVlPrefabController modal, string roomId)
    {
        if (BattleLogicManager.Ins is not { } manager) return;
        manager.BattleType = BattleType.TeamLobbyMateMatchClient;
        manager.FreeBattleRoomId = roomId;
        var waiting = new FreeBattleMatchingModalController();
        VlSceneManager.OpenModal(waiting, null);
        var match = MatchComponent.Create(new APiConnectComponent(isRetry: false), answer =>
        {
            manager.FreeBattleNodeId = answer.nodeId;
            VlSceneManager.CloseController(waiting, true);
            SceneFactory.MoveScene(SceneKey.TagMatching);
        }, () => VlSceneManager.CloseController(waiting, true));
        match.Match(MatchComponent.MatchType.TagMateMatch);
        VlSceneManager.CloseController(modal, true);
    }

    private void RegisterButtons(TagBattleView view)
    {
        MessageDialog.OnClick(view.InfoButton, WebViewUtil.ShowRareDropInfoWebView);
        MessageDialog.OnClick(view.ArenaInfoButton, () => TrophyLeagueModalController.Open());
        MessageDialog.OnClick(view.SoloButton, TagBattleStart.Start);
        MessageDialog.OnClick(view.TagBattleButton, () =>
        {
            if (SceneHomeArena.CheckFormation()) OpenTagBattleWindow(TagBattleModalController.ModalType.Arena, null);
        });
        MessageDialog.OnClick(view.DeckButton, () =>
        {
            UserDataManager.Ins.ArenaTopDeckButton = true;
            SceneFactory.MoveScene(SceneKey.BattleDeck);
        });
        MessageDialog.OnClick(view.TagBattleLockButton, () => ShowMessage("ARENA_BATTLE_TAG_MODE_TITLE", "ARENA_BATTLE_TAG_MODE_EXPLANATION"));
        MessageDialog.OnClick(view.TagBattleNoneOpenButton, () => ShowMessage("ARENA_BATTLE_TAG_MODE_TITLE", "ARENA_BATTLE_TAG_NONE_RELEASE"));
    }

    private void SetUpView(TagBattleView view)
    {
        CreateFrame(view);
        LoadDeckCharacters(view);
        var arena = ArenaManager.Ins.TrophyArena;
        var now = arena.GetNowClass();
        if (_loader is { } loader && now is not null)
        {
            now.LoadBackGround(loader, sprite =>
            {
                if (view != null) view.BackGroundImage?.Image.CrossFadeSprite(sprite);
            });
        }
        view.TrophyRatingText?.SetText(arena.NowTrophyNum.ToString("N0", CultureInfo.InvariantCulture));
        view.NextArenaText?.SetText(arena.GetNumberOfTrophiesNextArena().numberOfTrophiesNextArena);
        ApplyLock(view, now?.ClassId ?? 0);
        if (arena.IsWinningNow)
        {
            view.WinStreakImage?.SetActive(true);
            view.WinStreakText?.SetText(vlText.GetTextByKeyFormat("ARENA_WINNING_STREAK", arena.GetWinningStreak.ToString(CultureInfo.InvariantCulture)));
        }
        if (arena.TagBattleIsWinningNow)
        {
            view.WinStreakTagImage?.SetActive(true);
            view.WinStreakTagText?.SetText(vlText.GetTextByKeyFormat("ARENA_WINNING_STREAK", arena.TagBattleGetWinningStreak.ToString(CultureInfo.InvariantCulture)));
        }
        view.ArenaRankText?.SetText(now?.ClassName ?? "");
        view.ArenaStageText?.SetText(now?.FieldName ?? "");
        if (MasterDataManager.GetBattleResultRewardMasters().Length == 0)
        {
            view.RareDropEvent?.SetActive(false);
            view.RareDropButtonBg?.SetActive(false);
        }
        else if (TagBattleWeek.RareDropPrize() is { } prize)
        {
            var icon = BattlePassPrizeController.Create(BattlePassPrizeController.ModelOf(prize), CreateChild, view.RareDropEventRewardRoot);
            icon.HideNumberText();
            if (view.RareDropEventRewardRoot is RectTransform place && icon.PrefabObj is { } shown) shown.Transform.LocalScale = new System.Numerics.Vector3(place.SizeDelta.Y / BattlePassPrize.Size.Y);
            RareDropIcon = icon;
        }
        CommonUtil.ArenaRankUp();
        if (_treasureParameter is { } treasure) _arenaTopRightComponentController?.PlayTreasureAnimation(treasure.Model, treasure.RewardList, this);
    }

    /// <summary>Below the tag battle's class the tag button is locked: its lock shown, the button dead, its text dimmed, no schedule.</summary>
    public static void ApplyLock(TagBattleView view, int classId)
    {
        if (classId >= TAG_BATTLE_RELEASE_RANK) return;
        view.TagBattleLockButton?.SceneObject.SetActive(true);
        if (view.TagBattleButton is { } button) button.Interactable = false;
        if (view.LockTextAlpha is { } alpha) alpha.Alpha = TAG_BATTLE_LOCK_TEXT_ALPHA;
        view.TagBattleScheduleText?.SceneObject.SetActive(false);
    }

    private void CreateFrame(TagBattleView view)
    {
        if (PrefabObj is not { } root) return;
        VlDataManager.SetData(ArenaTopRightComponentController.Key.Init, new ArenaTopRightComponentController.Parameter { ParentController = this });
        _arenaTopRightComponentController = new ArenaTopRightComponentController();
        CreateChild(view.TreasureRoot ?? root.Transform, _arenaTopRightComponentController);
        VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter
        {
            TabType = HomeFooterComponentController.TabType.NONE,
            IsUseRenderOrder = true,
        });
        footer = new HomeFooterComponentController();
        CreateChild(root.Transform, footer);
    }

    private void LoadDeckCharacters(TagBattleView view)
    {
        foreach (var figure in _outGameUnits) EngineObject.Destroy(figure.SceneObject);
        _outGameUnits.Clear();
        foreach (var position in view.QuorinPositions) position.Shadow.SceneObject.SetActive(false);
        if (UserDataManager.Ins.GetDefaultSelectTeam() is not { } team || _loader is not { } loader) return;
        for (var i = 0; i < view.QuorinPositions.Count; i++)
        {
            var position = view.QuorinPositions[i];
            if (team.GetTeamMember(i) is not { } member) continue;
            member.LoadOutGameUnit(loader, position.Root, false, figure =>
            {
                if (view == null) return;
                position.Shadow.SceneObject.SetActive(true);
                _outGameUnits.Add(figure);
            }, true);
        }
    }

    private static void ShowMessage(string titleKey, string messageKey)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { TitleKey = titleKey, MessageKey = messageKey });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
