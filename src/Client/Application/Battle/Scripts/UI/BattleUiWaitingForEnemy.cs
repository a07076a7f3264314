/*
 * Shows and hides the waiting banner by tweening the alpha of one canvas group, which IsShown also
 * reads. Initialize sets the text and starts the banner transparent, and the gauge is written
 * separately from the fades.
 */
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The banner that says the other side is still choosing; its gauge runs down with the turn.</summary>
public sealed class BattleUiWaitingForEnemy : Behaviour
{
    public const string WaitingKey = "BATTLE_WAITING_ENEMY";
    public const float FadeSeconds = 0.5f;

    public Image? _fill { get; set; }

    public vlText? _text { get; set; }

    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>
    /// Stays true during a fade-out until the alpha reaches 0.
    /// </summary>
    public bool IsShown => _canvasGroup != null && _canvasGroup!.Alpha > 0f;

    public void Initialize()
    {
        UpdateLanguage();
        if (_canvasGroup != null) _canvasGroup!.Alpha = 0f;
    }

    public void UpdateLanguage() => _text?.SetText(vlText.GetTextByKey(WaitingKey));

    /// <summary>
    /// The fill is the share of time left: 5 of 20 seconds gives 0.75. maxSeconds must be above 0.
    /// </summary>
    public void UpdateGauge(float currentSeconds, float maxSeconds)
    {
        if (_fill != null) _fill!.FillAmount = 1f - currentSeconds / maxSeconds;
    }

    public void PlayShowAnim() => Fade(1f);

    public void PlayHideAnim() => Fade(0f);

    protected override void OnDestroy()
    {
        if (_canvasGroup != null) Tweens.Kill(_canvasGroup!);
        _fill = null;
        _text = null;
        _canvasGroup = null;
    }

    private void Fade(float alpha)
    {
        if (_canvasGroup == null) return;
        // Stops the running fade first, so that two tweens never pull the alpha in opposite
        // directions.
        Tweens.Kill(_canvasGroup!);
        _canvasGroup!.TweenAlpha(alpha, FadeSeconds);
    }
}
