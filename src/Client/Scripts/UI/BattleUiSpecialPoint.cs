using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The special point gauge: its sprite shows the whole points held and its label the points in per cent;
/// it counts to new values, flies the glitter of a gain to itself, carries the special button and the strip
/// of the special cards chosen this turn.
/// </summary>
public sealed class BattleUiSpecialPoint : Behaviour
{
    public const string Special = "Special";
    public const string IsActivation = "IsActivation";
    public const string SpecialButtonSe = "se_006";

    /// <summary>Seconds of gauge animation per whole special point.</summary>
    public const float SpecialPointAdditionDuration = 0.8f;

    public const float GlitterEffectDuration = 1f;

    private const int DelayDestroyMilliseconds = 500;

    private readonly CancellationTokenSource _destroyed = new();
    private int _currentSpecialPoint;
    private int _priStage;

    public Button? _specialButton { get; set; }

    /// <summary>The gauge's effect layer; nothing here touches it.</summary>
    public Image? _fillEffectImage { get; set; }

    public Image? _fillImage { get; set; }

    /// <summary>One sprite per number of whole points, 0 to the most held.</summary>
    public Sprite?[]? _fillSprites { get; set; }

    public vlText? _spText { get; set; }

    public TextColorGradient? _maxSpecialColorGradient { get; set; }

    /// <summary>The chosen special cards: left, centre, right.</summary>
    public BattleUiHandCard?[] _specialCards { get; set; } = [];

    public BattleUiDimDown? _dimDown { get; set; }

    /// <summary>The gain effects of 1, 2 and 3 whole points.</summary>
    public SceneObject?[] _effect { get; set; } = [];

    /// <summary>The flying glitter, copied for each flight.</summary>
    public Template? _originalGlitterEffect { get; set; }

    public RectTransform? _startRect { get; set; }

    public RectTransform? _glitterParent { get; set; }

    public Transform? _glitterBezierCtrlPoint { get; set; }

    public ViewAnimator? _animator { get; set; }

    public Action? OnSpecialButtonClicked { get; set; }

    public RectTransform? StartRect => _startRect;

    public RectTransform? GlitterEffectParent => _glitterParent;

    /// <summary>The points shown now.</summary>
    public int CurrentSpecialPoint => _currentSpecialPoint;

    public void Initialize()
    {
        SetSpecialPoint(0, false);
        LockSpecialButton();
        ResetSpecialCard();
        _specialButton?.Clicked.AddListener(() =>
        {
            SoundManager.Ins.PlaySe(SpecialButtonSe);
            OnSpecialButtonClicked?.Invoke();
        });
    }

    /// <summary>Shows the points at once; when the whole points change, the animator and label follow and the gain effect of the new stage may show.</summary>
    public void SetSpecialPoint(int point, bool isPlayGainEffect)
    {
        if (_fillImage == null || _fillSprites is not { } sprites) return;
        var stage = Math.Clamp(point / SpecialPointLimit, 0, RetentionSpecialPointNum);
        if (stage >= sprites.Length || sprites[stage] is not { } sprite) return;
        _fillImage.Sprite = sprite;
        _spText?.SetText((point * 100 / SpecialPointLimit).ToString(CultureInfo.InvariantCulture) + "%");
        if (stage != _priStage)
        {
            _animator?.SetInteger(Special, stage);
            if (_spText != null) _spText.Label.ColorGradient = stage == RetentionSpecialPointNum ? _maxSpecialColorGradient : null;
            if (isPlayGainEffect)
            {
                for (var i = 0; i < _effect.Length; i++) _effect[i].SetActiveSafe(i == stage - 1);
            }
        }
        _currentSpecialPoint = point;
        _priStage = stage;
    }

    /// <summary>Counts the gauge from the points shown to <paramref name="target"/>, <see cref="SpecialPointAdditionDuration"/> seconds per whole point; a cancelled count shows the target at once.</summary>
    public async Task PlayChangeSpecialPointAnim(int target, bool isPlayGainEffect, CancellationTokenSource? cancellation)
    {
        var from = _currentSpecialPoint;
        var difference = target - from;
        var gains = difference > 0 && isPlayGainEffect;
        _animator?.SetBool(IsActivation, gains);
        var length = Math.Abs(difference) / (float)SpecialPointLimit * SpecialPointAdditionDuration;
        var token = cancellation?.Token ?? _destroyed.Token;
        var start = Time.ScaledTimeAsDouble;
        var elapsed = 0f;
        try
        {
            while (elapsed < length)
            {
                var share = elapsed / length;
                SetSpecialPoint((int)(share * target + (1f - share) * from), isPlayGainEffect);
                await EngineTask.NextFrame(token);
                if (token.IsCancellationRequested) return;
                elapsed = (float)(Time.ScaledTimeAsDouble - start);
            }
        }
        catch (OperationCanceledException)
        {
            if (this == null) return;
            SetSpecialPoint(target, isPlayGainEffect);
            if (gains) _animator?.SetBool(IsActivation, false);
            return;
        }
        if (_animator == null) return;
        SetSpecialPoint(target, isPlayGainEffect);
        if (difference >= 1 && isPlayGainEffect) _animator.SetBool(IsActivation, false);
    }

