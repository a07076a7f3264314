using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The box stage of an opening: the box arrives, waits (for a touch when the template asks) and opens. Its
/// animator's states say where it is; the sounds its clips name are registered when it is initialised.
/// </summary>
public class NftBoxOpen : Behaviour
{
    public const string ReceivingState = "NftBoxOpenReceivingAnimation";
    public const string WaitingState = "NftBoxOpenWaitingAnimation";
    public const string OpeningState = "NftBoxOpenOpeningAnimation";
    public const string OpenTrigger = "Open";

    private static readonly int ReceivingHash = ViewAnimator.StringToHash(ReceivingState);
    private static readonly int WaitingHash = ViewAnimator.StringToHash(WaitingState);
    private static readonly int OpeningHash = ViewAnimator.StringToHash(OpeningState);
    private static readonly int OpenTriggerHash = ViewAnimator.StringToHash(OpenTrigger);

    public ViewAnimator? Animator { get; set; }

    public vlButton? NextButton { get; set; }

    public Image? BoxImage { get; set; }

    public SceneObject? TouchScreenText { get; set; }

    public bool UseTouchWait { get; set; }

    public bool UseOpeningAnimation { get; set; } = true;

    public bool NextButtonClicked { get; private set; }

    /// <summary>The effect parameters go to the clips' event component; Next is bound and hidden until the touch text shows; the clips' sounds are registered.</summary>
    public virtual void Initialize(int[] parameters)
    {
        GetComponent<NftBoxAnimationComponent>()?.SetParameters(parameters ?? []);
        if (NextButton != null)
        {
            UIUtil.AddClickListenerForvlButton(NextButton, () => NextButtonClicked = true);
            NextButton.SceneObject.SetActive(false);
        }
        TouchScreenText?.SetActive(false);
        NftBoxSounds.Preload(Animator);
    }

    public void SetBoxSprite(Sprite? sprite)
    {
        if (BoxImage == null || sprite is null) return;
        BoxImage.Sprite = sprite;
        BoxImage.Enabled = true;
    }

    public void ShowTouchScreenText()
    {
        TouchScreenText?.SetActive(true);
        NextButton?.SceneObject.SetActive(true);
    }

    /// <summary>Ends when the arrival has played to its end, or the box already waits.</summary>
    public Task PlayReceivingAnimation() => WaitState(layer =>
        (layer.ShortNameHash == ReceivingHash && layer.NormalizedTime >= 1f) || layer.ShortNameHash == WaitingHash);

    public Task PlayOpenAnimation()
    {
        Animator?.SetTrigger(OpenTriggerHash);
        return WaitState(layer => layer.ShortNameHash == OpeningHash && layer.NormalizedTime >= 1f);
    }

    public void PlaySE(string name) => SoundManager.Ins.PlaySe(name);

    /// <summary>Animation event: the device vibrates; a desktop has nothing to vibrate, so the stage only counts it.</summary>
    public void PlayVibration() => VibrationCount++;

    public int VibrationCount { get; private set; }

    private async Task WaitState(Func<AnimatorLayer, bool> reached)
    {
        if (Animator == null) return;
        try
        {
            await EngineTask.WaitUntil(() => IsDestroyed || reached(Animator.Layers[0]));
        }
        catch (OperationCanceledException)
        {
            // The stage has gone.
        }
    }
}
