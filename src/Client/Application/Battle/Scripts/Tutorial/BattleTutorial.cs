/*
 * Runs the guided battle as a state machine over the configured steps, with _tutorialSequence as
 * the position of the current one. Initialize has to come first, because it connects the hooks
 * that drive the rest. StartWhen compares a battle event with the current step's StartType and
 * runs AdvanceTutorialSequence, which shows the guide and opens the step for input after a wait. A
 * tap that fits the step's CompleteType is passed on to the HUD and ends in
 * CompleteTutorialSequence, which moves the position and may start the next step within the same
 * call.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using static Quorin.BattleTypes;
using static Velloran.Quorin.BattleTutorialSettings;

namespace Quorin;

/// <summary>
/// The tutorial battle's guide. Each authored step shows its guide timeline when its trigger comes,
/// accepts its completing action one second later and then moves on. While steps remain the HUD does
/// not act on taps itself (it is not operable): its hooks reach this component, which lets through only
/// the tap the step asks for. After the last step the HUD is the player's.
/// </summary>
public sealed class BattleTutorial : Behaviour
{
    public const string NoStepsError = "The tutorial has no steps that start the battle; the battle goes on without it.";

    /// <summary>
    /// Position of the current step. CurrentTutorialData returning null for it is read as "no step
    /// left".
    /// </summary>
    private int _tutorialSequence;
    private BattleCore_View? _battleCoreView;
    private BattleUI? _battleUI;
    private bool _isStepProgressible;
    private EventTimeline? _currentTimeline;
    private EventTimeline? _currentGuideCharaTimeline;
    /// <summary>
    /// Renewed for each step started; cancelling it ends that step's wait before it can open or
    /// complete anything.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>Milliseconds after a step starts before it accepts its completing action.</summary>
    private readonly int _selectInterval = 1000;
    private Action? _onScreenClicked;
    private Action? _onTutorialCompleted;

    public int Sequence => _tutorialSequence;

    public bool IsStepProgressible => _isStepProgressible;

    public EventTimeline? CurrentTimeline => _currentTimeline;

    public TutorialData? CurrentTutorialData => BattleLogicManager.Ins?.BattleTutorialSettings?.GetTutorialData(_tutorialSequence);

    /// <summary>
    /// Stores the driver and the HUD and listens to their hooks. Settings without steps, or whose steps
    /// never complete the intro, would hold the battle's opening for ever: the error is logged, the intro
    /// is released and the HUD handed to the player at once.
    /// </summary>
    public void Initialize(BattleCore_View battleCoreView, BattleUI battleUI)
    {
        _battleCoreView = battleCoreView;
        _battleUI = battleUI;
        var steps = BattleLogicManager.Ins?.BattleTutorialSettings?._tutorialDatas ?? [];
        // An empty list ends here too. The return comes before any subscription, so no hook starts
        // a step, and the position is set past the end: with three steps it becomes 3.
        if (!steps.Exists(static s => s.BehaviorType == BehaviorType.CompleteTutorialIntro))
        {
            Debug.LogError(NoStepsError);
            battleCoreView.IsTutorialIntroCompleted = true;
            _tutorialSequence = steps.Count;
            battleUI.IsOperable = true;
            return;
        }
        // Call Initialize once per component: a second call would add a second set of handlers,
        // and one tap would be handled twice.
        battleUI.OnLanguageChanged += UpdateLanguage;
        battleCoreView.OnTutorialIntroCanNowBeStarted += () => StartWhen(StartType.TutorialIntroCanNowBeStarted);
        battleCoreView.OnBattleStartCompleted += () => StartWhen(StartType.BattleStartCompleted);
        // Among these hooks StartType.None is raised only by a completion, so it suits a step that
        // follows another directly; the first step needs one of the other start types.
        _onTutorialCompleted += () => StartWhen(StartType.None);
        battleUI.OnTurnStarted += () => StartWhen(StartType.TurnStart);
        _onScreenClicked += OnScreenClicked;
        battleUI.OnHandCardClicked += OnHandCardClicked;
        battleUI.OnCellClicked += OnCellClicked;
        battleUI.OnTurnEndButtonClicked += () => CompleteIf(CompleteType.TurnButtonClick, () => _battleUI?.OnCardSelectEnd(false));
        battleUI.OnSpecialPointButtonClicked += () => CompleteIf(CompleteType.SpecialPointButtonClick, () => _battleUI?.OpenSpecialHnad());
        battleUI.OnRemoveUnitOrderSelectedCard += OnRemoveUnitOrderSelectedCard;
    }

    /// <summary>Starts the current step: its guide, its change to the battle, and a second later its completing action is accepted.</summary>
    public async Task AdvanceTutorialSequence()
    {
        if (CurrentTutorialData is not { } step) return;
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        _isStepProgressible = false;
        PlayTimeline();
        PlayGuideCharaTimeline();
        // The step's change to the battle is made at its start, before the wait, so the release of
        // the intro does not depend on a tap by the player.
        switch (step.BehaviorType)
        {
            case BehaviorType.MaximizeSpecialPoint:
                _battleUI?.TutorialMaximizeSpecialPoint();
                break;
            case BehaviorType.CompleteTutorialIntro:
                if (_battleCoreView != null) _battleCoreView!.IsTutorialIntroCompleted = true;
                break;
        }
        try
        {
            await EngineTask.Delay(_selectInterval / 1000f, cancellation: token);
        }
        catch (OperationCanceledException)
        {
            // Completing a step early, for example by its guide button within the first second,
            // cancels the wait. Leaving here keeps the old step from opening or completing the one
            // that is now current.
            return;
        }
        _isStepProgressible = true;
        // A step with nothing to wait for completes itself. If the next has StartType.None it
        // starts from this very call, so a run of such steps shows each for about a second.
        if (step.CompleteType == CompleteType.None) CompleteTutorialSequence();
    }

    /// <summary>
    /// Ends the current step and moves to the next. The order matters: the guide is stopped while
    /// it is still the current one, the position moves, and only then is the completion hook
    /// raised, so StartWhen sees the new step.
    /// </summary>
    public void CompleteTutorialSequence()
    {
        StopTimeline();
        _tutorialSequence++;
        // Closing the gate keeps the tap that ended this step from also completing the next one,
        // which opens only after its own wait. With no step left the HUD gets control instead.
        if (CurrentTutorialData is not null) _isStepProgressible = false;
        else if (_battleUI != null) _battleUI!.IsOperable = true;
        _onTutorialCompleted?.Invoke();
    }

    public void PlayTimeline()
    {
        if (CurrentTutorialData is not { } step) return;
        if (step.OnViewSkipButton) _battleUI?.GetBattleUiMenu()?.OnViewSkipButton();
        if (step.EventTimelieName.Length == 0) return;
        _currentTimeline = EventTimelineController.Instance?.LoadTimeline(step.EventTimelieName);
        // A timeline without a TutorialTimeline component gets no message or animation, but it
        // stays in _currentTimeline, so StopTimeline still ends it.
        if (_currentTimeline?.GetComponent<TutorialTimeline>() is not { } guide) return;
        guide.SetMessage(vlText.GetTextByKey(step.MessageKey));
        guide.PlayAnimation(step.PlayMaskAnim, step.PlayCoverAnim);
        if (step.CompleteType == CompleteType.UIButtonClick)
        {
            // The position is captured so that a late click on an old guide does nothing: a button
            // shown for step 3 is ignored once the position is 4.
            var sequence = _tutorialSequence;
            guide.SetButtonClickCallback(() =>
            {
                if (sequence == _tutorialSequence) CompleteTutorialSequence();
            });
        }
    }

    public void PlayGuideCharaTimeline()
    {
        if (CurrentTutorialData is not { GuideCharaEventTimelieName.Length: > 0 } step) return;
        _currentGuideCharaTimeline = EventTimelineController.Instance?.LoadTimeline(step.GuideCharaEventTimelieName);
    }

    public void StopTimeline()
    {
        _cancellationTokenSource?.Cancel();
        if (_currentTimeline != null) _currentTimeline!.Stop();
        _currentTimeline = null;
    }

    /// <summary>
    /// Completing a step goes through StopTimeline, which leaves this timeline alone; within this
    /// class OnDestroy is what ends it.
    /// </summary>
    public void StopGuideCharaTimeline()
    {
        if (_currentGuideCharaTimeline != null) _currentGuideCharaTimeline!.Stop();
        _currentGuideCharaTimeline = null;
    }

    public void UpdateLanguage()
    {
        if (_currentTimeline == null || CurrentTutorialData is not { } step) return;
        // Writes to the message box directly, which refits its size to the new text and leaves its
        // visibility as it is.
        _currentTimeline!.SceneObject.GetComponentInChildren<TutorialMessage>(true)?.SetMessage(vlText.GetTextByKey(step.MessageKey));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _onScreenClicked?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Also cancels a wait in progress, so a step cannot open after the component is gone.
        StopTimeline();
        StopGuideCharaTimeline();
        _battleCoreView = null;
        _battleUI = null;
        _cancellationTokenSource?.Cancel();
        _onScreenClicked = null;
        _onTutorialCompleted = null;
    }

    /// <summary>
    /// An event that does not fit the current step is dropped, not remembered: a turn start that
    /// arrives while the step expects another trigger will not start it later.
    /// </summary>
    private void StartWhen(StartType type)
    {
        if (CurrentTutorialData is { } step && step.StartType == type) _ = AdvanceTutorialSequence();
    }

    private bool Accepts(CompleteType type) => _isStepProgressible && CurrentTutorialData is { } step && step.CompleteType == type;

    /// <summary>
    /// The HUD acts before the step completes, because completion can start the next step's guide
    /// and change to the battle at once.
    /// </summary>
    private void CompleteIf(CompleteType type, Action act)
    {
        if (!Accepts(type)) return;
        act();
        CompleteTutorialSequence();
    }

    private void OnScreenClicked()
    {
        if (Accepts(CompleteType.ScreenClick)) CompleteTutorialSequence();
    }

    /// <summary>
    /// Lets through only the card the step asks for; another card's tap has no effect. Indexes
    /// count from 0, so the second card is 1. The two cell selection steps bar certain positions,
    /// special or not (0 and 2, or 0, 1 and 4), and are not completed here, since the card still
    /// needs a target: OnCellClicked does that.
    /// </summary>
    private void OnHandCardClicked(int index, bool isSpecial)
    {
        if (!_isStepProgressible || CurrentTutorialData is not { } step || _battleUI is not { } ui) return;
        switch (step.CompleteType)
        {
            case CompleteType.Hand2ndCardClick when index == 1 && !isSpecial:
                ui.OnCardSelected(1, false, false);
                CompleteTutorialSequence();
                break;
            case CompleteType.Battle2CellSelection when index is not (0 or 2):
            case CompleteType.Battle2CellSelectionVer2 when index is not (0 or 1 or 4):
                ui.OnCardSelected(index, isSpecial, false);
                break;
            case CompleteType.Hand1stSpecialClick when index == 0 && isSpecial:
                ui.OnCardSelected(0, true, false);
                CompleteTutorialSequence();
                break;
            case CompleteType.HandCardClickFromTargetIndex when index == step.TargetIndex && !isSpecial:
                ui.OnCardSelected(index, false, false);
                CompleteTutorialSequence();
                break;
        }
    }

    private void OnCellClicked(int cell, eCellTeam team)
    {
        if (!_isStepProgressible || CurrentTutorialData is not { } step || _battleUI is not { } ui) return;
        switch (step.CompleteType)
        {
            case CompleteType.Battle1stCellClick when cell == 0 && team == eCellTeam.Enemy:
            case CompleteType.Battle4thCellClick when cell == 3 && team == eCellTeam.Enemy:
                SelectAtPointer(ui);
                CompleteTutorialSequence();
                break;
            case CompleteType.Battle2CellSelection:
            case CompleteType.Battle2CellSelectionVer2:
                SelectAtPointer(ui);
                // Counted after the tap is forwarded, and over all the turn's targeted cards,
                // including those from earlier steps: if one card already has a target, reaching 3
                // takes two more.
                if (ui.BattleHand.GetTargetCount() >= (step.CompleteType == CompleteType.Battle2CellSelection ? 3 : 2)) CompleteTutorialSequence();
                break;
        }
    }

    private void OnRemoveUnitOrderSelectedCard(UnitOrder? unitOrder, BattleCardStatus? card)
    {
        if (CurrentTutorialData is not { CompleteType: CompleteType.RemoveUnitOrderSelectedCardFromTargetIndex } step || unitOrder is null || _battleUI is not { } ui) return;
        // The unit's place in the order must equal the step's TargetIndex; removing a card from
        // another unit is ignored and the step stays current.
        if (ui.GetOrderIndexList(unitOrder) != step.TargetIndex) return;
        ui.RemoveUnitOrderSelectedCard(unitOrder, card);
        CompleteTutorialSequence();
    }

    /// <summary>
    /// Hands the HUD the pointer's screen position, not the cell number, so the HUD finds the
    /// target from the position itself.
    /// </summary>
    private static void SelectAtPointer(BattleUI ui) => ui.SelectTarget(new System.Numerics.Vector3(Input.MousePosition, 0f), true);
}
