using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// A unit class's trophies: the count, a slider over the way from the count's class rank to the
/// next, the rank's icon, and after a battle the change: a rising gain or falling loss text while
/// the slider and the count run to the new value, the icon flipping to the new rank on the way.
/// </summary>
public sealed class UnitClassTrophyGauge : Behaviour
{
    public const float ANIM_START_DELAY = 0.5f;
    public const float SLIDER_START_DELAY = 0.5f;
    public const float SLIDER_ANIM_DURATION = 0.8f;
    public const float TEXT_ANIM_DURATION = 1.2f;
    public const float TEXT_MOVE_Y = 50f;
    public const float ICON_FLIP_DURATION = 0.15f;

    private int _pendingDelta;
    private int _currentTrophyNum;
    private Sequence? _animSequence;
    private AssetLoader? _loader;

    public UnitClassTrophy? _unitClassTrophy { get; set; }
    public vlSlider? _trophySlider { get; set; }
    public vlImage? _trophyRankIcon { get; set; }
    public vlText? _trophyUpperText { get; set; }
    public vlText? _trophyDownText { get; set; }
    public SceneObject? _rankUpEffect { get; set; }

    /// <summary>The count shown, or the count the running animation ends at.</summary>
    public int CurrentTrophyNum => _currentTrophyNum;

    public int PendingDelta => _pendingDelta;

    /// <summary>The count the number shows at this moment.</summary>
    public int ShownTrophyNum { get; private set; }

    public bool IsAnimating => _animSequence is { IsActive: true, IsComplete: false };

    /// <summary>The slider at a count: the share of the way from the count's threshold to the next one (full at the top rank, at equal thresholds and below every threshold).</summary>
    public static float CalcSliderValue(int trophies)
    {
        var thresholds = ArenaManager.UnitClassTrophyRankLowerThresholds;
        var i = thresholds.FindLastIndex(t => t <= trophies);
        if (i < 0) return 1f;
        var low = thresholds[i];
        var next = i + 1 < thresholds.Count ? thresholds[i + 1] : low;
        if (next == low) return 1f;
        if (next - low < 1) return 0f;
        return Math.Clamp((float)(trophies - low) / (next - low), 0f, 1f);
    }

    public void UpdateTrophy(int trophies)
    {
        _currentTrophyNum = trophies;
        ShowNumber(trophies);
        UpdateSlider(trophies);
        HideDeltaTexts();
    }

    public void UpdateSlider(int trophies) => SetSlider(CalcSliderValue(trophies));

    public void HideDeltaTexts()
    {
        _trophyUpperText?.SceneObject.SetActive(false);
        _trophyDownText?.SceneObject.SetActive(false);
    }

    public void UpdateClassRankIcon(AssetLoader loader, int trophies)
    {
        _loader = loader;
        if (_trophyRankIcon == null) return;
        _trophyRankIcon.Image.Enabled = false;
        LoadRankIcon(loader, trophies);
    }

    public void SetDelta(int delta) => _pendingDelta = delta;

    /// <summary>Plays the change recorded by <see cref="SetDelta"/> and consumes it; <paramref name="onComplete"/> runs at the end, at once without a change.</summary>
    public void PlayAnimation(Action? onComplete = null)
    {
        if (_pendingDelta == 0)
        {
            onComplete?.Invoke();
            return;
        }
        KillAnimation();
        var delta = _pendingDelta;
        _pendingDelta = 0;
        var before = _currentTrophyNum;
        var after = before + delta;
        _currentTrophyNum = after;
        var thresholds = ArenaManager.UnitClassTrophyRankLowerThresholds;
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(ANIM_START_DELAY);
        if (delta > 0) sequence.Append(PlayUpperTextAnimation(delta));
        else sequence.Append(PlayDownTextAnimation(delta));
        var (s0, s1) = (CalcSliderValue(before), CalcSliderValue(after));
        SetSlider(s0);
        var (r0, r1) = (ArenaManager.UnitClassTrophyRank(before), ArenaManager.UnitClassTrophyRank(after));
        if (delta > 0 && r0 < r1)
        {
            var edge = thresholds[r1 - 1];
            sequence.Insert(ANIM_START_DELAY + SLIDER_START_DELAY, Run(s0, 1f, before, edge));
            sequence.AppendCallback(() => SetSlider(0f));
            sequence.Append(PlayRankUpAnimation(after));
            sequence.Append(Run(0f, s1, edge, after));
        }
        else if (delta < 0 && r1 < r0)
        {
            var edge = thresholds[r0 - 1];
            sequence.Insert(ANIM_START_DELAY + SLIDER_START_DELAY, Run(s0, 0f, before, edge));
            sequence.AppendCallback(() => SetSlider(1f));
            sequence.Append(PlayRankDownAnimation(after));
            sequence.Append(Run(1f, s1, edge, after));
        }
        else
        {
            sequence.Insert(ANIM_START_DELAY + SLIDER_START_DELAY, Run(s0, s1, before, after));
        }
        sequence.OnComplete(() => onComplete?.Invoke());
        sequence.SetTarget(SceneObject);
        _animSequence = sequence;
    }

