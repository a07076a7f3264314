using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The jackpot presentation: it loads the direction of the jackpot (always direction 1 outside debug
/// play), shows the tokens won and hands back through <see cref="Parameter.EndJackpot"/> when the player
/// taps the finished direction closed. A direction or a jackpot record that is missing ends the jackpot
/// at once, once. The time scale the direction's hooks change is put back when the modal goes.
/// </summary>
public sealed class JackpotModalController : AbstractVlResourcePrefabController<JackpotModal>
{
    public const int DEBUG_REWARD_SCORE = 15000;

    private Parameter? _param;
    private AssetLoader? _loader;
    private SceneObject? _beginJackpotAnimController;
    private JackpotAnimController? _resultJackpotAnimController;
    private float _timeScale = 1f;
    private bool _ended;

    public enum Key
    {
        Init = 0,
    }

    public enum JackpotResultType
    {
        Miss = 0,
        SmallPrize = 1,
        BigPrize = 2,
    }

    public sealed class Parameter
    {
        public BattleResultResponce.ProtoJackpotResult? JackpotResultData { get; init; }

        public Action? EndJackpot { get; init; }

        public bool IsDebugPlay { get; init; }

        public int DebugJackpotId { get; init; }
    }

    public override string Name => JackpotModal.TemplateName;

    /// <summary>The direction placed in the modal; none before it loaded, after a debug play and when it could not be shown.</summary>
    public JackpotAnimController? ResultDirection => _resultJackpotAnimController;

    /// <summary>The flow of <see cref="Initialize"/>: done when the direction has played (or could not be shown).</summary>
    public Task? Flow { get; private set; }

    /// <summary>The tokens a jackpot gave: the units' amounts after their pool losses, the fraction dropped.</summary>
    public static int RewardOf(BattleResultResponce.ProtoJackpotResult jackpot)
    {
        ArgumentNullException.ThrowIfNull(jackpot);
        return (int)(jackpot.QuorinResults ?? []).Where(q => q is not null).Sum(q => q.AddToken - q.PoolLimitLostToken);
    }

    protected override void Initialize()
    {
        LoadData();
        Flow = ResultWaits.Run(JackpotFlow, nameof(JackpotModalController));
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader = PrefabObj is { } view ? new AssetLoader(view) : new AssetLoader();
        _timeScale = Time.TimeScale;
    }

    /// <summary>Binds nothing: the screen-wide tap button stays unbound, and the direction's own close button hands back.</summary>
    public void RegisterButtons()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
        _beginJackpotAnimController = null;
        _resultJackpotAnimController = null;
        Time.TimeScale = _timeScale;
    }

    private async Task JackpotFlow()
    {
        JackpotFlowInit();
        await ResultJackpotDirection();
    }

    private void JackpotFlowInit()
    {
        if (_beginJackpotAnimController != null) EngineObject.Destroy(_beginJackpotAnimController);
        if (_resultJackpotAnimController != null) EngineObject.Destroy(_resultJackpotAnimController.SceneObject);
        _beginJackpotAnimController = null;
        _resultJackpotAnimController = null;
    }

    private async Task ResultJackpotDirection()
    {
        if (_param is not { } param || _loader is not { } loader || PrefabScript is not { } view) return;
        if (!param.IsDebugPlay && param.JackpotResultData is null)
        {
            Debug.LogError("The jackpot modal opened without a jackpot result.");
            ErrorJackResult();
            return;
        }
        var id = param.IsDebugPlay ? param.DebugJackpotId : 1;
        var amount = param.IsDebugPlay ? DEBUG_REWARD_SCORE : RewardOf(param.JackpotResultData!);
        Template? template = null;
        ResourceLoadUtil.LoadJackpotResult(loader, id, (success, loaded) => template = success ? loaded : null);
        await ResultWaits.Until(view.SceneObject, () => !loader.Loading);
        var placed = template?.Instantiate(view.ResultJackpotAnimRoot);
        if (placed?.GetComponent<JackpotAnimController>() is { } direction)
        {
            _resultJackpotAnimController = direction;
            direction.Init(new JackpotAnimController.Parameter { CloseTap = EndJackpot, IsDebugPlay = param.IsDebugPlay, GetRewardNum = amount });
            ResultScreens.LoadEventSounds(direction.Animator);
        }
        else
        {
            if (placed != null) EngineObject.Destroy(placed);
            Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:存在しないジャックポット演出IDです", id));
            ErrorJackResult();
            return;
        }
        await direction.PlayAnimation();
        if (param.IsDebugPlay) DestoryJackpotModal();
    }

    private void DestoryJackpotModal()
    {
        if (_resultJackpotAnimController != null) EngineObject.Destroy(_resultJackpotAnimController.SceneObject);
        _resultJackpotAnimController = null;
    }

    // The owner's end action moves on itself: running it is the one move, and it runs once.
    private void ErrorJackResult()
    {
        if (_param is not { IsDebugPlay: false }) return;
        EndJackpot();
    }

    private void EndJackpot()
    {
        if (_ended) return;
        _ended = true;
        if (_param?.EndJackpot is { } end) end();
        else if (_param is { IsDebugPlay: false }) ResultHandOff.MoveNextScene(null);
    }
}
