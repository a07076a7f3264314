using Quorin;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// A chance-mode stage: a nest of animations it steps itself every frame while active (its own animator, the
/// animators below it, and child stages that step theirs), which can be fast-forwarded, muted, to a point
/// before its end. One draw per stage splits the runs between the two pieces of music its clips may name.
/// </summary>
public class NftBoxChanceMode : Behaviour
{
    public const string AnimationState = "NftBoxChanceModeAnimation";

    /// <summary>The step of a fast-forward.</summary>
    public const float FRAME_TIME = 1f / 60f;

    private static readonly int AnimationHash = ViewAnimator.StringToHash(AnimationState);
    private readonly List<ViewAnimator> _childAnimators = [];
    private NftBoxAnimationComponent? _animationComponent;
    private bool _completed;

    public ViewAnimator? Animator { get; set; }

    /// <summary>A timeline that, when present, decides alone when the stage has played.</summary>
    public TimelineDirector? SequencePlayer { get; set; }

    public List<NftBoxChanceMode> ChildChanceModes { get; } = [];

    /// <summary>The music of the whole opening when not empty.</summary>
    public string GachaBGM { get; set; } = "";

    public List<SpineUiController?> PlayerSpines { get; } = [];

    public List<SpineUiController?> EnemySpines { get; } = [];

    /// <summary>Drawn once, from 0 to 1, when the stage is initialised.</summary>
    public float RandomValue { get; private set; }

    public bool IsSEPlayable { get; private set; }

    public IReadOnlyList<ViewAnimator> ChildAnimators => _childAnimators;

    public bool IsCompleted => _completed || (ChildChanceModes.Count > 0 && ChildChanceModes.All(c => c == null || c.IsCompleted));

    public float CurrentAnimatorNormalizedTime => Animator?.Layers[0].NormalizedTime ?? 0f;

    public float CurrentAnimatorLength => Animator?.Layers[0].CurrentClip?.Duration ?? 0f;

    public virtual void Initialize(int[] parameters)
    {
        parameters ??= [];
        _animationComponent = GetComponent<NftBoxAnimationComponent>();
        _animationComponent?.SetParameters(parameters);
        RandomValue = EngineRandom.Range(0f, 1f);
        foreach (var spine in PlayerSpines) spine?.SwitchCollaboSkin(true);
        foreach (var spine in EnemySpines) spine?.SwitchCollaboSkin(false);
        if (Animator != null) Animator.AutoStep = false;
        IsSEPlayable = true;
        foreach (var child in ChildChanceModes) child?.Initialize(parameters);
        _childAnimators.Clear();
        foreach (var animator in GetComponentsInChildren<ViewAnimator>(includeInactive: true))
        {
            if (animator.GetComponent<NftBoxChanceMode>() != null) continue;
            animator.AutoStep = false;
            _childAnimators.Add(animator);
        }
        NftBoxSounds.Preload(Animator);
    }

    /// <summary>Ends when the sequence player stops; without one when the animator's state has played; at once with neither.</summary>
    public async Task PlayAnimation()
    {
        try
        {
            if (SequencePlayer != null)
            {
                var player = SequencePlayer;
                await EngineTask.WaitUntil(() => IsDestroyed || player == null || !player.IsPlaying);
                return;
            }
            if (Animator == null) return;
            var animator = Animator;
            await EngineTask.WaitUntil(() => IsDestroyed || (animator.Layers[0].ShortNameHash == AnimationHash && animator.Layers[0].NormalizedTime >= 1f));
        }
        catch (OperationCanceledException)
        {
            // The stage has gone.
        }
    }

    /// <summary>Animation event: the stage has played.</summary>
    public void Complete() => _completed = true;

    /// <summary>Runs the nest on, muted, within this call until that many seconds of this stage's state remain.</summary>
    public void SkipAnimation(float secondsBeforeComplete)
    {
        if (Animator == null) return;
        SoundManager.Ins.StopSe();
        SwitchSEPlayable(false);
        // A state that cannot reach its mark (one that moves on by itself first) ends the run after its length in steps.
        var limit = (int)(CurrentAnimatorLength / FRAME_TIME) + 2;
        for (var step = 0; step <= limit && !PassedMark(secondsBeforeComplete); step++)
        {
            StepOwn(FRAME_TIME);
            if (SceneObject.ActiveInHierarchy) StepChildren(FRAME_TIME);
        }
        SwitchSEPlayable(true);
    }

    public void SwitchSEPlayable(bool enable)
    {
        IsSEPlayable = enable;
        _animationComponent?.SwitchSEPlayable(enable);
        foreach (var child in ChildChanceModes) child?.SwitchSEPlayable(enable);
    }

    public void PlaySE(string name)
    {
        if (IsSEPlayable) SoundManager.Ins.PlaySe(name);
    }

    public void PlayBgm(string name) => SoundManager.Ins.PlayBgm(name, 1f, forceRelay: true);

    /// <summary>Plays when the stage's draw is at most <paramref name="rate"/>.</summary>
    public void PlayBgmRateOrMore(string name, float rate)
    {
        if (RandomValue <= rate) PlayBgm(name);
    }

    /// <summary>Plays when the stage's draw is above <paramref name="rate"/>.</summary>
    public void PlayBgmRateThanMore(string name, float rate)
    {
        if (RandomValue > rate) PlayBgm(name);
    }

    public void StopBgm() => SoundManager.Ins.FadeOutBgm(0.5f);

    protected override void Update()
    {
        if (Animator != null && !Animator.AutoStep) Animator.Step(Time.DeltaTime);
        StepChildren(Time.DeltaTime);
    }

    private bool PassedMark(float secondsBeforeComplete)
    {
        var length = CurrentAnimatorLength;
        return length <= 0f || CurrentAnimatorNormalizedTime >= (length - secondsBeforeComplete) / length;
    }

    private void StepOwn(float seconds)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        Animator?.Step(seconds);
        foreach (var child in ChildChanceModes) child?.StepOwn(seconds);
    }

    private void StepChildren(float seconds)
    {
        foreach (var animator in _childAnimators)
        {
            if (animator != null) animator.Step(seconds);
        }
    }
}
