using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The home scene: its one main view, the player's home data loaded at the transition's midpoint,
/// the home music, and the training and free-battle starts it hands to the view.
/// </summary>
public sealed class SceneHomeArena : AbstractMainViewScene
{
    public const string HomeBgm = "bgm_002";

    /// <summary>The free-battle failures a developer can force; the game defines none of its own yet.</summary>
    public enum FreeBattleErrorCode
    {
    }

    private readonly APiConnectComponent _apiConnect = new(false);
    private HomeArenaViewController? _homeArenaViewController;
    private HomeArenaDataRequest? _dataRequest;

    /// <summary>The data request of the current transition, once it started.</summary>
    public HomeArenaDataRequest? DataRequest => _dataRequest;

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    public override void Initialize()
    {
        base.Initialize();
        if (SoundManager.Ins is not { } sound) return;
        var collabo = ArenaManager.Ins.ArenaCpuCollabo;
        sound.PlayBgm(collabo.IsOpen && !string.IsNullOrEmpty(collabo.BgmName) ? collabo.BgmName : HomeBgm, 1f, false, true);
    }

    public override void OnTransitionStart()
    {
        _dataRequest = new HomeArenaDataRequest(SendAsync);
        base.OnTransitionStart();
    }

    public override bool CanFinishTransition() =>
        _dataRequest is { IsShopPurchaseList: true, IsHomeList: true } && base.CanFinishTransition();

    public override void OnFinal()
    {
        base.OnFinal();
        _homeArenaViewController?.EndStartupChain();
        _homeArenaViewController = null;
    }

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(HomeArenaViewController.Key.Init, new HomeArenaViewController.Parameter
        {
            DemoBattleStartCallback = DemoBattleStart,
            FreeBattleStartCallback = FreeBattleStart,
        });
        _homeArenaViewController = new HomeArenaViewController();
        return [_homeArenaViewController];
    }

    /// <summary>The data request the transition runs at its midpoint; the opened chest goes to the view.</summary>
    public async Task<bool> CallApiRequest()
    {
        var request = _dataRequest ??= new HomeArenaDataRequest(SendAsync);
        var answer = await request.RunAsync();
        if (request.OpenedTreasure is { } treasure) _homeArenaViewController?.SetTreasureParameter(treasure);
        return answer;
    }

    private Task<bool> SendAsync(IVlApiRequestGroup request, object param)
    {
        var done = new TaskCompletionSource<bool>();
        _apiConnect.AccessApi(request, param, _ => done.TrySetResult(true), _ => done.TrySetResult(false));
        return done.Task;
    }

    /// <summary>The default team may start a battle; otherwise the player is told so.</summary>
    public static bool CheckFormation()
    {
        if (UserDataManager.Ins.GetDefaultSelectTeam() is { } team && team.CheckBattleStart()) return true;
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { MessageKey = "BATTLE_DECK_NOT_BATTLE_START" });
        VlSceneManager.OpenModal(new MessageModalController(), null);
        return false;
    }

    private static void DemoBattleStart()
    {
        if (!CheckFormation() || BattleLogicManager.Ins is not { } battle) return;
        battle.BattleType = battle.Use2v2TestMode ? BattleLogicDefine.BattleType.Demo_2v2 : BattleLogicDefine.BattleType.Demo;
        SceneFactory.MoveScene(SceneKey.Battle);
    }

    private static void FreeBattleStart()
    {
        if (CheckFormation()) OpenFreeBattleWindow(null);
    }

    /// <summary>Opens the free-battle window; <paramref name="onClosed"/> runs when it closes.</summary>
    public static void OpenFreeBattleWindow(Action? onClosed)
    {
        var window = new ArenaFreeBattleModalController();
        VlDataManager.SetData(ArenaFreeBattleModalController.Key.Init, new ArenaFreeBattleModalController.Parameter
        {
            OnRecruitButtonClicked = solo => OnMoveFreeMatching(window,
                solo ? BattleLogicDefine.BattleType.FreeHost : BattleLogicDefine.BattleType.FreeHost_2v2, solo ? SceneKey.Matching : SceneKey.TagMatching, ""),
            OnLimitedRecruitButtonClicked = solo => OnMoveFreeMatching(window,
                solo ? BattleLogicDefine.BattleType.LimitedFreeHost : BattleLogicDefine.BattleType.LimitedFreeHost_2v2, solo ? SceneKey.Matching : SceneKey.TagMatching, ""),
            OnJoinButtonClicked = (roomId, battleType) => FreeBattleJoin.Start(window, roomId, battleType),
            OnClosed = onClosed,
        });
        VlSceneManager.OpenModal(window, null);
    }

    /// <summary>Sets the battle and room, moves to the matching scene of <paramref name="key"/> and closes the window.</summary>
    public static void OnMoveFreeMatching(IVlPrefabController controller, BattleLogicDefine.BattleType battleType, SceneKey key, string roomId)
    {
        if (BattleLogicManager.Ins is { } battle)
        {
            battle.BattleType = battleType;
            battle.FreeBattleRoomId = roomId;
        }
        SceneFactory.MoveScene(key);
        VlSceneManager.CloseController(controller, true);
    }
}
