/*
 * Plays a timed sequence through async runs that may overlap. Initialize reads the registered
 * Parameter, wires the tap and starts UpdateView, which fills the rows, fades in and starts
 * PlayAnimation. PlayAnimation calls AdvanceState until _state reaches Finish and then once more;
 * that last call hands over to OpenResultModal. A tap starts another PlayAnimation beside the
 * running one. The runs share _state, _isNextScene and the cancellation source, so each advance
 * cancels the token of the advance before it.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The factors that decided a battle neither side won outright: units standing, hit points left and
/// the last action, played one after another up to the deciding one, whose winning side lights. Then
/// it fades out and opens the general result modal. A tap skips the factor playing; the back key is ignored.
/// </summary>
public sealed class ResultDeterminingFactorModalController : AbstractVlResourcePrefabController<ResultDeterminingFactorModal>
{
    public const string RevealSe = "se_006";

    private const int AllUnits = 3;

    // No advance plays "Step"; its hash stands with the factors'.
    private readonly int StepHash = ViewAnimator.StringToHash("Step");
    /// <summary>
    /// These names must match the state names AdvanceState plays, because it compares the hashes
    /// with the animator's to see that a clip has ended.
    /// </summary>
    private readonly int FirstFactorHash = ViewAnimator.StringToHash("1stFactor");
    private readonly int SecondFactorHash = ViewAnimator.StringToHash("2ndFactor");
    private readonly int ThirdFactorHash = ViewAnimator.StringToHash("3rdFactor");

    private Parameter? _param;
    private State _state = State.SurvivalCount;
    /// <summary>
    /// Set by OpenResultModal and not cleared again, so when several runs reach the hand-over, the
    /// first opens the result and the others return.
    /// </summary>
    private bool _isNextScene;
    private CancellationTokenSource? _cancellationTokenSource;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>The factor the next advance plays.</summary>
    public enum State
    {
        SurvivalCount = 0,
        TotalHpLeft = 1,
        LastAction = 2,
        Finish = 3,
    }

    /// <summary>
    /// ResultData supplies the names, the server error and the general modal's content; EndResponce
    /// supplies the figures, the deciding factor and the winning team.
    /// </summary>
    public sealed class Parameter
    {
        public BattleResultResponce? ResultData { get; init; }

        public BattleEndResponce? EndResponce { get; init; }
    }

    public override string Name => ResultDeterminingFactorModal.TemplateName;

    public State CurrentState => _state;

    public bool IsNextScene => _isNextScene;

    protected override void Initialize()
    {
        LoadData();
        ResultScreens.LoadEventSounds(PrefabScript?.Animator);
        if (SoundManager.Exists) SoundManager.Ins.AddSE(RevealSe);
        RegisterButtons();
        _ = Run(UpdateView);
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    /// <summary>A tap skips ahead: it starts another run, whose first advance cuts the one playing short.</summary>
    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.TapScreenButton, () => _ = Run(PlayAnimation));

    /// <summary>Nothing: the presentation starts from <see cref="Initialize"/>.</summary>
    protected override void ShowView()
    {
    }

    /// <summary>Ignored: the factors lead on to the result by themselves.</summary>
    public override void OnBackButton()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    private static long MyUserId => BattleLogicManager.Ins?.MyUserId ?? 0;

    private static Task Run(Func<Task> sequence) => ResultWaits.Run(sequence, nameof(ResultDeterminingFactorModalController));

    private async Task UpdateView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        UIUtil.CloseLoadingOverlay();
        ResultScreens.PlaceVolume(view.Volume);
        var results = _param.ResultData?.PlayerResults ?? [];
        var own = Array.Find(results, r => r.UserId == MyUserId);
        var other = Array.Find(results, r => r.UserId != MyUserId);
        var (ownEnd, otherEnd) = EndEntries();
        var rows = view.DeterminingFactors;
        // Each side's units standing are worked out from the other side's SoulNum. With 1 for the
        // own side and 2 for the opponent, the left shows 3 - 2 = 1 and the right 3 - 1 = 2. A
        // missing entry counts as 0 and so shows 3.
        SetRow(rows, 0, AllUnits - (otherEnd?.SoulNum ?? 0), AllUnits - (ownEnd?.SoulNum ?? 0));
        // Unlike the units, each side's hit points come from its own entry: 120, 0 and 35 give
        // 155, and a missing entry gives 0.
        SetRow(rows, 1, (ownEnd?.QuorinHpCurrent ?? []).Sum(), (otherEnd?.QuorinHpCurrent ?? []).Sum());
        if (rows.Length > 2)
        {
            rows[2].LeftText?.SetText(PlayerName(own?.UserId));
            rows[2].RightText?.SetText(PlayerName(other?.UserId));
        }
        ResultScreens.ShowServerError(own);
        SoundManager.Ins.FadeOutBgm(1f);
        await ResultScreens.Fade(view.CanvasGroup, view.SceneObject, 0.5f, fadeIn: true);
        _ = Run(PlayAnimation);
    }

    /// <summary>Advances to the hand-over; without a parameter's end response nothing moves on, so nothing starts.</summary>
    private async Task PlayAnimation()
    {
        if (_param?.EndResponce is null || PrefabScript is null) return;
        while (_state != State.Finish) await AdvanceState();
        // A tap during the last factor finds _state already at Finish, skips the loop and waits
        // here, so that factor can run up to half a second longer before the next advance cancels
        // it.
        await ResultWaits.Delay(PrefabObj, 0.5f);
        await AdvanceState();
    }

    private async Task AdvanceState()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        var source = _cancellationTokenSource = new CancellationTokenSource();
        var token = source.Token;
        if (PrefabScript is not { } view || _param?.EndResponce is not { } end) return;
        var detail = end.ResultDetail;
        // Chooses the clip, its row and the state that follows. The deciding factor leads to
        // Finish, an earlier one to the next factor: for QuorinLife the units play, then the hit
        // points, and the last action is left out. A detail that is none of the three plays all of
        // them. A null name stands for the hand-over.
        var (stateName, stateHash, row, next) = _state switch
        {
            State.SurvivalCount => ("1stFactor", FirstFactorHash, 0, detail == eBattleResultDetail.QuorinNum ? State.Finish : State.TotalHpLeft),
            State.TotalHpLeft => ("2ndFactor", SecondFactorHash, 1, detail == eBattleResultDetail.QuorinLife ? State.Finish : State.LastAction),
            State.LastAction => ("3rdFactor", ThirdFactorHash, 2, State.Finish),
            _ => ((string?)null, 0, -1, State.Finish),
        };
        // Moved on before the first wait, so a tap during the units clip starts a run that goes on
        // with the hit points instead of playing the units again.
        _state = next;
        if (stateName is null)
        {
            _ = Run(OpenResultModal);
            return;
        }
        if (view.Animator is { } animator)
        {
            animator.PlayInFixedTime(stateName, 0, 0f);
            // The time alone would not do: an earlier clip that has run out also reads 1 or more,
            // so the state's hash must match too. The wait also ends when the animator is gone.
            await ResultWaits.Until(view.SceneObject, () => animator == null
                || (animator.Layers[0].ShortNameHash == stateHash && animator.Layers[0].NormalizedTime >= 1f), token);
        }
        // DecidingRow answers 0 for a detail it does not list, so without IsFactor such a battle
        // would light the units row here.
        if (DecidingRow(detail) == row && IsFactor(detail))
        {
            Reveal(view, row);
            await ResultWaits.Delay(view.SceneObject, 0.2f, token);
            SoundManager.Ins.PlaySe(RevealSe);
        }
        await ResultWaits.Delay(view.SceneObject, 1f, token);
    }

    private async Task OpenResultModal()
    {
        if (_isNextScene || PrefabScript is not { } view) return;
        _isNextScene = true;
        // Jumps to the end of the current clip, so a factor that was cut short fades out in its
        // final pose.
        if (view.Animator is { } animator && animator.Layers[0].CurrentClip is { } clip) animator.PlayInFixedTime(clip.Name, 0, clip.Duration);
        // Taps can skip past the deciding factor before AdvanceState has lit its row, so the row
        // is lit here as well.
        Reveal(view, DecidingRow(_param?.EndResponce?.ResultDetail ?? eBattleResultDetail.None));
        // Fades over half a second of frame time: b climbs from 0 towards 1 while the alpha eases
        // down from full, and the glows go out once b passes 0.5, after about 0.25 seconds.
        for (var elapsed = 0f; elapsed < 0.5f; elapsed += Time.DeltaTime)
        {
            var b = elapsed / 0.5f;
            if (view.CanvasGroup is { } group) group.Alpha = ResultWaits.EaseOut(1f - b);
            if (b > 0.5f) HideGlows(view);
            await ResultWaits.NextFrame(view.SceneObject);
        }
        BattleUtil.OpenResultModal(_param!.ResultData!);
        VlSceneManager.CloseController(this, false);
    }

    private static bool IsFactor(eBattleResultDetail detail) =>
        detail is eBattleResultDetail.QuorinNum or eBattleResultDetail.QuorinLife or eBattleResultDetail.LastAction;

    private static int DecidingRow(eBattleResultDetail detail) => detail switch
    {
        eBattleResultDetail.QuorinLife => 1,
        eBattleResultDetail.LastAction => 2,
        _ => 0,
    };

    /// <summary>Lights the winning side of a row: the own side's glow when the own team won, the opponent's when theirs did, none for no winner.</summary>
    private void Reveal(ResultDeterminingFactorModal view, int index)
    {
        if (index < 0 || index >= view.DeterminingFactors.Length) return;
        var row = view.DeterminingFactors[index];
        var winTeam = _param?.EndResponce?.WinTeam ?? eTeam.Non;
        var (own, other) = EndEntries();
        // Non is ruled out before the teams are compared, so an entry whose own team is Non does
        // not light up in a battle without a winner.
        Light(row.LeftGlow, row.LeftText, own is not null && winTeam != eTeam.Non && winTeam == own.Team);
        Light(row.RightGlow, row.RightText, other is not null && winTeam != eTeam.Non && winTeam == other.Team);
    }

    private static void Light(SceneObject? glow, vlText? text, bool on)
    {
        if (glow == null) return;
        if (text != null) glow.Transform.Position = text.Transform.Position;
        glow.SetActive(on);
    }

    private static void HideGlows(ResultDeterminingFactorModal view)
    {
        foreach (var row in view.DeterminingFactors)
        {
            row.LeftGlow?.SetActive(false);
            row.RightGlow?.SetActive(false);
        }
    }

    /// <summary>
    /// Either side is null when no entry matches; the opponent is the first entry with a user id
    /// other than the own one.
    /// </summary>
    private (BattleEndPlayerData? Own, BattleEndPlayerData? Other) EndEntries()
    {
        var players = _param?.EndResponce?.PlayerDatas ?? [];
        return (Array.Find(players, p => p.UserId == MyUserId), Array.Find(players, p => p.UserId != MyUserId));
    }

    private static void SetRow(DeterminingFactor[] rows, int index, int left, int right)
    {
        // A template with fewer rows is accepted, and the figures that have no row are dropped.
        if (index >= rows.Length) return;
        rows[index].LeftText?.SetText(left.ToString(System.Globalization.CultureInfo.InvariantCulture));
        rows[index].RightText?.SetText(right.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static string PlayerName(long? userId) =>
        userId is { } id ? BattleLogicManager.Ins?.BattleLogic?.GetPlayerData(id)?.Profile?.UserName ?? "" : "";
}
