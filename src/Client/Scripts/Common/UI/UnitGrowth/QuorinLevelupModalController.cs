using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The result of a level-up: the unit in its winning pose, its level before and after, life and attack
/// after with their gains, and a row for each of the special and earn level caps that rose. With a
/// skill card the first tap after the intro turns to the card's page and the next closes.
/// </summary>
public sealed class QuorinLevelupModalController : ModalPrefabController<QuorinLevelupModal>
{
    /// <summary>The skill card page's icon is drawn as in a card list.</summary>
    private const SkillButtonComponentController.ComponentType SkillCardIconType = SkillButtonComponentController.ComponentType.SkillCardView;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The unit as it was before the level-up.</summary>
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? ResultUnitModel { get; init; }

        /// <summary>Not run by this modal: the opener hands its close callback to the screen manager.</summary>
        public Action? onCloseCallBack { get; init; }

        /// <summary>When set, a second page shows this card.</summary>
        public SkillCardModel? SkillCardModel { get; init; }
    }

    private Parameter? _param;
    private UIQuorinSpineComponentController? _quorinController;

    public override string Name => QuorinLevelupModal.TemplateName;

    public Parameter? Param => _param;

    public UIQuorinSpineComponentController? Figure => _quorinController;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is null) return;
        OpenUnitResult();
    }

    protected override void ShowView()
    {
    }

    /// <summary>The unit page: the pose, the levels, the gains and the cap rows.</summary>
    public void OpenUnitResult()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.OkButton, param.SkillCardModel is null ? CloseButton : OkButton);
        VlDataManager.SetData(UIQuorinSpineComponentController.Key.Init, new UIQuorinSpineComponentController.Parameter
        {
            UnitModel = param.BaseUnitModel,
            Pose = UIQuorinSpineComponentController.Pose.Win,
            CollaboReverse = param.BaseUnitModel?.Master?.CollaboReverse ?? false,
        });
        _quorinController = new UIQuorinSpineComponentController();
        CreateChild(view.QuorinPlce, _quorinController);
        VlDataManager.RemoveData(UIQuorinSpineComponentController.Key.Init);
        var (before, after) = (param.BaseUnitModel, param.ResultUnitModel);
        view.LvNumberText?.SetText(VlUtil.Format("{0}", before?.Level ?? 0));
        view.LvNumberAfterText?.SetText(VlUtil.Format("{0}", after?.Level ?? 0));
        SetParameterView(view.HpUpView, after?.Hp ?? 0, (after?.Hp ?? 0) - (before?.Hp ?? 0));
        SetParameterView(view.AtkUpView, after?.Attack ?? 0, (after?.Attack ?? 0) - (before?.Attack ?? 0));
        view.SpecialParent?.SetActive(SpecialCapRose(before, after));
        view.EarnParent?.SetActive(EarnCapRose(before, after));
    }

    /// <summary>The special level cap of the result is above that of the base.</summary>
    public static bool SpecialCapRose(UnitModel? before, UnitModel? after) =>
        before is not null && after is not null
        && MasterDataManager.GetUnitSpecialLevelCap(before.SpecialGrowthGroupId, before.Level) < MasterDataManager.GetUnitSpecialLevelCap(after.SpecialGrowthGroupId, after.Level);

    /// <summary>The earn level cap rose; a unit of no earn growth group never shows it.</summary>
    public static bool EarnCapRose(UnitModel? before, UnitModel? after) =>
        before is { EarnGrowthGroupId: >= 1 } && after is not null
        && MasterDataManager.GetUnitEarnLevelCap(before.EarnGrowthGroupId, before.Level) < MasterDataManager.GetUnitEarnLevelCap(before.EarnGrowthGroupId, after.Level);

    public static void SetParameterView(QuorinLevelupModal.ParameterUpView row, int value, int gain)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.NumberText?.SetText(VlUtil.Format("{0}", value));
        row.UpNumberText?.SetText(VlUtil.Format("+{0}", gain));
    }

    /// <summary>The skill card page: the unit page hidden, the card's icon drawn, the next tap closes.</summary>
    public void OpenSkillResult()
    {
        if (PrefabScript is not { } view) return;
        view.QuorinLevelup?.SetActive(false);
        if (_param?.SkillCardModel is { } card)
        {
            var button = new SkillButtonComponentController();
            button.SetComponentType(SkillCardIconType);
            VlDataManager.SetData(SkillButtonComponentController.Key.Init, new SkillButtonComponentController.Parameter { SkillCardModel = card, SkillButtonCallback = _ => { } });
            CreateChild(view.SkillCardPosition, button);
            VlDataManager.RemoveData(SkillButtonComponentController.Key.Init);
        }
        view.QuorinLevelupSkillcard?.SetActive(true);
        view.OkButton?.Clicked.RemoveAllListeners();
        UIUtil.AddClickListenerForvlButton(view.OkButton, CloseButton);
    }

    /// <summary>The tap while a skill card page waits: skips the intro, else turns the page.</summary>
    public void OkButton()
    {
        if (CheckdSkip()) return;
        OpenSkillResult();
    }

    public void CloseButton() => ResultAnimation.CloseTap(PrefabScript?.Animator, () => _quorinController?.SetActive(false), Close);

    /// <summary>In the intro a tap only jumps to the loop.</summary>
    public bool CheckdSkip() => ResultAnimation.SkipIntro(PrefabScript?.Animator);

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
