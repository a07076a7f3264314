using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The festival event scene: its top screen, the player's festival data loaded at the transition's
/// midpoint (a silent refusal moves home), the home music.
/// </summary>
public class SceneFesEvent : AbstractMainViewScene
{
    private readonly APiConnectComponent _apiConnect = new(false);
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
        return [new FesEventTopViewController()];
    }

    public async Task<bool> CallApiRequest()
    {
        _isApiRequestFinish = false;
        FesEventManager.Ins.GetCurrentFesEventGroupMaster();
        var done = new TaskCompletionSource<bool>();
        _apiConnect.AccessApi(FesEventRequestGroup.Request, TopParameter(), _ => done.TrySetResult(true), cb =>
        {
            done.TrySetResult(false);
            if (cb.GetMainData(VlApiStatusCode.OK) == VlApiStatusCode.SilentError) SceneFactory.MoveScene(SceneKey.HomeArena);
        });
        var answer = await done.Task;
        if (FightingRoadManager.Exists) FightingRoadManager.Ins.SetBattleResultTransition(false);
        _isApiRequestFinish = true;
        return answer;
    }
}