    /// <summary>Stops a running animation where it stands, without its completion.</summary>
    public void KillAnimation()
    {
        if (_animSequence is { IsActive: true } running) running.Kill();
        _animSequence = null;
    }

    protected override void OnDestroy() => KillAnimation();

    public Tween PlayUpperTextAnimation(int delta) => DeltaText(_trophyUpperText, _trophyDownText, "+" + UIUtil.CommaSeparated(delta), TEXT_MOVE_Y);

    public Tween PlayDownTextAnimation(int delta) => DeltaText(_trophyDownText, _trophyUpperText, UIUtil.CommaSeparated(delta), -TEXT_MOVE_Y);

    public Tween PlayRankUpAnimation(int after) => Flip(after, horizontal: true);

    public Tween PlayRankDownAnimation(int after) => Flip(after, horizontal: false);

    /// <summary>The change's text from its resting place: together, it moves, fades and shrinks to half.</summary>
    private Tween DeltaText(vlText? shown, vlText? hidden, string text, float moveY)
    {
        var group = Tweens.Sequence();
        hidden?.SceneObject.SetActive(false);
        if (shown?.SceneObject.RectTransform is not { } rect)
        {
            group.AppendInterval(TEXT_ANIM_DURATION);
            return group;
        }
        shown.SetText(text);
        shown.SceneObject.SetActive(true);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0f);
        rect.LocalScale = Vector3.One;
        var alpha = shown.SceneObject.GetComponent<CanvasGroup>() ?? shown.SceneObject.AddComponent<CanvasGroup>();
        alpha.Alpha = 1f;
        group.Append(rect.TweenAnchoredPosition(new Vector2(rect.AnchoredPosition.X, moveY), TEXT_ANIM_DURATION).SetEase(Ease.OutCubic));
        group.Join(alpha.TweenAlpha(0f, TEXT_ANIM_DURATION).SetEase(Ease.InCubic));
        group.Join(rect.TweenScale(0.5f, TEXT_ANIM_DURATION).SetEase(Ease.InCubic));
        return group;
    }

    /// <summary>The slider and the number running together over 0.8 seconds.</summary>
    private Tween Run(float fromValue, float toValue, int fromCount, int toCount)
    {
        var run = Tweens.Sequence();
        run.Append(Tweens.To(() => fromValue, SetSlider, toValue, SLIDER_ANIM_DURATION).SetEase(Ease.OutCubic));
        run.Join(Tweens.To(() => (float)fromCount, v => ShowNumber((int)MathF.Round(v)), toCount, SLIDER_ANIM_DURATION).SetEase(Ease.OutCubic));
        return run;
    }

    /// <summary>The rank icon folds along one axis, takes the new rank's icon (with the rank-up effect when rising) and unfolds.</summary>
    private Tween Flip(int after, bool horizontal)
    {
        var flip = Tweens.Sequence();
        if (_trophyRankIcon == null)
        {
            flip.AppendInterval(2 * ICON_FLIP_DURATION);
            return flip;
        }
        var icon = _trophyRankIcon.Transform;
        Vector3 Folded(float s) => horizontal ? new Vector3(s, icon.LocalScale.Y, icon.LocalScale.Z) : new Vector3(icon.LocalScale.X, s, icon.LocalScale.Z);
        flip.Append(Tweens.To(() => horizontal ? icon.LocalScale.X : icon.LocalScale.Y, s => icon.LocalScale = Folded(s), 0f, ICON_FLIP_DURATION).SetEase(Ease.InCubic));
        flip.AppendCallback(() =>
        {
            if (_loader is { } loader) LoadRankIcon(loader, after);
            if (horizontal) _rankUpEffect?.SetActive(true);
        });
        flip.Append(Tweens.To(() => horizontal ? icon.LocalScale.X : icon.LocalScale.Y, s => icon.LocalScale = Folded(s), 1f, ICON_FLIP_DURATION).SetEase(Ease.OutCubic));
        return flip;
    }

    private void LoadRankIcon(AssetLoader loader, int trophies)
    {
        var icon = _trophyRankIcon;
        ResourceLoadUtil.LoadUnitClassTrophyRankIcon(loader, ArenaManager.UnitClassTrophyRank(trophies), (success, sprite) =>
        {
            if (!success || icon == null || sprite is null) return;
            icon.Image.Sprite = sprite;
            icon.Image.Enabled = true;
        });
    }

    private void ShowNumber(int trophies)
    {
        ShownTrophyNum = trophies;
        _unitClassTrophy?.UpdateTrophy(trophies);
    }

    private void SetSlider(float value)
    {
        if (_trophySlider != null) _trophySlider.Value = value;
    }

    /// <summary>The slider's value now.</summary>
    public float SliderValue => _trophySlider?.Value ?? 0f;
}
