/*
 * Sets up the chest opening modal and drives its animations. Initialize takes the Parameter stored
 * under Key.Init, so the opener must store it beforehand; SetupView then loads the images, makes
 * icons in advance and plays the opening with OpenView as its end action. PlayAnimation starts a
 * state and leaves a Watch, which OnUpdate polls to fire the effect, enable the next button and
 * run the end action. An end action may itself start the next animation, so the order of steps in
 * OnUpdate matters. isCloseBlock keeps closing to a single run.
 */
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The full opening of a chest whose rewards the server has already granted: the chest opens, each
/// reward is revealed in turn with its animation, counter and rarity glow, and a summary of all of
/// them ends it. Skip makes every later animation start at its end. Without its parameter or the
/// chest's master row it closes at once and calls back, so that nothing waits on it.
/// </summary>
public sealed partial class TreasureOpenModalController : ModalPrefabController<TreasureOpenModal>
{
    public const int DefaultLayerIndex = 0;

    /// <summary>How often the running animation is looked at after its first frame.</summary>
    public const float WatchSeconds = 1f;

    public enum Key
    {
        Init = 0,
    }

    public enum AnimeType
    {
        Start = 0,
        CardOpen = 1,
        EquipOpen = 2,
        ItemOpen = 3,
        ResultOpen = 4,
        Designation = 5,
    }

    public sealed class Parameter
    {
        public TreasureChestModel? TreasureChestModel { get; set; }

        public List<PrizeRewardModel> RewardList { get; set; } = [];

        public Action? CloseCallback { get; set; }

        /// <summary>
        /// Goes with BeforeUserDatas into TreasureOpenCounts.TokenTotals, which gives the total the
        /// token counter starts from.
        /// </summary>
        public decimal UtTokenOpenCost { get; set; }

        public BeforeUserDatas? BeforeUserDatas { get; set; }
    }

    /// <summary>
    /// Keyed by reference, so two rewards with equal contents keep separate icons.
    /// </summary>
    private readonly Dictionary<PrizeRewardModel, IVlPrefabController> _rewardIcons = new(ReferenceEqualityComparer.Instance);
    private readonly List<IVlPrefabController> _summaryIcons = [];
    private Parameter? _param;
    private TreasureChestMaster? _master;
    private AssetLoader? _loader;
    /// <summary>
    /// Index of the next reward to reveal; it equals the list's count once all have been shown.
    /// </summary>
    private int _openIndex;
    private Watch? _watch;
    private Tween? _itemNumTween;
    private Tween? _gaugeTween;
    private TokenCountUp? _tokenCountUp;
    private string _stateName = "";
    private bool isResult;
    private bool isSkip;
    /// <summary>
    /// Set once closing has begun; from then on the buttons and Close do nothing.
    /// </summary>
    private bool isCloseBlock;

    public override string Name => TreasureOpenModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public Parameter? Param => _param;

    /// <summary>The animator state playing now.</summary>
    public string StateName => _stateName;

    public bool IsResult => isResult;

    public bool IsSkip => isSkip;

    public IReadOnlyList<IVlPrefabController> SummaryIcons => _summaryIcons;

