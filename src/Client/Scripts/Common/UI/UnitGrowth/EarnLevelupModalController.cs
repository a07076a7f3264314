using Velloran.Quorin.Addressable;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The earn level-up result: the unit in its winning pose, its earn level before and after, and its earn with the gain. A tap skips the intro, or fades out and closes.</summary>
public sealed class EarnLevelupModalController : ModalPrefabController<EarnLevelupModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? ResultUnitModel { get; init; }

        /// <summary>Not run by this modal.</summary>
        public Action? onCloseCallBack { get; init; }

        public SkillCardModel? SkillCardModel { get; init; }
    }

    private Parameter? _param;
    private UIQuorinSpineComponentController? _quorinController;
    private AssetLoader? loader;

    public override string Name => EarnLevelupModal.TemplateName;

    public UIQuorinSpineComponentController? Figure => _quorinController;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        loader?.Dispose();
        loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.OkButton, CloseStep);
        VlDataManager.SetData(UIQuorinSpineComponentController.Key.Init, new UIQuorinSpineComponentController.Parameter
        {
            UnitModel = param.BaseUnitModel,
            Pose = UIQuorinSpineComponentController.Pose.Win,
        });
        _quorinController = new UIQuorinSpineComponentController();
        CreateChild(view.QuorinPlce, _quorinController);
        VlDataManager.RemoveData(UIQuorinSpineComponentController.Key.Init);
        var (before, after) = Texts(param.BaseUnitModel, param.ResultUnitModel);
        view.LvNumberText?.SetText(before.Level);
        view.LvNumberAfterText?.SetText(after.Level);
        view.EarnUpView.NumberText?.SetText(after.Earn);
        view.EarnUpView.UpNumberText?.SetText(after.Gain);
    }

    protected override void ShowView()
    {
    }

    /// <summary>The texts of the earn levels, the earn after and its gain.</summary>
    public static ((string Level, string Earn) Before, (string Level, string Earn, string Gain) After) Texts(UnitModel? before, UnitModel? after)
    {
        string Of(int value) => VlPkg.Util.VlUtil.Format("{0}", value);
        var gain = (after?.Earn ?? 0) - (before?.Earn ?? 0);
        return ((Of(before?.EarnLevel ?? 0), Of(before?.Earn ?? 0)), (Of(after?.EarnLevel ?? 0), Of(after?.Earn ?? 0), VlPkg.Util.VlUtil.Format("+{0}", gain)));
    }

    /// <summary>During the intro a tap jumps to the loop; later it fades out and closes; during the fade-out nothing.</summary>
    public void CloseStep() => ResultAnimation.CloseTap(PrefabScript?.Animator, () => _quorinController?.SetActive(false), Close);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
    }
}
