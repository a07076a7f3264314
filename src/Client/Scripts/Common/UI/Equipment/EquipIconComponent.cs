using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The picture of a piece of equipment on its rarity base under its frame, with the initial-holder
/// mark, the selection glows, the lock mark and the limited mark, which blinks: it fades out over one
/// second and back in over the next, every icon in step with the clock.
/// </summary>
public sealed class EquipIconComponent : Behaviour
{
    private Routine? _blink;

    public Image? EquipIcon { get; set; }

    public Image? BaseImage { get; set; }

    public Image? FrameImage { get; set; }

    public EquipIconSetting? IconSetting { get; set; }

    public SceneObject? InitialHolder { get; set; }

    public SceneObject? GrowBack { get; set; }

    public SceneObject? GrowFront { get; set; }

    public CanvasGroup? LimitedIcon { get; set; }

    public SceneObject? LockImageIcon { get; set; }

    public bool isLimitedAnimator { get; private set; }

    /// <summary>The equipment whose picture the icon waits for.</summary>
    public long LoadedImageUniqueId { get; set; }

    public EquipType LoadedImageEquipType { get; set; }

    /// <summary>The limited mark's alpha at a real time: 1 at whole even seconds, 0 at odd ones, easing in a cube.</summary>
    public static float LimitedAlpha(float realTime)
    {
        var t = realTime % 2f;
        var x = t <= 1f ? t : 2f - t;
        return 1f - x * x * x;
    }

    public void SetActiveLimited(bool active)
    {
        LimitedIcon.SetActive(active);
        if (active) PlayLimitedFadeAnimation();
        else StopLimtedFadeAnimation();
    }

    public void PlayLimitedFadeAnimation()
    {
        if (_blink is not null) return;
        isLimitedAnimator = true;
        _blink = StartCoroutine(Blink());
    }

    public void StopLimtedFadeAnimation()
    {
        _blink?.Stop();
        _blink = null;
        isLimitedAnimator = false;
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            if (LimitedIcon != null) LimitedIcon.Alpha = LimitedAlpha(Time.RealtimeSinceStartup);
            yield return null;
        }
    }

    protected override void OnDestroy() => StopLimtedFadeAnimation();
}