    /// <summary>
    /// Left empty so that the back button does not close the modal partway through the rewards.
    /// </summary>
    public override void OnBackButton()
    {
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.NextButton, OnNextButton);
        UIUtil.AddClickListenerForvlButton(view.SkipButton, OnSkipButton);
        SetupView(view);
    }

    private void SetupView(TreasureOpenModal view)
    {
        _loader?.Dispose();
        _loader = new AssetLoader();
        _master = _param?.TreasureChestModel is { } chest ? MasterDataManager.GetTreasureChestMaster(chest.TreasureChestId) : null;
        if (_param is not { } param || _master is not { } master)
        {
            // Nothing can be shown: close, and let the opener go on as after a full opening.
            isCloseBlock = true;
            // Close would return early now that isCloseBlock is set, so the delayed close is
            // started directly below.
            _param?.CloseCallback?.Invoke();
            _ = CloseNextFrameAsync();
            return;
        }
        view.TreasureChestIcon?.Load(master.TreasureChestId);
        ModelIcon.LoadInto(_loader, view.TopImage, ResourceLoadUtil.Address.TreasureChestTop(master.ImageId));
        ModelIcon.LoadInto(_loader, view.BottomImage, ResourceLoadUtil.Address.TreasureChestBottom(master.ImageId));
        SetButtons(view, next: false, skip: false);
        foreach (var effect in view.TreasureEffects)
        {
            // EffectScale is in thousandths: 1500 gives a scale of 1.5 on all three axes.
            if (effect.EffectObject is { } glow) glow.Transform.LocalScale = new System.Numerics.Vector3(master.EffectScale / 1000f);
        }
        foreach (var reward in param.RewardList) PreCreateIcon(view, reward);
        // A chest with its own animation name plays that state instead of the standard start. Both
        // lead to OpenView when they end.
        if (string.IsNullOrEmpty(master.AnimeName)) PlayAnimation(AnimeType.Start, OpenView, null);
        else PlayAnimation(AnimeType.Designation, OpenView, null, master.AnimeName);
    }

    /// <summary>
    /// Makes the icon of a weapon, charm or skill card before its turn and parks it under
    /// TemplarePrefabRoot until MoveIcon takes it. Items and tokens get none, as their panel loads
    /// its own image.
    /// </summary>
    private void PreCreateIcon(TreasureOpenModal view, PrizeRewardModel reward)
    {
        IVlPrefabController? icon = reward.PrizeCategory switch
        {
            PrizeRewardModel.PrizeCategoryType.Weapon => TreasureOpenModalEquipIconComponentController.Make(EquipType.Weapon, reward.GetWeaponModel(), false, 0),
            PrizeRewardModel.PrizeCategoryType.Charm => TreasureOpenModalEquipIconComponentController.Make(EquipType.Charm, reward.GetCharmModel(), false, 0),
            PrizeRewardModel.PrizeCategoryType.SkillCard => SkillCardIcon(reward.GetSkillCardModel(level: true)),
            _ => null,
        };
        if (icon is null) return;
        CreateChild(view.TemplarePrefabRoot, icon);
        _rewardIcons[reward] = icon;
    }

    private static SkillCardIconViewController SkillCardIcon(SkillCardModel card)
    {
        // The parameter goes into the store under one key, so the next card replaces it.
        // PreCreateIcon passes this controller to CreateChild before another is made.
        VlDataManager.SetData(SkillCardIconViewController.Key.Init, new SkillCardIconViewController.Parameter { SkillCardModel = card, IsShowLevel = false, IsButtonOff = true });
        return new SkillCardIconViewController();
    }

    private static void SetButtons(TreasureOpenModal view, bool next, bool skip)
    {
        if (view.NextButton is { } nextButton) nextButton.Interactable = next;
        if (view.SkipButton is { } skipButton) skipButton.Interactable = skip;
    }

    public static string StateOf(AnimeType type, string? designation) => type switch
    {
        AnimeType.Start => TreasureOpenModal.StartState,
        AnimeType.CardOpen => TreasureOpenModal.CardOpenState,
        AnimeType.EquipOpen => TreasureOpenModal.EquipOpenState,
        AnimeType.ItemOpen => TreasureOpenModal.ItemOpenState,
        AnimeType.ResultOpen => TreasureOpenModal.ResultOpenState,
        _ => designation ?? "",
    };

    /// <summary>Plays a state from its start (from its end while skipping), runs <paramref name="onEnd"/> when the watch sees it ended.</summary>
    private void PlayAnimation(AnimeType type, Action? onEnd, Action? onEffect, string? designation = null)
    {
        if (PrefabScript is not { } view) return;
        // The next button stays off until OnUpdate sees the state end, and skip is offered
        // meanwhile.
        SetButtons(view, next: false, skip: true);
        _watch = null;
        _stateName = StateOf(type, designation);
        var normalized = 0f;
        // The or patterns belong to the type test, so isSkip applies to all four. ResultOpen and
        // Designation are not listed and play from their start even while skipping.
        if (isSkip && type is AnimeType.Start or AnimeType.CardOpen or AnimeType.EquipOpen or AnimeType.ItemOpen)
        {
            PlayJingle(view);
            normalized = 1f;
        }
        var duration = view.Animator?.FindClip(_stateName)?.Duration ?? 0f;
        // The position is in seconds: a 1.5 second clip starts at 1.5 when skipping and at 0
        // otherwise.
        view.Animator?.PlayInFixedTime(_stateName, DefaultLayerIndex, normalized * duration);
        // Uses the rarity set by the caller. Without a matching effect the threshold is 0, which
        // OnUpdate passes as soon as the state has advanced at all.
        var effectAt = view.RarityEffects.Find(e => e.Rarity == view.CurrentRarity)?.StartNormalizeTime ?? 0f;
        _watch = new Watch(type, onEnd, onEffect, effectAt);
    }

    private static void PlayJingle(TreasureOpenModal view)
    {
        if (view.RarityJingles.Find(j => j.Rarity == view.CurrentRarity) is { JingleName: { Length: > 0 } name }) SoundManager.Ins.PlaySe(name);
    }

    /// <summary>
    /// Steps the token counter, then checks the watch. The effect is tested every frame, but the
    /// end only on the first frame and then about once a second, so a 2.5 second clip is seen to
    /// end at about 3 seconds.
    /// </summary>
    protected override void OnUpdate()
    {
        _tokenCountUp?.Step(Time.UnscaledDeltaTime);
        if (_watch is not { } watch || PrefabScript?.Animator is not { } animator) return;
        var layer = animator.Layers[DefaultLayerIndex];
        // Until the layer reports the requested state, progress counts as 0; otherwise the
        // finished state before it could end the new watch.
        var normalized = layer.CurrentStateName == _stateName ? layer.NormalizedTime : 0f;
        if (watch.OnEffect is { } effect && normalized > watch.EffectAt)
        {
            // Cleared before the call so that the effect fires once per animation.
            watch.OnEffect = null;
            effect();
        }
        watch.Since += Time.UnscaledDeltaTime;
        if (!watch.First && watch.Since < WatchSeconds) return;
        watch.First = false;
        watch.Since = 0f;
        // A skipped start is left alone because OnSkipButton opens the first reward itself.
        if (normalized < 1f || (watch.Type == AnimeType.Start && isSkip)) return;
        // The watch is cleared and the buttons set before the end action, since OpenView may
        // install a new watch and turn the next button off again. Doing this afterwards would undo
        // both.
        _watch = null;
        if (PrefabScript is { } view) SetButtons(view, next: true, skip: false);
        watch.OnEnd?.Invoke();
    }

    /// <summary>The running animation's watch: the end action waits for the state's end, looked at once a second.</summary>
    private sealed class Watch(AnimeType type, Action? onEnd, Action? onEffect, float effectAt)
    {
        public AnimeType Type { get; } = type;

        public Action? OnEnd { get; } = onEnd;

        public Action? OnEffect { get; set; } = onEffect;

        public float EffectAt { get; } = effectAt;

        public bool First { get; set; } = true;

        public float Since { get; set; }
    }

    /// <summary>
    /// Closes on the next frame, and only once: the block is set before the wait, so calls made in
    /// between return.
    /// </summary>
    public override void Close()
    {
        if (!IsCloseable || isCloseBlock) return;
        isCloseBlock = true;
        _ = CloseNextFrameAsync();
    }

    private async Task CloseNextFrameAsync()
    {
        await EngineTask.NextFrame();
        VlSceneManager.CloseController(this, false);
    }

    /// <summary>
    /// Removes the stored parameter so a later opening cannot pick it up, and ends the loader,
    /// tweens, counter and watch.
    /// </summary>
    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
        _loader = null;
        _itemNumTween?.Kill();
        _gaugeTween?.Kill();
        _tokenCountUp?.Stop();
        _watch = null;
    }
}
