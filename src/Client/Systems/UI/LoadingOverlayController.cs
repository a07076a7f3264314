using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Api;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The loading overlay with three spinner styles, chosen by the <see cref="Parameter"/> left in the
/// registry (it stays there until the overlay is destroyed). The shown text pulses and counts dots.
/// </summary>
public sealed class LoadingOverlayController : OverlayPrefabController<LoadingOverlay>
{
    /// <summary>One cycle of the text's pulse and of its dots.</summary>
    public const float TextCycleSeconds = 1.5f;

    public const float TextLowAlpha = 0.2f;

    private Tween? m_AlphaTweener;
    private Tween? m_AnimeTweener;

    // The label animated now, its text without dots and its alpha, put back when the animation stops.
    private (Label Label, string Text, float Alpha)? _animated;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SpinnerType Spinner { get; init; }

        public string? MessageKey { get; init; }
    }

    public override string Name => LoadingOverlay.TemplateName;

    public SpinnerType CurrentSpinner { get; private set; }

    public override Template? CreatePrefab()
    {
        LoadingOverlay.RegisterTemplate();
        return base.CreatePrefab();
    }

    public void ShowBottom()
    {
        CurrentSpinner = SpinnerType.Bottom;
        PrefabScript?.BottomSpinner.SetActiveSafe(true);
        AnimateText(PrefabScript?.BottomText);
    }

    public void ShowCenter()
    {
        CurrentSpinner = SpinnerType.Center;
        PrefabScript?.CenterSpinner.SetActiveSafe(true);
        AnimateText(PrefabScript?.CenterText);
    }

    /// <summary>The animated spinner, with the key's text, or without a text when there is no key.</summary>
    public void ShowLoadingSpinner(string? messageKey)
    {
        CurrentSpinner = SpinnerType.Animation;
        PrefabScript?.AnimationSpinner.SetActiveSafe(true);
        var text = PrefabScript?.AnimationSpinnerText;
        text.SetActive(!string.IsNullOrEmpty(messageKey));
        if (string.IsNullOrEmpty(messageKey) || text == null) return;
        text.Text = UIServices.GetText(messageKey);
        AnimateText(text);
    }

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
        var parameter = VlDataManager.GetData<Parameter?>(Key.Init, null);
        PrefabScript?.CenterSpinner.SetActiveSafe(false);
        PrefabScript?.BottomSpinner.SetActiveSafe(false);
        PrefabScript?.AnimationSpinner.SetActiveSafe(false);
        CurrentSpinner = SpinnerType.None;
        switch (parameter?.Spinner)
        {
            case SpinnerType.None:
                return;
            case SpinnerType.Animation:
                ShowLoadingSpinner(parameter.MessageKey);
                break;
            case SpinnerType.Center:
                ShowCenter();
                break;
            default:
                ShowBottom();
                break;
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        StopTextAnimation();
    }

    /// <summary>The label's alpha goes to 0.2 and back, and 0 to 3 dots follow its text without its "...", once per cycle, for ever.</summary>
    private void AnimateText(Label? label)
    {
        StopTextAnimation();
        if (label == null) return;
        var text = label.Text.Replace("...", "", StringComparison.Ordinal);
        _animated = (label, text, label.Color.A);
        label.Text = text;
        m_AlphaTweener = Tweens.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), TextLowAlpha, TextCycleSeconds / 2f)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(label);
        m_AnimeTweener = Tweens.To(() => 0f, t => label.Text = text + new string('.', Math.Min(3, (int)(t * 4f))), 1f, TextCycleSeconds)
            .SetLoops(-1)
            .SetTarget(label);
    }

    private void StopTextAnimation()
    {
        m_AlphaTweener?.Kill();
        m_AnimeTweener?.Kill();
        m_AlphaTweener = m_AnimeTweener = null;
        if (_animated is { } animated && animated.Label != null)
        {
            animated.Label.Text = animated.Text;
            animated.Label.Color = animated.Label.Color.WithAlpha(animated.Alpha);
        }
        _animated = null;
    }
}