    /// <summary>Flies a copy of the glitter from <paramref name="start"/> (world space) to the gauge along a curve, easing in, and removes it half a second after.</summary>
    public async Task PlayGlitterEffectAnim(Vector3 start, CancellationTokenSource cancellation)
    {
        ArgumentNullException.ThrowIfNull(cancellation);
        if (_originalGlitterEffect == null || _glitterParent == null) return;
        var glitter = _originalGlitterEffect.Instantiate(_glitterParent);
        glitter.SetActive(true);
        glitter.Transform.Position = start;
        var end = _glitterParent.Position;
        var control = _glitterBezierCtrlPoint != null ? _glitterBezierCtrlPoint.Position : end;
        var started = Time.ScaledTimeAsDouble;
        var elapsed = 0f;
        try
        {
            while (elapsed < GlitterEffectDuration)
            {
                var u = elapsed / GlitterEffectDuration;
                u *= u;
                glitter.Transform.Position = (1 - u) * (1 - u) * start + 2 * u * (1 - u) * control + u * u * end;
                await EngineTask.NextFrame(cancellation.Token);
                elapsed = (float)(Time.ScaledTimeAsDouble - started);
            }
        }
        catch (OperationCanceledException)
        {
        }
        if (glitter != null)
        {
            glitter.Transform.Position = end;
            _ = DelayDestroy(glitter);
        }
        try
        {
            await EngineTask.NextFrame(cancellation.Token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    public void LockSpecialButton()
    {
        if (_specialButton != null) _specialButton.Interactable = false;
    }

    public void UnlockSpecialButton()
    {
        if (_specialButton != null) _specialButton.Interactable = true;
    }

    public void ResetSpecialCard()
    {
        foreach (var card in _specialCards) card?.Hide();
    }

    /// <summary>The chosen special cards: one in the centre; two left and right; three as the second, the first and the third.</summary>
    public void SetSpecialCard(IReadOnlyList<BattleCardStatus> cards)
    {
        ResetSpecialCard();
        int[] slots = cards.Count switch
        {
            1 => [-1, 0, -1],
            2 => [0, -1, 1],
            3 => [1, 0, 2],
            _ => [],
        };
        for (var i = 0; i < slots.Length && i < _specialCards.Length; i++)
        {
            if (slots[i] >= 0 && _specialCards[i] is { } widget) SetCard(widget, cards[slots[i]]);
        }
    }

    public void DimDown()
    {
        _dimDown?.DimDown();
        foreach (var card in _specialCards) card?.SetInteractable(false);
    }

    public void DimRemove()
    {
        _dimDown?.DimRemove();
        foreach (var card in _specialCards) card?.SetInteractable(true);
    }

    protected override void OnDestroy() => _destroyed.Cancel();

    private static void SetCard(BattleUiHandCard widget, BattleCardStatus? status)
    {
        if (status?.CardParam is not { } variation || status.CardInfo?.Card is not { } parameter) return;
        var scene = BattleHudScene.Current;
        var caster = status.CardInfo.CasterUniqueId;
        if (scene.CardPicture(status.CardMaster, variation, caster) is not { } picture) return;
        widget.SetCardImageAndLevel(status.CardMaster, picture, parameter.SkillCardLv, true, scene.IsSealed(status.CardMaster, caster));
        widget.SetCasterImage(scene.UnitIcon(scene.CasterView(caster)));
        BattleUiCards.SetCost(widget, status, status.CardInfo.Cost, status.CardInfo.Special);
        widget.VisibleGlow(true);
        widget.SceneObject.SetActive(true);
    }

    private async Task DelayDestroy(SceneObject glitter)
    {
        if (this == null) return;
        try
        {
            await EngineTask.Delay(TimeSpan.FromMilliseconds(DelayDestroyMilliseconds), cancellation: _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (glitter != null) Destroy(glitter);
    }
}
