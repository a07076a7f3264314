using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The quest battle scene: its stage screen, with the quest home (the stages cleared) loaded at the
/// transition's midpoint, after the home data when the arena is still locked; a silent refusal leads home.
/// </summary>
public sealed class SceneQuestBattle : AbstractMainViewScene
{
    public const string QuestBgm = "bgm_002";

    private readonly APiConnectComponent _apiConnect = new(false);
    private bool _isApiRequestFinish;

    protected override TransitionApiRequest? MidpointRequest => new() { func = CallApiRequest };

    public override void Initialize()
    {
        base.Initialize();
        if (BattleLogicManager.Ins is { } battle) battle.ChampionshipId = 0;
        SoundManager.Ins?.PlayBgm(QuestBgm, 1f, false, true);
    }

    public override bool CanFinishTransition() => _isApiRequestFinish && base.CanFinishTransition();

    protected override List<IVlPrefabController> CreateMainPrefabList()
    {
        VlDataManager.SetData(QuestBattleViewController.Key.Init, new QuestBattleViewController.Parameter());
        return [new QuestBattleViewController()];
    }

    /// <summary>The quest home data; true when the screen may open.</summary>
    public async Task<bool> CallApiRequest()
    {
        _isApiRequestFinish = false;
        if (CommonUtil.IsArenaLockMode && !await Send(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), null).ConfigureAwait(true)) return false;
        var answer = await Send(QuestBattleRequestGroup.Request, QuestBattleRequestGroup.CreateHomeParam(), ApiFailure).ConfigureAwait(true);
        _isApiRequestFinish = true;
        return answer;
    }

    private Task<bool> Send(IVlApiRequestGroup group, object param, Action<IVlCallback>? onFailure)
    {
        var done = new TaskCompletionSource<bool>();
        _apiConnect.AccessApi(group, param, _ => done.TrySetResult(true), cb =>
        {
            done.TrySetResult(false);
            onFailure?.Invoke(cb);
        });
        return done.Task;
    }

    /// <summary>A silent refusal moves home; every other failure is the API client's to show.</summary>
    public static void ApiFailure(IVlCallback cb)
    {
        ArgumentNullException.ThrowIfNull(cb);
        if (cb.GetMainData(VlApiStatusCode.OK) == VlApiStatusCode.SilentError) SceneFactory.MoveScene(SceneKey.HomeArena);
    }
}
