using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The fighting road scene: its screen, with the player's road loaded at the transition's midpoint
/// (after a road battle, in the form that reports the battle's end) and the player data its prizes
/// touched refreshed; a silent refusal leads home.
/// </summary>
public sealed class SceneFightingRoad : AbstractMainViewScene
{
    public const string RoadBgm = "bgm_002";

    private readonly APiConnectComponent _apiConnect = new(false);
    private bool _isApiRequestFinish;

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    public override void Initialize()
    {
        base.Initialize();
        if (BattleLogicManager.Ins is { } battle) battle.ChampionshipId = 0;
        SoundManager.Ins?.PlayBgm(RoadBgm, 1f, false, true);
    }

    public override bool CanFinishTransition() => _isApiRequestFinish && base.CanFinishTransition();

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(FightingRoadViewController.Key.Init, new FightingRoadViewController.Parameter());
        return [new FightingRoadViewController()];
    }

    /// <summary>The road's answer, then the refresh its last battle's prizes need; true when the screen may open.</summary>
    public async Task<bool> CallApiRequest()
    {
        _isApiRequestFinish = false;
        var manager = FightingRoadManager.Ins;
        var roadId = FightingRoadUtil.GetCurrentFightingRoadId();
        var param = manager.IsBattleResultTransition ? FightingRoadRequestGroup.CreateBattleEndParam(roadId) : FightingRoadRequestGroup.CreateHomeParam(roadId);
        var answered = await MidpointApi.Send(_apiConnect, FightingRoadRequestGroup.Request, param, ApiFailure).ConfigureAwait(true);
        await manager.UpdateUserDataByResultAsync(_apiConnect).ConfigureAwait(true);
        manager.SetBattleResultTransition(false);
        _isApiRequestFinish = true;
        return answered;
    }

    /// <summary>A silent refusal of the data request moves home; every other failure is the API client's to show.</summary>
    public static void ApiFailure(IVlCallback cb) => MidpointApi.HomeOnSilentError(cb);
}
