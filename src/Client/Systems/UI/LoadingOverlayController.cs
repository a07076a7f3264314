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
    public const float TextCycleSeconds = SpinnerTextAnimation.TextCycleSeconds;

    public const float TextLowAlpha = SpinnerTextAnimation.TextLowAlpha;

    private readonly SpinnerTextAnimation _text = new();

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

    /// <summary>The running pulse of the shown text's alpha; none while no text animates.</summary>
    public Tween? m_AlphaTweener => _text.AlphaTween;

    /// <summary>The running count of the shown text's dots; none while no text animates.</summary>
    public Tween? m_AnimeTweener => _text.DotsTween;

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

    private void AnimateText(Label? label) => _text.Play(label);

    private void StopTextAnimation() => _text.Stop();
}
