using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The home screen's main view. Set up when it opens: the saved list filters go, the parameters
/// left for it are taken, the mode buttons get their actions, the stage, background and marks are
/// drawn and, outside the tutorial, the start-up pop-ups run one after another.
/// </summary>
public sealed partial class HomeArenaViewController : ViewPrefabController<HomeArenaView>, ITreasureIconParent
{
    public const string SAVE_FRIEND_INVITE_TIMER = "SAVE_FRIEND_INVITE_TIMER";

    public const double FRIEND_INVITE_NEXT_VIEW_TIMER = 72.0;

    /// <summary>How far the battle area moves left when the view opens.</summary>
    public const float ANDROID_BATTLE_ROOT_OFFSET = 60f;

    /// <summary>The list filters' saved groups that the home deletes on opening: the skill card's and the NFT collection's.</summary>
    public static readonly string[] ListFilterKeys =
    [
        SkillCardFilterModalController.SkillCardFileterClass, SkillCardFilterModalController.SkillCardFileterRarity,
        SkillCardFilterModalController.SkillCardFileterCategory, .. NftViewController.FilterSaveKeys,
    ];

    private APiConnectComponent? _apiConnect = new(true);
    private Parameter? _param;
    private RewardParameter? _rewardParam;
    private MissonParameter? _missionParam;
    private TrophyLeagueModalController.ClassRankUpParameter? _classRankUpParam;
    private AssetLoader? _loader;
    private AssetLoader? _fesLoader;
    private bool _tutorial;
    private HomeTutorial? _homeTutorial;
    private bool _canFinishTransition = true;
    private bool _isOpenModalListCompleted;
    private TreasureParameter? _treasureParameter;
    private DateTime _dateTime = DateTime.MinValue;

    /// <summary>The data-registry slots the view reads.</summary>
    public enum Key
    {
        Init = 0,

        /// <summary>The class rank-up's number; its record waits under <see cref="CommonUtil.Key.ArenaRankUp"/>, where the result screen leaves it and the rank-up presentation takes it.</summary>
        ArenaRankUp = 1,
        Reward = 2,
        Mission = 3,
    }

    private static readonly Ambient<string> SchemeApiResultCodeSlot = new(static () => "");

    /// <summary>The result code of the last deep-link serial call; the home screen shows its message when it is not empty.</summary>
    public static string SchemeApiResultCode
    {
        get => SchemeApiResultCodeSlot.Value;
        set => SchemeApiResultCodeSlot.Value = value;
    }

    public event Action? OnTutorialIntroCanNowBeStarted;

    public event Action? OnTreasureOpenComplete;

    public event Action? OnClickArenaBattleButton;

    public override string Name => HomeArenaView.TemplateName;

    /// <summary>Tutorial mode: the player is between the first battle and the first chest.</summary>
    public bool IsTutorial => _tutorial;

    /// <summary>The start-up pop-ups have all run.</summary>
    public bool IsOpenModalListCompleted => _isOpenModalListCompleted;

    /// <summary>The unit figures standing on the stage.</summary>
    public IReadOnlyList<OutGameUnit> OutGameUnits => _outGameUnits;

    public override bool CanFinishTransition() => !(_loader?.Loading ?? false) && _canFinishTransition;

    /// <summary>The back key closes the header's menu or restore balloon when one is open, else goes back as every view does.</summary>
    public override void OnBackButton()
    {
        if (_headerRightComponentController?.CloseOnBack() != true) base.OnBackButton();
    }

    public void SetTreasureParameter(TreasureParameter treasure) => _treasureParameter = treasure;

    protected override void Initialize()
    {
        foreach (var key in ListFilterKeys) EnginePrefs.DeleteKey(key);
        var status = TutorialManager.Ins.MainState.TutorialStatus;
        _tutorial = status is Api.Main.Shared.TutorialRequest.STATUS.Battle1Completed or Api.Main.Shared.TutorialRequest.STATUS.TreasureOpend;
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
        _rewardParam = VlDataManager.GetData<RewardParameter?>(Key.Reward, null, dataRemove: true);
        _missionParam = VlDataManager.GetData<MissonParameter?>(Key.Mission, null, dataRemove: true);
        // Read, not taken: the rank-up presentation the arrival pop-ups open takes it.
        _classRankUpParam = VlDataManager.GetData<TrophyLeagueModalController.ClassRankUpParameter?>(CommonUtil.Key.ArenaRankUp, null);
        _loader = new AssetLoader();
        _fesLoader = new AssetLoader();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        CreateFrame();
        BuildView(view);
        if (!ShowPenaltyRemainingMessage()) ShowPenaltyWarning();
    }

    protected override void OnDestroy()
    {
        _apiConnect = null;
        _loader?.Dispose();
        _fesLoader?.Dispose();
        _loader = null;
        _fesLoader = null;
        OnTutorialIntroCanNowBeStarted = null;
        OnTreasureOpenComplete = null;
        OnClickArenaBattleButton = null;
        OnClickTreasureSlot = null;
        OnClickTreasureOpenButton = null;
    }

    private void BuildView(HomeArenaView view)
    {
        if (view.BattleRoot is { } battleRoot) battleRoot.AnchoredPosition -= new System.Numerics.Vector2(ANDROID_BATTLE_ROOT_OFFSET, 0f);
        ApplyScenery(view);
        UpdateTreasureButtons();
        GameChatManager.Ins.StartChat();
        // The arena stays locked until the tutorial ends; its lock cover would stand over the chest and arena steps.
        if (_tutorial)
        {
            _ = StartTutorialAsync(view);
            return;
        }
        _ = RunStartupChainAfterFrameAsync();
        SetUpFesEventBanner(view);
        if (CommonUtil.IsArenaLockMode) OpenArenaLockOverlay(view);
    }

    /// <summary>The arena lock's cover, the beginner quest button left usable above it.</summary>
    private static void OpenArenaLockOverlay(HomeArenaView view)
    {
        VlDataManager.SetData(HomeArenaLockOverlayController.Key.Init, new HomeArenaLockOverlayController.Parameter
        {
            GameObjList = view.QuestBattleBegginerButton is { } beginner ? [beginner.SceneObject] : [],
        });
        VlSceneManager.OpenModal(new HomeArenaLockOverlayController(), null);
    }

    /// <summary>
    /// Attaches the home tutorial once its steps are read (home has no event timeline registry to wait for: that is
    /// the battle scene's); it starts at its intro while the first battle's chest waits, else at the chest's end.
    /// </summary>
    private async Task StartTutorialAsync(HomeArenaView view)
    {
        var settings = await HomeTutorialSettingsLoader.LoadAsync();
        if (view == null) return;
        _homeTutorial = view.SceneObject.AddComponent<HomeTutorial>();
        _homeTutorial.Initialize(this, _treasureButtons.FirstOrDefault(), settings);
        if (TutorialManager.Ins.MainState.TutorialStatus == Api.Main.Shared.TutorialRequest.STATUS.Battle1Completed) OnTutorialIntroCanNowBeStarted?.Invoke();
        else OnTreasureOpenComplete?.Invoke();
    }
}
