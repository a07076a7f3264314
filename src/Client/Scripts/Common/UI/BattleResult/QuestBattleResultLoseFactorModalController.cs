using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A quest lost on its condition (the turn limit passed, or a unit to protect killed): the modal fades
/// in over the battle, toasts the reason, fades out and opens the general result modal. Taps and the
/// back key do nothing.
/// </summary>
public sealed class QuestBattleResultLoseFactorModalController : AbstractVlResourcePrefabController<QuestBattleResultLoseFactorModal>
{
    public const string TurnLimitKey = "BATTLE_EXCEEDING_TURN_LIMIT";
    public const string ProtectedUnitKey = "BATTLE_PROTECTED_UNIT_KILLED";

    private Parameter? _param;
    // Never set: the modal leads on to the result by itself, whatever the state of the scene.
    private bool _isNextScene = false;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattleResultResponce? ResultData { get; init; }

        public BattleEndResponce? EndResponce { get; init; }
    }

    public override string Name => QuestBattleResultLoseFactorModal.TemplateName;

    public bool IsNextScene => _isNextScene;

    /// <summary>The whole sequence, done when the general result modal has opened (or the view went first).</summary>
    public Task? Sequence { get; private set; }

    protected override void Initialize()
    {
        LoadData();
        Sequence = ResultWaits.Run(UpdateView, nameof(QuestBattleResultLoseFactorModalController));
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>Nothing: the sequence starts from <see cref="Initialize"/>.</summary>
    protected override void ShowView()
    {
    }

    /// <summary>Ignored: the reason leads on to the result by itself.</summary>
    public override void OnBackButton()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    private async Task UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        var viewObject = view.SceneObject;
        UIUtil.CloseLoadingOverlay();
        ResultScreens.PlaceVolume(view.Volume);
        var myUserId = BattleLogicManager.Ins?.MyUserId ?? 0;
        ResultScreens.ShowServerError(Array.Find(_param.ResultData?.PlayerResults ?? [], r => r.UserId == myUserId));
        SoundManager.Ins.FadeOutBgm(1f);
        await ResultScreens.Fade(view.CanvasGroup, viewObject, 0.5f, fadeIn: true);
        await ResultWaits.Delay(viewObject, 0.2f);
        PopTextComponentController.Open(_param.EndResponce?.ResultDetail == eBattleResultDetail.ExceedingTurnLimit ? TurnLimitKey : ProtectedUnitKey);
        await ResultWaits.Delay(viewObject, 1f);
        await ResultScreens.Fade(view.CanvasGroup, viewObject, 0.5f, fadeIn: false);
        if (_param.ResultData is { } result) BattleUtil.OpenResultModal(result);
        VlSceneManager.CloseController(this, false);
    }
}
