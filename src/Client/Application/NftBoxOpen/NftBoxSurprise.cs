using Quorin.Engine;
using Quorin.Engine.Animation;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The surprise stage played at the first card tap: its animator reaches its state by itself once active, and
/// an event of its clip says when the cards' real tiers may replace the fake ones.
/// </summary>
public class NftBoxSurprise : Behaviour
{
    public const string AnimationState = "NftBoxSurpriseAnimation";
    public const string OpenAnimationState = "NftBoxSurpriseOpenAnimation";
    public const string OpenTrigger = "Open";

    private static readonly int AnimationHash = ViewAnimator.StringToHash(AnimationState);
    private static readonly int OpenHash = ViewAnimator.StringToHash(OpenAnimationState);
    private static readonly int OpenTriggerHash = ViewAnimator.StringToHash(OpenTrigger);
    private bool _bound;

    public ViewAnimator? Animator { get; set; }

    public vlButton? NextButton { get; set; }

    public SceneObject? TouchScreenText { get; set; }

    public bool UseTouchWait { get; set; }

    public bool UseWhiteOut { get; set; }

    public bool UseOpenTriger { get; set; }

    public bool NextButtonClicked { get; private set; }

    public bool IsUpdateCardRarityCompleted { get; private set; }

    /// <summary>The first activation binds Next and registers the clips' sounds; the opening needs no more.</summary>
    protected override void OnEnable()
    {
        if (_bound) return;
        _bound = true;
        BindNextButton();
        TouchScreenText?.SetActive(false);
        NftBoxSounds.Preload(Animator);
    }

    /// <summary>The effect parameters go to the clips' event component; Next is bound again and hidden; the sounds are registered again (once is enough).</summary>
    public virtual void Initialize(int[] parameters)
    {
        GetComponent<NftBoxAnimationComponent>()?.SetParameters(parameters ?? []);
        if (NextButton != null) BindNextButton();
        NftBoxSounds.Preload(Animator);
    }

    private void BindNextButton()
    {
        UIUtil.AddClickListenerForvlButton(NextButton, () => NextButtonClicked = true);
        NextButton?.SceneObject.SetActive(false);
    }

    public void ShowTouchScreenText()
    {
        TouchScreenText?.SetActive(true);
        NextButton?.SceneObject.SetActive(true);
    }

    public Task PlayAnimation() => WaitState(AnimationHash);

    public Task PlayOpenAnimation()
    {
        Animator?.SetTrigger(OpenTriggerHash);
        return WaitState(OpenHash);
    }

    public void PlaySE(string name) => SoundManager.Ins.PlaySe(name);

    /// <summary>Animation event: the cards may show their real tiers from now on.</summary>
    public void UpdateCardRarity() => IsUpdateCardRarityCompleted = true;

    private async Task WaitState(int hash)
    {
        if (Animator == null) return;
        try
        {
            await EngineTask.WaitUntil(() => IsDestroyed || (Animator.Layers[0].ShortNameHash == hash && Animator.Layers[0].NormalizedTime >= 1f));
        }
        catch (OperationCanceledException)
        {
            // The stage has gone.
        }
    }
}
