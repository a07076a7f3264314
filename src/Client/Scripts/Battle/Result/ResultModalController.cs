using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// The general battle result screen of every battle type: it lays itself out from the battle type
/// and the local player's outcome, shows the units, rating, gauges, kills, head-to-head, chest, rare
/// drop, gold, standings and report button, fades in over a second once the unit figures stand, and
/// moves on at a tap (rare drop, token screen, jackpot or the next scene).
/// </summary>
public sealed partial class ResultModalController : ModalPrefabController<ResultModal>
{
    /// <summary>The height of the trophy and battle-pass areas when the festival line shows.</summary>
    public const float UI_HEIGHT = 102.0f;

    /// <summary>How far above the modal's canvas the win effect draws while the jackpot plays.</summary>
    public const int ADD_PARTICLE_LAYER = 5;

    public const string WinJingle = "jingle_001";
    public const string LoseJingle = "jingle_002";
    public const string ChestJingle = "jingle_009";
    public const string RareDropSe = "jingle_013";

    private bool _isRareDropAlreadyShown;
    private Parameter? _param;
    private bool _isNextScene;
    private AssetLoader? _loader;
    private AssetLoader? _loader2;
    private global::Quorin.UI.TreasureChestIcon? _treasureIcon;
    private CancellationTokenSource? _viewLife;

    public enum Key
    {
        Init = 0,
    }

    public enum SetPlayerStatusViewType
    {
        My = 0,
        Enemy = 1,
    }

    public sealed class Parameter
    {
        public BattleResultResponce? ResultData { get; set; }
    }

    public override string Name => ResultModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public override bool UseBlur => false;

    /// <summary>Ignored: the screen leads on by its tap alone; closed, it would leave the player on the ended battle.</summary>
    public override void OnBackButton()
    {
    }

    /// <summary>The screen is leaving for the next one: taps and the report button are ignored.</summary>
    public bool IsNextScene => _isNextScene;

    public bool IsRareDropAlreadyShown => _isRareDropAlreadyShown;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader?.Dispose();
        _loader2?.Dispose();
        _loader = new AssetLoader(PrefabObj!);
        _loader2 = new AssetLoader(PrefabObj!);
        _viewLife?.Cancel();
        _viewLife = new CancellationTokenSource();
    }

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.ReportButton, ReportButton);

    protected override void ShowView()
    {
        if (PrefabScript is not { } view) return;
        view.AnimatorObject?.SetActive(false);
        _ = Reported(SetUpView(), "set-up");
        var manager = BattleLogicManager.Ins;
        var own = OwnResult();
        var isWin = own?.BattleResult == eBattleUserResult.Win;
        var type = manager?.BattleType ?? BattleType.Demo;
        if (type == BattleType.FightingRoad)
        {
            SetActiveAll(view.TrophyRoots, false);
            var data = new FightingRoadManager.ResultData(own?.FightingRoadPrizeResult, own?.FightingRoadTreasureResult);
            FightingRoadManager.Ins.ResultDataCache = data;
            FightingRoadManager.Ins.UpdateUserDataByResult(data);
        }
        if (type == BattleType.QuestBattle)
        {
            SetActiveAll(view.TrophyRoots, false);
            QuestBattleManager.Ins.ResultDataCache = new QuestBattleManager.ResultData(own?.FightingRoadPrizeResult, own?.FightingRoadTreasureResult);
        }
        if (isWin && type == BattleType.Arena) ResultHandOff.StartJackpotLottery(view, own?.JackpotResult is { Result: not 0 });
        view.TapScreenButton?.AddClickListener(OnTapScreen);
        _ = Reported(OpenWhenUnitsStand(view), "opening");
    }

    /// <summary>Nothing to refresh: the set-up writes every display once.</summary>
    public void UpdateView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _viewLife?.Cancel();
        _viewLife?.Dispose();
        _viewLife = null;
        _loader?.Dispose();
        _loader2?.Dispose();
        _loader = null;
        _loader2 = null;
    }

    /// <summary>The local player's entry of the result; none when the result does not name the player.</summary>
    private BattleResultResponce.PlayerResult? OwnResult() => BattleUtil.LocalResult(_param?.ResultData, BattleLogicManager.Ins?.MyUserId ?? 0);

    private CancellationToken ViewLife => _viewLife?.Token ?? new CancellationToken(canceled: true);

    /// <summary>The panel opens once neither side's figures are loading.</summary>
    private async Task OpenWhenUnitsStand(ResultModal view)
    {
        try
        {
            await EngineTask.WaitUntil(() => view == null || !((view.MyPlayerStatusView?.Loading ?? false) || (view.EnemyPlayerStatusView?.Loading ?? false)), ViewLife);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (view != null) OpenAnime();
    }

    private void OpenAnime()
    {
        UIUtil.CloseLoadingOverlay();
        PrefabScript?.AnimatorObject?.SetActive(true);
    }

    /// <summary>A sequence started without waiting: its failure is logged, not lost.</summary>
    private static async Task Reported(Task sequence, string what)
    {
        try
        {
            await sequence;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Debug.LogError("Result modal " + what + ": " + error);
        }
    }

    private static void SetActiveAll(SceneObject[] objects, bool active)
    {
        foreach (var item in objects) item?.SetActive(active);
    }
}
