using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The festival event scene: its top screen, the player's festival data loaded at the transition's
/// midpoint (a silent refusal moves home) with the refresh a fighting road battle's prizes need, the home music.
/// </summary>
public class SceneFesEvent : AbstractMainViewScene
{
    private readonly APiConnectComponent _apiConnect = new(false);
    private FesEventTopViewController? _viewController;
    private bool _isApiRequestFinish;

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    /// <summary>The top request: the player's standing with the default team.</summary>
    public static FesEventRequestGroup.Parameter TopParameter()
    {
        var param = FesEventRequestGroup.CreateParam((int)FesEventRequest.RequestFlg.GetFesEventTop);
        param.FesEventTopParam = new GetFesEventTop { TeamId = UserDataManager.Ins.GetDefaultSelectTeamId() };
        return param;
    }

    public override void Initialize()
    {
        base.Initialize();
        if (BattleLogicManager.Ins is { } battle) battle.ChampionshipId = 0;
        SoundManager.Ins?.PlayBgm(SceneHomeArena.HomeBgm, 1f, false, true);
    }

    public override bool CanFinishTransition() => _isApiRequestFinish && base.CanFinishTransition();

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(FesEventTopViewController.Key.Init, new FesEventTopViewController.Parameter());
        _viewController = new FesEventTopViewController();
        return [_viewController];
    }

    /// <summary>The festival's answer, then the refresh that the last fighting road battle's prizes need; true when the screen may open.</summary>
    public async Task<bool> CallApiRequest()
    {
        _isApiRequestFinish = false;
        FesEventManager.Ins.GetCurrentFesEventGroupMaster();
        var answered = await MidpointApi.Send(_apiConnect, FesEventRequestGroup.Request, TopParameter(), ApiFailure).ConfigureAwait(true);
        if (FightingRoadManager.Exists)
        {
            var road = FightingRoadManager.Ins;
            await road.UpdateUserDataByResultAsync(_apiConnect).ConfigureAwait(true);
            road.SetBattleResultTransition(false);
        }
        _isApiRequestFinish = true;
        return answered;
    }

    /// <summary>A silent refusal moves home; every other failure is the API client's to show.</summary>
    public static void ApiFailure(IVlCallback cb) => MidpointApi.HomeOnSilentError(cb);
}
