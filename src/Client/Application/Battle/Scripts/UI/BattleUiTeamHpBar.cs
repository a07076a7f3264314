using Quorin.Engine;
using Velloran.Quorin;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;

namespace Quorin;

/// <summary>
/// A side's summed life. A loss keeps the bar and darkens the lost part with the overlay, a gain widens the
/// bar at once and lights the gained part; once the life has stayed unchanged for a second the bar and the
/// overlay settle in half a second, so a burst of hits settles once. A side without life shows an empty bar.
/// </summary>
public sealed class BattleUiTeamHpBar : Behaviour
{
    public const float HpDecreaseAnimeDuration = 0.5f;
    public const float HpChangeThrottleTimeSec = 1.0f;
    public const float PinchRatio = 0.2f;

    private int _teamMaxHp;
    private int _prevLife;
    private int _currentLife;
    private int _pendingLife;
    private float _quietSeconds = -1f;
    private Tween? _hpAnimationCore;
    private Tween? _hpDiffAnimationCore;

    public RectTransform? _frameRect { get; set; }

    /// <summary>The low-life warning, shown below 20 %.</summary>
    public SceneObject? _pinchObj { get; set; }

    public Image? _imgHpBar { get; set; }

    public Image? _imgHpDiffBar { get; set; }

    /// <summary>Bar colours by number of fallen characters.</summary>
    public List<Color> _hpColors { get; set; } = [];

    public Color _recoveryColor { get; set; } = new(1f, 1f, 1f, 0.5f);

    public Color _damageColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public int TeamMaxHp => _teamMaxHp;

    /// <summary>The settled life.</summary>
    public int PrevLife => _prevLife;

    public int CurrentLife => _currentLife;

    public float GetMaxWidth() => _frameRect?.SizeDelta.X ?? 0f;

    /// <summary>Counts the characters' maximum life and starts the warning's pulse.</summary>
    public void Initialize(IReadOnlyList<UnitParam> units)
    {
        _teamMaxHp = units.Where(u => u.Quorin).Sum(u => u.MaxLife);
        _prevLife = _teamMaxHp;
        _currentLife = _teamMaxHp;
        _quietSeconds = -1f;
        SetWidth(_imgHpBar, _teamMaxHp > 0 ? GetMaxWidth() : 0f);
        SetWidth(_imgHpDiffBar, 0f);
        if (_pinchObj is { } pinch)
        {
            Tweens.Kill((this, pinch));
            pinch.Transform.TweenScale(1.1f, 1f).SetDelay(0.5f).SetEase(Ease.InBounce).SetLoops(-1, LoopType.Yoyo).SetId((this, pinch));
            pinch.SetActive(false);
        }
    }

    public void UpdateTeamHp(IReadOnlyList<UnitParam> units) => UpdateTeamHp(units.Where(u => u.Quorin).Sum(u => u.CurrentLife));

    public void UpdateTeamHp(int currentTeamLife)
    {
        _pinchObj.SetActiveSafe(currentTeamLife >= 1 && _teamMaxHp > 0 && (float)currentTeamLife / _teamMaxHp < PinchRatio);
        OnCurrentLife(currentTeamLife);
    }

    /// <summary>The colour of the number of standing characters: with three colours, all standing take the first.</summary>
    public void UpdateHpBarColor(IReadOnlyList<UnitParam> units)
    {
        var standing = units.Count(u => u.IsActivation && !u.LifeEmpty);
        if (standing == 0 || _imgHpBar == null || _hpColors.Count == 0) return;
        _imgHpBar!.Color = _hpColors[Math.Clamp(_hpColors.Count - standing, 0, _hpColors.Count - 1)];
    }

    protected override void Update()
    {
        if (_quietSeconds < 0f) return;
        _quietSeconds += Time.DeltaTime;
        if (_quietSeconds >= HpChangeThrottleTimeSec)
        {
            _quietSeconds = -1f;
            Settle(_pendingLife);
        }
    }

    protected override void OnDestroy()
    {
        _hpAnimationCore?.Kill();
        _hpDiffAnimationCore?.Kill();
        if (_pinchObj is { } pinch) Tweens.Kill((this, pinch));
    }

    private void OnCurrentLife(int life)
    {
        if (life == _currentLife) return;
        _currentLife = life;
        var settled = _prevLife;
        if (settled < life)
        {
            SetWidth(_imgHpBar, WidthOf(life));
            if (_imgHpDiffBar != null) _imgHpDiffBar!.Color = _recoveryColor;
        }
        else if (_imgHpDiffBar != null)
        {
            _imgHpDiffBar!.Color = _damageColor;
        }
        var larger = Math.Max(settled, life);
        var share = larger > 0 ? 1f - (float)Math.Min(settled, life) / larger : 0f;
        SetWidth(_imgHpDiffBar, share * WidthOfImage(_imgHpBar));
        _pendingLife = life;
        _quietSeconds = 0f;
    }

    private void Settle(int life)
    {
        _prevLife = life;
        _hpAnimationCore = Animate(_imgHpBar, _hpAnimationCore, life < 1 ? 0f : WidthOf(life));
        _hpDiffAnimationCore = Animate(_imgHpDiffBar, _hpDiffAnimationCore, 0f);
    }

    private float WidthOf(int life) => _teamMaxHp > 0 ? GetMaxWidth() * life / _teamMaxHp : 0f;

    private static Tween? Animate(Image? image, Tween? running, float width)
    {
        running?.Kill(complete: true);
        if (image?.SceneObject.RectTransform is not { } rect) return null;
        return Tweens.To(() => rect.SizeDelta.X, x => rect.SizeDelta = rect.SizeDelta with { X = x }, width, HpDecreaseAnimeDuration)
            .OnComplete(() => rect.SizeDelta = rect.SizeDelta with { X = width });
    }

    private static float WidthOfImage(Image? image) => image?.SceneObject.RectTransform?.SizeDelta.X ?? 0f;

    private static void SetWidth(Image? image, float width)
    {
        if (image?.SceneObject.RectTransform is { } rect) rect.SizeDelta = rect.SizeDelta with { X = width };
    }
}
