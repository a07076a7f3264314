using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.HomeTutorialSettings;

namespace Velloran.Quorin;

/// <summary>
/// The home screen's guided steps for a player between the first battle and the tutorial's end. The
/// home view raises its events (a tap on a chest slot, the chest modal's open, the chest's presentation
/// at its end, the arena button); a step starts when its start event comes (or at once after the step
/// before it, when it has none), shows its guide over the screen of its action (the chest's modal while it
/// is open, else home), and is completed by the action it waits for. A skip confirmation ends the rest of
/// the tutorial.
/// </summary>
public sealed class HomeTutorial : Behaviour
{
    /// <summary>The step the home view's chest-opened event leads to.</summary>
    public const int TreasureOpenedStep = 4;

    private HomeArenaViewController? _homeView;
    private HomeTutorialSettings? _settings;
    private int _tutorialSequence;
    private bool _isStepProgressible;
    private SceneObject? _currentTimeline;
    private CancellationTokenSource? _cancellationTokenSource;
    private Action? _onScreenClicked;
    private Action? _onTutorialCompleted;

    /// <summary>The home view's first chest button, which a step can highlight.</summary>
    public TreasureButtonComponentController? TreasureButton { get; private set; }

    /// <summary>The index of the current step.</summary>
    public int TutorialSequence => _tutorialSequence;

    public bool IsStepProgressible => _isStepProgressible;

    /// <summary>A step before the one the chest's end leads to is current: the chest's steps are still on.</summary>
    public bool IsBeforeTreasureOpenedStep => _tutorialSequence < TreasureOpenedStep && CurrentTutorialData is not null;

    /// <summary>The current step, or none past the last step or without steps.</summary>
    public TutorialData? CurrentTutorialData => _settings is { } settings && _tutorialSequence >= 0 && _tutorialSequence < settings.TutorialDatas.Count ? settings.TutorialDatas[_tutorialSequence] : null;

    /// <summary>The guide on show, or none.</summary>
    public HomeTutorialGuideView? CurrentGuide => _currentTimeline?.GetComponent<HomeTutorialGuideView>();

    /// <summary>Keeps the home view, its first chest button and the steps, and follows the home view's events.</summary>
    public void Initialize(HomeArenaViewController homeView, TreasureButtonComponentController? treasureButton, HomeTutorialSettings? settings)
    {
        _homeView = homeView;
        TreasureButton = treasureButton;
        _settings = settings;
        homeView.OnTutorialIntroCanNowBeStarted += () => StartAt(0, StartType.TutorialIntroCanNowBeStarted);
        homeView.OnTreasureOpenComplete += () => StartAt(TreasureOpenedStep, StartType.TreasureOpenComplete);
        homeView.OnClickTreasureSlot += () => Progress(CompleteType.TreasureSlot1Click);
        homeView.OnClickTreasureOpenButton += () => Progress(CompleteType.TreasureOpenButtonClick);
        homeView.OnClickArenaBattleButton += () => Progress(CompleteType.ArenaBattleButtonClick);
        _onTutorialCompleted += () =>
        {
            if (CurrentTutorialData is { StartType: StartType.None }) _ = AdvanceTutorialSequence();
        };
        _onScreenClicked = () => Progress(CompleteType.ScreenClick);
        Publish();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _onScreenClicked?.Invoke();
    }

    /// <summary>Plays the current step's guide; once it is in the step can be completed, and a step that waits for nothing completes at once.</summary>
    public async Task AdvanceTutorialSequence()
    {
        if (CurrentTutorialData is not { } step) return;
        StopTimeline();
        var cancel = _cancellationTokenSource = new CancellationTokenSource();
        _isStepProgressible = false;
        var cancelled = !await PlayTimeline(step, cancel.Token);
        _isStepProgressible = true;
        if (!cancelled && step.CompleteType == CompleteType.None) CompleteTutorialSequence();
    }

    /// <summary>Ends the current step and moves to the next; home stays covered while that step waits for its start.</summary>
    public void CompleteTutorialSequence()
    {
        StopTimeline();
        _tutorialSequence++;
        _isStepProgressible = false;
        Publish();
        if (CurrentTutorialData is { StartType: not StartType.None } next) CoverUntilStart(next);
        _onTutorialCompleted?.Invoke();
    }

