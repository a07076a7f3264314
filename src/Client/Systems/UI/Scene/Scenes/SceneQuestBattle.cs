using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The quest battle scene: its stage screen, with the quest home (the stages cleared) loaded at the
/// transition's midpoint, after the home data when the arena is still locked, and then the holdings the
/// last battle's prizes changed; a silent refusal leads home.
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
        if (CommonUtil.IsArenaLockMode && !await MidpointApi.RefreshHome(_apiConnect).ConfigureAwait(true)) return false;
        var answer = await MidpointApi.Send(_apiConnect, QuestBattleRequestGroup.Request, QuestBattleRequestGroup.CreateHomeParam(), ApiFailure).ConfigureAwait(true);
        // Mended: the server has granted the last battle's prizes while the store still holds what the player had
        // before the battle; the holdings they changed are fetched, as after a road battle, before the stage
        // screen's reward presentation counts from them.
        if (QuestBattleManager.Ins.ResultDataCache is { } result)
        {
            await BattlePrizeRefresh.RunAsync(BattlePrizeRefresh.Categories(result.PrizeResult, result.TreasureResult),
                () => MidpointApi.RefreshHome(_apiConnect), () => MidpointApi.RefreshItemList(_apiConnect)).ConfigureAwait(true);
        }
        _isApiRequestFinish = true;
        return answer;
    }

    /// <summary>A silent refusal of the data request moves home; every other failure is the API client's to show.</summary>
    public static void ApiFailure(IVlCallback cb) => MidpointApi.HomeOnSilentError(cb);
}
