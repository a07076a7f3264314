using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A battle that ended without a winner, on a screen of its own: the "BATTLE_DRAW_NO_CONTEST" pop-up,
/// the report button in ranked battles, and the first tap after the pop-up goes home.
/// </summary>
public sealed class BattleResultDrawModalController : ModalPrefabController<BattleResultDrawModal>
{
    public const string DrawKey = "BATTLE_DRAW_NO_CONTEST";

    private Parameter? _param;
    private AssetLoader? _loader;
    private bool _isPlayAnimation = true;
    private bool _isNextScene;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public BattleResultResponce? ResultData { get; init; }
    }

    public override string Name => BattleResultDrawModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public override bool UseBlur => false;

    /// <summary>Ignored: the screen leads on by its tap alone; closed, it would leave the player on the ended battle.</summary>
    public override void OnBackButton()
    {
    }

    public bool IsNextScene => _isNextScene;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _loader?.Dispose();
        _loader = PrefabObj is { } view ? new AssetLoader(view) : null;
    }

    private void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.TapScreenButton, OnTapScreen);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.ReportButton, OnReport);
    }

    protected override void ShowView() => SetUpView();

    private void SetUpView()
    {
        UIUtil.CloseLoadingOverlay();
        if (PrefabScript is not { } view) return;
        _ = ResultWaits.Run(() => Present(view.SceneObject), nameof(BattleResultDrawModalController));
        UpdateView();
    }

    /// <summary>The report button only in the ranked battles.</summary>
    public void UpdateView() =>
        PrefabScript?.ReportButton?.SceneObject.SetActive(BattleLogicManager.Ins?.BattleType is BattleType.Arena or BattleType.Championship);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
    }

    private async Task Present(SceneObject view)
    {
        _isPlayAnimation = true;
        var popText = PopTextComponentController.OpenAndGet(DrawKey);
        while (popText.IsOpening) await ResultWaits.NextFrame(view);
        _isPlayAnimation = false;
    }

    private void OnTapScreen()
    {
        if (!IsCloseable || PrefabObj == null || _isNextScene || _isPlayAnimation) return;
        _isNextScene = true;
        SoundManager.Ins.FadeOutSeJingle(1f);
        if (SceneFactory.Create(SceneKey.HomeArena) is { } home) SceneUtil.MoveScene(home);
    }

    private void OnReport()
    {
        if (!IsCloseable || PrefabScript is not { } view || _isNextScene) return;
        if (ResultModalController.BuildReport(() => view.ReportButton?.SceneObject.SetActive(false)) is not { } report) return;
        // This screen names no battle: the report carries neither its type nor its room.
        report.BattleType = default;
        report.RoomID = null;
        VlDataManager.SetData(ReportModalController.Key.Init, report);
        VlSceneManager.OpenModal(new ReportModalController(), null);
    }
}