    public void StopTimeline()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = null;
        if (_currentTimeline != null) Destroy(_currentTimeline);
        _currentTimeline = null;
    }

    /// <summary>Asks whether to skip the rest of the tutorial; yes saves the steps left and enters home anew.</summary>
    public static void OpenSkipMenu() => UIUtil.ShowConfirm("COMMON_BUTTON_SKIP", "HOME_MODAL_SKIP_TEXT", Skip, null);

    private static void Skip()
    {
        var tutorial = TutorialManager.Ins;
        switch (tutorial.MainState.TutorialStatus)
        {
            case TutorialRequest.STATUS.Battle1Completed:
                tutorial.SaveTutorialTreasureOpend(() => tutorial.SaveTutorialFinish(EnterHome));
                break;
            case TutorialRequest.STATUS.TreasureOpend:
                tutorial.SaveTutorialFinish(EnterHome);
                break;
        }
    }

    private static void EnterHome() => SceneFactory.MoveScene(SceneKey.HomeArena);

    protected override void OnDestroy()
    {
        _homeView = null;
        TreasureButton = null;
        _currentTimeline = null;
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = null;
        _onScreenClicked = null;
        _onTutorialCompleted = null;
    }

    private void StartAt(int step, StartType start)
    {
        _tutorialSequence = step;
        Publish();
        if (CurrentTutorialData?.StartType == start) _ = AdvanceTutorialSequence();
    }

    private void Progress(CompleteType done)
    {
        if (!_isStepProgressible || CurrentTutorialData is not { } step) return;
        if (step.CompleteType == done) CompleteTutorialSequence();
    }

    /// <summary>The home view's copy of the step, which its arena button waits on.</summary>
    private void Publish()
    {
        if (_homeView is { } home) home.TutorialSequence = _tutorialSequence;
    }

    /// <summary>Shows the step's guide and waits while it comes in; false when a newer step cancelled the wait.</summary>
    private async Task<bool> PlayTimeline(TutorialData step, CancellationToken cancel)
    {
        if (Resources.Load<Template>(step.EventTimelieName) is not { } template || _homeView?.TutorialGuideParent is not { } screen) return !cancel.IsCancellationRequested;
        var guide = template.Instantiate(screen);
        _currentTimeline = guide;
        var view = guide.GetComponent<HomeTutorialGuideView>();
        view?.MessageText?.SetTextByKey(step.MessageKey);
        if (view?.Cover is { } cover) cover.Opening = Awaited(step.CompleteType);
        view?.SkipButton?.AddClickListener(OpenSkipMenu);
        if (step.MaskTarget == MaskTarget.TreasureSlot1) view?.PointAt(TreasureButton?.GetFukidashiAnckor());
        var start = Time.RealtimeSinceStartup;
        while (!cancel.IsCancellationRequested && guide != null && Time.RealtimeSinceStartup - start < HomeTutorialGuideView.FadeSeconds)
        {
            if (view?.Group is { } group) group.Alpha = Ease((Time.RealtimeSinceStartup - start) / HomeTutorialGuideView.FadeSeconds);
            await EngineTask.NextFrame();
        }
        if (view?.Group is { } shown) shown.Alpha = 1f;
        return !cancel.IsCancellationRequested;
    }

    /// <summary>The step's guide without its message, its cover taking every tap, until the step starts (the chest's presentation ends).</summary>
    private void CoverUntilStart(TutorialData step)
    {
        if (Resources.Load<Template>(step.EventTimelieName) is not { } template || _homeView?.TutorialGuideParent is not { } screen) return;
        _currentTimeline = template.Instantiate(screen);
        if (_currentTimeline.GetComponent<HomeTutorialGuideView>()?.MessageBox is { } message) message.SceneObject.SetActive(false);
    }

    /// <summary>The widget whose tap completes a step of <paramref name="done"/>; none for a step that waits for a tap anywhere or for nothing.</summary>
    private RectTransform? Awaited(CompleteType done) => done switch
    {
        CompleteType.TreasureSlot1Click => TreasureButton?.PrefabScript?.Button?.SceneObject.RectTransform,
        CompleteType.TreasureOpenButtonClick => _homeView?.TreasureOpenButton?.SceneObject.RectTransform,
        CompleteType.ArenaBattleButtonClick => _homeView?.PrefabScript?.ArenaButton?._button?.SceneObject.RectTransform,
        _ => null,
    };

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
